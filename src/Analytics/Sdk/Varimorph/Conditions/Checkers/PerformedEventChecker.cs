using System.Text.Json;

namespace Plumfeld.Analytics.Sdk.Varimorph.Conditions.Checkers;

/// <summary>A test on how often this install has reported one event.</summary>
public sealed class PerformedEventChecker : BaseConditionChecker
{
    private readonly int _id;
    private readonly string _eventName;
    private readonly int _eventCountValue;
    private readonly string _condition;

    public PerformedEventChecker(JsonElement json)
    {
        _id = json.Int("id");
        _eventName = json.Text("name");
        _eventCountValue = json.Int("count");
        _condition = json.Text("condition");
    }

    public int Id => _id;

    /// <summary>"set" is no operator here: an event reported at all is asked for with "&gt;=" and 1.</summary>
    public bool IsFit(IReadOnlyDictionary<string, int> eventCounters)
    {
        var counted = eventCounters.TryGetValue(_eventName, out var count);
        if (_condition == "not_set")
        {
            return !counted;
        }

        return _condition.Length > 0 && counted && TestNumeric(count, _condition, [_eventCountValue]);
    }
}
