using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Hidden;

/// <summary>The hidden-objects game's own record: a row for every chain ever opened, in the order first opened.</summary>
public sealed class HiddenProgressSaveData : IJsonOnDeserialized
{
    public List<HiddenTaskProgressData> TaskProgressData { get; set; } = [];

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(TaskProgressData);
}
