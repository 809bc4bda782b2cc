using Plumfeld.Data.Hidden;
using Plumfeld.Engine.Nodes;
using Plumfeld.Tools.Windows;

namespace Plumfeld.Tools.Hidden;

/// <summary>The hidden-objects level editor: its screen and its controller, asked to save before the window closes.</summary>
public sealed class HiddenEditor : Node, IEditor
{
    /// <param name="play">Plays the level that the levels have selected, with its options attached.</param>
    public HiddenEditor(HiddenLevelsFile file, ILevelArt art, Action<HiddenLevelsData> play)
    {
        Name = "HiddenEditorScreen";
        this.Fill();
        View = new HiddenEditorView();
        Add(View);
        Controller = new HiddenEditorController(file, View, art, play);
        _ = Controller.Start();
    }

    public HiddenEditorView View { get; }

    public HiddenEditorController Controller { get; }

    public bool HasUnsavedEdits => Controller.IsChanged;

    public bool Save() => Controller.Save();
}
