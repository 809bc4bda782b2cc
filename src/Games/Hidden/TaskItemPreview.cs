using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using SkiaSharp;

namespace Plumfeld.Games.Hidden;

/// <summary>One task in the banner: a round card with the thing's picture, or its number or letter drawn big.</summary>
public sealed class TaskItemPreview : Node
{
    public const float Side = 170;
    private const float PictureSide = 136;
    private const float HideSeconds = 0.5f;

    private readonly Image _previewImage = new Image { Name = "Preview", Fit = ImageFit.Contain, IgnoresTaps = true }
        .Sized(PictureSide, PictureSide);

    private readonly Label _previewText;
    private string _taskId = "";

    /// <summary>A number or letter is drawn in the ink of every text, the same for all: a child who matches by colour
    /// is not led to a thing of the card's colour.</summary>
    public TaskItemPreview()
    {
        _previewText = new Label(Theme.Number with { Size = 124, Rim = 0.06f }) { IgnoresTaps = true };
        (IgnoresTaps, Size) = (true, new Vector2(Side));
        this.With(_previewImage, _previewText.Named("Text"));
    }

    public string TaskId => _taskId;

    public string Text => _previewText.Text;

    public SKColor Ink => _previewText.Style.Colour;

    public Sprite? Picture => _previewImage.Sprite;

    public void InitPreview(Sprite? previewSprite, string taskId)
    {
        _taskId = taskId;
        Name = taskId;
        if (previewSprite is null)
        {
            (_previewText.Text, _previewImage.Tint) = (taskId, SKColors.Transparent);
        }
        else
        {
            (_previewText.Text, _previewImage.Sprite, _previewImage.Tint) = ("", previewSprite, SKColors.White);
        }
    }

    /// <summary>Fades away, and goes.</summary>
    public void HidePreview()
    {
        _previewImage.FadeTo(0, HideSeconds);
        this.ScaleTo(1.25f, HideSeconds, Ease.OutCubic);
        _previewText.FadeTo(0, HideSeconds).Then(() =>
        {
            (_previewText.Text, _previewImage.Tint) = ("", SKColors.Transparent);
            Active = false;
            Destroy();
        });
    }

    // A round card of paper, its lip below, so the task reads like a coin set in the banner.
    protected override void Draw(Painter painter)
    {
        var card = Rect.Around(Bounds.Centre, new Vector2(Side));
        painter.Box(card.Moved(0, -10), Theme.Shadow, Box.Round);
        painter.Slab(card, Theme.Paper, Box.Round, sunk: 0);
    }
}
