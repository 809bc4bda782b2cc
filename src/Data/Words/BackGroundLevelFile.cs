using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Words;

/// <summary>A dressing as the content stores it: its pictures by id.</summary>
public sealed class BackGroundLevelFile : IJsonOnDeserialized
{
    public string MainBackGroundName { get; set; } = "";

    /// <summary>The picture that fills the window.</summary>
    public string MainBackGroundImage { get; set; } = "";

    public List<PlaceBackGroundFile> BackGroundImages { get; set; } = [];

    public PosItems PosItems { get; set; } = PosItems.Bottom;

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(BackGroundImages);
}
