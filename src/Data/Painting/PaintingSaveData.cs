using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Painting;

/// <summary>The colouring game's own record: the pictures finished, in the order they were first finished.</summary>
public sealed class PaintingSaveData : IJsonOnDeserialized
{
    public List<string> FinishedLevelsList { get; set; } = [];

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(FinishedLevelsList);
}
