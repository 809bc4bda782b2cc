using Plumfeld.Analytics.Advertising.Mediation;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Analytics.Advertising;

public sealed partial class ApplovinAdsController
{
    private static readonly BannerStyle BannerStyle = new(
        Anchor.BottomRight, SKColors.White, new Dictionary<string, string> { ["adaptive_banner"] = "true" });

    private IBanner? _banner;

    /// <summary>Makes the banner, hidden. An earlier one is destroyed, and gets a frame to go.</summary>
    public void CreateBanner() => stage.Run(async () =>
    {
        if (_banner is not null)
        {
            DestroyBanner();
            await Wait.NextFrame();
        }

        _banner ??= mediation.CreateBanner(settings.BannerUnit, BannerStyle);
    });

    public void ShowBanner() => _banner?.Show();

    public void HideBanner() => _banner?.Hide();

    public void DestroyBanner()
    {
        _banner?.Destroy();
        _banner = null;
    }

    /// <summary>The room that screens must leave for the banner: none, as it lies over them.</summary>
    public float GetBannerHeight() => 0;
}
