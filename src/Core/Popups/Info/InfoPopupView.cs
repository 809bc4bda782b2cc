/*
 * Builds every part of the message dialog up front, and lets the setters switch on those that one
 * message needs. The controller fills a new view once, then subscribes, then calls the inherited
 * ShowPopup, which fades it in. SetHeader has to come before SetMiddleText, which looks at the
 * header to decide on the puppy. Button taps only raise an event; closing is left to whoever
 * listens.
 */
using Plumfeld.Core.Audio;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using SkiaSharp;

namespace Plumfeld.Core.Popups.Info;

/// <summary>A message with an OK button. Each part stays hidden until the controller fills it.</summary>
public sealed class InfoPopupView : AnimatedPopupView
{
    /// <summary>
    /// Loaded with toLower: false, so the letter case must match the content's address.
    /// </summary>
    public const string Address = "InfoPopup";
    public const string IllustrationAtlas = "info-atlas";

    private const float PanelWidth = 1440;
    private const float TextWidth = 880;
    private const float HeaderHeight = 111;
    private const float TwoTextsHeight = 600;
    private const float TwoTextsFontSize = 44;
    private const float PeekHeight = 308;
    private const float PawsHeight = 56;

    private readonly Column _dialog;
    private readonly Panel _panel;
    private readonly Node _peekingPuppy;
    private readonly InfoHeader _header;
    private readonly Node _illustrationNode;
    private readonly Image _illustrationImage;
    private readonly Label _illustrationText;
    private readonly Label _illustrationCoinsRewardText;
    private readonly Node _middleTextNode;
    private readonly Image _hint;
    private readonly Label _middleText1;
    private readonly Node _filler;
    private readonly Label _middleText2;
    private readonly PillButton _okButton;

    /// <summary>
    /// Opacity is set to 0 here because OnStart skips Initialize, which does this for other fading
    /// dialogs; otherwise the view could flash before its fade.
    /// </summary>
    public InfoPopupView()
        : base(PopupShowAnimation.Fade)
    {
        (Name, Opacity) = (Address, 0);
        var reward = Theme.Number with { Size = 116, Colour = Theme.Reward.Lip };
        var sentence = Theme.Body with { Alignment = Anchor.Left };

        _panel = new Panel { Width = PanelWidth, Gap = Theme.Gap * 1.3f, Padding = new Padding(64, 72) }.With(
            _header = new InfoHeader(HeaderHeight + Theme.Gap) { Active = false },
            _illustrationNode = new Column(Theme.Gap / 3) { Active = false }.With(
                _illustrationImage = new Image().Sized(900, 560),
                _illustrationText = new Label(Theme.Body).Named("IllustrationText"),
                _illustrationCoinsRewardText = new Label(reward) { Name = "Reward", Active = false }),
            _middleTextNode = new Row(Theme.Gap * 1.5f) { Active = false }.With(
                _hint = new Image().Sized(370),
                new Column(Theme.Gap) { Width = TextWidth, Alignment = Anchor.Left }.With(
                    _middleText1 = new Label(sentence).Named("Text"),
                    _filler = new Box(Theme.Well, Box.Round).Sized(TextWidth, 8),
                    _middleText2 = new Label(sentence).Named("SecondText"))),
            _okButton = new PillButton("Ok", Icons.Check, Theme.Go) { Active = false });

        // The picture is 308 + 56 = 364 high, but SetMiddleText reserves only 308 above the panel,
        // so the lowest 56 overlap the panel's top edge.
        _peekingPuppy = new Image(Art.PeekingPuppy) { Floats = true, Active = false }.Sized(532, PeekHeight + PawsHeight);
        _dialog = new Column { _panel, _peekingPuppy.At(Anchor.Top) };
        PopupTransform.Add(new FitInside(_dialog, largestScale: 1.25f).Fill(Theme.Margin * 1.5f));
    }

    public event Action? ButtonTapEvent;

    public void SetHeader(string text)
    {
        (_header.Active, _header.Title.Text) = (true, text);
        // Makes room for the floating header. The padding grows by 111 on each call, so call this
        // once per view.
        _panel.Padding = _panel.Padding with { Top = _panel.Padding.Top + HeaderHeight };
    }

    public void SetMiddleText(string text1, string text2)
    {
        (_middleTextNode.Active, _middleText1.Text, _middleText2.Text) = (true, text1, text2);
        _filler.Active = _middleText2.Active = text2.Length > 0;
        // Header and puppy both claim the panel's top edge, so the puppy appears only without a
        // header.
        _peekingPuppy.Active = !_header.Active;
        _dialog.Padding = new Padding(0, _peekingPuppy.Active ? PeekHeight : 0, 0, 0);
        if (text2.Length > 0)
        {
            // Two texts share the column, so both drop to size 44; the copied style leaves the
            // theme's own unchanged.
            _middleText1.Style = _middleText2.Style = _middleText1.Style with { Size = TwoTextsFontSize };
            _middleTextNode.Height = TwoTextsHeight;
        }
    }

    /// <summary>
    /// The picture sits in the middle-text row, so it stays unseen until SetMiddleText turns that
    /// row on.
    /// </summary>
    public void SetHint(string pictureId) => _hint.Sprite = Stage.Content.Picture(pictureId);

    public void SetIllustration(string spriteId, string text)
    {
        (_illustrationNode.Active, _illustrationText.Text) = (true, text);
        // Ids are lowered before the lookup, so "img-BF-art" is fetched as "img-bf-art"; SetHint
        // passes its id unchanged.
        _illustrationImage.Sprite = Stage.Content.Picture(spriteId.ToLowerInvariant());
    }

    public void ShowIllustrationCoinsBonus(int amount)
    {
        (_illustrationCoinsRewardText.Active, _illustrationCoinsRewardText.Text) = (true, $"{amount}<sprite name=coins>");
        // The coin sound waits for the opening fade to finish. Each call adds another handler, so
        // a second call would play it twice.
        PopupShowAnimationFinished += () => Stage.Effects.Play(Sounds.Coins);
    }

    public void SetButtonsText(string text) => (_okButton.Active, _okButton.Label.Text) = (true, text);

    public void HideBackground() => Shade.Colour = SKColors.Empty;

    // Unlike other dialogs it is not initialised, so a tap on its background does nothing.
    protected override void OnStart()
    {
        // The event is read at the moment of the tap, so handlers added after the start are still
        // reached.
        _okButton.Tapped = _header.CloseButton.Tapped = () => ButtonTapEvent?.Invoke();
        PopupTransform.AnchoredPosition = new Vector2(0, -Theme.TouchSize);
        // Slides the dialog up into place while the inherited fade changes only the view's
        // opacity, so the two tweens do not compete.
        PopupTransform.MoveTo(Vector2.Zero, TransitionSeconds, Ease.OutBack);
    }
}
