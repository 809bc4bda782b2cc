namespace Plumfeld.Tools.Narration;

/// <summary>The voice of one language: the program that reads it aloud, at a given pace, and how loud it comes out.</summary>
public abstract class Speaker(double level)
{
    private static readonly Dictionary<string, Speaker> ByLanguage = new()
    {
        ["en"] = new RhVoice("clb", "rhvoice-english", level: -3),
        ["ru"] = new RhVoice("anna", "rhvoice-russian", level: -1),
        ["es"] = new Pico("es-ES", level: 0),
        ["de"] = new Pico("de-DE", level: 0),
        ["fr"] = new Pico("fr-FR", level: -1.5),
    };

    /// <summary>The gain in dB that makes this voice as loud as the others once each clip peaks alike: some voices pack
    /// more sound under the same peaks. Measured as the loudness of their words, with the pauses left out.</summary>
    public double Level => level;

    public static Speaker? For(string language) => ByLanguage.GetValueOrDefault(language);

    /// <summary>Reads <paramref name="lines"/> at <paramref name="pace"/> percent of the voice's own pace into
    /// <paramref name="wav"/>, by way of <paramref name="script"/> if the program takes its text from a file.</summary>
    public abstract Step Speak(IReadOnlyList<string> lines, int pace, string script, string wav);
}
