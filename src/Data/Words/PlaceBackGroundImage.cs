using Plumfeld.Engine.Content;

namespace Plumfeld.Data.Words;

/// <summary>A decoration of a dressing: the slot it stands in, and its picture.</summary>
public sealed class PlaceBackGroundImage(string placeImage, Sprite backGroundImageId)
{
    public string PlaceImage { get; set; } = placeImage;

    /// <summary>In spite of its name, the picture itself.</summary>
    public Sprite BackGroundImageId { get; set; } = backGroundImageId;
}
