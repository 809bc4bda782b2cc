namespace Plumfeld.Data.Catalogue;

/// <summary>A page's picture, and how far the text panel moves to keep clear of what it shows.</summary>
public sealed record PoemBackgroundData
{
    public string BackId { get; set; } = "";
    public Vector2 LayoutOffset { get; set; }
}
