/*
 * Builds the greeting and the e-mail screen once, both beside the puppy, and from then on only
 * switches their Active flags. Show opens on the greeting, and the sign-in and back buttons move
 * between the two through SwitchTo. The other buttons raise events and leave the popup open, so
 * the owner decides what follows and calls Hide. QuizInputController governs the confirm button by
 * what stands in the field.
 */
using Plumfeld.Core.Audio;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Lobby.Welcome;

/// <summary>The greeting to the parents, and the screen on which they may leave an e-mail address.</summary>
public sealed class LoginPopupView : Node
{
    private const float LinkGap = Theme.Gap * 0.8f;
    private const float GreetingSeconds = 3;
    private const float Lift = 0.06f;

    private static readonly TextStyle Small = Theme.Small with { Colour = Theme.OnButton.Colour };

    private readonly PillButton _quizButton;
    private readonly PillButton _signInButton;
    private readonly PillButton _termsButton;
    private readonly PillButton _privacyButton;
    private readonly PillButton _confirmMailButton;
    private readonly BackButton _backWelcomeButton = new() { Name = "BackToWelcome" };
    private readonly Node _welcomeScreen;
    private readonly Node _loginScreen;
    private readonly Node _securedImage;
    private readonly QuizInputController _quizInputController;

    public LoginPopupView(WelcomeShape shape)
    {
        (Name, Active) = (shape.Name, false);
        // The sheet has the share of the panel that the puppy leaves, less 64 of padding on either
        // side. Sheet adds the same 2 * 64 back, so both must change together. With a PanelWidth
        // of 2000 and a PuppySide of 0.4, the text gets 1200 - 128 = 1072 and the buttons stop at
        // 900.
        var textWidth = shape.PanelWidth * (1 - shape.PuppySide) - 2 * 64;
        var buttonWidth = Math.Min(textWidth, 900);

        _quizButton = Pill("Continue", Icons.Check, Theme.Go, "loc.onboarding.continue", buttonWidth, Sounds.Confirm);
        _signInButton = Pill("SignIn", Icons.Mail, Theme.Stories, "loc.onboarding.sign_in", buttonWidth);
        // Two links and the gap between them add up to textWidth, so their row ends flush with the
        // bar above it.
        var linkWidth = (textWidth - LinkGap) / 2;
        _termsButton = Pill("Terms", Icons.Document, Theme.Stories, "loc.onboarding.terms", linkWidth, style: Small);
        _privacyButton = Pill("Privacy", Icons.Shield, Theme.Paint, "loc.onboarding.privacy", linkWidth, style: Small);
        _confirmMailButton = Pill("ConfirmEmail", Icons.Check, Theme.Go, "loc.onboarding.email_confirm", buttonWidth, Sounds.Confirm);
        var field = new TextField("EmailField", Icons.Mail, Theme.Body with { Size = 54 }).Sized(buttonWidth, Theme.TouchSize);
        field.MaxLength = 80;
        field.Placeholder.Term = "loc.onboarding.email_placeholder";
        // The field must have its size and the button must exist by now: the constructor measures
        // the field to lay a ring of 10 around it, and at once sets the button's Interactable from
        // the field's text.
        _quizInputController = new QuizInputController(field, _confirmMailButton);
        _securedImage = new Row(Theme.Gap / 3)
        {
            new Image(Icons.Shield) { Tint = Theme.Go.Lip }.Sized(56),
            new Label(Theme.Small with { Size = 40, Colour = Theme.Go.Lip }) { Term = "loc.onboarding.email_secured" },
        };

        var welcome = Sheet(
            textWidth,
            new Label(Theme.Title) { Name = "Title", Term = "loc.onboarding.welcome_title", MaxSize = new(textWidth, 240) },
            new Label(Theme.Body with { Size = 54 }) { Term = "loc.onboarding.welcome_text", MaxSize = new(textWidth, 420) },
            _quizButton,
            _signInButton,
            new Box(Theme.Well, Box.Round).Sized(textWidth, 8),
            new Row(LinkGap) { _termsButton, _privacyButton });
        var login = Sheet(
            textWidth,
            new Label(Theme.Title) { Name = "Title", Term = "loc.onboarding.email_title", MaxSize = new(textWidth, 240) },
            new Label(Theme.Body with { Size = 54 }) { Term = "loc.onboarding.email_text", MaxSize = new(textWidth, 420) },
            _quizInputController,
            _securedImage,
            _confirmMailButton);

        // The puppy stands in the middle of its share: a PuppySide of 0.4 puts it at 0.2 of the
        // width.
        this.Fill().With(
            new Mascot(shape.PuppyScale, GreetingSeconds).At(new Vector2(shape.PuppySide / 2, Lift)),
            _welcomeScreen = Side(welcome, shape).Named("WelcomeScreen"),
            _loginScreen = Side(login, shape).Named("EmailScreen"),
            _backWelcomeButton);
        _loginScreen.Active = _backWelcomeButton.Active = false;
        Bind();
    }

    public event Action? ContinueQuizTapEvent;
    /// <summary>
    /// Carries the text as it stands in the field, untrimmed; the confirm button is interactable
    /// only while IsValidEmail accepts that text.
    /// </summary>
    public event Action<string>? ContinueAuthorizedQuizTapEvent;
    public event Action? PrivacyTapEvent;
    public event Action? TermsTapEvent;

    /// <summary>Opens on the greeting, with or without the way to leave an address.</summary>
    public void Show(bool showLoginButton)
    {
        Active = true;
        _signInButton.Active = showLoginButton;
        // Reopening after a visit to the e-mail screen must land on the greeting again. Only
        // Active flags change, so nothing here empties the field.
        SwitchTo(login: false);
    }

    public void Hide() => Active = false;

    /// <summary>The badge that promises the address stays on this computer.</summary>
    public void SetSecuredImage(bool shown) => _securedImage.Active = shown;

    private void Bind()
    {
        _quizButton.Tapped = OnContinueQuizTapEvent;
        _signInButton.Tapped = () => SwitchTo(login: true);
        _backWelcomeButton.Tapped = () => SwitchTo(login: false);
        _termsButton.Tapped = OnTermsTapEvent;
        _privacyButton.Tapped = OnPrivacyTapEvent;
        _confirmMailButton.Tapped = () => OnContinueAuthorizedQuizTapEvent(_quizInputController.GetInputText());
    }

    /// <summary>
    /// One screen is active at a time, and the back button goes with the e-mail screen.
    /// </summary>
    private void SwitchTo(bool login)
    {
        (_welcomeScreen.Active, _loginScreen.Active, _backWelcomeButton.Active) = (!login, login, login);
    }

    private void OnContinueQuizTapEvent() => ContinueQuizTapEvent?.Invoke();

    private void OnPrivacyTapEvent() => PrivacyTapEvent?.Invoke();

    private void OnTermsTapEvent() => TermsTapEvent?.Invoke();

    private void OnContinueAuthorizedQuizTapEvent(string email) => ContinueAuthorizedQuizTapEvent?.Invoke(email);

    private static Panel Sheet(float width, params Node[] parts) =>
        new Panel { Width = width + 2 * 64, Gap = Theme.Gap * 1.1f, Padding = new Padding(64, 72, 64, 86) }.With(parts);

    // The sheet takes the side beside the puppy, and shrinks to fit it.
    private static Node Side(Panel sheet, WelcomeShape shape)
    {
        var side = new FitInside(sheet, shape.LargestScale).Fill(0, Theme.Margin * 1.5f, 2 * Theme.Margin, Theme.Margin * 1.5f);
        // Moves the left edge to where the puppy's share ends: at 0.4 the sheet has the right 60
        // per cent, less the margins.
        side.AnchorMin = new Vector2(shape.PuppySide, 0);
        return side;
    }

    private static PillButton Pill(
        string name, string icon, Tone tone, string term, float width, string? sound = null, TextStyle? style = null)
    {
        var button = new PillButton(name, icon, tone, style) { TapSound = sound, Width = width };
        button.Label.Term = term;
        return button;
    }
}
