using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Motion;

namespace Plumfeld.Pet.Voice;

/// <summary>A round button with a microphone, held down while the child speaks. It pulses while it listens.</summary>
public sealed class TalkButton : RoundButton
{
    public const string Microphone = "icon-microphone";

    private const float PulseScale = 1.12f;
    private const float PulseSeconds = 0.45f;

    private bool _isListening;

    public TalkButton()
        : base("Talk", Microphone, Theme.Love)
    {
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
            Tone = value ? Theme.Go : Theme.Love;
            if (value)
            {
                WhileActive.Run(Pulse);
            }
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        WhileActive.EveryFrame(() => FrameEvent?.Invoke());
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
        (IsPressed ? PointerDownEvent : PointerUpEvent)?.Invoke();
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
