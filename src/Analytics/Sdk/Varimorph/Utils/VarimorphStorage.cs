/*
 * Keeps the experiments client's data in key-value storage under the names below. Initialize loads
 * the variant and skip maps into a state object held by the current stage, and lookups are then
 * answered from memory. A change updates its map at once and leaves the write to a debounce
 * dispatcher, while the fetched configuration and its time go straight to storage and back. Until
 * Initialize has run, the maps are empty and IsFirstLaunch is false. Stored JSON that cannot be
 * read is set aside and treated as absent.
 */
using System.Globalization;
using System.Text.Json;
using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Engine;
using VendralStorage = Plumfeld.Analytics.Sdk.Core.Utils.Storage;

namespace Plumfeld.Analytics.Sdk.Varimorph.Utils;

/// <summary>What the experiments client keeps: the last configuration and this install's variants.</summary>
public static class VarimorphStorage
{
    public const string kIsNotFirstLaunch = "VARIMORPH/INFL";
    public const string kFetchCache = "VARIMORPH/FC";
    public const string kFetchTime = "VARIMORPH/FT";
    public const string kSavedVariants = "VARIMORPH/SV";
    public const string kSkippedExperiments = "VARIMORPH/SE";

    private const int SaveDelayMs = 500;

    /// <summary>True only during the start that first ran the client on this install.</summary>
    public static bool IsFirstLaunch => Current.IsFirstLaunch;

    private static State Current => Stage.Current.State<State>();

    public static void Initialize()
    {
        var state = Current;
        if (!VendralStorage.GetBool(kIsNotFirstLaunch))
        {
            state.IsFirstLaunch = true;
            VendralStorage.SetBoot(kIsNotFirstLaunch, true);
        }

        // GetInt32 and GetBoolean throw on a value of the wrong kind, which ReadMap catches and
        // answers with an empty map.
        state.SavedVariants = ReadMap(kSavedVariants, value => value.GetInt32());
        state.SkippedExperiments = ReadMap(kSkippedExperiments, value => value.GetBoolean());
    }

    /// <exception cref="InvalidOperationException">No configuration was ever fetched, or it could not be read.</exception>
    public static JsonElement GetFetchCache()
    {
        var text = VendralStorage.GetString(kFetchCache);
        if (text.Length > 0)
        {
            try
            {
                // Valid JSON of another kind, such as an array, falls through to be set aside just
                // like malformed text.
                if (JsonElement.Parse(text) is { ValueKind: JsonValueKind.Object } answer)
                {
                    return answer;
                }
            }
            catch (JsonException)
            {
            }

            // A damaged value would fail every start: it is kept aside, and the client starts afresh.
            VendralStorage.SetAside(kFetchCache, "not a JSON object");
        }

        throw new InvalidOperationException("Config cache is empty");
    }

    public static void SaveFetchCache(JsonElement answer) => VendralStorage.SetString(kFetchCache, answer.GetRawText());

    /// <summary>When the last configuration came from the service; the start of 1970 when none did.</summary>
    public static DateTime GetFetchTime() =>
        long.TryParse(VendralStorage.GetString(kFetchTime), CultureInfo.InvariantCulture, out var milliseconds)
            ? DateTime.UnixEpoch.AddMilliseconds(Math.Clamp(milliseconds, 0, MaxUnixMilliseconds))
            : DateTime.UnixEpoch;

    public static void SaveFetchTime(DateTime utcTime) => VendralStorage.SetString(
        kFetchTime,
        ((long)(utcTime - DateTime.UnixEpoch).TotalMilliseconds).ToString(CultureInfo.InvariantCulture));

    /// <returns>0 when this install has no variant of the experiment.</returns>
    public static int GetSavedVariantId(int experimentId) => Current.SavedVariants.GetValueOrDefault(experimentId);

    /// <summary>
    /// The id must not be 0, because GetSavedVariantId gives 0 for an experiment without an entry
    /// and the variant would be drawn anew.
    /// </summary>
    public static void SaveVariant(int experimentId, int variantId)
    {
        var state = Current;
        state.SavedVariants[experimentId] = variantId;
        state.SavedVariantsDispatcher.Dispatch(state.SaveSavedVariants);
    }

    public static bool IsExperimentSkipped(int experimentId) => Current.SkippedExperiments.GetValueOrDefault(experimentId);

    /// <summary>
    /// Storing false keeps an entry in the map, but it reads the same as having none.
    /// </summary>
    public static void SetSkippedExperiment(int experimentId, bool isSkipped)
    {
        var state = Current;
        state.SkippedExperiments[experimentId] = isSkipped;
        state.SkippedExperimentsDispatcher.Dispatch(state.SaveSkippedExperiments);
    }

    /// <summary>
    /// The upper bound for a stored fetch time: a larger number is clamped to it, as adding it to
    /// the epoch would pass DateTime.MaxValue and throw.
    /// </summary>
    private static long MaxUnixMilliseconds => (long)(DateTime.MaxValue - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>
    /// Reading is all or nothing: one bad entry discards those already read.
    /// </summary>
    private static OrderedDictionary<int, T> ReadMap<T>(string name, Func<JsonElement, T> read)
    {
        var map = new OrderedDictionary<int, T>();
        try
        {
            foreach (var (member, value) in JsonValues.Members(VendralStorage.GetString(name)))
            {
                var experimentId = int.Parse(member, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
                // Add, unlike the indexer, throws on a repeated id: "7" and "07" both parse to 7,
                // so a map holding both is set aside.
                map.Add(experimentId, read(value));
            }

            return map;
        }
        catch (Exception exception) when (exception is InvalidDataException or FormatException or OverflowException
            or InvalidOperationException or ArgumentException)
        {
            VendralStorage.SetAside(name, exception.Message);
            return [];
        }
    }

    /// <summary>
    /// The inverse of ReadMap: variant 3 of experiment 7 is written as {"7":3}.
    /// </summary>
    private static string Write<T>(OrderedDictionary<int, T> map, Action<Utf8JsonWriter, T> write) =>
        JsonValues.Object(writer =>
        {
            foreach (var (experimentId, value) in map)
            {
                writer.WritePropertyName(experimentId.ToString(CultureInfo.InvariantCulture));
                write(writer, value);
            }
        });

    private sealed class State
    {
        public State()
        {
            // The lambdas look up the map properties when they run, so they write the maps that
            // Initialize assigns after this constructor, not the empty ones from construction.
            SaveSavedVariants = () => VendralStorage.SetString(
                kSavedVariants, Write(SavedVariants, (writer, variantId) => writer.WriteNumberValue(variantId)));
            SaveSkippedExperiments = () => VendralStorage.SetString(
                kSkippedExperiments, Write(SkippedExperiments, (writer, skipped) => writer.WriteBooleanValue(skipped)));
        }

        public bool IsFirstLaunch { get; set; }

        public OrderedDictionary<int, int> SavedVariants { get; set; } = [];

        public OrderedDictionary<int, bool> SkippedExperiments { get; set; } = [];

        /// <summary>
        /// Each map has its own dispatcher, so a change to one does not displace the pending write
        /// of the other.
        /// </summary>
        public DebounceDispatcher SavedVariantsDispatcher { get; } = new(SaveDelayMs);

        public DebounceDispatcher SkippedExperimentsDispatcher { get; } = new(SaveDelayMs);

        // Each save writes the whole map as it then stands, so one action serves every change.
        public Action SaveSavedVariants { get; }

        public Action SaveSkippedExperiments { get; }
    }
}
