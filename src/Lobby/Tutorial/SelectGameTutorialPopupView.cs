using Plumfeld.Core.Tutorial;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Tutorial;

/// <summary>
/// The tutorial's offer of three pictures to colour. A child who waits is shown the third by the hand, and a child
/// who waits on is given it.
/// </summary>
public sealed class SelectGameTutorialPopupView : Node
{
    private const float FadeSeconds = 0.5f;
    private const float HandSeconds = 6;
    private const float ChoiceSeconds = 30;
    private const float CardSide = 440;
    private const float HeaderHeight = 330;
    private const float HeaderSink = 200;

    /// <summary>The corners of a page's frame, as it is drawn.</summary>
    private const float FrameRadius = CardSide / 10;

    private static readonly (string Picture, Tone Frame)[] Pages =
    [
        ("select-game-puppy", Theme.Reward),
        ("select-game-lullaby", Theme.Love),
        ("select-game-happiness", Theme.Paint),
    ];

    private readonly Node _canvasGroup;
    private readonly PictureButton _game1Button = GameButton(1);
    private readonly PictureButton _game2Button = GameButton(2);
    private readonly PictureButton _game3Button = GameButton(3);
    private readonly TutorialCursorController _tutorialCursorController = new();
    private Lifetime? _waiting;
    private Tween? _fade;

    public SelectGameTutorialPopupView()
    {
        var panel = new Panel { Padding = new Padding(80, HeaderHeight - HeaderSink, 80, 88) }.With(
            new Row(56) { _game1Button, _game2Button, _game3Button },
            new Image("select-game-header") { Floats = true }.Sized(860, HeaderHeight).At(Anchor.Top, 0, HeaderSink));
        var dialog = new Node { panel.At(Anchor.Bottom) }.Sized(1740, 900);

        (Name, Active, CatchesTaps) = ("SelectGamePopup", false, true);
        this.Fill().With(
            _canvasGroup = new Node().Fill().With(
                new Box(Theme.Shade).Fill(),
                new FitInside(dialog, largestScale: 1.2f).Fill(Theme.Margin)),
            _tutorialCursorController);
        _game1Button.Tapped = () => OnGameTapEvent(1);
        _game2Button.Tapped = () => OnGameTapEvent(2);
        _game3Button.Tapped = () => OnGameTapEvent(3);
    }

    /// <summary>The child chose a game: 1, 2 or 3, from the left.</summary>
    public event Action<int> GameTapEvent = delegate { };

    public void Show()
    {
        (_canvasGroup.Opacity, _canvasGroup.IgnoresTaps, Active) = (0, false, true);
        _fade?.Stop();
        _fade = _canvasGroup.FadeTo(1, FadeSeconds);
        _waiting?.End();
        (_waiting = Lifetime.Begin()).Run(WaitForChoice);
    }

    public void Hide()
    {
        _fade?.Stop();
        _fade = _canvasGroup.FadeTo(0, FadeSeconds).Then(() => Active = false);
    }

    public void OnGameTapEvent(int index)
    {
        _waiting?.End();
        _tutorialCursorController.Hide();

        // One choice is all that the tutorial takes, so the popup takes no more while it fades.
        _canvasGroup.IgnoresTaps = true;
        GameTapEvent(index);
        Hide();
    }

    private static PictureButton GameButton(int game)
    {
        // The frame is the button, so that the whole page sinks into its lip.
        var (picture, frame) = Pages[game - 1];
        var button = new PictureButton($"Game{game}", frame, new Vector2(CardSide), FrameRadius, inset: 0);
        button.Picture.Sprite = button.Stage.Content.Picture(picture);
        return button;
    }

    private async Task WaitForChoice()
    {
        await Wait.Seconds(HandSeconds);
        _tutorialCursorController.Show(HandTutorialAnimations.PointAnimation, _game3Button);
        await Wait.Seconds(ChoiceSeconds);
        OnGameTapEvent(3);
    }
}
