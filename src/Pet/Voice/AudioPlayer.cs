using Plumfeld.Core.Storage;
using Plumfeld.Engine;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Pet.Voice;

/// <summary>Plays the sound of a spoken answer through its file in the data folder.</summary>
/// <remarks>Each answer has a file of its own, so that two that come close together never share one.</remarks>
public sealed class AudioPlayer(AudioSource audioSource, DataFolder data)
{
    /// <summary>The answers' files: "audio-1.mp3", "audio-2.mp3" and so on, each gone once it is loaded.</summary>
    public const string FilePattern = "audio-*.mp3";
    public const string ClipName = "spoken answer";

    public AudioSource AudioSource => audioSource;

    /// <summary>The file goes after every answer, whatever this says.</summary>
    public bool DeleteCachedFile { get; set; } = true;

    public async Task ProcessAudioBytes(byte[] bytes)
    {
        var file = data[$"audio-{++Stage.Current.State<Answers>().Count}.mp3"];
        try
        {
            // A disk that will not keep the answer ends the turn as quietly as an answer that is no sound.
            File.WriteAllBytes(file, bytes);

            // The file is read and deleted on the worker, so that it goes even if the room closes meanwhile.
            audioSource.Clip = await Offload.Run(() => Task.FromResult(Load(file)));
            audioSource.Play();
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or IndexOutOfRangeException
            or ArgumentException or UnauthorizedAccessException)
        {
            Log.Error($"Audio file loading error: {exception.Message}");
            UnfinishedFile.Discard(file);
        }
    }

    private static AudioClip Load(string file)
    {
        try
        {
            return AudioClip.FromMp3(ClipName, File.ReadAllBytes(file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>How many answers have come on this stage, for the names of their files.</summary>
    private sealed class Answers
    {
        public int Count { get; set; }
    }
}
