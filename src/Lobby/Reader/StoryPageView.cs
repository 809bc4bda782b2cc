using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Lobby.Reader;

/// <summary>One page of a book: its picture over the whole window, and its text on a paper card on the picture.</summary>
/// <remarks>
/// The card lives in the picture's own frame, so it stays on the calm spot that the illustrator left for it, whatever
/// the window's shape crops off the picture's edges.
/// </remarks>
public sealed class StoryPageView : Node
{
    /// <summary>The frame of every page picture, in which the text's offsets are given.</summary>
    public static readonly Vector2 FrameSize = new(2436, 1370);

    /// <summary>Where an offset of nothing puts the card's top left corner, in the frame, y pointing up.</summary>
    public static readonly Vector2 CardOrigin = new(116, -123);

    public static readonly Vector2 CardSize = new(900, 440);

    /// <summary>What matters on a picture lies this far from its edges, or more: a window may crop the rest.</summary>
    public static readonly Vector2 Margins = new(305, 163);

    private const float FadeInSeconds = 0.5f;
    private const float CardRadius = 56;
    private const float ShadowDrop = 18;
    private const float Inset = 44;
    private const float TitleHeight = 84;
    private const float TitleGap = 10;
    private const float CounterHeight = 44;

    private static readonly TextStyle TitleStyle = Theme.Title with { Size = 66, Colour = Theme.Stories.Lip };
    private static readonly TextStyle TextStyle = Theme.Body with { Size = 60 };
    private static readonly TextStyle CounterStyle = Theme.Small with { Size = 36, Colour = Theme.Locked.Lip };

    private readonly Node _frame = new Node().Sized(FrameSize.X, FrameSize.Y);
    private readonly Label _poemTitleText = new Label(TitleStyle).Named("Title");
    private readonly Label _poemText = new Label(TextStyle).Named("Text");
    private readonly Label _pageCounterText = new Label(CounterStyle).Named("Counter");
    private readonly Image _imageBack = new Image().Named("Picture").Fill();

    public StoryPageView(string name)
    {
        this.Named(name).Fill().With(_frame.With(
            _imageBack,
            TextPanelRectTransform = new TextCard().Named("Card").Sized(CardSize.X, CardSize.Y).With(
                _poemTitleText.At(Anchor.Top, 0, -Inset + 6),
                _poemText,
                _pageCounterText.At(Anchor.BottomRight, -Inset + 8, Inset / 2 - 6))));
        TextPanelRectTransform.AnchorMin = TextPanelRectTransform.AnchorMax = TextPanelRectTransform.Pivot =
            Anchor.TopLeft;
        _poemTitleText.MaxSize = new Vector2(CardSize.X - 2 * Inset, TitleHeight);
        SetPoemText("", "");
    }

    /// <summary>Shows or hides the whole page.</summary>
    public Node CanvasGroup => this;

    /// <summary>The paper card, placed in the picture's frame.</summary>
    public Node TextPanelRectTransform { get; }

    public void SetBackground(Sprite? sprite) => _imageBack.Sprite = sprite;

    public void SetPage(int current, int total) => _pageCounterText.Text = $"{current}/{total}";

    /// <summary>An empty title leaves its room to the text.</summary>
    public void SetPoemText(string title, string text)
    {
        (_poemTitleText.Active, _poemTitleText.Text, _poemText.Text) = (title.Length > 0, title, text);
        var top = Inset + (_poemTitleText.Active ? TitleHeight + TitleGap : 0);
        _poemText.Fill(Inset, top, Inset, Inset / 2 + CounterHeight);
    }

    /// <summary>
    /// Shows the page, and fades its picture and its card in each by itself: that is cheaper to draw than a fade of
    /// the page as one, and under the card the picture is hardly seen.
    /// </summary>
    public Tween FadeIn(float seconds)
    {
        (CanvasGroup.Opacity, _imageBack.Opacity, TextPanelRectTransform.Opacity) = (1, 0, 0);
        TextPanelRectTransform.FadeTo(1, seconds);
        return _imageBack.FadeTo(1, seconds);
    }

    public Tween TextFadeIn()
    {
        TextPanelRectTransform.Opacity = 0;
        return TextPanelRectTransform.FadeTo(1, FadeInSeconds);
    }

    protected override void Arrange(float widthOnOffer)
    {
        var ratio = Size / FrameSize;
        _frame.Scale = new Vector2(Math.Max(ratio.X, ratio.Y));
        base.Arrange(widthOnOffer);
    }

    private sealed class TextCard : Node
    {
        protected override void Draw(Painter painter)
        {
            painter.Box(Bounds.Moved(0, -ShadowDrop).Grown(4), Theme.Shadow, CardRadius + 4);
            painter.Slab(Bounds, Theme.Paper, CardRadius);
        }
    }
}
