namespace Plumfeld.Data.Hidden;

/// <summary>How many steps of one chain have been finished.</summary>
public sealed class HiddenTaskProgressData
{
    public string TaskId { get; set; } = "";

    public int TaskIndex { get; set; }
}
