using System.CommandLine;
using System.CommandLine.Invocation;
using Plumfeld.Data;

namespace Plumfeld.App.Launch;

/// <summary>
/// <c>--version</c>: the app's one version, which the analytics report too, rather than whatever the program's own
/// file happens to carry.
/// </summary>
internal sealed class VersionLine : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult)
    {
        parseResult.InvocationConfiguration.Output.WriteLine(AppVersion.Current);
        return 0;
    }
}
