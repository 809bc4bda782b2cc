namespace Plumfeld.Data.Catalogue;

/// <summary>How the reader presents a book.</summary>
public enum ReadingMode
{
    /// <summary>The child turns the pages, in silence.</summary>
    Read,

    /// <summary>The child turns the pages, and each is read aloud.</summary>
    Voice,

    /// <summary>The pages are read aloud and turn by themselves.</summary>
    Slideshow,
}
