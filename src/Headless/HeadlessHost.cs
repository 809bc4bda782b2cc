using Plumfeld.Engine;
using Plumfeld.Engine.Hosting;
using Plumfeld.Engine.Hosting.Cameras;

namespace Plumfeld.Headless;

/// <summary>A host without window or sound device. Its clock moves only when stepped, so a run repeats.</summary>
public sealed class HeadlessHost(MemoryDisplay display, SteppedClock clock, int seed) : IHost
{
    public const float FrameSeconds = 1f / 60;

    private readonly List<Uri> _openedLinks = [];
    private (Func<Stage?> Open, Action<Stage> End)? _loan;
    private Action<Stage>? _endGuest;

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

    /// <summary>The stage that runs in the place of the stepped one while it is lent the host.</summary>
    public Stage? Guest { get; private set; }

    IDisplay IHost.Display => display;
    IWallClock IHost.Clock => clock;

    /// <summary>Runs one frame of logic and lets its sound pass. Nothing is drawn.</summary>
    /// <remarks>While the stage has lent the host, the frame is the guest's, which is current afterwards.</remarks>
    public void Step(Stage stage)
    {
        clock.UtcNow += TimeSpan.FromSeconds(FrameSeconds);
        var running = Guest ?? stage;
        running.Update(FrameSeconds);
        running.Mixer.Skip(FrameSeconds);

        if (Guest is { } guest && (guest.IsClosed || guest.Scenes.IsStranded))
        {
            (Guest, var end) = (null, _endGuest!);
            guest.Quit();
            end(guest);
            stage.TakeBackWindow();
        }

        if (Guest is null && _loan is { } loan)
        {
            _loan = null;
            (Guest, _endGuest) = (loan.Open(), loan.End);
            (Guest ?? stage).Enter();
        }
    }

    public void Lend(Func<Stage?> open, Action<Stage> end) => _loan = (open, end);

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

    public ICamera Camera { get; set; } = new NoCamera();
}
