/*
 * Plays the word game from its scene to the lobby and checks the rules a child meets: taps, coins,
 * dots, repeated words, captions, and what happens when content is missing. Playtest opens the
 * game on the fixture's words and moves its time on, and the tests read results from the scene,
 * the saved coins and LearnWordsProgressManager. AnswerToTheEnd answers each question and first
 * calls the given action, which is where a test can slip in a wrong tap. Tests of damaged content
 * change the fixture objects first and then hand them to the lobby.
 */
using Plumfeld.Core.Popups.Info;
using Plumfeld.Data.Catalogue;
using Plumfeld.Games.Words;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Games.Words;

public sealed class LearnWordsGameTests
{
    private const int Coins = LearnWordsGameSceneController.CoinsPerAnswer;

    [Fact]
    public void A_level_pays_its_first_tap_answers_once_shows_them_and_moves_the_game_on_when_the_popup_is_in()
    {
        using var app = Playtest.InWords(save => save.CoinsCount = 30);
        var progress = app.Get<LearnWordsProgressManager>();
        var view = app.Words;
        Assert.Equal(3, view.Dots.Count);

        // Only the second question gets a wrong tap before its right one. So two of the three
        // answers earn coins, the middle dot turns red and the popup says 2/3.
        app.AnswerToTheEnd(each =>
        {
            if (each.WordGame.CurrentQuestion == 2)
            {
                each.TapCard(view.OtherCards[0].WordId);
                each.UntilWordsAnswerable();
            }
        });
        // The coins are already in the save before the popup takes input, so a child who leaves
        // from here on keeps them.
        Assert.Equal(30 + 2 * Coins, app.Saved!.CoinsCount);
        app.Until(() => view.LevelFinishedPopup.LevelFinishPopup.Interactable, "the finish popup");

        Assert.Equal(
            [view.Dots[0].GreenColor, view.Dots[0].RedColor, view.Dots[0].GreenColor],
            view.Dots.Select(dot => dot.Colour));
        Assert.Equal($"{2 * Coins} <sprite name=coins>", app.TextOf("Reward"));
        Assert.Equal("Done: 2/3", app.TextOf("Answers"));
        Assert.Equal(2, progress.GetCurrentIndexLevel(WordFixtures.GameId));

        app.Tap("FinishedBackground");
        // The wait covers half a second for the popup and half of the pause that follows, so the
        // game must still be on screen. The lobby comes only after the rest of the pause.
        app.Wait(0.5f + LearnWordsGameSceneController.PauseSeconds / 2);
        Assert.True(app.IsPlayingWords);
        app.Until(() => !app.IsPlayingWords, "the lobby");
        // Coins and level are read again in the lobby, because leaving must neither pay a second
        // time nor move the game on by another level.
        Assert.Equal(30 + 2 * Coins, app.Saved!.CoinsCount);
        Assert.Equal(2, progress.GetCurrentIndexLevel(WordFixtures.GameId));
    }

    [Theory]
    [InlineData(1, 2, 3)]
    [InlineData(2, 3, 1)]
    [InlineData(3, 1, 3)]
    [InlineData(7, 1, 3)]
    public void Levels_follow_each_other_and_the_last_or_a_lost_one_goes_back_to_the_first(
        int stored, int next, int dots)
    {
        using var app = Playtest.InWordsLobby();
        // In spite of its name, LastFinishLevel holds the number of the level that opens next: 2
        // opens the level with a single dot. The number 7 matches no level, so the first one opens
        // with its three dots, and finishing it leads to 1 and not to 2.
        app.Get<LearnWordsProgressManager>().GetGameProgress(WordFixtures.GameId)!.LastFinishLevel = stored;
        app.OpenWords(WordFixtures.GameId);
        Assert.Equal(dots, app.Words.Dots.Count);

        app.AnswerToTheEnd();
        app.Until(() => app.Words.LevelFinishedPopup.LevelFinishPopup.Interactable, "the finish popup");

        Assert.Equal(next, app.Get<LearnWordsProgressManager>().GetCurrentIndexLevel(WordFixtures.GameId));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, Coins)]
    public void Back_pays_the_first_tap_answers_so_far_once_and_leaves_the_level_where_it_was(
        int question, int earned)
    {
        using var app = Playtest.InWords(save => save.CoinsCount = 30);
        // Right cards are tapped until the wanted question is up. For question 1 the loop does not
        // run and nothing is earned; for question 2 it runs once and earns the coins of one
        // answer.
        while (app.WordGame.CurrentQuestion < question)
        {
            app.TapCard(app.WordAsked);
            app.UntilWordsAnswerable();
        }

        // The second tap comes while the scene is on its way out.
        app.Tap("Back");
        app.Tap("Back");
        app.Until(() => !app.IsPlayingWords, "the lobby");

        // Two taps on Back must give one payment. The level number stays at 1, since leaving early
        // does not finish the level.
        Assert.Equal(30 + earned, app.Saved!.CoinsCount);
        Assert.Equal(1, app.Get<LearnWordsProgressManager>().GetCurrentIndexLevel(WordFixtures.GameId));
    }

    [Fact]
    public void Back_once_the_finish_has_begun_pays_nothing_more()
    {
        using var app = Playtest.InWords(save => save.CoinsCount = 30);
        app.AnswerToTheEnd();
        app.Until(() => app.Words.LevelFinishedPopup.LevelFinishPopup.Interactable, "the finish popup");

        // The handler is called directly, with no tap on a button. All three answers were paid
        // when the level finished, so a second payment here would show as 30 plus six times Coins.
        app.WordGame.OnBackTap();
        app.Until(() => !app.IsPlayingWords, "the lobby");

        Assert.Equal(30 + 3 * Coins, app.Saved!.CoinsCount);
    }

    [Fact]
    public void A_wrong_card_turns_grey_with_a_cross_answers_again_and_the_next_right_tap_is_no_first_tap_answer()
    {
        using var app = Playtest.InWords();
        var wrong = app.Words.OtherCards[0];

        app.TapCard(wrong.WordId);
        Assert.True(wrong.EffectAmount >= 1 && wrong.ShowsCross && !wrong.ShowsTick);
        app.UntilWordsAnswerable();
        // The wrong card has to come back into play, because the same card is tapped once more
        // below and must react in the same way.
        Assert.True(wrong.IsInteractable);

        app.TapCard(wrong.WordId);
        Assert.True(wrong.EffectAmount >= 1 && wrong.ShowsCross);
        app.UntilWordsAnswerable();
        app.TapCard(app.WordAsked);

        Assert.True(app.Words.AnswerCard!.ShowsTick);
        // The right tap shows its tick, yet the dot is red and the count stays at 0: one wrong tap
        // is enough to spoil the question, however it ends.
        Assert.Equal(app.Words.Dots[0].RedColor, app.Words.Dots[0].Colour);
        Assert.Equal(0, app.WordGame.CorrectAnswers);
    }

    [Fact]
    public void A_second_tap_on_the_right_card_is_not_a_second_answer()
    {
        using var app = Playtest.InWords();
        app.Tap("Card-" + app.WordAsked);
        app.Wait(0.1f);
        // The second press goes straight to the handler 0.1 seconds after the first, while that
        // answer is still being shown. If it counted, the game would be past question 2 or hold
        // more than one correct answer.
        app.WordGame.OnItemPressed(app.WordAsked);
        app.UntilWordsAnswerable();

        Assert.Equal((2, 1), (app.WordGame.CurrentQuestion, app.WordGame.CorrectAnswers));
    }

    [Fact]
    public void The_word_is_said_again_two_seconds_after_each_saying_until_the_right_tap_and_once_more_then()
    {
        using var app = Playtest.InWords();
        const string word = "cat_word_sounds_en";
        app.Heard.Clear();
        // The two waits look just before and just after the moment of the first repeat: 0.2
        // seconds short of RepeatSeconds nothing is heard, and 0.2 seconds past it the word has
        // been said once.
        app.Wait(LearnWordsGameSceneController.RepeatSeconds - 0.2f);
        Assert.DoesNotContain(word, app.Heard);
        app.Wait(0.4f);
        Assert.Single(app.Heard, word);

        var clip = app.Words.AudioSource.Clip!;
        // The next pause starts when the clip ends and not when it starts, so the clip's own
        // length is part of the wait.
        app.Wait(clip.Seconds + LearnWordsGameSceneController.RepeatSeconds + 0.2f);
        Assert.Equal(2, app.Heard.Count(heard => heard == word));

        app.Heard.Clear();
        app.Tap("Card-cat");
        // Time for two more repeats passes, but the word is heard only once, for the right tap
        // itself. The repeating has to stop with the answer.
        app.Wait(LearnWordsGameSceneController.RepeatSeconds * 2);
        Assert.Single(app.Heard, word);
    }

    [Theory]
    [InlineData("unknown game")]
    [InlineData("no questions")]
    [InlineData("no card background")]
    [InlineData("no caption")]
    [InlineData("questions not numbered from 1")]
    public void A_level_that_cannot_be_prepared_leaves_and_asks_for_the_connection(string fault)
    {
        var games = WordFixtures.Games();
        var level = games.MiniGamesList[0].LevelsList[0];
        var words = WordFixtures.Words();
        var gameId = WordFixtures.GameId;
        // Each case spoils one thing and leaves the rest of the fixture whole, so the outcome can
        // be put down to that fault. The last case turns the question numbers 1, 2, 3 into 1, 4,
        // 3.
        switch (fault)
        {
            case "unknown game": gameId = "words_lost"; break;
            case "no questions": level.PhasesLevelData.Clear(); break;
            case "no card background": level.PhasesLevelData[0].AppearanceLevelData.BackGroundItemImageId = "sfx-tap"; break;
            case "no caption": words.WordDatas.Find(word => word.WordId == "cat")!.WordTranslationText.Remove("en"); break;
            default: level.PhasesLevelData[1].IndexLevel = 4; break;
        }

        using var app = Playtest.InWordsLobby(games, words);
        app.LoadWords(gameId);
        app.Until(InfoPopupView.Address);

        // Both are needed: the game must not have opened, and the loading screen must not be left
        // standing in front of the popup.
        Assert.False(app.IsPlayingWords);
        Assert.False(app.IsLoading);
    }

    [Theory]
    [InlineData("")]
    [InlineData("lost_question")]
    public void A_question_without_its_clip_still_lets_the_child_answer_and_leave(string clip)
    {
        var games = WordFixtures.Games();
        // Two ways to have no clip are tried: an empty id, and an id that the content does not
        // hold. Neither may stop the level from opening, unlike a missing caption or card
        // background.
        games.MiniGamesList[0].LevelsList[0].PhasesLevelData[0].QuestionWordData.QuestionId = clip;
        using var app = Playtest.InWordsLobby(games);
        app.Expect("lost_question");

        app.OpenWords(WordFixtures.GameId);

        Assert.True(app.Words.BackButton.Interactable);
    }

    [Fact]
    public void Content_that_the_catalogue_lacks_is_left_out_and_the_level_plays()
    {
        var (games, words) = (WordFixtures.Games(), WordFixtures.Words());
        words.WordDatas.Find(word => word.WordId == "dog")!.PictureId = "animal-lost";
        games.MiniGamesList[0].LevelsList[0].PhasesLevelData[0].QuestionWordData.QuestionRepeatWord = "cat_lost";
        // The lost picture leaves its card empty, while "Animal-Cow" differs from the real id only
        // in case and must still find its picture.
        words.WordDatas.Find(word => word.WordId == "cow")!.PictureId = "Animal-Cow";
        using var app = Playtest.InWordsLobby(games, words);
        app.Expect("lost");

        app.OpenWords(WordFixtures.GameId);

        var cards = app.Words.Cards.ToDictionary(card => card.WordId);
        Assert.Null(cards["dog"].Picture);
        Assert.NotNull(cards["cow"].Picture);
        app.AnswerToTheEnd();
        Assert.True(app.Words.LevelFinishedPopup.LevelFinishPopup.Active);
    }

    [Theory]
    [InlineData(MiniGamesLanguages.En, "cat")]
    [InlineData(MiniGamesLanguages.Ru, "cat")]
    [InlineData(MiniGamesLanguages.De, "die Katze")]
    public void The_caption_is_in_lower_case_but_german_nouns_keep_their_capital(
        MiniGamesLanguages language, string caption)
    {
        var words = WordFixtures.Words();
        // All the words get a text in both languages, because a level with a missing caption does
        // not open. The Russian texts are put in upper case, so "cat" can only appear if the game
        // lowers them, while "die Katze" must come through unchanged.
        foreach (var word in words.WordDatas)
        {
            word.WordTranslationText["de"] = word.WordId == "cat" ? "die Katze" : word.WordId;
            word.WordTranslationText["ru"] = word.WordId.ToUpperInvariant();
        }

        using var app = Playtest.InWordsLobby(words: words);
        app.Expect("_de");
        app.Expect("_ru");
        app.LoadWords(WordFixtures.GameId, language);
        app.UntilWordsAnswerable();

        Assert.Equal(caption, app.Words.WordText);
    }
}
