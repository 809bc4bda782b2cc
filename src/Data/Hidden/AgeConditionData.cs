using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Hidden;

/// <summary>A chain of steps that a game tile names, played in order and then from the start again.</summary>
public sealed class AgeConditionData : IJsonOnDeserialized
{
    public string AgeCategoryId { get; set; } = "";

    public HiddenGameType ConditionGameType { get; set; }

    public int Age { get; set; }

    public List<ConditionTaskData> TasksList { get; set; } = [];

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(TasksList);
}
