/*
 * Checks the rules by which an audience fits a condition, from one segment or performed event up
 * to a whole list of both. Each checker is built from the JSON the service would send and then
 * asked IsFit about the fixed audience Someone, which holds properties and event counters. Version
 * parsing is tested directly on BaseConditionChecker, as segments of type "version" compare
 * numbers and not text.
 */
using System.Text.Json;
using Plumfeld.Analytics.Sdk.Varimorph.Conditions;
using Plumfeld.Analytics.Sdk.Varimorph.Conditions.Checkers;

namespace Plumfeld.Tests.Analytics.Sdk.Varimorph;

public sealed class ConditionCheckTests
{
    /// <summary>
    /// The "os" entry stands in both lists to show which wins: the second, "plan9". The null
    /// geo_city is a property that exists without a value, unlike "nickname", which is missing.
    /// "age_text" looks like a number but is text.
    /// </summary>
    private static readonly Audience Someone = Audience.Of(
        [new("app_version", "1.10"), new("device_locale", "en"), new("geo_city", null), new("os", "linux")],
        [new("age", 5L), new("age_text", "5"), new("score", 2.5), new("premium", true), new("os", "plan9")],
        new Dictionary<string, int> { ["level_completed"] = 3 });

    /// <summary>
    /// With several values "=" needs one match, while "!=" needs all to differ: score 2.5 fails
    /// "!=" against [1, 2.5] although it differs from 1. Text ignores case, and 1.10 is above 1.9.5
    /// since version parts compare as numbers. Numeric tests want numbers on both sides, so "5" and
    /// ["3"] do not fit. A missing property fits "not_set" but not "!=", and a null one counts as
    /// set. An unknown type or condition does not fit and does not throw.
    /// </summary>
    [Theory]
    [InlineData("version", ">=", "[\"1.10\"]", "app_version", true)]
    [InlineData("version", "<", "[\"1.9.5\"]", "app_version", false)]
    [InlineData("version", "=", "[\"2\", \"v1.10.0-beta\"]", "app_version", true)]
    [InlineData("version", "!=", "[\"1.10.0\"]", "app_version", false)]
    [InlineData("string", "=", "[\"EN\"]", "device_locale", true)]
    [InlineData("string", "contains", "[\"x\", \"N\"]", "device_locale", true)]
    [InlineData("string", "not_contains", "[\"e\"]", "device_locale", false)]
    [InlineData("string", "=", "[\"PLAN9\"]", "os", true)]
    [InlineData("string", "=", "[true]", "premium", true)]
    [InlineData("numeric", ">", "[3]", "age", true)]
    [InlineData("numeric", ">", "[3]", "age_text", false)]
    [InlineData("numeric", ">", "[\"3\"]", "age", false)]
    [InlineData("numeric", "=", "[1, 2.5]", "score", true)]
    [InlineData("numeric", "!=", "[1, 2.5]", "score", false)]
    [InlineData("numeric", "<=", "[5, 0]", "age", true)]
    [InlineData("numeric", "~", "[5]", "age", false)]
    [InlineData("numeric", ">", "[]", "age", false)]
    [InlineData("numeric", "", "[1]", "age", false)]
    [InlineData("colour", "=", "[5]", "age", false)]
    [InlineData("string", "=", "[\"\"]", "geo_city", false)]
    [InlineData("string", "set", "[]", "geo_city", true)]
    [InlineData("string", "not_set", "[]", "geo_city", false)]
    [InlineData("string", "not_set", "[]", "nickname", true)]
    [InlineData("string", "!=", "[\"x\"]", "nickname", false)]
    public void A_segment_tests_one_property_by_its_type(
        string type, string condition, string values, string option, bool fits)
    {
        var segment = new SegmentChecker(Json(
            $$"""{ "id": 1, "type": "{{type}}", "value": {{values}}, "option": "{{option}}", "condition": "{{condition}}" }"""));

        Assert.Equal(fits, segment.IsFit(Someone.Props));
    }

    /// <summary>
    /// An event that was not reported fits "not_set" but no comparison: shop_opened fails "&lt;" 3,
    /// though zero would be below three. Unlike in a segment, "set" is not a known condition here,
    /// so it does not fit.
    /// </summary>
    [Theory]
    [InlineData("level_completed", "not_set", 0, false)]
    [InlineData("shop_opened", "not_set", 0, true)]
    [InlineData("level_completed", ">=", 3, true)]
    [InlineData("level_completed", ">=", 4, false)]
    [InlineData("shop_opened", "<", 3, false)]
    [InlineData("level_completed", "set", 1, false)]
    [InlineData("level_completed", "", 3, false)]
    public void A_performed_event_tests_how_often_it_was_reported(string name, string condition, int count, bool fits)
    {
        var performed = new PerformedEventChecker(Json(
            $$"""{ "id": 1, "name": "{{name}}", "count": {{count}}, "condition": "{{condition}}" }"""));

        Assert.Equal(fits, performed.IsFit(Someone.EventCounters));
    }

    /// <summary>
    /// The first run of digits and dots counts, so "build 7 of 1.2" gives 7.0.0 and not 1.2.0.
    /// Missing parts become 0, a fourth is dropped, and digits outside ASCII are not taken as
    /// digits.
    /// </summary>
    [Theory]
    [InlineData("2.10", "2.10.0")]
    [InlineData("v1.2.3-beta", "1.2.3")]
    [InlineData("1.2.3.4", "1.2.3")]
    [InlineData("build 7 of 1.2", "7.0.0")]
    [InlineData("beta", "0.0.0")]
    [InlineData("٣.٤", "0.0.0")]
    public void A_version_is_its_first_dotted_numbers_padded_to_three(string text, string version) =>
        Assert.Equal(version, BaseConditionChecker.GetCorrectVersionString(text));

    /// <summary>
    /// 99999999999 exceeds the int maximum of 2147483647. The exception reaches the caller instead
    /// of turning into "does not fit".
    /// </summary>
    [Fact]
    public void A_version_part_beyond_32_bits_is_an_error_not_a_miss() =>
        Assert.Throws<OverflowException>(() => BaseConditionChecker.TestVersion("1.99999999999", ">", ["1.0"]));

    [Fact]
    public void Every_segment_and_performed_event_must_fit_and_none_at_all_fits()
    {
        const string Young = """{ "id": 1, "type": "numeric", "value": [6], "option": "age", "condition": "<" }""";
        const string Busy = """{ "id": 2, "name": "level_completed", "count": 3, "condition": "=" }""";
        const string Idle = """{ "id": 3, "name": "level_completed", "count": 0, "condition": "=" }""";

        // Age 5 is below 6 and level_completed stands at 3, so Young and Busy fit together. Idle
        // asks for a count of 0 and fails the third case. The last case pairs Young with its
        // opposite, 5 above 6, so one failing segment is enough.
        Assert.Equal(
            [true, true, false, false],
            new[] { ("", ""), (Young, Busy), (Young, Idle), ($"{Young}, {Young.Replace('<', '>')}", "") }.Select(lists =>
                new ConditionsChecker(Json($$"""{ "segments": [{{lists.Item1}}], "performed_events": [{{lists.Item2}}] }"""))
                    .IsFit(Someone)));
    }

    internal static JsonElement Json(string json) => JsonElement.Parse(json);
}
