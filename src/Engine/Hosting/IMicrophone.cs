namespace Plumfeld.Engine.Hosting;

/// <summary>The system's default recording device, heard as one channel of 16-bit samples at 44100 Hz.</summary>
public interface IMicrophone
{
    const int SampleRate = 44100;

    /// <summary>Starts a new recording, and answers whether a device took it.</summary>
    bool Start();

    /// <summary>Ends the recording and closes the device. What was heard stays in <see cref="Samples"/>.</summary>
    void Stop();

    /// <summary>What the latest recording has heard so far.</summary>
    short[] Samples { get; }
}
