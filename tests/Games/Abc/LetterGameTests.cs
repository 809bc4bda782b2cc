/*
 * Plays the letter tracing game through Playtest, which starts the app straight in a level, traces
 * letters, taps buttons by name and steps time. The tests then read the controller, the field, the
 * cursor, the saved coins and the sounds heard. Effects that are over by the time a trace returns,
 * such as the swelling of a word or the animal flying off, are caught by handlers on the app's
 * Stepped event, which must be attached before the trace begins.
 */
using Plumfeld.Core.Progress;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Settings;
using Plumfeld.Games.Abc;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Analytics;
using Hub = Plumfeld.Analytics.Sdk.Analytics;

namespace Plumfeld.Tests.Games.Abc;

public sealed class LetterGameTests
{
    /// <summary>
    /// These numbers are positions in the list from LetterFixtures.Levels, so they must change
    /// along with its order. Descender is the last, which the test of Next relies on.
    /// </summary>
    private const int LetterPair = 0;
    private const int Word = 1;
    private const int Number = 2;
    private const int Digit = 3;
    private const int Descender = 4;

    [Fact]
    public void A_pair_slides_apart_by_its_widths_and_a_word_stands_centred_and_shrinks_when_too_wide()
    {
        // The two are centred as one block with 200 between them: 300 + 200 + 200 is 700, from
        // -350 to 350, which puts the middle of the first at -200 and that of the second at 250.
        Assert.Equal((-200f, 250f), AlphabetPaintingController.PairPlaces(300, 200));
        // The widths make 1500, and two gaps of 100 bring it to 1700.
        Assert.Equal(1700, AlphabetPaintingController.WordWidth([400, 500, 600]));
        // A word of 1700 keeps its size, while 4096 is halved to 2048.
        Assert.Equal((1f, 0.5f), (AlphabetPaintingController.WordScale(1700), AlphabetPaintingController.WordScale(4096)));

        using var app = Playtest.InLetterGame(Word, LetterFixtures.Levels(), LetterFixtures.Letters());
        // From a left edge at -475, the "o" has its middle at -475 + 215 = -260, the "i" at -475 +
        // 430 + 100 + 80 = 135, and the "l" another 260 further on, at 395.
        var word = app.LetterGameController.FieldLetters;

        // "oil": 430, 160 and 160 wide, 100 apart: 950 in all, centred.
        Assert.Equal(
            [-260f, 135f, 395f],
            word.Select(letter => MathF.Round(letter.LocalPosition.X)));
        Assert.Equal([-100f, 0f, 0f], word.Select(letter => letter.LocalPosition.Y));
    }

    [Fact]
    public void A_traced_word_swells_as_one_and_settles_back_to_its_size()
    {
        using var app = Playtest.InLetterGame(Word, LetterFixtures.Levels(), LetterFixtures.Letters());
        var (field, word) = (app.LetterGame.LetterField, app.LetterGameController.FieldLetters);
        var (size, largest) = (field.Scale.X, 0f);
        var places = word.Select(letter => letter.LocalPosition).ToList();
        // The field is back at its size when the trace returns, so the peak has to be gathered
        // step by step.
        app.Stepped += () => largest = MathF.Max(largest, field.Scale.X);

        app.TraceLevel();

        Assert.Equal(size * 1.2f, largest, 0.01f);
        Assert.Equal(new Vector2(size), field.Scale);
        // Unmoved letters show that the word grows through the scale of the field that holds them.
        Assert.Equal(places, word.Select(letter => letter.LocalPosition));
    }

    [Fact]
    public void The_second_letter_of_a_pair_comes_beside_the_first_once_it_is_traced()
    {
        using var app = Playtest.InLetterGame(LetterPair, LetterFixtures.Levels(), LetterFixtures.Letters());
        var (first, second) = (app.LetterGameController.FieldLetters[0], app.LetterGameController.FieldLetters[1]);
        Assert.False(second.Active);

        app.TraceLetter();
        app.Until(() => app.LetterGame.Cursor.CurrentLetter == second, "the second letter");

        // "L" 330 and "o" 430 wide: 960 as a pair, the "o" lowered to its baseline.
        Assert.Equal(new Vector2(-315, 0), first.AnchoredPosition);
        // Half of 960 is 480, so the "L" stands at -480 + 165 = -315 and the "o" at 480 - 215 =
        // 265, by the same rule as PairPlaces.
        Assert.Equal(new Vector2(265, -100), second.LocalPosition);
    }

    /// <summary>
    /// The cases stand on both sides of the limit: a drop of 150 shrinks the letter on a phone, one
    /// of 140 does not, and a tablet shows even the deeper one at full size.
    /// </summary>
    [Theory]
    [InlineData(-150, false, 0.78f)]
    [InlineData(-150, true, 1f)]
    [InlineData(-140, false, 1f)]
    public void A_letter_that_drops_deep_below_its_baseline_is_shown_smaller_on_a_phone(float offsetY, bool tablet, float scale)
    {
        var letters = LetterFixtures.Letters();
        // Changed before the app starts, so that the level is built with this drop.
        letters.letters.Single(letter => letter.letterString == "y").offsetY = offsetY;
        using var app = Playtest.InLetterGame(Descender, LetterFixtures.Levels(), letters, new PlaytestOptions
        {
            Window = tablet ? PlaytestOptions.Square : PlaytestOptions.Wide,
        });
        Assert.Equal(new Vector2(scale), app.LetterGame.LetterField.Scale);
    }

    [Fact]
    public void A_finish_pays_once_opens_the_next_level_and_Restart_plays_it_again_and_pays_again()
    {
        using var app = Playtest.InLetterGame(LetterPair, LetterFixtures.Levels(), LetterFixtures.Letters());
        var coins = app.Saved!.CoinsCount;
        var level = app.LetterGameController.Level!;

        app.TraceLevel();
        // The wait gives a second payment time to show: the balance must then be exactly 10 above
        // the start, and 20 after the replay.
        app.Wait(2);
        Assert.Equal(coins + 10, app.Saved!.CoinsCount);
        Assert.True(level.NextLevelData!.IsUnlocked);
        Assert.Equal(1, app.Get<AbcProgressManager>().GetProgressData().CurrentProgressStage);

        app.Tap("Restart");
        // The panel has to be gone before the wait for tracing, so that the checks see the replay
        // and not the finished round.
        app.Until(() => !app.LetterGame.LevelFinishPopup.Active, "the panel gone");
        app.UntilTracing();
        Assert.Same(level, app.LetterGameController.Level);
        Assert.Same(app.LetterGameController.FieldLetters[0], app.LetterGame.Cursor.CurrentLetter);
        app.TraceLevel();
        app.Wait(2);
        Assert.Equal(coins + 20, app.Saved!.CoinsCount);
    }

    [Fact]
    public void Leaving_while_the_animal_flies_off_keeps_the_coins_of_the_finish()
    {
        using var app = Playtest.InLetterGame(Digit, LetterFixtures.Levels(), LetterFixtures.Letters());
        var coins = app.Saved!.CoinsCount;

        app.TraceLetter();
        // Leaves 0.3 seconds after the last stroke, while the animal is still on its way, so the
        // reward must not depend on the end of its flight.
        app.Wait(0.3f);
        app.Tap("Back");
        app.Until(() => !app.IsInLetterGame, "the game gone");
        Assert.Equal(coins + app.Get<BalanceData>().GetAlphabetReward(LevelType.Digit), app.Saved!.CoinsCount);
    }

    [Fact]
    public void The_animal_flies_off_past_the_top_and_stays_hidden_until_the_level_is_played_again()
    {
        using var app = Playtest.InLetterGame(LetterPair, LetterFixtures.Levels(), LetterFixtures.Letters());
        var cursor = app.LetterGame.Cursor;
        // The opacity starts at 1 so that a flight which was never seen fails the test; the
        // starting height alone would pass.
        var (lowest, opacity) = (float.MaxValue, 1f);
        app.TraceLevel();
        Assert.False(cursor.ActiveInTree);

        app.Tap("Restart");
        app.UntilTracing();
        Assert.Equal(1, cursor.Opacity);

        // On the way out, the animal's last frame in sight is wholly above the top edge, and faded out.
        app.Stepped += () =>
        {
            // In the tree but no longer to be dragged is how the flight is told from tracing. The
            // values are overwritten at each step, so those of the last visible one remain.
            if (cursor.ActiveInTree && !cursor.IsInteractable)
            {
                (lowest, opacity) = (cursor.ToWorld(cursor.Bounds.Min).Y, cursor.Opacity);
            }
        };
        app.TraceLevel();
        Assert.True(lowest > app.Stage.Canvas.Size.Y, $"The animal's foot was at {lowest}.");
        Assert.True(opacity < 0.1f);
        Assert.False(cursor.ActiveInTree);
    }

    [Fact]
    public void Next_plays_the_next_level_of_the_row_and_after_the_last_the_first_and_Menu_leaves()
    {
        var levels = LetterFixtures.Levels();
        using var app = Playtest.InLetterGame(Descender, levels, LetterFixtures.Letters());
        app.TraceLevel();

        app.Tap("Next");
        app.UntilTracing();
        // The game was opened at the last level, so Next must come round to the first, which is
        // the pair with its two letters.
        Assert.Same(levels.levelsList[0], app.LetterGameController.Level);
        Assert.Same(levels.levelsList[0], levels.SelectedLevel);
        Assert.False(app.LetterGame.LevelFinishPopup.Active);
        Assert.Equal(2, app.LetterGameController.FieldLetters.Count);

        app.TraceLevel();
        app.Tap("Menu");
        app.Until(() => !app.IsInLetterGame, "the game gone");
    }

    [Fact]
    public void Restart_and_Next_are_ignored_while_a_level_loads_and_while_the_panel_fades()
    {
        var levels = LetterFixtures.Levels();
        using var app = Playtest.InLetterGame(Digit, levels, LetterFixtures.Letters());
        var game = app.LetterGameController;
        app.TraceLevel();

        // Next, then both again while the panel fades out and the next level loads.
        game.OpenNext();
        game.OpenNext();
        game.Restart();
        app.Step();
        game.OpenNext();
        game.Restart();
        app.UntilTracing();
        Assert.Same(levels.levelsList[Digit + 1], game.Level);
        // A single letter also shows that none was left over from the level before or laid out
        // twice.
        Assert.Single(game.FieldLetters);

        // While the panel fades in, the level is not yet to be left or played again.
        app.TraceLevel();
        // Called directly because the trace has just ended and the panel is still fading in; the
        // level and the panel must both be unchanged a moment later.
        game.Restart();
        game.OpenNext();
        app.Wait(0.1f);
        Assert.Same(levels.levelsList[Digit + 1], game.Level);
        Assert.True(app.LetterGame.LevelFinishPopup.Active);
    }

    /// <summary>
    /// Both letters of the pair share one clip, hence the count of 2, while a word or number of
    /// several characters is heard once.
    /// </summary>
    [Theory]
    [InlineData(LetterPair, "letterid_12_letter_sounds_en", 2)]
    [InlineData(Word, "cat_word_sounds_en", 1)]
    [InlineData(Number, "numberid_10_letter_sounds_en", 1)]
    [InlineData(Digit, "numberid_0_letter_sounds_en", 1)]
    public void A_pair_says_each_letter_and_a_word_or_number_is_said_whole_at_its_end(int level, string clip, int times)
    {
        using var app = Playtest.InLetterGame(level, LetterFixtures.Levels(), LetterFixtures.Letters());
        Assert.Equal(clip, app.LetterGame.Clip?.Name);
        // Forgets what was played while the level opened, so that the count covers the tracing
        // alone.
        app.Heard.Clear();
        app.TraceLevel();
        Assert.Equal(times, app.Heard.Count(heard => heard == clip));
    }

    [Fact]
    public void A_level_opened_from_the_game_tile_reports_its_start_and_end_and_one_opened_otherwise_reports_neither()
    {
        var events = new List<string>();
        using var app = Playtest.InLetterGame(Digit, LetterFixtures.Levels(), LetterFixtures.Letters());
        Hub.RegisterAnalyticsModule(new AnalyticsRun.Listener(events));
        app.TraceLevel();
        Assert.DoesNotContain(events, line => line.StartsWith("game_level/", StringComparison.Ordinal));

        // From here the game knows which tile it was opened from, so the next level must add two
        // lines with that id, one for its start and one for its end.
        app.Get<ProgressManager>().SetGamesDataInfo(new GamesInfoData { GameId = "abc_digits", CategoryId = "letters" });
        app.Tap("Next");
        app.UntilTracing();
        app.TraceLevel();
        Assert.Equal(2, events.Count(line => line.StartsWith("game_level/", StringComparison.Ordinal) && line.Contains("abc_digits")));
    }
}
