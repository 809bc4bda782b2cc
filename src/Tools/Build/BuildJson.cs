using System.Text.Json.Serialization;

namespace Plumfeld.Tools.Build;

/// <summary>The files of the build records. A member that the records do not have is an error, not a silent gap.</summary>
[JsonSourceGenerationOptions(
    RespectNullableAnnotations = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    WriteIndented = true)]
[JsonSerializable(typeof(AppVersionData))]
[JsonSerializable(typeof(GPPlatformBuildSettings))]
[JsonSerializable(typeof(IOSPlatformBuildSettings))]
internal sealed partial class BuildJson : JsonSerializerContext;
