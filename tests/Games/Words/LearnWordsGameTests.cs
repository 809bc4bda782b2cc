using Plumfeld.Games.Words;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Games.Words;

public sealed class LearnWordsGameTests
{
    [Fact]
    public void A_level_answered_right_then_wrong_then_right_pays_for_the_first_taps_and_moves_the_game_on_once()
    {
        using var app = Playtest.InWords(save => save.CoinsCount = 30);
        var progress = app.Get<LearnWordsProgressManager>();
        Assert.Equal(3, app.Words.Dots.Count);

        app.AnswerToTheEnd();
        app.Until(() => app.Words.LevelFinishedPopup.LevelFinishPopup.Interactable, "the finish popup");

        Assert.Equal(30 + 3 * LearnWordsGameSceneController.CoinsPerAnswer, app.Saved!.CoinsCount);
        Assert.Equal(2, progress.GetCurrentIndexLevel(WordFixtures.GameId));
        app.Tap("FinishedBackground");
        app.Until(() => !app.IsPlayingWords, "the lobby");
        Assert.Equal(45, app.Saved!.CoinsCount);
    }
}
