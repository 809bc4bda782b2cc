/*
 * Feeds the mixer's sound to SDL's default playback device. Open starts SDL's audio and hands SDL
 * the Pull callback with a handle to the mixer; from then on SDL calls Pull whenever its stream
 * wants more data, and Pull has the mixer fill it. The device starts paused, so nothing is heard
 * before SetPaused(false).
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Plumfeld.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Plumfeld.Desktop;

/// <summary>The default sound device, which pulls from the mixer on SDL's audio thread.</summary>
internal sealed unsafe class SdlSpeaker : IDisposable
{
    private const int FramesPerPull = 1024;

    private readonly SDL_AudioStream* _stream;
    /// <summary>
    /// Not readonly, because disposing the handle clears it in place.
    /// </summary>
    private GCHandle<Mixer> _mixer;
    /// <summary>
    /// Starts true to match SDL, which opens a device stream paused.
    /// </summary>
    private bool _isPaused = true;

    private SdlSpeaker(SDL_AudioStream* stream, GCHandle<Mixer> mixer)
    {
        _stream = stream;
        _mixer = mixer;
    }

    /// <summary>Gives nothing when there is no device. SDL's last error then says why.</summary>
    public static SdlSpeaker? Open(Mixer mixer)
    {
        HushAlsa();
        // Keeps the mixer reachable while only native code refers to it, and gives a pointer-sized
        // value to pass through SDL.
        var handle = new GCHandle<Mixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, GCHandle<Mixer>.ToIntPtr(handle))
            : null;
        if (stream is null)
        {
            handle.Dispose();
            return null;
        }

        return new SdlSpeaker(stream, handle);
    }

    public void SetPaused(bool paused)
    {
        if (paused != _isPaused)
        {
            _isPaused = paused;
            _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
        }
    }

    public void Dispose()
    {
        // The stream goes first: once it is destroyed Pull runs no more, so nothing reads the
        // freed handle.
        SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    // Without a sound card, Linux's sound library prints a page of its own errors before SDL reports one.
    private static void HushAlsa()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(nint mixer, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var frames = stackalloc Vector2[FramesPerPull];
        // A Vector2 is two floats, one stereo frame of 8 bytes. A wish for 20000 bytes is 2500
        // frames, mixed as 1024, 1024 and 452.
        for (var wanted = wantedBytes / sizeof(Vector2); wanted > 0; wanted -= FramesPerPull)
        {
            var count = Math.Min(wanted, FramesPerPull);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<Vector2>(frames, count));
            SDL_PutAudioStreamData(stream, (nint)frames, count * sizeof(Vector2));
        }
    }
}
