/*
 * Tests one property of the audience against a rule read from JSON. Presence operators are settled
 * by the key alone; for the others, the declared value type picks which inherited comparison gets
 * the converted value and list. An unknown type does not fit.
 */
using System.Text.Json;

namespace Plumfeld.Analytics.Sdk.Varimorph.Conditions.Checkers;

/// <summary>A test on one device or user property.</summary>
public sealed class SegmentChecker : BaseConditionChecker
{
    private readonly int _id;
    private readonly string _valueType;
    private readonly List<JsonElement> _values;
    private readonly string _option;
    private readonly string _condition;

    public SegmentChecker(JsonElement json)
    {
        _id = json.Int("id");
        _valueType = json.Text("type");
        // Cloned elements stay readable after the JSON document they were parsed from is disposed.
        _values = [.. json.Array("value").Select(value => value.Clone())];
        _option = json.Text("option");
        _condition = json.Text("condition");
    }

    public int Id => _id;

    /// <param name="props">The device's properties with the user's laid over them.</param>
    public bool IsFit(IReadOnlyDictionary<string, object?> props)
    {
        switch (_condition)
        {
            // A property that is present with a null value counts as set.
            case "set":
                return props.ContainsKey(_option);
            case "not_set":
                return !props.ContainsKey(_option);
        }

        // A missing or null property fails here even for "!=" and "not_contains".
        if (_condition.Length == 0 || _values.Count == 0 || props.GetValueOrDefault(_option) is not { } value)
        {
            return false;
        }

        switch (_valueType)
        {
            case "numeric":
                // One listed value that is not a JSON number, such as "5" in quotes, fails the
                // whole test.
                var numbers = _values.Select(element => AsNumber(element)).ToList();
                return AsNumber(value) is { } number && numbers.TrueForAll(element => element is not null)
                    && TestNumeric(number, _condition, [.. numbers.Select(element => element!.Value)]);
            case "string":
                return TestString(AsText(value), _condition, [.. _values.Select(element => AsText(element))]);
            case "version":
                return TestVersion(AsText(value), _condition, [.. _values.Select(element => AsText(element))]);
            default:
                return false;
        }
    }
}
