using System.Text.RegularExpressions;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Welcome;

/// <summary>The e-mail field. It wakes the button that it governs only for a well-formed address.</summary>
public sealed partial class QuizInputController : Node
{
    private const float Ring = 10;

    private readonly TextField _inputField;
    private readonly Box _bgInputImage;
    private readonly bool _controlButtonState;
    private readonly PushButton? _connectedButton;

    /// <param name="connectedButton">The button that can be tapped only while the address is well formed.</param>
    public QuizInputController(TextField inputField, PushButton? connectedButton)
    {
        (_inputField, _connectedButton, _controlButtonState) = (inputField, connectedButton, connectedButton is not null);
        this.Sized(inputField.Width + 2 * Ring, inputField.Height + 2 * Ring);
        this.With(_bgInputImage = new Box(Theme.Stories.Face, Box.Round) { Active = false }.Fill(), _inputField.At(Anchor.Centre));
        _inputField.Selected += () => _bgInputImage.Active = true;
        _inputField.Deselected += Settle;
        _inputField.EndEdit += _ => Settle();
        _inputField.Changed += _ => UpdateButton();
        UpdateButton();
    }

    /// <summary>Latin letters, digits and a few marks; an at sign; a host; a dot; and an ending that may hold dots.</summary>
    public static bool IsValidEmail(string text) =>
        EmailPattern().Match(text) is { Success: true } match && match.Length == text.Length;

    public string GetInputText() => _inputField.Text;

    // The pattern's end also lets a final line break through, which the length check shuts out.
    [GeneratedRegex(@"^[a-zA-Z0-9_.+-]+@[a-zA-Z0-9-]+\.[a-zA-Z0-9-.]+$")]
    private static partial Regex EmailPattern();

    private void Settle()
    {
        if (string.IsNullOrWhiteSpace(_inputField.Text))
        {
            _bgInputImage.Active = false;
        }

        UpdateButton();
    }

    private void UpdateButton()
    {
        if (_controlButtonState && _connectedButton is not null)
        {
            _connectedButton.Interactable = IsValidEmail(_inputField.Text);
        }
    }
}
