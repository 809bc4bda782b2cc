using Plumfeld.Core.Audio;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Pet.Voice;

/// <summary>A round button with a microphone, held down while the child speaks.</summary>
/// <remarks>
/// It pulses green while it listens, and while the puppy thinks of an answer it turns a calm violet with a ring of
/// dots that turns slowly in place of the microphone. Its tap sounds as the finger lifts, once the microphone has
/// closed, so that the recording never holds it.
/// </remarks>
public sealed class TalkButton : RoundButton
{
    public const string Microphone = "icon-microphone";

    private const float PulseScale = 1.12f;
    private const float PulseSeconds = 0.45f;
    private const float ThinkingDegreesPerSecond = 150;
    private const float DotsShare = 0.62f;

    private readonly Image _thinkingDots = new Image(Art.Spinner) { Name = "Thinking", Active = false }
        .Sized(UsualSize * DotsShare);

    private bool _isListening;
    private bool _isThinking;

    public TalkButton()
        : base("Talk", Microphone, Theme.Love)
    {
        Face.Add(_thinkingDots);
    }

    /// <summary>A finger came down on the button.</summary>
    public event Action? PointerDownEvent;

    /// <summary>The finger lifted, on the button or beside it.</summary>
    public event Action? PointerUpEvent;

    /// <summary>Raised every frame while the button is on screen.</summary>
    public event Action? FrameEvent;

    /// <summary>The button left the screen, hidden or with its room: no finger can lift from it now.</summary>
    public event Action? GoneEvent;

    /// <summary>Pulses while true, and settles back when it turns false.</summary>
    public bool IsListening
    {
        get => _isListening;
        set
        {
            if (value == _isListening)
            {
                return;
            }

            _isListening = value;
            ShowState();
            if (value)
            {
                WhileActive.Run(Pulse);
            }
        }
    }

    /// <summary>True from the release until the answer begins to play, or the turn ends without one.</summary>
    /// <remarks>Listening shows over it, for a child who speaks again before the answer has come.</remarks>
    public bool IsThinking
    {
        get => _isThinking;
        set
        {
            _isThinking = value;
            ShowState();
        }
    }

    protected override string? PressSound => null;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        WhileActive.EveryFrame(() =>
        {
            if (_thinkingDots.Active)
            {
                _thinkingDots.Rotation = (_thinkingDots.Rotation + ThinkingDegreesPerSecond * Stage.Time.Delta) % 360;
            }

            FrameEvent?.Invoke();
        });
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        IsListening = false;
        GoneEvent?.Invoke();
    }

    protected override void OnPressedChanged()
    {
        base.OnPressedChanged();
        if (IsPressed)
        {
            PointerDownEvent?.Invoke();
        }
        else
        {
            PointerUpEvent?.Invoke();
            Stage.Effects.Play(Sounds.Tap);
        }
    }

    private void ShowState()
    {
        var thinking = _isThinking && !_isListening;
        Tone = _isListening ? Theme.Go : thinking ? Theme.Stories : Theme.Love;
        (_thinkingDots.Active, Icon.Active) = (thinking, !thinking);
    }

    private async Task Pulse()
    {
        while (_isListening)
        {
            await this.ScaleTo(PulseScale, PulseSeconds, Ease.InOutSine);
            await this.ScaleTo(1, PulseSeconds, Ease.InOutSine);
        }
    }
}
