using System.ClientModel;
using System.ClientModel.Primitives;
using OpenAI;
using OpenAI.Chat;
using Plumfeld.Core.Storage;
using Plumfeld.Engine;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Hosting;

namespace Plumfeld.Pet.Voice;

/// <summary>A conversation with the puppy: the recording of each turn, what it is heard to say, and the answers.</summary>
/// <remarks>
/// The history lasts as long as the conversation; a turn that fails leaves the conversation usable. Disposing it
/// cancels the requests still under way and closes the connections.
/// </remarks>
public sealed partial class Conversation(VoiceSettings settings, IMicrophone microphone, DataFolder data) : IDisposable
{
    public const string FileName = "output.wav";
    public const string UploadName = "audio.wav";
    public const string TranscriptionModel = "whisper-1";
    public const string ChatModel = "gpt-4o-mini";
    public const float MaxRecordTime = 5;

    /// <summary>Less than this is a tap, not speech, and is not sent.</summary>
    public const float MinRecordTime = 0.4f;

    /// <summary>The longest recording kept, as room for a late release.</summary>
    private const int ClipSeconds = 10;

    private readonly List<ChatMessage> _messages = [];
    private readonly CancellationTokenSource _ending = new();
    private HttpClient? _http;
    private OpenAIClient? _openai;
    private double _recordStartTime;

    public IReadOnlyList<ChatMessage> Messages => _messages;

    public bool IsRecording { get; private set; }

    /// <summary>Whether the recording has run for as long as a turn may.</summary>
    public bool IsOverTime => IsRecording && Stage.Current.Time.Now - _recordStartTime >= MaxRecordTime;

    private OpenAIClient OpenAI => _openai ??= NewClient();

    /// <summary>Answers whether a new recording began: not while one runs, nor without a microphone.</summary>
    public bool StartRecording()
    {
        if (IsRecording)
        {
            return false;
        }

        if (!microphone.Start())
        {
            Log.Warning("There is no microphone, so the puppy cannot hear.");
            return false;
        }

        (IsRecording, _recordStartTime) = (true, Stage.Current.Time.Now);
        return true;
    }

    /// <summary>Ends a recording without a turn: the microphone closes and nothing is sent.</summary>
    public void DropRecording()
    {
        if (IsRecording)
        {
            IsRecording = false;
            microphone.Stop();
            Log.Info("Recording dropped.");
        }
    }

    /// <summary>Ends the recording and plays the turn out; gives nothing if there was none or a request failed.</summary>
    /// <param name="language">The language of the recording, for the transcription.</param>
    /// <param name="persona">The language that a first turn tells the puppy who it is in.</param>
    /// <param name="heard">Told the child's words as soon as they are known.</param>
    /// <remarks>A recording too short to hold a word ends the turn here, without a request.</remarks>
    public async Task<VoiceTurn?> StopRecording(string language, string persona, Action<string>? heard = null)
    {
        if (!IsRecording)
        {
            return null;
        }

        IsRecording = false;
        microphone.Stop();
        Log.Info($"Recording stopped. Duration: {Stage.Current.Time.Now - _recordStartTime:0.##} seconds.");

        var samples = microphone.Samples;
        if (samples.Length < MinRecordTime * IMicrophone.SampleRate)
        {
            Log.Info("The recording is too short to hold a word, so it is not sent.");
            return null;
        }

        var wav = WavFile.Write(samples.AsSpan(0, Math.Min(samples.Length, ClipSeconds * IMicrophone.SampleRate)),
            channels: 1, IMicrophone.SampleRate);
        Keep(wav);
        var (client, ending) = (OpenAI, _ending.Token);
        if (await Ask("hear the child", () => Transcribe(client, wav, language, ending)) is not { } text)
        {
            return null;
        }

        heard?.Invoke(text);
        _messages.Add(new UserChatMessage(_messages.Count == 0 ? PuppyPersona.For(persona) + "\n" + text : text));
        if (await Ask("answer", () => Chat(client, [.. _messages], ending)) is not { } answer)
        {
            return null;
        }

        if (answer.Text is { } said)
        {
            _messages.Add(new AssistantChatMessage(said));
        }

        return new VoiceTurn(text, answer.Text);
    }

    public void Dispose()
    {
        _ending.Cancel();
        _http?.Dispose();
    }

    // The copy on disk is only the latest recording; the turn goes on with the one in memory. What part of it a full
    // disk took would keep the room that the save needs.
    private void Keep(byte[] wav)
    {
        try
        {
            File.WriteAllBytes(data[FileName], wav);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The recording could not be kept: {exception.Message}");
            UnfinishedFile.Discard(data[FileName]);
        }
    }

    private async Task<T?> Ask<T>(string what, Func<Task<T>> request) where T : class
    {
        try
        {
            return await Offload.Run(request);
        }
        catch (Exception exception) when (VoiceFailure.IsExpected(exception))
        {
            // A request cut short by the end of the conversation is no failure of the service.
            if (_ending.IsCancellationRequested)
            {
                return null;
            }

            Log.Error($"The puppy could not {what}: {VoiceFailure.Describe(exception, settings.Timeout)}");
            return null;
        }
    }

    private OpenAIClient NewClient() => new(
        new ApiKeyCredential(settings.BearerKey),
        new OpenAIClientOptions
        {
            Endpoint = settings.Below("/v1"),
            NetworkTimeout = settings.Timeout,
            RetryPolicy = new ClientRetryPolicy(maxRetries: 0),
            Transport = new HttpClientPipelineTransport(_http = settings.NewHttpClient()),
        });
}
