/*
 * Wraps the film mediation so that tests can refuse ad loads and see what the app asked for.
 * Launch rebinds the mediation service to this class and hands back the very instance the app
 * uses, so switches set on it take effect in the running app. Showing, readiness, banners and the
 * debugger pass straight through to the wrapped mediation.
 */
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Analytics.Advertising.Mediation;
using Plumfeld.Engine;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Analytics.Advertising;

/// <summary>The real mediation, with loads that can be made to fail and a note of what it was asked.</summary>
internal sealed class ScriptedMediation(Stage stage) : IAdMediation
{
    private readonly FilmMediation _real = new(stage);

    public bool HasFill { get; set; }

    public int Starts { get; private set; }

    public List<(string Unit, double Second)> Loads { get; } = [];

    public bool HasUserConsent { get; set; }

    public bool HasConsentPlatform { get; set; }

    public int ConsentFlows { get; private set; }

    /// <summary>An app whose loads fail until <see cref="HasFill"/> is set.</summary>
    public static Playtest Launch(out ScriptedMediation mediation)
    {
        var app = Playtest.InPetRoom(options: new PlaytestOptions
        {
            Rebind = services => services.AddSingleton<IAdMediation, ScriptedMediation>(),
        });
        // The cast holds because Rebind has bound the interface to this type.
        mediation = (ScriptedMediation)app.Get<IAdMediation>();
        return app;
    }

    public void Start(string key, Action started)
    {
        Starts++;
        _real.Start(key, started);
    }

    public Task<bool> Load(string unitId)
    {
        // Noted before the outcome is chosen, so refused loads are listed too, with the stage time
        // of the request.
        Loads.Add((unitId, stage.Time.Now));
        // Without fill the wrapped mediation is not asked at all, so it learns nothing of the
        // unit.
        return HasFill ? _real.Load(unitId) : Task.FromResult(false);
    }

    public bool IsReady(string unitId) => _real.IsReady(unitId);

    public Task<AdOutcome> Show(string unitId, string placement) => _real.Show(unitId, placement);

    public IBanner CreateBanner(string unitId, BannerStyle style) => _real.CreateBanner(unitId, style);

    public void ShowConsentFlow()
    {
        ConsentFlows++;
        _real.ShowConsentFlow();
    }

    public void ShowDebugger() => _real.ShowDebugger();
}
