using System.Text.Json.Serialization;
using Plumfeld.Data.Settings;

namespace Plumfeld.Analytics.Remote;

/// <summary>Parameters are typed by hand, so names match in any case and a member may be given by name.</summary>
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = true,
    UseStringEnumConverter = true,
    RespectNullableAnnotations = true)]
[JsonSerializable(typeof(RemoteConfigDefaultDataScriptableObject))]
[JsonSerializable(typeof(List<AdsBankItem>))]
internal sealed partial class RemoteJson : JsonSerializerContext;
