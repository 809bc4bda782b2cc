using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Tools.Screens;

/// <summary>The book prototype on a plain backdrop. A click or any key opens the book.</summary>
public sealed class BookScreen : Button, ITypingTarget
{
    private readonly CreateBookUI _book = new CreateBookUI().Named("Book").Fill();
    private readonly Label _caption = new Label(Theme.Body, "Click or press a key to open the book.")
        .At(Anchor.Top, 0, -ScreenCaption.Margin).Sized(ScreenCaption.Width, ScreenCaption.Height);

    public BookScreen()
    {
        this.Fill().With(new Box(Theme.Sky).Fill(), _book, _caption);
        Tapped = Open;
    }

    void ITypingTarget.OnText(string text) => Open();

    void ITypingTarget.OnKey(EditKey key) => Open();

    void ITypingTarget.OnFocusChanged(bool focused)
    {
    }

    protected override void OnStart() => Stage.Keyboard.Focus = this;

    // The book opens once; the line that asks for it goes as it does.
    private void Open()
    {
        _caption.Active = false;
        _book.Run(_book.OpenBookAnimation);
    }
}
