namespace Plumfeld.Tools.Narration;

/// <summary>A page's text in one language, the id of its narration, and how quickly it is read.</summary>
public sealed record Clip(string Language, string AudioId, string Text, int Pace = Clip.UsualPace)
{
    /// <summary>The voices' pace, in percent of their own: slow enough for ears that are still learning the words.</summary>
    public const int UsualPace = 85;

    /// <summary>The paces a text may ask for: slower than this drags a word apart, quicker outruns a small child.</summary>
    public const int SlowestPace = 50, QuickestPace = 100;

    /// <summary>Its path under <c>sound/narration/</c>, without the extension: also its name in the stamps.</summary>
    public string Name => $"{Language}/{AudioId}";

    /// <summary>The lines of the text, which the voice reads with a pause after each.</summary>
    public IReadOnlyList<string> Lines =>
        Text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
