/*
 * Plays the info popup inside a running pet room and checks its layout, texts, closing and
 * callbacks. Show asks the controller for a kind and waits for it to come in; Close taps a button
 * and waits until the popup manager reports nothing open. Callbacks arrive some time after that,
 * so the tests wait further before they read the shared call list. Waiters on the controller's
 * task are checked next to the callbacks, as both must be released.
 */
using Plumfeld.Core.Device;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Text;
using Plumfeld.Playtesting;
using SkiaSharp;
using static Plumfeld.Core.Popups.Info.TutorialInfoType;

namespace Plumfeld.Tests.Core.Popups;

public sealed class InfoPopupTests : IDisposable
{
    private readonly Playtest _app = Playtest.InPetRoom();
    private readonly List<string> _calls = [];

    private TutorialInfoPopupController Info => _app.Get<TutorialInfoPopupController>();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// One window is 4:3 and the other 21:9, so both narrow and wide layouts are tried.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void Every_kind_fits_the_window_in_every_language(int width, int height)
    {
        _app.Host.Display.Size = new SKSizeI(width, height);
        foreach (var language in LanguageManager.Codes)
        {
            _app.Stage.Localization.LanguageCode = language;
            Assert.All(Enum.GetValues<TutorialInfoType>(), kind =>
            {
                Show(kind);
                var screen = _app.Stage.Canvas.Bounds;
                var parts = _app.Visible().Where(node => node is Label or PushButton).ToList();
                Assert.All(parts, part =>
                    Assert.True(screen.Contains(part.WorldBounds.Min) && screen.Contains(part.WorldBounds.Max)));
                // A label that had shrunk its font to fit would fail here, even though it lies
                // inside the screen.
                Assert.All(parts.OfType<Label>(), label => Assert.Equal(label.Style.Size, label.FontSize));
                // A request made while a popup is open keeps the old text, so each kind must be
                // closed before the next is shown.
                _app.Get<PopupManager>().CloseAll();
            });
        }
    }

    [Fact]
    public void The_reward_shows_its_coins_and_the_warning_its_header_and_two_texts()
    {
        Show(tutorial_coins_reward);
        Assert.Equal(("200<sprite name=coins>", false), (_app.TextOf("Reward"), _app.Shows("Header")));
        Close("Ok");

        Show(tutorial_ar_warning);
        Assert.Equal(_app.Stage.Localization.Translate("loc_ar_header"), _app.TextOf("Header"));
        Assert.Equal(_app.Stage.Localization.Translate("loc_tutorial_ar_recommendation_kids"), _app.TextOf("SecondText"));
        Close("Close");
    }

    [Fact]
    public void Only_its_button_closes_it_and_the_callback_comes_once_a_moment_later()
    {
        Show(ads_no_fill, "done");
        var closed = Info.HasActivePopupOpenedAcync();
        // A tap in the corner, outside the buttons, must leave the popup open.
        _app.Tap(Vector2.One);
        _app.Wait(1);
        Assert.False(closed.IsCompleted);

        // Close taps Ok a second time while the popup may still be leaving; the callback must
        // nevertheless come once.
        _app.Tap("Ok");
        Close("Ok");
        _app.Wait(0.7f);
        // The waiting task ends before the callback runs, so code that awaits it cannot count on
        // the callback's effects.
        Assert.Equal((true, 0), (closed.IsCompleted, _calls.Count));
        _app.Wait(2);
        Assert.Equal(["done"], _calls);
    }

    [Fact]
    public void A_request_while_it_is_open_keeps_the_text_and_takes_over_the_callback()
    {
        Show(ads_no_fill, "first");
        var (text, closed) = (_app.TextOf("InfoPopup/Text"), Info.HasActivePopupOpenedAcync());

        // The second request opens nothing new. Its callback replaces "first", which is then
        // dropped.
        Show(locked_products_info, "second");
        Assert.Equal(text, _app.TextOf("InfoPopup/Text"));
        Close("Ok");
        _app.Wait(1);

        Assert.Equal(["second"], _calls);
        Assert.True(closed.IsCompleted);
    }

    [Fact]
    public void A_request_just_after_a_close_does_not_steal_that_callback()
    {
        Show(ads_no_fill, "first");
        Close("Ok");
        // This comes between the closing and the delayed callback. The pending "first" must
        // survive, and "second" stays silent since nothing closes its popup.
        Show(locked_products_info, "second");
        _app.Wait(1);

        Assert.Equal(["first"], _calls);
    }

    [Fact]
    public void An_unknown_kind_is_an_error_that_leaves_the_screen_free()
    {
        _app.Expect("kind");
        // The failure is not thrown at the caller but lands in the log. It must also leave no
        // popup marked as open and no waiter hanging, or the game would stay blocked.
        Info.ShowPopup((TutorialInfoType)99, () => _calls.Add("never"));
        _app.Wait(2);

        Assert.Contains(_app.Log, entry => entry.Exception is ArgumentOutOfRangeException);
        Assert.False(_app.Get<PopupManager>().IsPopupOpened);
        Assert.True(Info.HasActivePopupOpenedAcync().IsCompleted);
        Assert.Empty(_calls);
    }

    /// <summary>
    /// The 0.6 seconds let the popup come in before the test taps or reads it.
    /// </summary>
    private void Show(TutorialInfoType kind, string? call = null)
    {
        Info.ShowPopup(kind, call is null ? null : () => _calls.Add(call));
        _app.Wait(0.6f);
    }

    /// <summary>
    /// Returns as soon as nothing is open, which is before the callback has run.
    /// </summary>
    private void Close(string button)
    {
        _app.Tap(button);
        _app.Until(() => !_app.Get<PopupManager>().IsPopupOpened, "the popup to close");
    }
}
