using Plumfeld.Analytics.Sdk.Parameters;
using Plumfeld.Analytics.Sdk.Varimorph.Parameters;

namespace Plumfeld.Analytics.Sdk.Varimorph;

/// <summary>One chosen value per parameter key, after conditions and experiments have had their say.</summary>
public sealed class VarimorphConfig
{
    private readonly Dictionary<string, Parameter> _parametersMap = [];

    /// <exception cref="InvalidDataException">Two parameters share a key.</exception>
    public VarimorphConfig(IEnumerable<Parameter> parameters)
    {
        foreach (var parameter in parameters)
        {
            if (!_parametersMap.TryAdd(parameter.Key, parameter))
            {
                throw new InvalidDataException($"The configuration has two parameters \"{parameter.Key}\"");
            }
        }
    }

    public bool HasValue(string key) => _parametersMap.ContainsKey(key);

    /// <summary>A key the configuration lacks reads as the integer 0.</summary>
    public ParameterVariant GetValue(string key) =>
        _parametersMap.TryGetValue(key, out var parameter) ? parameter.SelectedVariant : ParameterVariant.Missing;
}
