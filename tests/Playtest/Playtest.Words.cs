using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Player;
using Plumfeld.Data.Words;
using Plumfeld.Games.Words;

namespace Plumfeld.Playtesting;

// A word game, opened from its tile on the lobby's games tab and answered card by card.
public sealed partial class Playtest
{
    public LearnWordsView Words => InWordsScene<LearnWordsView>();

    public LearnWordsGameSceneController WordGame => InWordsScene<LearnWordsGameSceneController>();

    public bool IsPlayingWords => Stage.Scenes.Loaded.Any(scene => scene.Name == SceneNames.MiniGamesLearnWords);

    /// <summary>Opens the fixture's word game from its tile and waits until its first question can be answered.</summary>
    public static Playtest InWords(Action<ProgressData>? arrange = null, PlaytestOptions? options = null)
    {
        var app = InLobby(arrange, (options ?? new PlaytestOptions()).Install(), SelectedMode.Games);
        app.OpenWords(WordFixtures.GameId);
        return app;
    }

    /// <summary>The lobby's games tab, with word games of a test's own and a tile that opens the first.</summary>
    public static Playtest InWordsLobby(MiniGamesScriptableObject? games = null, WordsListScriptableObject? words = null) =>
        InLobby(options: new PlaytestOptions().Install(games, words), tab: SelectedMode.Games);

    public void OpenWords(string gameId)
    {
        Tap(gameId);
        UntilWordsAnswerable();
    }

    /// <summary>Waits until the cards of a question, and Back, answer taps.</summary>
    public void UntilWordsAnswerable() => Until(
        () => IsPlayingWords && !IsLoading && Words.Ui.Opacity >= 1 && Words.BackButton.Interactable
            && Words.Cards.All(card => card.IsInteractable),
        "a question of words to answer");

    /// <summary>Taps a card of the question by its word, and lets its animation play out.</summary>
    public void TapCard(string wordId)
    {
        Tap("Card-" + wordId);
        Wait(1.2f);
    }

    /// <summary>The word of the question that is being asked.</summary>
    public string WordAsked => WordGame.GetCurrentPhase!.AnswerWord.WordId;

    /// <summary>Taps the right card of each question to the level's end, waiting each time until it can be answered.</summary>
    public void AnswerToTheEnd(Action<Playtest>? beforeEachAnswer = null)
    {
        while (IsPlayingWords && !Words.LevelFinishedPopup.LevelFinishPopup.Active)
        {
            UntilWordsAnswerable();
            beforeEachAnswer?.Invoke(this);
            var question = WordGame.CurrentQuestion;
            Tap("Card-" + WordAsked);
            Until(
                () => WordGame.CurrentQuestion != question || Words.LevelFinishedPopup.LevelFinishPopup.Interactable,
                "the next question or the finish");
        }
    }

    private T InWordsScene<T>() where T : notnull => Stage.Scenes.Loaded
        .Single(scene => scene.Name == SceneNames.MiniGamesLearnWords).Services.GetRequiredService<T>();

    /// <summary>Loads the word scene as the lobby does, for a game and language set by hand.</summary>
    public void LoadWords(string gameId, MiniGamesLanguages language = MiniGamesLanguages.En)
    {
        var progress = Get<LearnWordsProgressManager>();
        progress.SetLanguage(language);
        progress.SetGameId(gameId);
        Stage.Run(() => Stage.Scenes.Load(SceneNames.MiniGamesLearnWords, Engine.Scenes.LoadSceneMode.Additive));
        Until(() => IsPlayingWords, "the word scene");
    }
}
