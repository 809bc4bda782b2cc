namespace Plumfeld.Data.Catalogue;

/// <summary>What other scenes leave for the lobby to find when it next starts. Never saved.</summary>
public sealed class PoemSceneParametersScriptableObject
{
    public SelectedMode SelectedMode { get; set; }
}

/// <summary>A tab of the lobby.</summary>
public enum SelectedMode
{
    PoemsLibrary,
    Games,
    Printables,
}
