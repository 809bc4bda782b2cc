/*
 * Edits one line of text from the characters and keys that the stage's keyboard sends while this
 * node holds its focus. Handlers work out a new text and caret and pass both to Edit, the one
 * place that writes the text and raises Changed. A focus change resets the caret, drops the
 * selection and starts or ends the blinking. Arrange then places caret and highlight by the
 * measured width of the text before the caret.
 */
using System.Globalization;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Engine.Controls;

/// <summary>One line of text that the user types. A long one shrinks to fit.</summary>
public class TextInput : Button, ITypingTarget
{
    private const float BlinkSeconds = 0.5f;
    private const float CaretWidth = 5;
    private const float PlaceholderOpacity = 0.4f;
    private const float SelectionMargin = 12;
    private const byte SelectionAlpha = 36;

    private readonly Label _label;
    private readonly Box _caret;
    private readonly Box _selection;
    private Lifetime? _blinking;
    private string _text = "";
    /// <summary>
    /// Counts UTF-16 units, from 0 to the length of the text.
    /// </summary>
    private int _caretIndex;

    public TextInput(TextStyle style)
    {
        var line = style with { Alignment = Anchor.Left, Wraps = false };
        _caret = new Box(style.Colour, Box.Round) { Active = false }.Sized(CaretWidth, style.Size);
        Add(TextArea = new Node
        {
            (_selection = new Box(style.Colour.WithAlpha(SelectionAlpha), SelectionMargin) { Active = false }
                .At(Anchor.Left, -SelectionMargin)),
            (Placeholder = new Label(line) { Opacity = PlaceholderOpacity }.Fill()),
            (_label = new Label(line with { IsLiteral = true }).Fill()),
            _caret.At(Anchor.Left),
        }.Fill());
    }

    public event Action<string>? Changed;
    public event Action? Selected;
    public event Action? Deselected;

    /// <summary>Editing ended, by Enter or by a touch elsewhere.</summary>
    public event Action<string>? EndEdit;

    /// <summary>Shows while there is no text.</summary>
    public Label Placeholder { get; }

    /// <summary>The most characters that typing can make.</summary>
    public int MaxLength { get; set; } = 64;

    public bool HasFocus => Stage.Keyboard.Focus == this;

    /// <summary>
    /// Setting it puts the caret at the end. MaxLength is not applied here, only to typing.
    /// </summary>
    public string Text
    {
        get => _text;
        set => Edit(value, value.Length);
    }

    protected Node TextArea { get; }

    /// <summary>
    /// Steps by whole text elements: in "e" plus a combining accent, a caret at 2 goes to 0, so
    /// Backspace takes both. At 0 it stays 0.
    /// </summary>
    private int Before => StringInfo.ParseCombiningCharacters(_text).LastOrDefault(start => start < _caretIndex);

    /// <summary>
    /// At the end of the text the next element has length 0, so Delete and Right change nothing
    /// there.
    /// </summary>
    private int After => _caretIndex + StringInfo.GetNextTextElementLength(_text, _caretIndex);

    /// <summary>Takes the focus and marks the whole text, so that the first thing typed replaces it.</summary>
    public void SelectAll()
    {
        // The focus comes first, because gaining it hides the selection.
        Stage.Keyboard.Focus = this;
        _selection.Active = _text.Length > 0;
    }

    void ITypingTarget.OnText(string text)
    {
        foreach (var typed in text.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune)))
        {
            if (_selection.Active)
            {
                // Edit hides the selection, so only the first character replaces the text. Changed
                // hears the empty text before the new one.
                Text = "";
            }

            // An emoji of two units is skipped at 63 of 64, while a plain letter after it still
            // fits.
            if (_text.Length + typed.Utf16SequenceLength <= MaxLength)
            {
                Edit(_text.Insert(_caretIndex, typed.ToString()), _caretIndex + typed.Utf16SequenceLength);
            }
        }
    }

    void ITypingTarget.OnKey(EditKey key)
    {
        var (text, caret) = key switch
        {
            EditKey.Backspace or EditKey.Delete when _selection.Active => ("", 0),
            EditKey.Backspace => (_text[..Before] + _text[_caretIndex..], Before),
            EditKey.Delete => (_text[.._caretIndex] + _text[After..], _caretIndex),
            EditKey.Left => (_text, Before),
            EditKey.Right => (_text, After),
            EditKey.Home => (_text, 0),
            _ => (_text, _text.Length),
        };
        // Enter has moved the caret to the end by the last case above, and leaves the text as it
        // is.
        Edit(text, caret);
        if (key == EditKey.Enter)
        {
            LoseFocus();
        }
    }

    void ITypingTarget.OnFocusChanged(bool focused)
    {
        _caretIndex = _text.Length;
        (_caret.Active, _selection.Active) = (focused, false);
        // The old loop must end before a new one begins, or two would flip the same opacity.
        _blinking?.End();
        if (focused)
        {
            (_blinking = Lifetime.Begin()).Run(Blink);
            Selected?.Invoke();
        }
        else if (!this.AndAncestors().Any(node => node.IsDestroyed))
        {
            // Not reached when this node or one around it is destroyed: such an edit ends
            // unreported.
            Deselected?.Invoke();
            EndEdit?.Invoke(_text);
        }
    }

    protected internal override void Arrange(float widthOnOffer)
    {
        base.Arrange(widthOnOffer);
        _caret.AnchoredPosition = new Vector2(_label.WidthOf(_text[.._caretIndex]), 0);
        // Starts one margin left of the text, so it needs two in width: a caret at 100 gives 124.
        _selection.Size = new Vector2(_caret.AnchoredPosition.X, _caret.Height) + new Vector2(2 * SelectionMargin);
    }

    protected override void OnTapped()
    {
        Stage.Keyboard.Focus = this;
        base.OnTapped();
    }

    protected override void OnDisabled() => LoseFocus();

    private void LoseFocus()
    {
        // Without this check, disabling this field would take the focus from another.
        if (HasFocus)
        {
            Stage.Keyboard.Focus = null;
        }
    }

    private void Edit(string text, int caret)
    {
        _selection.Active = false;
        // The caret is set before Changed is raised, so listeners find both up to date. A mere
        // caret move raises nothing.
        Reshape(ref _caretIndex, caret);
        if (Reshape(ref _text, text))
        {
            _label.Text = text;
            Placeholder.Active = text.Length == 0;
            Changed?.Invoke(text);
        }
    }

    private async Task Blink()
    {
        // Starts visible and flips between 1 and 0 until its lifetime ends.
        for (_caret.Opacity = 1; ; _caret.Opacity = 1 - _caret.Opacity)
        {
            await Wait.Seconds(BlinkSeconds);
        }
    }
}
