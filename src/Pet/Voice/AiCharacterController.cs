using Plumfeld.Core.Storage;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Pet.Voice;

/// <summary>The whole voice chat on one screen, for grown-ups who try it out: it shows what was heard and answered.</summary>
/// <remarks>The language is chosen on the screen, not taken from the app's.</remarks>
public sealed partial class AiCharacterController : Node
{
    public const string EnglishLabel = "English";
    public const string RussianLabel = "Русский";

    private readonly Conversation _conversation;
    private readonly TTSManager _ttsManager;
    private readonly AudioSource _audioSource;
    private readonly TalkButton _micButton = new();
    private readonly Node _recordingIndicator;
    private readonly Label _myRecognizedText = new(Said) { Name = "Heard" };
    private readonly Label _aiText = new(Said) { Name = "Answer" };
    private readonly Label _toggleText = new(Caption, EnglishLabel) { Name = "LanguageName" };
    private readonly Switch _languageToggle = new("Language");
    private string _lang = "en";

    public AiCharacterController(VoiceSettings settings, DataFolder data)
    {
        _conversation = new Conversation(settings, Stage.Host.Microphone, data);
        _audioSource = new AudioSource(Stage.Mixer);
        _ttsManager = new TTSManager(new OpenAIWrapper(settings), new AudioPlayer(_audioSource, data));
        _recordingIndicator = RecordingIndicator();
        _languageToggle.SetWithoutNotify(true);
        _micButton.PointerDownEvent += StartRecording;
        _micButton.PointerUpEvent += StopRecording;
        _micButton.FrameEvent += () =>
        {
            if (_conversation.IsOverTime)
            {
                StopRecording();
            }
        };
        this.Named("VoiceChat").Fill().With(Layout());
    }

    public Conversation Conversation => _conversation;

    public TTSManager TtsManager => _ttsManager;

    /// <summary>The language that the recordings are heard in: "en" or "ru".</summary>
    public string Language => _lang;

    public bool IsEnglish => _languageToggle.IsOn;

    public void OnToggleTap(bool isOn)
    {
        _lang = isOn ? "en" : "ru";
        _toggleText.Text = isOn ? EnglishLabel : RussianLabel;
    }

    /// <summary>Silences the answer that may be playing, and starts listening.</summary>
    public void StartRecording()
    {
        _audioSource.Stop();
        if (_conversation.StartRecording())
        {
            ShowRecording(true);
        }
    }

    /// <summary>Plays the turn on the screen's time; without a new answer the last one is said again.</summary>
    public void StopRecording()
    {
        if (!_conversation.IsRecording)
        {
            return;
        }

        ShowRecording(false);
        var (language, english) = (_lang, IsEnglish);
        Run(async () =>
        {
            var turn = await _conversation.StopRecording(language, english, heard => _myRecognizedText.Text = heard);
            if (turn is null)
            {
                return;
            }

            if (turn.Answer is { } answer)
            {
                _aiText.Text = answer;
            }

            await _ttsManager.Speak(_aiText.Text);
        });
    }

    protected override void OnStart() => _languageToggle.Changed += OnToggleTap;
}
