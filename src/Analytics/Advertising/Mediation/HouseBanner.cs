/*
 * Builds a banner that starts inactive and transparent, then fades in on Show and out on Hide,
 * each of which first stops a fade still running.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Analytics.Advertising.Mediation;

/// <summary>Our own banner: the puppy and the app's name. An adaptive one spans the screen.</summary>
internal sealed class HouseBanner : Box, IBanner
{
    private const float FixedWidth = 900;
    private const float BannerHeight = 150;

    public HouseBanner(BannerStyle style)
        : base(style.Background)
    {
        (Name, Opacity, Active) = ("Banner", 0, false);
        this.At(style.Corner).Sized(FixedWidth, BannerHeight).With(
            new Row(Theme.Gap) { new Image("puppy-head").Sized(130), new Logo(letterSize: 96) });
        if (style.Extras.GetValueOrDefault("adaptive_banner") == "true")
        {
            (AnchorMin, AnchorMax) = (AnchorMin with { X = 0 }, AnchorMax with { X = 1 });
            // With the anchors at both edges the width comes from them, so the fixed 900 is
            // cleared.
            SizeDelta = SizeDelta with { X = 0 };
        }
    }

    public void Show()
    {
        // A Hide still fading would otherwise reach its end and switch the banner off again.
        this.StopTweens();
        Active = true;
        this.FadeTo(1, Theme.Quick);
    }

    public void Hide()
    {
        this.StopTweens();
        this.FadeTo(0, Theme.Quick).Then(() => Active = false);
    }
}
