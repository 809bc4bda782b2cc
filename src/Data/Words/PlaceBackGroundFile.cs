namespace Plumfeld.Data.Words;

/// <summary>A decoration as the content stores it: the slot's name and the picture's id.</summary>
public sealed class PlaceBackGroundFile
{
    public string PlaceImage { get; set; } = "";

    public string BackGroundImageId { get; set; } = "";
}
