namespace Plumfeld.Data.Hidden;

/// <summary>A step of a chain: a level, its layout from 1, and the tasks to find in it.</summary>
public sealed class ConditionTaskData
{
    public string LevelId { get; set; } = "";

    public int PresetIndex { get; set; }

    public string ConditionDataId { get; set; } = "";

    /// <summary>A copy of the task list that <see cref="ConditionDataId"/> names, made when the levels are imported.</summary>
    public ConditionData ConditionData { get; set; } = new();
}
