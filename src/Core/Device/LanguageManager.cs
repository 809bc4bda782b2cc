/*
 * Picks the app's language at start and stores later changes in the player preferences. Candidates
 * are tried in order, the stored code before the system's languages, and the first whose main part
 * matches one of Codes wins.
 */
using Plumfeld.Core.Storage;
using Plumfeld.Engine;
using Plumfeld.Engine.Scenes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Core.Device;

/// <summary>Starts in the language last chosen, else in the system's where we have it, and keeps each choice.</summary>
public sealed class LanguageManager(Stage stage) : IInitializable
{
    public static readonly IReadOnlyList<string> Codes = ["ru", "en", "zh", "es", "pt-BR", "de", "fr"];

    private const string Key = "language";

    public void Initialize()
    {
        var localization = stage.Localization;
        localization.LanguageCode = stage.Host.Languages
            .Prepend(PlayerPrefsWrapper.GetString(Key, ""))
            .Select(wanted => Codes.FirstOrDefault(code => Language(code) == Language(wanted)))
            .FirstOrDefault(code => code is not null) ?? Localization.FallbackLanguage;
        // Subscribed after the first assignment, so the language picked at start is not itself
        // stored as a choice.
        localization.LanguageChanged += () => PlayerPrefsWrapper.SetString(Key, localization.LanguageCode);
    }

    /// <summary>
    /// Only the part before the first hyphen or underscore counts, in lower case: "pt_PT" becomes
    /// "pt" and so finds "pt-BR".
    /// </summary>
    private static string Language(string tag) => tag.Split('-', '_')[0].ToLowerInvariant();
}
