using Plumfeld.Core.Storage;
using Plumfeld.Engine;
using Plumfeld.Engine.Audio;

namespace Plumfeld.Pet.Voice;

/// <summary>The puppy room's talk button: hold it and speak, let go, and the puppy answers aloud.</summary>
/// <remarks>
/// It speaks the app's language and shows no text. Without a voice address it has no button at all, and the
/// microphone is never opened. It ends with the room, and with it the requests still under way.
/// </remarks>
public sealed class LiteAiCharacterController : IDisposable
{
    private readonly Stage _stage;
    private readonly Conversation? _conversation;
    private readonly TTSManager? _ttsManager;
    private int _waiting;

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

    public void StartRecording()
    {
        if (MicButton is { InteractableInTree: true } && _conversation!.StartRecording())
        {
            MicButton.IsListening = true;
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
            MicButton.IsThinking = ++_waiting > 0;
            try
            {
                var turn = await _conversation.StopRecording(language.Split('-')[0], persona: language);
                // An answer that comes after the puppy fell asleep is not spoken.
                if (turn is not null && MicButton.Interactable)
                {
                    await _ttsManager!.Speak(turn.Answer ?? "");
                }
            }
            finally
            {
                MicButton.IsThinking = --_waiting > 0;
            }
        });
    }

    /// <summary>Switches the button off while the puppy sleeps, and on again when it wakes.</summary>
    /// <remarks>A recording under way when it falls asleep is dropped, and an answer that is playing stops.</remarks>
    public void SetInteractable(bool interactable)
    {
        if (MicButton is null)
        {
            return;
        }

        MicButton.Interactable = interactable;
        if (!interactable)
        {
            MicButton.IsListening = false;
            _conversation!.DropRecording();
            _ttsManager!.Silence();
        }
    }

    public void Dispose() => _conversation?.Dispose();
}
