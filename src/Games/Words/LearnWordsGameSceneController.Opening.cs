using Plumfeld.Core.Content;
using Plumfeld.Data.Words;
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Games.Words;

// Opening the scene: everything the level needs comes down in one download, the first question's content is loaded
// behind the loading screen, and the rest loads while the child plays.
public sealed partial class LearnWordsGameSceneController
{
    public void ViewOnSceneStartEvent() => scene.Run(async () =>
    {
        if (!await Open())
        {
            ShowLoadingErrorAndReturnToLobby();
            return;
        }

        SettingLevelItems();
        Analytics(analyticsManager.StartMiniGame);
        _ = view.ShowUi();
        await view.ShowBackGround();
        popupManager.HideSplashLoadingScreen();
    });

    public void InitBackGroundLevel()
    {
        if (_currentLevel is null || _preloadBackGroundSettings.Count == 0)
        {
            return;
        }

        var id = GetCurrentPhase?.AppearanceLevelData.BackGroundLevelId ?? "";
        var dressing = _preloadBackGroundSettings.GetValueOrDefault(id) ?? _preloadBackGroundSettings.Values.First();
        view.SetMainBackGround(dressing.MainBackGroundImage);
        view.SetAdditionalBackGround(dressing.ToDictionary());
        view.SetItemsAllign(dressing.PosItems);
    }

    public void InitProgressBar(bool isReset) =>
        view.InitDots(_currentLevelIndex, _currentLevel?.PhasesLevelData.Count ?? 0, isReset);

    /// <summary>True once the level is downloaded, its place dressed and its first question can be asked.</summary>
    private async Task<bool> Open()
    {
        try
        {
            if (!await Prepare())
            {
                return false;
            }

            InitBackGroundLevel();
            InitProgressBar(true);
            return true;
        }
        catch (Exception exception)
        {
            // A damaged dressing or level must not leave the child behind the loading screen.
            Log.Error($"The word game {_currentGameId} cannot be opened: {exception}");
            return false;
        }
    }

    private async Task<bool> Prepare()
    {
        if (_currentLevel is not { PhasesLevelData: [var first, ..] } level)
        {
            Log.Warning($"The word game {_currentGameId} has no level with questions to play.");
            return false;
        }

        if (!IsNumbered(level))
        {
            Log.Warning($"The questions of {_currentGameId} level {level.IndexLevel} are not numbered from 1 on.");
            return false;
        }

        if (level.PhasesLevelData.Find(phase => !phase.AnswerWord.WordTranslationText.ContainsKey(LanguageCode))
            is { } uncaptioned)
        {
            Log.Warning($"The word {uncaptioned.AnswerWord.WordId} has no caption in {LanguageCode}.");
            return false;
        }

        var ids = await KnownAssetIds(level, _currentLanguage);
        if (await AddressablesManager.GetDownloadSizeAsync(ids) > 0)
        {
            var failed = false;
            await AddressablesManager.PreloadBundles(ids, null, () => failed = true);
            if (failed)
            {
                Log.Error("The word game's content could not be downloaded.");
                return false;
            }
        }

        await PreLoadBackGroundsImages();
        await PreLoadItemsImages();
        await PreLoadAudios();
        if (!_preloadItemsImage.ContainsKey(first.AppearanceLevelData.BackGroundItemImageId))
        {
            Log.Warning($"The card background {first.AppearanceLevelData.BackGroundItemImageId} is missing.");
            return false;
        }

        return true;
    }

    /// <summary>Whether the level's questions are numbered 1 to their count, as the game walks them.</summary>
    public static bool IsNumbered(LevelWordData level) => level.PhasesLevelData.Select(phase => phase.IndexLevel)
        .Order().SequenceEqual(Enumerable.Range(1, level.PhasesLevelData.Count));
}
