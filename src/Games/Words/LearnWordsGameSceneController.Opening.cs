using Plumfeld.Core.Content;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Words;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Games.Words;

// Opening the scene: everything the level needs comes down in one download, the first question's content is loaded
// behind the loading screen, and the rest loads while the child plays.
public sealed partial class LearnWordsGameSceneController
{
    public void ViewOnSceneStartEvent() => scene.Run(async () =>
    {
        if (!await Prepare())
        {
            ShowLoadingErrorAndReturnToLobby();
            return;
        }

        InitBackGroundLevel();
        InitProgressBar(true);
        SettingLevelItems();
        Analytics(analyticsManager.StartMiniGame);
        _ = view.ShowUi();
        await view.ShowBackGround();
        popupManager.HideSplashLoadingScreen();
    });

    /// <summary>Every id that the level asks for, each once, in the order of its questions.</summary>
    public static List<string> CollectAllAssetIds(LevelWordData level, MiniGamesLanguages language)
    {
        var code = "_" + language.ToString().ToLowerInvariant();
        var ids = level.PhasesLevelData.SelectMany(phase => (IEnumerable<string>)
        [
            phase.AppearanceLevelData.BackGroundLevelId,
            phase.AppearanceLevelData.BackGroundItemImageId,
            phase.AnswerWord.PictureId,
            .. phase.OtherWords.Select(word => word.PictureId),
            Suffixed(phase.QuestionWordData.QuestionId, code),
            Suffixed(phase.QuestionWordData.QuestionRepeatWord, code),
        ]);
        return [.. ids.Where(id => !string.IsNullOrEmpty(id)).Distinct()];

        static string Suffixed(string id, string code) => string.IsNullOrEmpty(id) ? "" : id + code;
    }

    /// <summary>Downloads each id's needs on its own, all at once. Any failure fails the whole.</summary>
    public Task DownloadDependenciesInParallel(IReadOnlyList<string> keys) => Task.WhenAll(keys.Distinct().Select(
        key => AddressablesManager.PreloadBundles(
            [key], null, () => throw new ContentException($"The content {key} could not be downloaded."))));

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

    /// <summary>True once the level is downloaded and its first question can be asked.</summary>
    private async Task<bool> Prepare()
    {
        if (_currentLevel is not { PhasesLevelData: [var first, ..] } level)
        {
            Log.Warning($"The word game {_currentGameId} has no level with questions to play.");
            return false;
        }

        if (level.PhasesLevelData.Find(phase => !phase.AnswerWord.WordTranslationText.ContainsKey(LanguageCode))
            is { } uncaptioned)
        {
            Log.Warning($"The word {uncaptioned.AnswerWord.WordId} has no caption in {LanguageCode}.");
            return false;
        }

        try
        {
            var ids = CollectAllAssetIds(level, _currentLanguage);
            if (await AddressablesManager.GetDownloadSizeAsync(ids) > 0)
            {
                var failed = false;
                await AddressablesManager.PreloadBundles(ids, null, () => failed = true);
                if (failed)
                {
                    throw new ContentException("The word game's content could not be downloaded.");
                }
            }
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
            return false;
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
}
