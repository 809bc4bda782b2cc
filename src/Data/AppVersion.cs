using System.Reflection;

namespace Plumfeld.Data;

/// <summary>
/// The version of this build of the app: the <c>Version</c> in <c>Directory.Build.props</c>, which every project
/// carries. The command line, the analytics and the store records all ask here.
/// </summary>
public static class AppVersion
{
    public static string Current => typeof(AppVersion).Assembly
        .GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
}
