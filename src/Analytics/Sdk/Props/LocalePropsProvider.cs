using Plumfeld.Engine;

namespace Plumfeld.Analytics.Sdk.Props;

/// <summary>The language and country of the user's first system language, such as "pt" and "BR".</summary>
public sealed class LocalePropsProvider
{
    public string? LocaleCode { get; private set; }
    public string? CountryCode { get; private set; }

    public void CollectProps(Stage stage)
    {
        var tag = stage.Host.Languages.FirstOrDefault() ?? "";
        var parts = tag.Split('-', '_');
        LocaleCode = parts[0].ToLowerInvariant();
        // A script such as "Hant" may stand between language and country.
        CountryCode = parts.Skip(1).FirstOrDefault(part => part.Length == 2 || part.All(char.IsAsciiDigit)) ?? "";
    }
}
