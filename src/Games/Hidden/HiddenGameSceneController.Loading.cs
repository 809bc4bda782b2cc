using Plumfeld.Core.Content;
using Plumfeld.Data.Hidden;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Games.Hidden;

// Making a level ready: the chain's step, its picture, its things and its tasks. Whatever is missing, the child is
// taken back to the lobby with the message to check the connection, never left before a loading screen.
public sealed partial class HiddenGameSceneController
{
    public async Task LoadLevel()
    {
        if (_isLevelLoading)
        {
            return;
        }

        _isLevelLoading = true;
        _levelData = levelsData.SelectedLevel;
        _isForcedLevel = _levelData is not null;
        try
        {
            if (_levelData is not null)
            {
                IsTutorialLevel = _levelData.CurrentLevelOptions.IsTutorial;
            }
            else
            {
                PrepareLevel();
            }

            _currentPresetObjects = _levelData!.GetPreset();
            _currentTaskList = _levelData.CurrentLevelOptions.LevelTask;
            HoldSoundsOfLevel();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Warning($"The hidden-objects level could not be prepared: {exception.Message}");
            ShowLoadingErrorAndReturnToLobby();
            return;
        }

        if (!await LoadLevelBg() || !await LoadHiddenObjectsList())
        {
            return;
        }

        _isLevelEnding = false;
        tasksPanelController.Active = true;
        LoadLevelTasks();
        gameSceneView.EnableHints();
        gameSceneView.SetHintObject(tasksPanelController.GetFirstTask());
        if (IsTutorialLevel)
        {
            if (!_isAutoClearSubscribed)
            {
                signalBus.Subscribe<TutorialActivateAutoClearSignal>(ActivateAutoClearHint);
                _isAutoClearSubscribed = true;
            }
        }
        else
        {
            gameSceneView.ShowHint(false);
        }

        gameSceneView.EnableBackButton();
        _isLevelLoading = false;
        if (progressManager.CurrentGameData is { } game)
        {
            analyticsManager.StartMiniGame(game.CategoryId, game.GameId);
        }

        PlayIntroPhrase();
    }

    /// <summary>
    /// True once the field is ready: with its picture, or with none where the content has no picture of that id.
    /// A picture that fails to load takes the game back to the lobby, and gives false.
    /// </summary>
    public async Task<bool> LoadLevelBg()
    {
        try
        {
            var options = _levelData!.CurrentLevelOptions;
            var id = options.ScreenMode == ScreenMode.Tablet ? _levelData.TabletBgId : _levelData.PhoneBgId;
            var background = await AddressablesManager.GetResourceHelper<Sprite>(id, ignoreCase: true);
            if (background is null)
            {
                Log.Warning($"The hidden-objects level has no picture {id}: it plays without one.");
            }

            gameSceneView.SetFieldMode(options.ScreenMode);
            gameSceneView.SetBgSprite(background);
            return true;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Warning($"The hidden-objects picture could not be loaded: {exception.Message}");
            ShowLoadingErrorAndReturnToLobby();
            return false;
        }
    }

    /// <summary>Fetches and paints the next step's picture while the popup shows, so that no wait comes between levels.</summary>
    public void PrepareNextLevelBg()
    {
        if (_levelData?.NextLevelData is not { } next)
        {
            return;
        }

        var id = _levelData.CurrentLevelOptions.ScreenMode == ScreenMode.Tablet ? next.TabletBgId : next.PhoneBgId;
        scene.Run(async () =>
        {
            try
            {
                gameSceneView.SetUpcomingBgSprite(await AddressablesManager.GetResourceHelper<Sprite>(id, ignoreCase: true));
            }
            catch (ContentException exception)
            {
                // The next level meets the same failure, and leaves by its own path then.
                Log.Warning($"The next hidden-objects picture could not be fetched: {exception.Message}");
            }
        });
    }

    /// <summary>True once every thing of the layout lies in the picture; otherwise the game has already left.</summary>
    public async Task<bool> LoadHiddenObjectsList()
    {
        try
        {
            var options = _levelData!.CurrentLevelOptions;
            var atlasId = AtlasIdOf(_levelData, options.GameType);
            _currentSpriteAtlas = await AddressablesManager.GetResourceHelper<SpriteAtlas>(atlasId, ignoreCase: true)
                ?? throw new InvalidOperationException($"The atlas {atlasId} is missing.");
            gameSceneView.ClearField();
            foreach (var thing in _currentPresetObjects.Where(thing => thing.IsOnField))
            {
                gameSceneView.CreateHiddenObject(_currentSpriteAtlas, thing);
            }

            return true;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Warning($"The hidden-objects things could not be laid out: {exception.Message}");
            ShowLoadingErrorAndReturnToLobby();
            return false;
        }
    }

    /// <summary>The banner of a new level. A level that the debug panel skipped leaves cards behind: they go first.</summary>
    public void LoadLevelTasks()
    {
        var options = _levelData!.CurrentLevelOptions;
        tasksPanelController.ClearTasks();
        tasksPanelController.InitTasks(
            options.GameType == HiddenGameType.Images ? _currentSpriteAtlas : null, _currentTaskList);
    }

    /// <summary>The atlas that a level's things come from: its type's name, then its own atlas name.</summary>
    public static string AtlasIdOf(LevelData level, HiddenGameType gameType) =>
        gameType.ToString().ToLowerInvariant() + "_" + level.SpriteAtlasId.ToLowerInvariant();
}
