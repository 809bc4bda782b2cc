/*
 * Opens the game or painting behind a cover as a scene on top of the lobby. OpenGame settles the
 * launch parameter, records the game, and has a Prepare method fill that game's progress object
 * and name its scene; OpenPainting fills its own directly. Both end in AddOnTop, which checks that
 * the scene exists and starts the load. Settings go in before that call, because the load is given
 * only the scene's name.
 */
using Plumfeld.Core.Popups.Info;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Scenes;
using Plumfeld.Lobby.Shelves;

namespace Plumfeld.Lobby.Library;

// The games and the pictures to colour, each a scene on top of the lobby.
public sealed partial class LobbySceneController
{
    private void OpenGame(GameCoverView cover)
    {
        if (cover.Game is not { } game)
        {
            return;
        }

        // Only the first parameter counts, in any letter case. TryParse also accepts a number that
        // no member has, which IsDefined turns away; an empty list or an unknown name falls back
        // to Letters.
        var parameter = Enum.TryParse<LaunchParametersEnum>(game.GameParamsList.FirstOrDefault(), true, out var named)
            && Enum.IsDefined(named)
                ? named
                : LaunchParametersEnum.Letters;
        // Comes before SetGamesDataInfo, so a game that is only announced does not replace the one
        // recorded.
        if (parameter == LaunchParametersEnum.WaitForUpdate)
        {
            infoPopup.ShowPopup(TutorialInfoType.available_next_update);
            return;
        }

        progress.SetGamesDataInfo(game);

        // Each game takes its level and its parameters from the tile when it starts.
        var gameScene = game.MiniGameId switch
        {
            MiniGamesEnum.Abc => PrepareLetters(GameLanguageOf(game), parameter),
            MiniGamesEnum.Seek => PrepareSeeking(GameLanguageOf(game), game.GameParamsList),
            MiniGamesEnum.Words => PrepareWords(GameLanguageOf(game), game.GameId),
            _ => null,
        };
        // Any other kind of game gives null above and opens no scene.
        if (gameScene is not null)
        {
            AddOnTop(gameScene);
        }
    }

    private MiniGamesLanguages GameLanguageOf(GamesInfoData game) =>
        game.LanguageUnder(stage.Localization.LanguageCode);

    private string PrepareLetters(MiniGamesLanguages language, LaunchParametersEnum category)
    {
        abcProgress.SetLanguage(language);
        abcProgress.SetCategory(category);
        return SceneNames.AbcLevelsScene;
    }

    private string PrepareSeeking(MiniGamesLanguages language, IReadOnlyList<string> parameters)
    {
        hiddenProgress.SetLanguage(language);
        hiddenProgress.SetGamesParams(parameters);
        // Takes no arguments, so the language and the parameters are set first.
        hiddenProgress.PrepareNormalLevels();
        return SceneNames.HiddenGame;
    }

    private string PrepareWords(MiniGamesLanguages language, string gameId)
    {
        wordsProgress.SetLanguage(language);
        wordsProgress.SetGameId(gameId);
        return SceneNames.MiniGamesLearnWords;
    }

    private void OpenPainting(PaintingCoverView cover)
    {
        // The game speaks the interface's language; one it does not know is English.
        paintingProgress.SetLanguage(MiniGamesLanguage.FromCode(stage.Localization.LanguageCode));
        paintingProgress.SetLevel(cover.PaintingGame);
        AddOnTop(SceneNames.PaintingGameScene);
    }

    /// <summary>A game that is not in this version yet is announced, and nothing loads.</summary>
    private void AddOnTop(string gameScene)
    {
        if (!stage.Scenes.Has(gameScene))
        {
            infoPopup.ShowPopup(TutorialInfoType.available_next_update);
            return;
        }

        // The splash goes up before the load is started, so that it covers the wait.
        popups.ShowSplashLoadingScreen();
        stage.Run(() => stage.Scenes.Load(gameScene, LoadSceneMode.Additive));
    }

    private void LikeGame(GameCoverView cover) => ToggleFavorite(cover.Game, progress.SetFavorite, cover.UpdateView);
}
