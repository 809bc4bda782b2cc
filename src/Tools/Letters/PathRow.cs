namespace Plumfeld.Tools.Letters;

/// <summary>
/// What an author changed of one letter in the editor. Each part left out is as the worksheets make it: the strokes
/// are the author's dots in the game's units from the middle of the picture, as the data file holds them.
/// </summary>
public sealed record PathRow(
    string Letter,
    string Language,
    IReadOnlyList<IReadOnlyList<Vector2>>? Strokes = null,
    float? Brush = null,
    float? Offset = null,
    Vector2? Size = null)
{
    public bool ChangesNothing => Strokes is null && Brush is null && Offset is null && Size is null;
}
