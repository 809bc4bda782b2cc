/*
 * Turns what the author does on the toolbar and buttons into events, and sets the same controls
 * from outside through the Show methods. The constructor calls BindControls once, which wires each
 * control to its event. Setting a list or a choice runs inside Show, which raises _isShowing, and
 * their handlers go through Tell, which drops the event while that flag is up. The action buttons
 * skip this guard, as no Show method taps them.
 */
using Plumfeld.Data.Hidden;
using Plumfeld.Tools.Windows;

namespace Plumfeld.Tools.Hidden;

// The controls, which tell of the author's choices, and show the controller's without telling of them again.
public sealed partial class HiddenEditorView
{
    /// <summary>
    /// In the order of the labels of _gameTypes, since an index stands for both: 2 is "Pictures"
    /// and Images. Reorder the two together.
    /// </summary>
    private static readonly HiddenGameType[] GameTypes =
        [HiddenGameType.Numbers, HiddenGameType.Letters, HiddenGameType.Images];

    private readonly ChoiceRow _gameTypes = new(["Numbers", "Letters", "Pictures"]) { Name = "GameTypes" };
    private readonly ToolDropdown _levelsList = new("Levels", 300);
    private readonly ToolDropdown _tasksList = new("Tasks", 380);
    private readonly ChoiceRow _modes = new(["Phone", "Tablet"]) { Name = "Modes" };
    private readonly ChoiceRow _presets = new(["Layout 1", "Layout 2", "Layout 3"]) { Name = "Layouts" };
    private readonly ToolToggle _safeAreaToggle = new("Safe area");
    private readonly ToolButton _testLevelButton = new("Test", isAccent: true);
    private readonly ToolButton _saveLevelButton = new("Save");
    private readonly ToolButton _clearLevelButton = new("Clear");
    private readonly ToolButton _fixButton = new("Fix layouts");
    /// <summary>
    /// Holds back only changes raised before the setter returns. It is a flag and not a count, so a
    /// nested Show would lower it too early for the outer one.
    /// </summary>
    private bool _isShowing;

    public event Action<HiddenGameType>? GameTypeChosen;

    public event Action<int>? LevelChosen;

    public event Action<int>? TaskChosen;

    public event Action<ScreenMode>? ModeChosen;

    public event Action<int>? PresetChosen;

    public event Action? TestTapped;

    public event Action? SaveTapped;

    public event Action? ClearTapped;

    public event Action? FixTapped;

    public IReadOnlyList<string> LevelOptions => _levelsList.Options;

    public IReadOnlyList<string> TaskOptions => _tasksList.Options;

    public bool CanTest => _testLevelButton.IsEnabled;

    public void ShowGameType(HiddenGameType gameType) =>
        Show(() => _gameTypes.SetWithoutNotify(Array.IndexOf(GameTypes, gameType)));

    public void ShowLevels(IReadOnlyList<string> levels) => Show(() => _levelsList.Options = levels);

    public void ShowLevel(int index) => Show(() => _levelsList.Value = index);

    public void ShowTasks(IReadOnlyList<string> tasks) => Show(() => _tasksList.Options = tasks);

    public void ShowTask(int index) => Show(() => _tasksList.Value = index);

    public void ShowTestable(bool canTest) => _testLevelButton.IsEnabled = canTest;

    public void ShowPreset(int preset) => Show(() => _presets.SetWithoutNotify(preset));

    /// <summary>Whether the field shows the safe area when the editor opens.</summary>
    public void ShowSafeArea(bool shown)
    {
        // Set without notifying, so the mask has to be switched here as well, or the toggle and
        // the field would disagree.
        _safeAreaToggle.SetWithoutNotify(shown);
        ShowMask(shown);
    }

    private void BindControls()
    {
        _gameTypes.Chosen += index => Tell(() => GameTypeChosen?.Invoke(GameTypes[index]));
        _levelsList.Changed += index => Tell(() => LevelChosen?.Invoke(index));
        _tasksList.Changed += index => Tell(() => TaskChosen?.Invoke(index));
        // The same pairing as in ShowMode: 1 is the tablet, 0 the phone.
        _modes.Chosen += index => Tell(() => ModeChosen?.Invoke(index == 1 ? ScreenMode.Tablet : ScreenMode.Phone));
        _presets.Chosen += index => Tell(() => PresetChosen?.Invoke(index));
        // Handled within the view, with no event for the controller.
        _safeAreaToggle.Changed += ShowMask;
        _testLevelButton.Tapped = () => TestTapped?.Invoke();
        _saveLevelButton.Tapped = () => SaveTapped?.Invoke();
        _clearLevelButton.Tapped = () => ClearTapped?.Invoke();
        _fixButton.Tapped = () => FixTapped?.Invoke();
        ShowSafeArea(true);
    }

    private void Show(Action show)
    {
        _isShowing = true;
        try
        {
            show();
        }
        finally
        {
            // Lowered even when show throws; otherwise the lists and choices would stay mute from
            // then on.
            _isShowing = false;
        }
    }

    private void Tell(Action tell)
    {
        if (!_isShowing)
        {
            tell();
        }
    }
}
