using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Hidden;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Games.Hidden;

namespace Plumfeld.Tools.Hidden;

/// <summary>
/// The hidden-objects level editor: which game type, level, task list, screen mode and layout are shown, and the edits
/// of that layout, made in the levels in memory until they are saved.
/// </summary>
/// <remarks>
/// Loads run while the author goes on choosing; a load that a later choice has overtaken shows nothing, so the screen
/// always shows the last choice.
/// </remarks>
/// <param name="games">The app's game tiles, which tell the language of each chain's task lists.</param>
/// <param name="play">Plays the level that the levels have selected, with its options attached.</param>
public sealed partial class HiddenEditorController(
    HiddenLevelsFile file,
    HiddenEditorView view,
    ILevelArt art,
    IReadOnlyCollection<GamesInfoData> games,
    Action<HiddenLevelsData> play)
{
    private const int LayoutCount = 3;

    private readonly List<HiddenObjectGridView> _tiles = [];
    private readonly List<HiddenObjectFieldView> _placed = [];
    private int _levelChoice;
    private int _backgroundChoice;

    public HiddenLevelsData LevelsData => file.Levels;

    public HiddenGameType CurrentGameType { get; private set; }

    public ScreenMode CurrentMode { get; private set; }

    public List<LevelData> CurrentLevelsList { get; private set; } = [];

    public List<ConditionData> CurrentTaskList { get; private set; } = [];

    public ConditionData? CurrentTask { get; private set; }

    /// <summary>The chosen layout, from 0.</summary>
    public int CurrentPreset { get; private set; }

    /// <summary>The level being edited; none where the game type has no levels.</summary>
    public LevelData? Level { get; private set; }

    /// <summary>The level's atlas; none until it has loaded, or where it cannot be found.</summary>
    public LevelAtlas? Atlas { get; private set; }

    /// <summary>The layout being edited: the level's own list once a layout has been shown.</summary>
    public List<HiddenObjectData> CurrentPresetObjects { get; private set; } = [];

    public IReadOnlyList<HiddenObjectGridView> Tiles => _tiles;

    public IReadOnlyList<HiddenObjectFieldView> Placed => _placed;

    /// <summary>Binds the screen's controls and shows the first level of numbers.</summary>
    public Task Start()
    {
        view.GameTypeChosen += type => SelectGameType(type);
        view.LevelChosen += index => SelectLevel(index);
        view.TaskChosen += SelectTask;
        view.ModeChosen += mode => SelectMode(mode);
        view.PresetChosen += SelectPreset;
        view.ClearTapped += OnClearTap;
        view.TestTapped += OnPlayTap;
        view.SaveTapped += OnSaveTap;
        view.FixTapped += () => FixPresets();
        return SelectGameType(HiddenGameType.Numbers);
    }

    /// <summary>Lists the type's levels and task lists, and shows its first level with its first list.</summary>
    public Task SelectGameType(HiddenGameType gameType)
    {
        CurrentGameType = gameType;
        LoadLevelsList();
        LoadTasksList();
        view.ShowGameType(gameType);
        var showing = SelectLevel(0);
        SelectTask(0);
        return showing;
    }

    public void LoadLevelsList()
    {
        CurrentLevelsList = LevelsData.LevelsOf(CurrentGameType);
        view.ShowLevels([.. CurrentLevelsList.Select(level => level.LevelId)]);
    }

    public void LoadTasksList()
    {
        CurrentTaskList = [.. LevelsData.conditionsList.Where(tasks => tasks.ConditionGameType == CurrentGameType)];
        view.ShowTasks([.. CurrentTaskList.Select(tasks => tasks.ConditionId)]);
    }

    /// <summary>A type without task lists leaves none chosen, and the level cannot be tested.</summary>
    public void SelectTask(int index)
    {
        CurrentTask = CurrentTaskList.ElementAtOrDefault(index);
        view.ShowTask(index);
        view.ShowTestable(Level is not null && CurrentTask is not null);
    }

    /// <summary>Whether the levels differ from what their file holds.</summary>
    public bool IsChanged => file.IsChanged;

    /// <summary>
    /// Shows a level: its palette, once its atlas has loaded, then its background and its first layout in the current
    /// screen mode. A type without levels shows an empty screen, and says so.
    /// </summary>
    public Task SelectLevel(int index) => view.Lifetime.Start(async () =>
    {
        var choice = ++_levelChoice;
        Level = CurrentLevelsList.ElementAtOrDefault(index);
        Atlas = null;
        view.ShowLevel(index);
        view.ShowTestable(Level is not null && CurrentTask is not null);
        ClearGrid();
        ClearField();
        if (Level is null)
        {
            view.SetBackground(null);
            view.Warn(CurrentTaskList.Count == 0
                ? $"No level and no task list is of the type {CurrentGameType}."
                : $"No level is of the type {CurrentGameType}.");
            return;
        }

        if (!await ReloadHiddenObjectsList() || choice != _levelChoice)
        {
            return;
        }

        _ = SelectMode(CurrentMode);
        SelectPreset(0);
    });

    /// <summary>Loads the level's atlas and fills the palette; false, and no palette, where the atlas is missing.</summary>
    public async Task<bool> ReloadHiddenObjectsList()
    {
        var (level, choice) = (Level!, _levelChoice);
        var id = HiddenGameSceneController.AtlasIdOf(level, CurrentGameType);
        var atlas = await art.Atlas(id);
        if (choice != _levelChoice)
        {
            return false;
        }

        if (atlas is null)
        {
            view.Warn($"The level {level.LevelId} has no atlas {id}.");
            Log.Warning($"The hidden-objects level {level.LevelId} has no atlas {id}.");
            return false;
        }

        Atlas = new LevelAtlas(atlas);
        foreach (var thing in Atlas.Palette)
        {
            var tile = new HiddenObjectGridView();
            tile.UpdateHiddenObject(thing.Name, thing.Sprite);
            tile.OnTap += CreateFieldObject;
            tile.OnSoundTap += OnSoundTap;
            view.GridContent.Add(tile);
            _tiles.Add(tile);
        }

        var things = Atlas.Things.Count == 1 ? "1 thing" : $"{Atlas.Things.Count} things";
        view.Say(CurrentTaskList.Count == 0
            ? $"{level.LevelId}: {things}. No task list is of the type {CurrentGameType}, so it cannot be tested."
            : $"{level.LevelId}: {things}.");
        return true;
    }

    /// <summary>Shows the mode's background and safe-area mask, then the current layout in that mode.</summary>
    public Task SelectMode(ScreenMode mode) => view.Lifetime.Start(async () =>
    {
        CurrentMode = mode;
        view.ShowMode(mode);
        if (Level is not { } level)
        {
            return;
        }

        var choice = ++_backgroundChoice;
        var id = mode == ScreenMode.Tablet ? level.TabletBgId : level.PhoneBgId;
        var background = await art.Picture(id);
        if (choice != _backgroundChoice || level != Level)
        {
            return;
        }

        view.SetBackground(background);
        if (background is null)
        {
            view.Warn($"The level {level.LevelId} has no background {id}.");
        }

        SelectPreset(CurrentPreset);
    });

    /// <summary>
    /// Shows a layout of the current mode, after bringing it in line with the atlas. Nothing is shown until the
    /// level's atlas has loaded.
    /// </summary>
    public void SelectPreset(int preset)
    {
        if (preset is >= 0 and < LayoutCount)
        {
            CurrentPreset = preset;
        }

        view.ShowPreset(CurrentPreset);
        if (Level is not { } level || Atlas is not { } atlas)
        {
            return;
        }

        CurrentPresetObjects = LayoutOf(level, CurrentMode, CurrentPreset);
        atlas.Align(CurrentPresetObjects, level);
        ReloadFieldObjects();
    }

    /// <summary>Places a view for every record of the layout that lies on the field.</summary>
    public void ReloadFieldObjects()
    {
        ClearField();
        foreach (var record in CurrentPresetObjects.Where(record => record.IsOnField))
        {
            Place(record);
        }
    }

    public void ClearField()
    {
        _placed.ForEach(placed => placed.Destroy());
        _placed.Clear();
    }

    public void ClearGrid()
    {
        foreach (var tile in _tiles)
        {
            tile.OnTap -= CreateFieldObject;
            tile.OnSoundTap -= OnSoundTap;
            tile.Destroy();
        }

        _tiles.Clear();
    }

    public static List<HiddenObjectData> LayoutOf(LevelData level, ScreenMode mode, int preset) => (mode, preset) switch
    {
        (ScreenMode.Phone, 0) => level.PhonePreset1List,
        (ScreenMode.Phone, 1) => level.PhonePreset2List,
        (ScreenMode.Phone, 2) => level.PhonePreset3List,
        (ScreenMode.Tablet, 0) => level.TabletPreset1List,
        (ScreenMode.Tablet, 1) => level.TabletPreset2List,
        (ScreenMode.Tablet, 2) => level.TabletPreset3List,
        _ => throw new ArgumentOutOfRangeException(nameof(preset), preset, "There are three layouts in each mode."),
    };
}
