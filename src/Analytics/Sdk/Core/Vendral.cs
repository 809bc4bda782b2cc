using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Analytics.Sdk.Props;
using Plumfeld.Engine;
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Analytics.Sdk.Core;

/// <summary>
/// The maker SDK's entry: started once a run with the application key, it collects the device's properties and loads
/// the user's. The event and experiment clients start only after it.
/// </summary>
public static class Vendral
{
    private static readonly ServiceSettings NoServices = new();

    private static State Current => Stage.Current.State<State>();

    public static bool IsInitialized => Current.IsInitialized;

    /// <summary>The application key, or null before the start. Never logged.</summary>
    public static string? Token => Current.Token;

    /// <summary>Exists before the start; its values are null until then.</summary>
    public static DeviceProps DeviceProps => Current.DeviceProps;

    /// <inheritdoc cref="DeviceProps"/>
    public static UserProps UserProps => Current.UserProps;

    /// <summary>The app's addresses of the maker's services; none when the app binds none.</summary>
    public static ServiceSettings Settings => Stage.Current.Services.GetService<ServiceSettings>() ?? NoServices;

    /// <summary>May come before the start, and replaces any earlier getter.</summary>
    public static void SetAppsFlyerIdGetter(Func<string?> getter) => DeviceProps.SetAppsFlyerIdGetter(getter);

    /// <summary>A second call while one runs, or after one succeeded, only warns.</summary>
    /// <exception cref="Exception">The properties could not be read; a later call starts again.</exception>
    public static async Task Initialize(string token, bool isStrict)
    {
        var state = Current;
        if (state.IsInitialized)
        {
            Log.Warning("SDK already initialized");
            return;
        }

        if (state.InitializationInProgress)
        {
            Log.Warning("Initialization already in progress");
            return;
        }

        state.InitializationInProgress = true;
        state.Token = token;
        try
        {
            state.UserProps.Initialize();
            await state.DeviceProps.Initialize(isStrict);
            state.IsInitialized = true;
        }
        finally
        {
            state.InitializationInProgress = false;
        }
    }

    private sealed class State
    {
        public bool InitializationInProgress { get; set; }
        public bool IsInitialized { get; set; }
        public string? Token { get; set; }
        public DeviceProps DeviceProps { get; } = new();
        public UserProps UserProps { get; } = new();
    }
}
