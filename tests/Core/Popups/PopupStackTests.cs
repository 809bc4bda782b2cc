/*
 * Checks the popup manager: its stack of views, focus, splash, fades and scene loader. The
 * constructor wires the manager's events into one list, and Open adds the events of each view, so
 * a test can compare the full order of what happened. Open registers a ready view as a template
 * and has the manager fetch and show it. Time moves only through the stage, and Cover tells which
 * node lies over the screen's corner.
 */
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Core.Content;
using Plumfeld.Core.Popups;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Tests.Core.Popups;

public sealed class PopupStackTests : IDisposable
{
    private readonly TestStage _app = new(services => services
        .AddSingleton(new DebugOptions { IsDebugBuild = true })
        .AddSingle<AddressablesManager>()
        .AddSingle<BasePopupView.PopupFactory>()
        .AddSingle<PopupManager>());

    private readonly PopupManager _popups;
    private readonly List<string> _events = [];

    /// <summary>
    /// The subscriptions come before any popup is opened, so the list holds each event from the
    /// start. Tests that care only about a later part clear it first.
    /// </summary>
    public PopupStackTests()
    {
        _popups = _app.Stage.Get<PopupManager>();
        _popups.Initialize();
        _popups.PopupOpenEvent += type => _events.Add($"open {type.Name}");
        _popups.PopupCloseEvent += () => _events.Add("closed");
        _popups.FocusChangeEvent += focused => _events.Add($"focus {focused}");
        _popups.SplashHideEvent += () => _events.Add("splash full");
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The old view is wholly gone before "open Second" is reported. Focus is reported lost at each
    /// opening, but returns only when the stack is empty.
    /// </summary>
    [Fact]
    public void A_new_view_replaces_the_top_one_and_the_focus_returns_only_after_the_last()
    {
        Open(new First());
        var second = Open(new Second());
        second.Close();

        Assert.Equal(
            [
                "open First", "focus False",
                "First closing", "First gone", "closed", "open Second", "focus False",
                "Second closing", "Second gone", "closed", "focus True",
            ],
            _events);
        Assert.True(_popups.BackAvailable());
    }

    [Fact]
    public void A_view_closed_in_the_middle_leaves_the_others_in_order()
    {
        // Without HidePreviosWindow = false each new view would close the one below, and there
        // would be no middle.
        var (bottom, middle) = (Open(new First()), Open(new Second { HidePreviosWindow = false }));
        var top = Open(new First { HidePreviosWindow = false });
        (middle.OnExit, top.OnOpenBack) = (() => _events.Add("exit"), () => _events.Add("back"));
        _events.Clear();

        _popups.Close(middle);
        // Closing the same view again, or one that was not opened, raises no events; the two calls
        // together log a single error.
        _popups.Close(middle);
        _popups.Close(new Second());

        Assert.Equal(["exit", "back", "Second closing", "Second gone", "closed"], _events);
        Assert.True(_popups.Windows.SequenceEqual([bottom, top]));
        Assert.Equal(["no popup found"], _app.Errors);
    }

    [Fact]
    public void A_type_is_made_once_however_often_it_is_asked_for()
    {
        _app.Stage.Content.AddTemplate("first", () => new First(), "coin");

        // The second request arrives while the first is being made and gets null instead of a
        // second view. IsPopupOpened is already true during the making, before any view exists. A
        // request made afterwards returns the finished instance without another open event.
        var (making, meanwhile) = (_popups.GetView<First>(), _popups.GetView<First>());

        Assert.True(_popups.IsPopupOpened);
        Assert.Null(_app.Finish(meanwhile));
        Assert.Same(_app.Finish(making), _app.Finish(_popups.GetView<First>()));
        Assert.Equal(["open First", "focus False"], _events);
    }

    [Fact]
    public void A_failed_creation_blocks_nothing()
    {
        // The type must not stay marked as being made after the failure, or the next request would
        // be turned away with null.
        Assert.Throws<ContentException>(() => _app.Finish(_popups.GetView<First>("nowhere")));

        Assert.False(_popups.IsPopupOpened);
        Assert.NotNull(Open(new First()));
    }

    /// <summary>
    /// Without an animation the view is destroyed by the first tap; the others need time to leave.
    /// The second tap falls into that time and must not repeat the closing events.
    /// </summary>
    [Theory]
    [InlineData(PopupShowAnimation.None)]
    [InlineData(PopupShowAnimation.Fade)]
    [InlineData(PopupShowAnimation.Left)]
    [InlineData(PopupShowAnimation.Bottom)]
    public void An_animated_view_comes_into_place_and_leaves_once_by_its_background(PopupShowAnimation animation)
    {
        var view = Open(new AnimatedPopupView(animation) { EscapeOnBackPressed = true });
        _app.Wait(0.6f);
        Assert.Equal((true, 1, Vector2.Zero), (view.Active, view.Opacity, view.PopupTransform.AnchoredPosition));
        _events.Clear();

        TapBackground();
        TapBackground();
        Assert.Equal(animation == PopupShowAnimation.None, view.IsDestroyed);
        _app.Wait(0.5f);

        Assert.Equal(["AnimatedPopupView closing", "AnimatedPopupView gone", "closed", "focus True"], _events);
    }

    [Fact]
    public void A_view_closed_in_the_frame_of_its_opening_still_goes()
    {
        // Close comes before the fade has had a frame to run, so closing must not depend on a
        // finished opening.
        Open(new AnimatedPopupView(PopupShowAnimation.Fade)).Close();
        _app.Wait(0.6f);

        Assert.False(_popups.IsPopupOpened);
    }

    [Fact]
    public void The_lock_keeps_taps_from_a_popup()
    {
        var view = Open(new First { EscapeOnBackPressed = true });
        _popups.LockEventSystem(true);
        TapBackground();
        Assert.False(view.IsDestroyed);

        _popups.LockEventSystem(false);
        TapBackground();
        Assert.True(view.IsDestroyed);
    }

    /// <summary>
    /// The second start at second 1 restarts the two seconds. At 2.9 nothing has been reported,
    /// although 2.9 have passed since the first start. The report ends IsPopupOpened, yet the
    /// splash still covers the screen.
    /// </summary>
    [Fact]
    public void The_splash_reports_two_seconds_after_its_last_start_and_stays_until_hidden()
    {
        _popups.ShowSplashLoadingScreen();
        _app.Wait(1);
        _popups.ShowSplashLoadingScreen();
        _app.Wait(1.9f);
        Assert.Equal((0, true), (_events.Count, _popups.IsPopupOpened));

        _app.Wait(3);
        Assert.Equal((1, false, "Splash"), (_events.Count, _popups.IsPopupOpened, Cover));

        _popups.ShowSplashLoadingScreen();
        // Hiding also cancels the pending report, so the count stays at one.
        _popups.HideSplashLoadingScreen();
        Assert.Null(Cover);
        _app.Wait(3);
        Assert.Single(_events);
    }

    // A warm start has the pet room ready before the splash is first drawn; melting it away flashed it at the child.
    [Fact]
    public void A_splash_that_no_frame_has_shown_goes_at_once_and_one_that_was_seen_melts_away()
    {
        var splash = _app.Stage.Canvas.Children.SelectMany(Family).Single(node => node.Name == "Splash");
        _popups.ShowSplashLoadingScreen();
        _popups.HideSplashLoadingScreen();
        Assert.False(splash.Active);

        _popups.ShowSplashLoadingScreen();
        _app.Step();
        // Drawing is what counts as being seen, so Draw is called by hand after the step.
        _app.Stage.Renderer.Draw();
        _popups.HideSplashLoadingScreen();
        _app.Step();
        Assert.True(splash.Active);
        _app.Wait(0.5f);
        Assert.False(splash.Active);

        static IEnumerable<Node> Family(Node node) => node.Children.SelectMany(Family).Prepend(node);
    }

    [Fact]
    public void A_timed_splash_that_is_hidden_early_still_calls_back()
    {
        // With a callback the timer outlives the hiding: both reports still come after the four
        // seconds, the callback first.
        _popups.ShowSplashLoadingScreen(() => _events.Add("callback"), 4);
        _popups.HideSplashLoadingScreen();
        _app.Wait(4.1f);

        Assert.Equal(["callback", "splash full"], _events);
    }

    /// <summary>
    /// Both fades are asked for at once. After 0.7 seconds one has ended and the other still covers
    /// the screen; after 1.2 both have ended, in the order of the calls.
    /// </summary>
    [Fact]
    public void Fades_queue_up()
    {
        _popups.FadeIn(() => _events.Add("in"));
        _popups.FadeOut(() => _events.Add("out"));
        _app.Wait(0.7f);
        Assert.Equal((1, "Fade", false), (_events.Count, Cover, _popups.BackAvailable()));

        _app.Wait(0.5f);
        Assert.Equal(["in", "out"], _events);
        Assert.Null(Cover);
    }

    /// <summary>
    /// A loader shown for 0.3 seconds stays another 0.7. A clock set back by a minute must not
    /// lengthen the wait, so a negative span counts as no wait at all.
    /// </summary>
    [Theory]
    [InlineData(0.3, 0.7)]
    [InlineData(2, 0)]
    [InlineData(-60, 0)]
    public void The_scene_loader_shows_for_a_second_at_least(double shownFor, double waits)
    {
        _popups.ShowSceneLoader();
        // Only the host's clock jumps; stage time stands still, so it afterwards holds just the
        // time that hiding took.
        _app.Host.Clock.UtcNow += TimeSpan.FromSeconds(shownFor);

        _app.Finish(_popups.HideSceneLoader());

        Assert.Equal(waits, _app.Stage.Time.Now, tolerance: 0.02);
        Assert.Null(Cover);
    }

    /// <summary>
    /// Null means that nothing lies at the corner, so the screen is free.
    /// </summary>
    private string? Cover => _app.Stage.Canvas.NodeAt(Vector2.One)?.Name;

    /// <summary>
    /// The view's events are hooked up before it is shown, so closing in the same frame is logged
    /// too. Each call registers its view under the same name, and the latest one is the one
    /// fetched.
    /// </summary>
    private T Open<T>(T view) where T : BasePopupView
    {
        view.RequestCloseEvent += () => _events.Add($"{typeof(T).Name} closing");
        view.CloseEvent += () => _events.Add($"{typeof(T).Name} gone");
        _app.Stage.Content.AddTemplate("Dialog", () => view);
        _app.Finish(_popups.GetView<T>("Dialog"))!.ShowPopup(instant: false);
        return view;
    }

    /// <summary>
    /// The first step lets pending changes settle before the touch, and the last two let the press
    /// and release take effect.
    /// </summary>
    private void TapBackground()
    {
        _app.Step();
        _app.Stage.Pointers.Report(1, TouchPhase.Began, Vector2.One);
        _app.Stage.Pointers.Report(1, TouchPhase.Ended, Vector2.One);
        _app.Step(2);
    }

    /// <summary>
    /// Two empty types are needed because the manager tells views apart by type and the log prints
    /// their names.
    /// </summary>
    private sealed class First : BasePopupView;

    private sealed class Second : BasePopupView;
}
