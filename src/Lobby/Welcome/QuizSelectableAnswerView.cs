using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Lobby.Welcome;

/// <summary>One answer of a questionnaire page: a large card with a small picture, which a tap marks as chosen.</summary>
public sealed class QuizSelectableAnswerView : ThemedToggle
{
    private const float PictureShare = 0.7f;
    private const float Inset = 28;
    private const float TickSide = 64;

    private readonly TickBadge _tick = new(TickSide) { Active = false };
    private readonly Label _textOption;

    public QuizSelectableAnswerView(string name, string picture, Vector2 size, ToggleGroup? group = null)
        : base(group)
    {
        this.Named(name).Sized(size.X, size.Y);
        var pictureSide = size.Y * PictureShare;
        var room = new Vector2(size.X - pictureSide - 3 * Inset - TickSide / 2, size.Y - 2 * Inset);
        Add(new Row(Inset) { Alignment = Anchor.Left }.With(
            new Image(picture).Sized(pictureSide),
            _textOption = new Label(Theme.Small with { Alignment = Anchor.Left }) { Name = "Text", MaxSize = room })
            .At(Anchor.Left, Inset));
        Add(_tick.At(Anchor.TopRight, Inset / 2, -Inset / 2));
        Changed += SetSelectedState;
    }

    public event Action? ToggleValueChanged;

    public bool IsSelected => IsOn;

    /// <summary>Shows the card as chosen or not, and tells the page.</summary>
    public void SetSelectedState(bool state)
    {
        _tick.Mark(state);
        OnToggleValueChanged();
    }

    /// <summary>A chosen answer always stays tappable, so that it can be let go.</summary>
    public void SetLockState(bool isInteractable)
    {
        if (!IsSelected)
        {
            Interactable = isInteractable;
        }
    }

    public void SetText(string text) => _textOption.Text = text;

    private void OnToggleValueChanged() => ToggleValueChanged?.Invoke();

    protected override void Draw(Painter painter)
    {
        var tone = !Interactable ? Theme.Locked with { Face = Theme.Well } : Theme.Paper;
        painter.Slab(Bounds, tone, Theme.CornerRadius / 2, sunk: IsPressed ? Theme.LipHeight / 2 : 0);
        if (Glide > 0)
        {
            var ring = Theme.Go.Face.WithAlpha((byte)(255 * Math.Clamp(Glide, 0, 1)));
            painter.Box(Bounds, ring, Theme.CornerRadius / 2);
            painter.Box(Bounds.Grown(-10), Theme.Paper.Face, Theme.CornerRadius / 2 - 10);
        }
    }
}
