using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Plumfeld.App.Launch;
using Plumfeld.App.Wiring;
using Plumfeld.Core.Device;
using Plumfeld.Core.Storage;
using Plumfeld.Data;
using Plumfeld.Engine;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Hosting;
using Plumfeld.Engine.Hosting.Cameras;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.App;

/// <summary>The whole app on some host: its stage and its container.</summary>
public sealed class PlumfeldApp : IDisposable
{
    public const string Name = "Plumfeld";

    private readonly ServiceProvider _services;
    private ILateDisposable[] _lateDisposables = [];

    /// <param name="rebind">The last word on the bindings, for a test that needs a service to fail.</param>
    /// <exception cref="ContentException">The content did not come with the app.</exception>
    public PlumfeldApp(
        IHost host,
        LaunchOptions options,
        AppSettings settings,
        DataFolder data,
        ILogger log,
        Action<IServiceCollection>? rebind = null)
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        Stage = new Stage(host, new ContentLocation(shipped, data["cache"], settings.Content), log);

        var services = new ServiceCollection()
            .AddSingleton(Stage)
            .AddSingleton(Stage.Journal)
            .AddSingleton(host.Clock)
            .AddSingleton(options)
            .AddSingleton(data)
            .AddSingleton<ICamera>(settings.CameraSource is { } pictures ? new FolderCamera(pictures) : host.Camera);
        ProjectSettingsInstaller.InstallBindings(services, Stage.Content, settings);
        ProjectInstaller.InstallBindings(services, Stage, options);
        SceneTable.InstallBindings(services);
        rebind?.Invoke(services);
        Stage.Services = _services = services.BuildServiceProvider(validateScopes: true);
    }

    public Stage Stage { get; }

    /// <summary>Starts the services and asks for the boot scene.</summary>
    /// <exception cref="StorageException">The save is locked or cannot be written.</exception>
    public void Start()
    {
        // The save must open before anything relies on it, and nobody else asks for the two watchers.
        Stage.Get<SaveStore>();
        Stage.Get<NetworkManager>();
        Stage.Get<ApplicationPauseManager>();

        _lateDisposables = [.. _services.GetServices<ILateDisposable>()];
        Stage.InitializeAll(_services.GetServices<IInitializable>());
        Stage.Run(() => Stage.Scenes.Load(SceneNames.Boot));
    }

    public void Dispose()
    {
        Stage.Enter();
        Stage.Scenes.UnloadAll();
        _services.Dispose();
        Stage.LateDisposeAll(_lateDisposables);
        Stage.Dispose();
    }
}
