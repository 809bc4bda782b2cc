using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Hidden;
using Plumfeld.Engine.Nodes;
using Plumfeld.Tools.Windows;

namespace Plumfeld.Tools.Hidden;

/// <summary>The hidden-objects level editor: its screen and its controller, asked to save before closing.</summary>
public sealed class HiddenEditor : Node, IEditor
{
    public HiddenEditor(HiddenLevelsFile file, ILevelArt art, IReadOnlyCollection<GamesInfoData> games)
    {
        Name = "HiddenEditorScreen";
        this.Fill();
        View = new HiddenEditorView();
        Add(View);
        Controller = new HiddenEditorController(file, View, art, games, Play);
        _ = Controller.Start();
    }

    public HiddenEditorView View { get; }

    public HiddenEditorController Controller { get; }

    public bool HasUnsavedEdits => Controller.IsChanged;

    public Task<bool> Save() => Task.FromResult(Controller.Save());

    // The game plays in this window until its own is closed, with the levels as edited, saved or not.
    private void Play(HiddenLevelsData levels)
    {
        var level = levels.SelectedLevel!;
        TestPlay.OfHiddenLevel(levels, level, level.CurrentLevelOptions, Controller.SoundLanguage).Start(Stage);
    }
}
