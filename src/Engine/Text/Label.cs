using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Engine.Text;

/// <summary>A text. It hugs its lines until it is given a size, and it wraps and shrinks but is never cut.</summary>
public class Label : Node
{
    private string _text;
    private string? _term;
    private List<Word>? _words;
    private TextBlock? _block;
    private Vector2 _room;
    private RasterSlot _slot;

    public Label(TextStyle style, string text = "")
    {
        (Style, _text) = (style, text);
        Hugs = Axes.Both;
    }

    public TextStyle Style { get; set => Reset(ref field, value); }

    public string Text
    {
        get => _text;
        set
        {
            _term = null;
            Reset(ref _text, value);
        }
    }

    /// <summary>Shows the translation of a term, and follows a change of language.</summary>
    public string? Term
    {
        get => _term;
        set
        {
            _term = value;
            Translate();
        }
    }

    /// <summary>How large the label may grow along the axes on which it hugs.</summary>
    public Vector2 MaxSize { get; set => Reshape(ref field, value); } = Vector2.PositiveInfinity;

    /// <summary>The size that the text was last set at: that of its style, unless it had to shrink.</summary>
    public float FontSize => _block?.FontSize ?? Style.Size;

    public int LineCount => _block?.LineCount ?? 0;

    /// <summary>How wide a text would be on one line of this label.</summary>
    public float WidthOf(string text) =>
        WordSplitter.Split(text, Style, Stage.Fonts).Sum(word => word.Width + word.Space) * FontSize;

    protected internal override void Arrange(float widthOnOffer)
    {
        var room = new Vector2(
            IsHugging(Axes.Horizontal) ? Math.Min(widthOnOffer, MaxSize.X) : Width,
            IsHugging(Axes.Vertical) ? MaxSize.Y : Height);
        if (_block is null || room != _room)
        {
            _words ??= WordSplitter.Split(_text, Style, Stage.Fonts);
            (_block, _room) = (new TextBlock(_words, Style, room), room);
        }

        Hug(_block.Size);
        base.Arrange(widthOnOffer);
    }

    protected internal override void Draw(Painter painter)
    {
        if (_block is { LineCount: > 0 } block)
        {
            var lines = new Rect(Bounds.Min + (Size - block.Size) * Style.Alignment, block.Size);
            painter.Art(block, lines.Grown(block.Overhang), ref _slot);
        }
    }

    protected override void OnEnabled()
    {
        Stage.Localization.LanguageChanged += Translate;
        Translate();
    }

    protected override void OnDisabled()
    {
        Stage.Localization.LanguageChanged -= Translate;
        _slot = default;
    }

    private void Translate()
    {
        if (_term is not null)
        {
            Reset(ref _text, Stage.Localization.Translate(_term));
        }
    }

    private void Reset<T>(ref T field, T value)
    {
        if (Reshape(ref field, value))
        {
            (_words, _block) = (null, null);
        }
    }
}
