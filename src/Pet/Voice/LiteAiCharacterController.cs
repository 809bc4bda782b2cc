using Plumfeld.Core.Storage;
using Plumfeld.Engine;
using Plumfeld.Engine.Audio;

namespace Plumfeld.Pet.Voice;

/// <summary>The puppy room's talk button: hold it and speak, let go, and the puppy answers aloud.</summary>
/// <remarks>It speaks the app's language and shows no text. Without a voice address it has no button at all.</remarks>
public sealed class LiteAiCharacterController
{
    private readonly Stage _stage;
    private readonly Conversation? _conversation;
    private readonly TTSManager? _ttsManager;

    public LiteAiCharacterController(Stage stage, VoiceSettings settings, DataFolder data)
    {
        _stage = stage;
        if (!settings.IsEnabled)
        {
            return;
        }

        _conversation = new Conversation(settings, stage.Host.Microphone, data);
        _ttsManager = new TTSManager(new OpenAIWrapper(settings), new AudioPlayer(new AudioSource(stage.Mixer), data));
        MicButton = new TalkButton();
        MicButton.PointerDownEvent += StartRecording;
        MicButton.PointerUpEvent += StopRecording;
        MicButton.GoneEvent += () =>
        {
            // Whatever it was hearing is dropped, and an answer that was playing stops with the room.
            _conversation.DropRecording();
            _ttsManager.Silence();
        };
        MicButton.FrameEvent += () =>
        {
            if (_conversation.IsOverTime)
            {
                StopRecording();
            }
        };
    }

    /// <summary>None when the puppy cannot talk.</summary>
    public TalkButton? MicButton { get; }

    public Conversation? Conversation => _conversation;

    public TTSManager? TtsManager => _ttsManager;

    public void StartRecording()
    {
        if (_conversation?.StartRecording() == true)
        {
            MicButton!.IsListening = true;
        }
    }

    /// <summary>Plays the turn on the button's own time, so that it ends with the room.</summary>
    public void StopRecording()
    {
        if (_conversation is not { IsRecording: true })
        {
            return;
        }

        MicButton!.IsListening = false;
        var language = _stage.Localization.LanguageCode;
        MicButton.Run(async () =>
        {
            var turn = await _conversation.StopRecording(
                language.Split('-')[0], english: language == "en");
            if (turn is not null)
            {
                await _ttsManager!.Speak(turn.Answer ?? "");
            }
        });
    }
}
