namespace Plumfeld.Tools.Narration;

/// <summary>A page's text in one language, and the id of its narration.</summary>
public sealed record Clip(string Language, string AudioId, string Text)
{
    /// <summary>Its path under <c>sound/narration/</c>, without the extension: also its name in the stamps.</summary>
    public string Name => $"{Language}/{AudioId}";

    /// <summary>The lines of the text, which the voice reads with a pause after each.</summary>
    public IReadOnlyList<string> Lines =>
        Text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
