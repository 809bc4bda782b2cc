using Plumfeld.Data.Hidden;

namespace Plumfeld.Tools.Hidden;

// The controls along the top and the bottom, which show what the controller chose without raising their events.
public sealed partial class HiddenEditorView
{
    public bool CanTest { get; private set; }

    public void ShowGameType(HiddenGameType gameType)
    {
    }

    public void ShowLevels(IReadOnlyList<string> levels) => LevelOptions = levels;

    public void ShowLevel(int index)
    {
    }

    public void ShowTasks(IReadOnlyList<string> tasks) => TaskOptions = tasks;

    public void ShowTask(int index, bool canTest) => CanTest = canTest;

    public void ShowPreset(int preset)
    {
    }
}
