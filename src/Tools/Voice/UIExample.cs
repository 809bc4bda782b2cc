using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using Plumfeld.Pet.Voice;

namespace Plumfeld.Tools.Voice;

/// <summary>A screen to try the puppy's voice: pick a model, a voice and a speed, type a text and hear it.</summary>
/// <remarks>While it talks, the picture beside it shakes a little.</remarks>
public sealed partial class UIExample : Node
{
    public const float Shake = 50;
    public const float Easing = 0.005f;
    public const float ShakeDelaySeconds = 1;
    public const float ShakeSeconds = 1;

    private readonly TTSManager _ttsManager;
    private readonly Chooser _modelDropdown = new("Model");
    private readonly Chooser _voiceDropdown = new("Voice");
    private readonly KnobSlider _speedSlider = new("Speed", Theme.Stories, MinSpeed, MaxSpeed, SpeedStep);
    private readonly Label _speedLabel = new(Caption) { Name = "SpeedValue" };
    private readonly TextField _inputField = new("Text", style: Theme.Small with { Size = 44 });
    private readonly PillButton _talkButton = new("Talk", Icons.Listen, Theme.Go, Theme.OnButton with { Size = 56 });
    private readonly Mascot _image = new(ImageScale);
    private bool _isTalking;

    public UIExample(TTSManager ttsManager, TTSSetup setup)
    {
        _ttsManager = ttsManager;
        _modelDropdown.Options = [.. Enum.GetValues<TTSModel>().Select(model => model.EnumToString())];
        _voiceDropdown.Options = [.. Enum.GetNames<TTSVoice>()];
        _speedSlider.Changed += ShowSpeed;
        _speedSlider.Value = ttsManager.Speed;
        ShowSpeed(_speedSlider.Value);
        _inputField.MaxLength = MaxText;
        _inputField.Text = setup.CustomText;
        _talkButton.Label.Text = "Say it";
        _talkButton.Tapped = Talk;
        this.Named("SpeechExample").Fill().With(Layout());
    }

    /// <summary>Says the typed text with the chosen settings, and shakes the picture unless it shakes already.</summary>
    /// <remarks>
    /// The speed goes as its label shows it, not with the slider's rounding errors. The answer plays when it comes,
    /// if the screen is still there.
    /// </remarks>
    public void Talk()
    {
        (_ttsManager.Model, _ttsManager.Voice, _ttsManager.Speed) =
            ((TTSModel)_modelDropdown.Value, (TTSVoice)_voiceDropdown.Value, MathF.Round(_speedSlider.Value, 2));
        var text = _inputField.Text;
        Run(() => _ttsManager.Speak(text));
        if (!_isTalking)
        {
            _isTalking = true;
            Run(Jitter);
        }
    }

    private void ShowSpeed(float speed) =>
        _speedLabel.Text = speed.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);

    private async Task Jitter()
    {
        var (home, turn) = (_image.AnchoredPosition, _image.Rotation);
        await Wait.Seconds(ShakeDelaySeconds);
        for (var start = Stage.Time.Now; Stage.Time.Now - start < ShakeSeconds; await Wait.NextFrame())
        {
            var target = home + new Vector2(Nudge(), Nudge());
            _image.AnchoredPosition = Vector2.Lerp(_image.AnchoredPosition, target, Easing);
            _image.Rotation = float.Lerp(_image.Rotation, turn + Nudge(), Easing);
        }

        (_image.AnchoredPosition, _image.Rotation, _isTalking) = (home, turn, false);
    }

    private float Nudge() => (Stage.Random.NextSingle() * 2 - 1) * Shake;
}
