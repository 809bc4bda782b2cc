/*
 * Serves ads from films in the app's own content, holding at most one loaded film for each unit
 * id. Load picks the unit's next film and stores it, and Show takes it out and plays it on a
 * screen added to the canvas, so every Show needs a fresh Load before it. The failure count and
 * the last outcome are kept for the status panel.
 */
using Plumfeld.Engine;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Video;

namespace Plumfeld.Analytics.Advertising.Mediation;

/// <summary>Our own mediation. It plays the films that ship with the app, in turn, and makes no request.</summary>
public sealed class FilmMediation(Stage stage) : IAdMediation
{
    private readonly Dictionary<string, Film> _loaded = [];
    private readonly Dictionary<string, int> _turns = [];
    private bool _hasKey;
    private int _failedLoads;
    private string _lastShow = "none";

    public bool HasUserConsent { get; set; }

    public bool HasConsentPlatform => false;

    public void Start(string key, Action started)
    {
        _hasKey = key.Length > 0;
        started();
    }

    public async Task<bool> Load(string unitId)
    {
        // A failed load takes its turn too, so that one broken film does not hold up the others.
        var turn = _turns[unitId] = _turns.GetValueOrDefault(unitId, stage.Host.Clock.Now.DayOfYear) + 1;
        // A unit's first turn is the day of the year plus one: on day 10 that is 11, and 11 % 3 =
        // 2 picks film-game. The next load has turn 12 and picks film-book.
        var id = Film.Ids[turn % Film.Ids.Count];
        try
        {
            var video = await stage.Content.Load<VideoClip>(id);
            // Stored only once both clips have loaded, so a missing tune leaves the unit not
            // ready.
            _loaded[unitId] = new Film(video, await stage.Content.Load<AudioClip>(Film.TuneOf(id)));
            return true;
        }
        catch (ContentException)
        {
            // The content's exception handler has logged it.
            _failedLoads++;
            return false;
        }
    }

    public bool IsReady(string unitId) => _loaded.ContainsKey(unitId);

    public async Task<AdOutcome> Show(string unitId, string placement)
    {
        // Taken out before it plays, so the unit stops being ready at once and a second call gets
        // NotDisplayed.
        if (!_loaded.Remove(unitId, out var film))
        {
            return AdOutcome.NotDisplayed;
        }

        var screen = new FilmScreen(film);
        stage.Canvas.Add(screen);
        var outcome = await screen.Play();
        screen.Destroy();
        _lastShow = $"{film.Video.Name} at {placement}, {outcome}";
        return outcome;
    }

    public IBanner CreateBanner(string unitId, BannerStyle style)
    {
        var banner = new HouseBanner(style);
        stage.Canvas.Add(banner);
        return banner;
    }

    public void ShowConsentFlow() => Log.Info("The films need no consent, so there is no consent flow to show.");

    public void ShowDebugger() => stage.Canvas.Add(new StatusPanel(
        $"Key: {(_hasKey ? "set" : "missing")}",
        $"Consent: {(HasUserConsent ? "given" : "not given")}",
        $"Films ready: {_loaded.Count} of {_turns.Count} units",
        $"Failed loads: {_failedLoads}",
        $"Last show: {_lastShow}"));
}
