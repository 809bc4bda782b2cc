using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Games.Words;

/// <summary>
/// The place where the words are played: a background that covers the window in any shape, and four decoration
/// slots, two in the sky beside the caption and two on the ground beside the cards.
/// </summary>
public sealed class BackGroundLevelView : Node
{
    public const string SkyLeft = "sky-left";
    public const string SkyRight = "sky-right";
    public const string GroundLeft = "ground-left";
    public const string GroundRight = "ground-right";

    /// <summary>The side of a ground picture, which stands in its corner at the window's edge.</summary>
    public const float GroundSide = 320;

    private const float FadeSeconds = 0.5f;
    private const float SkySide = 300;
    private const float GroundBottom = 40;

    private readonly Image _mainBackGround = new Image { Name = "WordsBackground", Fit = ImageFit.Cover }.Fill();
    private readonly List<AdditionalImages> _additionalImages;

    public BackGroundLevelView()
    {
        Name = "WordsDressing";
        IgnoresTaps = true;
        _additionalImages =
        [
            Slot(SkyLeft, SkySide, Anchor.TopLeft, 2 * Theme.Margin + RoundButton.UsualSize + SkySide / 2, -SkySide * 0.6f),
            Slot(SkyRight, SkySide, Anchor.TopRight, -Theme.Margin - SkySide / 2, -SkySide * 0.6f),
            Slot(GroundLeft, GroundSide, Anchor.BottomLeft, Theme.Margin, GroundBottom),
            Slot(GroundRight, GroundSide, Anchor.BottomRight, -Theme.Margin, GroundBottom),
        ];
        _mainBackGround.Tint = SKColors.White.WithAlpha(0);
        this.Fill().With([_mainBackGround, .. _additionalImages.Select(slot => slot.Image)]);
    }

    public IReadOnlyList<AdditionalImages> Slots => _additionalImages;

    public Sprite? MainBackGround => _mainBackGround.Sprite;

    public void SetMainBackGround(Sprite? sprite) => _mainBackGround.Sprite = sprite;

    /// <summary>Gives each named slot its picture and puts away the others. No slot comes back here.</summary>
    /// <exception cref="ArgumentException">A picture names a slot that the scene lacks.</exception>
    public void SetAdditionalImages(IReadOnlyDictionary<string, Sprite> images)
    {
        var unknown = images.Keys.Except(_additionalImages.Select(slot => slot.PositionName)).FirstOrDefault();
        if (unknown is not null)
        {
            throw new ArgumentException($"The scene has no decoration slot {unknown}.", nameof(images));
        }

        foreach (var slot in _additionalImages)
        {
            if (images.TryGetValue(slot.PositionName, out var sprite))
            {
                slot.Image.Sprite = sprite;
            }
            else
            {
                slot.Image.Active = false;
            }
        }
    }

    /// <summary>The background comes at once and the decorations fade in. Nobody waits for them.</summary>
    public Task ShowBackGround()
    {
        foreach (var slot in ActiveSlots)
        {
            _ = slot.FadeTo(1, FadeSeconds);
        }

        _mainBackGround.Tint = SKColors.White;
        return Task.CompletedTask;
    }

    public async Task HideBackGround()
    {
        foreach (var slot in ActiveSlots)
        {
            _ = slot.FadeTo(0, FadeSeconds);
        }

        await _mainBackGround.Animate(
            _mainBackGround.Tint.Alpha / 255f, 0, FadeSeconds, alpha => _mainBackGround.Tint = Alpha(alpha));
    }

    // Without a dressing the child still gets a clear sky.
    protected override void Draw(Painter painter) => painter.Box(Bounds, Theme.Sky);

    private IEnumerable<Image> ActiveSlots => _additionalImages.Select(slot => slot.Image).Where(image => image.Active);

    private static SKColor Alpha(float alpha) => SKColors.White.WithAlpha((byte)(alpha * 255));

    private static AdditionalImages Slot(string name, float side, Vector2 anchor, float x, float y) => new(
        name,
        new Image { Name = name, Fit = ImageFit.Contain, Opacity = 0, IgnoresTaps = true }.Sized(side).At(anchor, x, y));
}
