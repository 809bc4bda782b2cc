using System.Text.Json;

namespace Plumfeld.Analytics.Sdk.Varimorph.Resolvers.Experiments;

/// <summary>What a variant sets one parameter to: its value, or the parameter's own default.</summary>
public sealed record ExperimentVariantParameter(string Key, JsonElement Value, bool UseDefaultValue)
{
    public static ExperimentVariantParameter Read(JsonElement json) =>
        new(json.Text("key"), json.Value("value"), json.Bool("use_default_value"));
}
