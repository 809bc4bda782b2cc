/*
 * Checks the timing of the popup that offers three games: a hand appears after 6 seconds and the
 * third game is chosen after 36. The constructor adds the popup to a running pet room, hooks up
 * the recorders and shows it, so each test starts at second zero. Stage time drives the clock, and
 * the tests read the recorded choices and the hand's first appearance.
 */
using Plumfeld.Lobby.Tutorial;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Lobby.Tutorial;

public sealed class SelectGamePopupTests : IDisposable
{
    private const float Frame = 1 / 60f;
    private const double Never = -1;

    private readonly Playtest _app = Playtest.InPetRoom();
    private readonly SelectGameTutorialPopupView _popup = new();
    private readonly List<(int Game, double Second)> _chosen = [];
    private readonly double _shownAt;
    private double? _handAt;

    public SelectGamePopupTests()
    {
        _app.Stage.Canvas.Add(_popup);
        _popup.GameTapEvent += game => _chosen.Add((game, Since()));
        // Keeps the first moment at which the hand is seen. Until then the value stays null and is
        // tried again at each step.
        _app.Stepped += () => _handAt ??= _app.Shows("Hand") ? Since() : null;
        _popup.Show();
        _shownAt = _app.Stage.Time.Now;
    }

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(2, 3, Never)]
    [InlineData(1, 10, 6)]
    [InlineData(3, 35.5f, 6)]
    public void A_tap_is_the_one_choice_and_the_hand_shows_only_to_a_child_who_waits(int game, float tapAt, double handAt)
    {
        _app.Wait(tapAt);
        _app.Tap($"Game{game}");
        _app.Tap($"Game{game % 3 + 1}");
        _app.Wait(1);
        Assert.False(_app.Shows("Hand") || _app.Shows("SelectGamePopup"));

        // Runs on to about 41 seconds, past the 36 at which the popup chooses by itself, so a
        // choice made after the tap would show as a second entry.
        _app.Wait(40 - tapAt);
        Assert.Equal(game, Assert.Single(_chosen).Game);
        Assert.Equal(handAt, _handAt ?? Never, tolerance: 2 * Frame);
    }

    [Fact]
    public void A_child_who_waits_is_shown_the_third_game_and_then_given_it()
    {
        _app.Wait(6.1f);
        Assert.True(Vector2.Distance(_app.CentreOf("Hand"), _app.CentreOf("Game3")) < 1);
        // The waits add up to 35.9 seconds, just short of the choice, and the next 0.2 passes it.
        _app.Wait(29.8f);
        Assert.Empty(_chosen);

        _app.Wait(0.2f);
        var (game, second) = Assert.Single(_chosen);
        Assert.Equal(3, game);
        Assert.Equal(36, second, tolerance: 2 * Frame);
        _app.Wait(1);
        Assert.False(_popup.Active);
    }

    [Fact]
    public void The_waits_stand_still_while_the_app_is_paused()
    {
        _app.Wait(5);
        _app.Stage.SetPaused(true);
        _app.Wait(60);
        _app.Stage.SetPaused(false);
        Assert.Equal((null, 0), (_handAt, _chosen.Count));

        // Unpaused time comes to 5 + 31.1 = 36.1 seconds. The 60 paused seconds must not count.
        _app.Wait(31.1f);
        Assert.Equal(3, Assert.Single(_chosen).Game);
    }

    private double Since() => _app.Stage.Time.Now - _shownAt;
}
