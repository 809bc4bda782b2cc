using Plumfeld.Core.Storage;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using Plumfeld.Pet.Voice;

namespace Plumfeld.Tools.Voice;

/// <summary>The whole voice chat on one screen, for grown-ups who try it out: it shows what was heard and answered.</summary>
/// <remarks>
/// The language is chosen on the screen, not taken from the app's; the puppy keeps the one of the first turn for who it
/// is. An answer without words says the previous one again.
/// </remarks>
public sealed partial class AiCharacterController : Node
{
    public const string EnglishLabel = "English";
    public const string RussianLabel = "Русский";
    public const string HeardPlaceholder = "Nothing yet. Hold the button below and speak to the puppy.";
    public const string AnswerPlaceholder = "The puppy's answer shows here, and is said aloud.";

    private readonly Conversation _conversation;
    private readonly TTSManager _ttsManager;
    private readonly AudioSource _audioSource;
    private readonly TalkButton _micButton = new();
    private readonly Node _recordingIndicator;
    private readonly Label _myRecognizedText = new(Placeholder, HeardPlaceholder) { Name = "Heard" };
    private readonly Label _aiText = new(Placeholder, AnswerPlaceholder) { Name = "Answer" };
    private readonly Label _toggleText = new(Caption, EnglishLabel) { Name = "LanguageName" };
    private readonly Switch _languageToggle = new("Language");
    private string _lang = "en";
    private string _lastAnswer = "";
    private int _waiting;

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
        var (language, persona) = (_lang, IsEnglish ? "en" : "ru");
        Run(async () =>
        {
            _micButton.IsThinking = ++_waiting > 0;
            try
            {
                var turn = await _conversation.StopRecording(language, persona, heard => Show(_myRecognizedText, heard));
                if (turn is null)
                {
                    return;
                }

                if (turn.Answer is { } answer)
                {
                    Show(_aiText, _lastAnswer = answer);
                }

                await _ttsManager.Speak(_lastAnswer);
            }
            finally
            {
                _micButton.IsThinking = --_waiting > 0;
            }
        });
    }

    protected override void OnStart() => _languageToggle.Changed += OnToggleTap;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _conversation.Dispose();
    }

    private static void Show(Label field, string text) => (field.Style, field.Text) = (Said, text);
}
