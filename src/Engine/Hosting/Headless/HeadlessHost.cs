namespace Plumfeld.Engine.Hosting.Headless;

/// <summary>A host without window or sound device. Its clock moves only when stepped, so a run repeats.</summary>
public sealed class HeadlessHost(MemoryDisplay display, SteppedClock clock, int seed) : IHost
{
    public const float FrameSeconds = 1f / 60;

    private readonly List<Uri> _openedLinks = [];

    // Seeded, so that a run repeats; apart from the stage's, so that drawing one does not change what the app draws.
    private readonly Random _identifiers = new(~seed);

    public MemoryDisplay Display => display;
    public SteppedClock Clock => clock;
    public int Seed => seed;
    public bool IsNetworkAvailable { get; set; } = true;
    public IReadOnlyList<string> Languages { get; set; } = ["en"];
    public bool WaitsForWorkers { get; set; } = true;
    public bool IsTextInputActive { get; private set; }
    public IReadOnlyList<Uri> OpenedLinks => _openedLinks;

    IDisplay IHost.Display => display;
    IWallClock IHost.Clock => clock;

    /// <summary>Runs one frame of logic and lets its sound pass. Nothing is drawn.</summary>
    public void Step(Stage stage)
    {
        clock.UtcNow += TimeSpan.FromSeconds(FrameSeconds);
        stage.Update(FrameSeconds);
        stage.Mixer.Skip(FrameSeconds);
    }

    public Guid NewIdentifier()
    {
        Span<byte> bytes = stackalloc byte[16];
        _identifiers.NextBytes(bytes);
        return new Guid(bytes);
    }

    public void SetTextInput(bool active) => IsTextInputActive = active;

    public bool OpenLink(Uri link)
    {
        _openedLinks.Add(link);
        return true;
    }

    public IMicrophone Microphone { get; set; } = new HeadlessMicrophone(clock);

    public ICamera Camera { get; set; } = new Cameras.NoCamera();
}
