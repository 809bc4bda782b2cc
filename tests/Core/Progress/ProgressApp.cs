/*
 * Runs a ProgressManager inside a test stage whose store lies in a temporary save folder, so that
 * tests can restart the app and look at its file. The constructor seeds a record if one is given,
 * builds a stage and starts it at noon. Quitting or killing replaces the stage, while the folder,
 * the library, the reports and the coins card outlive it. The object also registers itself as the
 * reporter and the reward limits.
 */
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Core.Device;
using Plumfeld.Core.Progress;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Pet;
using Plumfeld.Data.Player;
using Plumfeld.Data.Settings;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Headless;
using Plumfeld.Tests.Core.Storage;

namespace Plumfeld.Tests.Core.Progress;

/// <summary>The progress store on a real save file, three hours east of UTC. It also plays the floor above.</summary>
internal sealed class ProgressApp : IGameStateReporter, IRewardLimits, IDisposable
{
    public const int ShopLimit = 2;

    /// <summary>
    /// Noon UTC is 15:00 here, so the local day ends nine hours after the start.
    /// </summary>
    private static readonly TimeZoneInfo East = TimeZoneInfo.CreateCustomTimeZone("+3", TimeSpan.FromHours(3), "", "");

    private readonly SaveFolder _folder = new();
    private readonly IReviewClient _reviews;

    public ProgressApp(
        ProgressData? saved = null, PoemsGoogleDataScriptableObject? library = null, IReviewClient? reviews = null)
    {
        (Library, _reviews) = (library ?? new(), reviews ?? new DesktopReviewClient());
        if (saved is not null)
        {
            // This store is closed before the stage opens its own, so the app meets the record as
            // if an earlier run had left it.
            using var store = _folder.Open();
            store.Save(ProgressManager.RecordKey, saved, DataJson.Default.ProgressData);
        }

        Test = NewStage();
        Start(TestStage.Noon);
    }

    public TestStage Test { get; private set; }

    public PoemsGoogleDataScriptableObject Library { get; }

    public ProgressManager Progress => Test.Stage.Get<ProgressManager>();

    public SteppedClock Clock => (SteppedClock)Test.Stage.Host.Clock;

    public List<GameState> Reports { get; } = [];

    public AdsBankItem? CoinsCard { get; set; } = new() { CountRewards = 2, CountShowInDay = 4 };

    /// <summary>What is on the disk at this moment.</summary>
    public ProgressData? Saved => _folder.Sql("SELECT json FROM records WHERE key = 'progress'") is string json
        ? JsonSerializer.Deserialize(json, DataJson.Default.ProgressData)
        : null;

    public void Pass(double minutes) => Clock.UtcNow += TimeSpan.FromMinutes(minutes);

    public void Away(double minutes)
    {
        Test.Stage.SetPaused(true);
        Pass(minutes);
        Test.Stage.SetPaused(false);
    }

    public void QuitAndStart(double minutesLater = 0)
    {
        Test.Stage.Quit();
        KillAndStart(minutesLater);
    }

    /// <summary>
    /// No quit is announced, so the manager gets no chance to save. The time is read before the old
    /// stage goes, because the new one has a clock of its own.
    /// </summary>
    public void KillAndStart(double minutesLater = 0)
    {
        var then = Clock.UtcNow.AddMinutes(minutesLater);
        Test.Dispose();
        Test = NewStage();
        Start(then);
    }

    void IGameStateReporter.GameStateEvent(GameState gameState) => Reports.Add(gameState);

    AdsBankItem? IRewardLimits.GetAdsBankItem(CurrencyType currencyType) => CoinsCard;

    int IRewardLimits.GetShopLimit(PetAnimationsEnum kind) => ShopLimit;

    public void Dispose()
    {
        Test.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The store comes from a factory, so each container opens a new one and closes it when
    /// disposed. This object is passed in as an instance, which a container does not dispose.
    /// </summary>
    private TestStage NewStage() => new(services => services
        .AddSingleton(_ => _folder.Open())
        .AddSingleton(Library)
        .AddSingleton(_reviews)
        .AddSingleton<IGameStateReporter>(this)
        .AddSingleton<IRewardLimits>(this)
        .AddSingleton<DebugOptions>()
        .AddSingleton<ApplicationPauseManager>()
        .AddSingleton<ProgressManager>());

    private void Start(DateTime utcNow)
    {
        (Clock.UtcNow, Clock.Zone) = (utcNow, East);
        Progress.Initialize();
    }
}
