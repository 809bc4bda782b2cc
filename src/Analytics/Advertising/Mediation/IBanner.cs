using SkiaSharp;

namespace Plumfeld.Analytics.Advertising.Mediation;

/// <summary>Where a banner lies, its ground, and the extra parameters that the mediation understands.</summary>
public sealed record BannerStyle(Vector2 Corner, SKColor Background, IReadOnlyDictionary<string, string> Extras);

/// <summary>A strip of advertising over a corner of the screen.</summary>
public interface IBanner
{
    void Show();

    void Hide();

    void Destroy();
}
