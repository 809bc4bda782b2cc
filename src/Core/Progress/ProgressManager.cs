/*
 * Loads the player's record at the start, holds it in memory and writes it back whole through the
 * save store. Initialize has to run first, because the getter of the record throws until a load
 * has filled it. After that, pauses drive the routine work: going into one saves the record, and
 * coming out of one checks whether the video counters are due for a new day.
 */
using Plumfeld.Core.Device;
using Plumfeld.Core.Storage;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Player;
using Plumfeld.Engine;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Hosting;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Core.Progress;

/// <summary>Owns the player's record, and what scenes hand to each other during one run.</summary>
/// <remarks>The record is saved whole: at a pause, and by the changes that must not be lost.</remarks>
public sealed partial class ProgressManager(
    Stage stage,
    IWallClock clock,
    SaveStore saves,
    PoemsGoogleDataScriptableObject library,
    ApplicationPauseManager pauses,
    IGameStateReporter reporter,
    IRewardLimits limits,
    IReviewClient reviews,
    DebugOptions debugOptions) : IInitializable
{
    public const string RecordKey = "progress";

    private const int DebugActiveDays = 100;
    private const int DebugCoins = 1000;

    public event Action? InitializeFinishedEvent;

    public event Action? ResetDailyConditionsEvent;

    public bool IsInitialized { get; private set; }

    public bool IsTablet { get; private set; }

    public int CountSession => Record.SessionsCount;

    // No blank record stands in before the load: a save would write it over the child's.
    private ProgressData Record
    {
        get => field ?? throw new InvalidOperationException("The player's record has not been loaded yet.");
        set;
    }

    public void Initialize()
    {
        IsTablet = stage.IsTablet();
        // The store gives null only when neither the save nor its backup has a readable record; a
        // blank one starts the player afresh.
        Record = saves.Load(RecordKey, DataJson.Default.ProgressData) ?? new ProgressData();
        pauses.ApplicationPauseEvent += OnPause;
        UpdateGameData();
        // This changes memory only; the count reaches the disk with the next save of the record.
        Record.SessionsCount++;
        UpdateAdsValues();
        // Set before the event, so that a handler which checks the flag finds it true.
        IsInitialized = true;
        InitializeFinishedEvent?.Invoke();

        debugOptions.Add("Skip Active Days", SetHundredDaysCount);
        debugOptions.Add("Add Coins", () => AddCoins(DebugCoins));
        stage.Run(ReportGameState);
    }

    /// <summary>
    /// Serves callers that may come after the event, which a late subscriber would miss.
    /// </summary>
    public Task IsInitializedAsync() => Wait.Until(() => IsInitialized);

    public void SaveProgress() => saves.Save(RecordKey, Record, DataJson.Default.ProgressData);

    public string GetLanguage() => stage.Localization.LanguageCode;

    public void ResetDailyConditions()
    {
        // Midnight at the end of today: at 15:30 this gives a moment eight and a half hours ahead.
        // It is in the record before the subscribers run.
        Record.ResetActivitiesDateTime = clock.Now.Date.AddDays(1);
        ResetDailyConditionsEvent?.Invoke();
    }

    private void SetHundredDaysCount() => Record.ActiveDaysCount = DebugActiveDays;

    private void OnPause(bool isPaused)
    {
        if (isPaused)
        {
            SaveProgress();
        }
        else
        {
            UpdateAdsValues();
        }
    }
}
