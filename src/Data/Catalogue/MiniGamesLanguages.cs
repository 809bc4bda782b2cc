namespace Plumfeld.Data.Catalogue;

/// <summary>The languages that the games speak. A member's lower-case name is its code in content ids.</summary>
public enum MiniGamesLanguages
{
    En = 0,
    Ru = 1,
    Zh = 2,
    Es = 3,
    De = 4,
    Fr = 5,
    It = 6,
    PtBr = 7,
}

public static class MiniGamesLanguage
{
    /// <summary>The game language of an interface language: its code read as a member name, else English.</summary>
    /// <remarks>So "pt-BR", which is no member's name, plays in English.</remarks>
    public static MiniGamesLanguages FromCode(string? languageCode) =>
        Enum.TryParse<MiniGamesLanguages>(languageCode, ignoreCase: true, out var language)
            && Enum.IsDefined(language)
            && !int.TryParse(languageCode, out _)
                ? language
                : MiniGamesLanguages.En;
}
