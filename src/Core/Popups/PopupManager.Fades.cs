using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Core.Popups;

// The fades over the whole screen, and the lock on all touches.
public sealed partial class PopupManager
{
    private const float FadeSeconds = 0.5f;
    private const float FlashOpacity = 0.5f;
    private const int FlashLegs = 6;

    private readonly Box _fadeImage = Clear(Veil("Fade", Theme.Ink)).With(new Spinner());
    private readonly Box _fadeForPopup = Clear(Veil("Dim", Theme.Ink));
    private readonly Box _exceptionImage = new Box(SKColors.Red) { Name = "Exception", Active = false }.Fill();
    private bool _isScreenFading;
    private bool _isDimFading;

    public bool LockControls => stage.Pointers.IsLocked;

    /// <summary>While locked, no touch reaches any control, those of popups included.</summary>
    public void LockEventSystem(bool state) => stage.Pointers.IsLocked = state;

    /// <summary>Covers the screen, after any fade that is running.</summary>
    public void FadeIn(Action? action) => FadeScreen(covers: true, action);

    /// <summary>Uncovers the screen, after any fade that is running.</summary>
    public void FadeOut(Action? action) => FadeScreen(covers: false, action);

    /// <summary>Dims what lies behind the popups, after any dimming that is running.</summary>
    public Task FadeInPopup(float opacity) => FadeDim(dims: true, opacity);

    public Task FadeOutPopup() => FadeDim(dims: false, opacity: 0);

    private static Box Clear(Box veil)
    {
        veil.Opacity = 0;
        return veil;
    }

    private static async Task FadeVeil(Box veil, bool stays, float opacity)
    {
        veil.Active |= stays;
        await veil.FadeTo(opacity, FadeSeconds);
        veil.Active = stays;
    }

    private void FadeScreen(bool covers, Action? action) => stage.Run(async () =>
    {
        await Wait.Until(() => !_isScreenFading);
        _isScreenFading = true;
        await FadeVeil(_fadeImage, covers, covers ? 1 : 0);
        stage.Journal.Guard(() => action?.Invoke());
        _isScreenFading = false;
    });

    private Task FadeDim(bool dims, float opacity) => stage.Lifetime.Start(async () =>
    {
        await Wait.Until(() => !_isDimFading);
        _isDimFading = true;
        await FadeVeil(_fadeForPopup, dims, opacity);
        _isDimFading = false;
    });

    private void FlashOnException(LogEntry entry)
    {
        if (entry.Exception is not null)
        {
            _exceptionImage.StopTweens();
            (_exceptionImage.Opacity, _exceptionImage.Active) = (0, true);
            _exceptionImage.FadeTo(FlashOpacity, FadeSeconds).BackAndForth(FlashLegs)
                .Then(() => _exceptionImage.Active = false);
        }
    }
}
