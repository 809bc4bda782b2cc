/*
 * Runs a bare engine stage in memory, with a stepped clock that starts at Noon, so a test decides
 * when frames pass. The constructor joins the host, the stage and the services in that order, and
 * a caller's bindings go into the same container as the stage. Show, Wait and both Finish methods
 * advance frames through Step. Journal entries gather in Log, and Errors filters them afresh each
 * time it is enumerated.
 */
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Plumfeld.Engine;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Nodes;
using Plumfeld.Headless;
using SkiaSharp;

namespace Plumfeld.Tests;

/// <summary>A bare headless stage, for parts that need no app. A canvas unit is half a pixel.</summary>
internal sealed class TestStage : IDisposable
{
    public static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);
    public static readonly string ShippedContent = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// The frames that Finish grants a task before it fails the test, so that a stuck task cannot
    /// hang the run.
    /// </summary>
    private const int MostFrames = 60 * 60;

    private readonly ServiceProvider _services;

    public TestStage(Action<IServiceCollection>? bind = null, ContentLocation? content = null)
    {
        Stage = new Stage(Host, content ?? new ContentLocation(ShippedContent, ""), NullLogger.Instance);
        Stage.Journal.Written += Log.Add;
        var services = new ServiceCollection().AddSingleton(Stage).AddSingleton(Stage.Host.Clock);
        bind?.Invoke(services);
        Stage.Services = _services = services.BuildServiceProvider();
    }

    public HeadlessHost Host { get; } = new(new MemoryDisplay(new SKSizeI(1218, 700)), new SteppedClock(Noon), seed: 1);

    public Stage Stage { get; }

    public List<LogEntry> Log { get; } = [];

    public IEnumerable<string> Errors => Log.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Message);

    /// <summary>Puts a node on the canvas and lets it start.</summary>
    public T Show<T>(T node) where T : Node
    {
        Stage.Canvas.Add(node);
        Step();
        return node;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step(Stage);
        }
    }

    /// <summary>
    /// Rounds to the nearest whole frame, so a wait of less than half a frame steps none.
    /// </summary>
    public void Wait(float seconds) => Step((int)MathF.Round(seconds / HeadlessHost.FrameSeconds));

    /// <summary>Steps until the task has ended, and passes its error on.</summary>
    public void Finish(Task task)
    {
        for (var frame = 0; !task.IsCompleted; frame++)
        {
            Assert.True(frame < MostFrames, "The task never ends.");
            Step();
        }

        // Rethrows the task's own exception, where Task.Wait would wrap it in an
        // AggregateException.
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Finish(Task)"/>
    public T Finish<T>(Task<T> task)
    {
        Finish((Task)task);
        return task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        // A container does not dispose an instance that was handed to it, so the stage is disposed
        // here, before the provider it refers to.
        Stage.Dispose();
        _services.Dispose();
    }
}
