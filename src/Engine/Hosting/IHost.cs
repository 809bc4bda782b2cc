namespace Plumfeld.Engine.Hosting;

/// <summary>What a stage needs of the world outside. The host also drives the stage: frames, input, pauses.</summary>
public interface IHost
{
    IDisplay Display { get; }

    IWallClock Clock { get; }

    /// <summary>The seed of <see cref="Stage.Random"/>.</summary>
    int Seed { get; }

    /// <summary>
    /// An identifier that no other install shares, for an install to know itself by. It is drawn apart from
    /// <see cref="Stage.Random"/>, whose seed is too small to keep installs apart.
    /// </summary>
    Guid NewIdentifier();

    /// <summary>Whether the system has a usable network interface. Cheap enough to read every frame.</summary>
    bool IsNetworkAvailable { get; }

    /// <summary>The user's languages as tags such as "de" or "pt-BR", the most wanted first.</summary>
    IReadOnlyList<string> Languages { get; }

    /// <summary>Whether a frame waits for all background work, so that a run does not depend on its speed.</summary>
    bool WaitsForWorkers { get; }

    /// <summary>Starts or ends the delivery of typed text, with any on-screen keyboard that goes with it.</summary>
    void SetTextInput(bool active);

    /// <summary>
    /// From the next frame on, runs another stage in the place of the one running now, until that one is closed or
    /// stranded; it then quits in order, <paramref name="end"/> disposes it, and the first stage runs on from
    /// <see cref="Stage.TakeBackWindow"/>.
    /// </summary>
    /// <param name="open">Makes and starts the other stage, between frames; null means there is none to run.</param>
    void Lend(Func<Stage?> open, Action<Stage> end);

    /// <summary>Hands a link to the system's opener and answers whether it was taken.</summary>
    bool OpenLink(Uri link);

    /// <summary>The default recording device. It is opened only while the child is heard.</summary>
    IMicrophone Microphone { get; }

    /// <summary>The camera that the camera view shows. It is opened only while that view shows.</summary>
    ICamera Camera { get; }
}
