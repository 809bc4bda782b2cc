using Plumfeld.Core.Audio;
using Plumfeld.Core.Content;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Data;
using Plumfeld.Data.Abc;
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Games.Abc;

/// <summary>
/// The row of levels of one kind in one language: makes sure that the game's pictures are on the computer, builds the
/// row with only the levels reached open, lights the next one to play, and opens the game on the level tapped.
/// </summary>
/// <remarks>Its flows run on the scene's lifetime, so that none of them acts on the row once it has gone.</remarks>
public sealed class SelectLevelsController(
    Stage stage,
    Scene scene,
    LevelsData levelsData,
    AbcProgressManager abcProgressManager,
    MusicManager musicManager,
    SelectLevelsView view,
    LevelInfoViewPool levelInfoViewPool,
    AbcGameSceneLoader abcGameSceneLoader,
    PopupManager popupManager,
    TutorialInfoPopupController infoPopupController) : IInitializable, IDisposable
{
    public const string WordsBackground = "bg_lobby_words";

    private readonly List<LevelInfoView> _levelInfoViews = [];
    private MiniGamesLanguages _currentLanguage;
    private LaunchParametersEnum _currentCategory;
    private SpriteAtlas? _lobbySpriteAtlas;
    private List<LevelData> _currentCategoryLevels = [];
    private bool _isGameOpen;

    /// <summary>The tiles on screen, in row order.</summary>
    public IReadOnlyList<LevelInfoView> LevelInfoViews => _levelInfoViews;

    /// <summary>True once the row is shown and the splash has gone.</summary>
    public bool IsReady { get; private set; }

    public void Initialize()
    {
        stage.Scenes.SceneLoaded += OnSceneLoaded;
        stage.Scenes.SceneUnloaded += OnSceneUnloaded;
        view.OnPlayButtonPressed += OnPlayTap;
        view.BackButtonPressed += OnBackTap;
        view.OnLanguageSelected += SelectLanguage;
        view.OnCategorySelected += SelectCategory;

        var row = abcProgressManager.GetProgressData();
        (_currentLanguage, _currentCategory) = ((MiniGamesLanguages)row.Language, (LaunchParametersEnum)row.CategoryId);
        scene.Run(Start);
    }

    public void Dispose()
    {
        stage.Scenes.SceneLoaded -= OnSceneLoaded;
        stage.Scenes.SceneUnloaded -= OnSceneUnloaded;
        view.OnPlayButtonPressed -= OnPlayTap;
        view.BackButtonPressed -= OnBackTap;
        view.OnLanguageSelected -= SelectLanguage;
        view.OnCategorySelected -= SelectCategory;
        _levelInfoViews.ForEach(Detach);
    }

    /// <summary>The atlas of the previews of a row; none for a row that has no pictures of its own.</summary>
    public static string? AtlasIdOf(LaunchParametersEnum category, MiniGamesLanguages language) =>
        (category, language) switch
        {
            (LaunchParametersEnum.Letters, MiniGamesLanguages.En) => "letters_en_atlas",
            (LaunchParametersEnum.Letters, MiniGamesLanguages.Ru) => "letters_ru_atlas",
            (LaunchParametersEnum.SingleNumbers, _) => "numbers_arabic",
            (LaunchParametersEnum.Numbers, _) => "numbers_arabic_mult",
            (LaunchParametersEnum.Animals, _) => "animals_en_atlas",
            _ => null,
        };

    /// <summary>False when the row could not get its pictures; the loading error has been shown.</summary>
    public async Task<bool> LoadSpriteAtlas()
    {
        try
        {
            // The Animals row stands in a scenery of its own; every other row in the row's own.
            view.SetBackground(_currentCategory == LaunchParametersEnum.Animals
                ? await AddressablesManager.GetSpriteHelper(WordsBackground, ignoreCase: true)
                : stage.Content.Picture(SelectLevelsView.RowScenery));

            // A row without an atlas of its own shows its letters as text.
            _lobbySpriteAtlas = AtlasIdOf(_currentCategory, _currentLanguage) is { } id
                ? await AddressablesManager.GetResourceHelper<SpriteAtlas>(id, ignoreCase: true)
                : null;
            return true;
        }
        catch (ContentException exception)
        {
            Log.Warning($"The row's pictures could not be loaded: {exception.Message}");
            ShowLoadingErrorAndReturnToLobby();
            return false;
        }
    }

    /// <summary>
    /// Downloads the backdrops and cursors of the row's levels, if any of them are not on the computer yet. False when
    /// that failed.
    /// </summary>
    public async Task<bool> LoadLevelsResources()
    {
        var ids = LevelsOfRow().SelectMany(level => new[] { level.backId, level.LevelCursorId }).Distinct().ToList();
        try
        {
            if (await AddressablesManager.GetDownloadSizeAsync(ids) <= 0)
            {
                return true;
            }

            var failed = false;
            await AddressablesManager.PreloadBundles(ids, null, () => failed = true);
            return !failed;
        }
        catch (ContentException exception)
        {
            Log.Warning($"The row's backdrops and cursors could not be downloaded: {exception.Message}");
            return false;
        }
    }

    /// <summary>Builds the row of the current kind and language, open up to the stage reached.</summary>
    public async Task SelectCategory()
    {
        var stageReached = abcProgressManager.GetProgressData().CurrentProgressStage;
        var levels = LevelsOfRow();
        for (var index = 0; index < levels.Count; index++)
        {
            (levels[index].LevelIndex, levels[index].IsUnlocked) = (index, index <= stageReached);
        }

        await LoadLevels(levels);
    }

    public Task LoadLevels(List<LevelData> levels)
    {
        foreach (var tile in _levelInfoViews)
        {
            Detach(tile);
            tile.SetTargetAnimation(false);
            levelInfoViewPool.Despawn(tile);
        }

        _levelInfoViews.Clear();
        var container = view.GetLevelsContainer();
        for (var index = 0; index < levels.Count; index++)
        {
            var level = levels[index];
            if (index > 0)
            {
                levels[index - 1].NextLevelData = level;
            }

            var tile = levelInfoViewPool.Spawn();
            tile.Scale = Vector2.One;
            container.Add(tile);
            if (_lobbySpriteAtlas?.GetSprite(level.preview) is { } sprite)
            {
                tile.Init(level, sprite);
            }
            else
            {
                tile.Init(level);
            }

            tile.PlayButtonPressed += LaunchLevel;
            tile.LockedTapped += ShowTarget;
            _levelInfoViews.Add(tile);
        }

        // The row is a ring: the game's Next goes from the last level back to the first.
        if (levels.Count > 0)
        {
            levels[^1].NextLevelData = levels[0];
        }

        _currentCategoryLevels = levels;
        return Task.CompletedTask;
    }

    /// <summary>Lights the last open level, the next one to play, and brings it into view.</summary>
    public void UpdateTargetLevel()
    {
        var target = LastOpenLevel();
        foreach (var tile in _levelInfoViews)
        {
            tile.SetTargetAnimation(tile.Level == target);
        }

        if (_levelInfoViews.Find(tile => tile.Level == target) is { } shown)
        {
            view.ScrollToItem(shown);
        }
    }

    /// <summary>Opens the game on a level. A second tap before the game has gone again opens nothing more.</summary>
    public void LaunchLevel(LevelData levelData)
    {
        if (_isGameOpen)
        {
            return;
        }

        _isGameOpen = true;
        levelsData.SelectedLevel = levelData;
        abcGameSceneLoader.LoadGameScene();
    }

    public void SelectLanguage(MiniGamesLanguages language)
    {
        abcProgressManager.SetLanguage(language);
        _currentLanguage = language;
        view.ShowCategoriesPanel();
    }

    /// <summary>Leaves for the lobby, which is as it was. Nothing is written.</summary>
    public void OnBackTap() => _ = stage.Scenes.Unload(SceneNames.AbcLevelsScene);

    public void ShowLoadingErrorAndReturnToLobby()
    {
        popupManager.HideSplashLoadingScreen();
        OnBackTap();
        infoPopupController.ShowPopup(TutorialInfoType.check_internet_connection);
    }

    private async Task Start()
    {
        if (!await LoadSpriteAtlas())
        {
            return;
        }

        // A row with no levels has nothing to show, as when its pictures could not come.
        if (LevelsOfRow().Count == 0 || !await LoadLevelsResources())
        {
            ShowLoadingErrorAndReturnToLobby();
            return;
        }

        await SelectCategory();
        UpdateTargetLevel();
        musicManager.PlayMusic();
        popupManager.HideSplashLoadingScreen();
        IsReady = true;
        await view.ShowUi();
    }

    private void SelectCategory(LaunchParametersEnum category) => scene.Run(async () =>
    {
        abcProgressManager.SetCategory(category);
        _currentCategory = category;
        if (await LoadSpriteAtlas())
        {
            view.ShowLevelsPanel();
            await SelectCategory();
            UpdateTargetLevel();
        }
    });

    private void Detach(LevelInfoView tile)
    {
        tile.PlayButtonPressed -= LaunchLevel;
        tile.LockedTapped -= ShowTarget;
    }

    private List<LevelData> LevelsOfRow() => levelsData.levelsList
        .FindAll(level => level.language == _currentLanguage && level.category == _currentCategory);

    // A closed tile tapped: the one to play instead hops once more.
    private void ShowTarget() => _levelInfoViews.Find(tile => tile.IsTarget)?.HopAgain();

    private LevelData? LastOpenLevel() => _currentCategoryLevels.LastOrDefault(level => level.IsUnlocked);

    private void OnPlayTap()
    {
        if (LastOpenLevel() is { } level)
        {
            LaunchLevel(level);
        }
    }

    // Only the game's coming and going concerns the row: the lobby's own scenes are no business of it.
    private void OnSceneLoaded(Scene loaded)
    {
        if (loaded.Name == SceneNames.AbcGameScene)
        {
            scene.Run(view.HideUi);
        }
    }

    private void OnSceneUnloaded(Scene unloaded)
    {
        if (unloaded.Name != SceneNames.AbcGameScene)
        {
            return;
        }

        _isGameOpen = false;
        foreach (var tile in _levelInfoViews)
        {
            tile.UpdateView();
        }

        UpdateTargetLevel();
        scene.Run(view.ShowUi);
    }
}
