using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Hidden;

/// <summary>A list of tasks: the ids of the things to find, of one type.</summary>
public sealed class ConditionData : IJsonOnDeserialized
{
    public string ConditionId { get; set; } = "";

    public HiddenGameType ConditionGameType { get; set; }

    public List<string> ConditionTasksList { get; set; } = [];

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(ConditionTasksList);
}
