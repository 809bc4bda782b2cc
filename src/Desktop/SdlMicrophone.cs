/*
 * Records 16-bit mono samples at IMicrophone.SampleRate. SDL buffers them in the stream until
 * Samples or Stop calls Drain, which moves them to _heard on the caller's thread. A recording
 * stays readable after Stop, until the next Start.
 */
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Hosting;
using SDL;
using static SDL.SDL3;

namespace Plumfeld.Desktop;

/// <summary>The default recording device, through an audio stream that SDL fills on its own thread.</summary>
internal sealed unsafe class SdlMicrophone : IMicrophone
{
    private readonly List<short> _heard = [];
    private SDL_AudioStream* _stream;

    public short[] Samples
    {
        get
        {
            Drain();
            return [.. _heard];
        }
    }

    public bool Start()
    {
        // Stop must precede the clearing, since it drains the old stream's rest into _heard.
        Stop();
        _heard.Clear();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_S16, channels = 1, freq = IMicrophone.SampleRate };
        _stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, null, 0)
            : null;
        if (_stream is null || !SDL_ResumeAudioStreamDevice(_stream))
        {
            Log.Warning($"The microphone cannot be opened. {SDL_GetError()}");
            // Frees a stream that opened but would not resume.
            Stop();
            return false;
        }

        return true;
    }

    public void Stop()
    {
        if (_stream is not null)
        {
            Drain();
            SDL_DestroyAudioStream(_stream);
            _stream = null;
        }
    }

    private void Drain()
    {
        if (_stream is null)
        {
            return;
        }

        var chunk = stackalloc short[4096];
        // SDL counts in bytes, so a full chunk reads 8192 for 4096 samples. Zero means nothing is
        // waiting and -1 an error; both end the loop.
        for (int read; (read = SDL_GetAudioStreamData(_stream, (nint)chunk, 4096 * sizeof(short))) > 0;)
        {
            _heard.AddRange(new ReadOnlySpan<short>(chunk, read / sizeof(short)));
        }
    }
}
