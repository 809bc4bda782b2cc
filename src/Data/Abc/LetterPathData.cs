namespace Plumfeld.Data.Abc;

/// <summary>One stroke of a letter: the dots that the finger follows, from the first to the last.</summary>
public sealed class LetterPathData
{
    public string stageName { get; set; } = "";

    /// <summary>In canvas units, from the centre of the letter.</summary>
    public List<Vector2> points { get; set; } = [];
}
