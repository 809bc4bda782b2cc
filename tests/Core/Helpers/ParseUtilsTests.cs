/*
 * Checks how loosely typed values from a dictionary become the type a caller asks for. Holding
 * wraps one value under "key", and Read parses it back, so each line shows a stored value and its
 * result.
 */
using Plumfeld.Core.Helpers;
using SkiaSharp;

namespace Plumfeld.Tests.Core.Helpers;

public class ParseUtilsTests
{
    [Fact]
    public void A_stored_value_is_converted_to_the_type_that_is_asked_for()
    {
        // The default is for a key that is absent. A key that holds null gives null, as the last
        // line of this test shows.
        Assert.Equal(9, Holding(1).Parse("other", 9));
        // Whole numbers are cut to their low 32 bits without an overflow error, so 4,294,967,303
        // becomes 7 and -1 becomes the largest uint.
        Assert.Equal(7, Read<int>((1L << 32) + 7));
        Assert.Equal(uint.MaxValue, Read<uint>(-1));
        Assert.Equal((2.5f, 1.5f, 3f, 4.0), (Read<float>("2.5"), Read<float>(1.5), Read<float>(3L), Read<double>(4u)));
        Assert.Equal(new SKColorF(1, 0, 0), Read<SKColorF>("#FF0000"));
        Assert.Null(Holding(null).Parse("key", "default"));
    }

    [Fact]
    public void A_value_that_does_not_fit_is_an_error()
    {
        Assert.Throws<FormatException>(() => Read<int>("abc"));
        // Conversion is not symmetrical: a stored long can be read as an int, but a stored int
        // cannot be read as a long.
        Assert.All(
            [() => Read<long>(3), () => Read<int>(1.5), () => Read<int>(null), () => Read<bool>("true")],
            (Func<object> read) => Assert.Throws<InvalidCastException>(read));
    }

    [Fact]
    public void A_member_is_read_by_its_exact_name()
    {
        // Empty text and null both fall back to Friday; other text must match a name, case
        // included.
        Assert.Equal([DayOfWeek.Monday, DayOfWeek.Friday, DayOfWeek.Friday], new[] { "Monday", "", null }.Select(Day));
        Assert.Throws<ArgumentException>(() => Day("monday"));
        Assert.Throws<InvalidCastException>(() => Day(1));

        static DayOfWeek Day(object? stored) => ParseUtils.ParseEnum("key", Holding(stored), DayOfWeek.Friday);
    }

    [Fact]
    public void A_list_converts_its_reals_and_skips_other_misfits()
    {
        // Stricter than Parse: the long 2 is skipped along with the text and the null.
        Assert.Equal([1, 3], ParseUtils.ParseList<int>("key", Holding(new object?[] { 1, "two", 2L, null, 3 }), []));
        // For reals, longs and numeric text are converted instead of skipped, and a null is an
        // error, as the float case below shows.
        Assert.Equal([1, 2.5, 3], ParseUtils.ParseList<double>("key", Holding(new List<object> { 1L, 2.5, "3" }), []));
        Assert.Equal([9], ParseUtils.ParseList("key", Holding("no list"), [9]));
        Assert.Throws<InvalidCastException>(() => ParseUtils.ParseList<float>("key", Holding(new object?[1]), []));
    }

    [Fact]
    public void Nested_lists_and_records_are_handed_out_themselves()
    {
        var list = new List<object?>();
        var inner = Holding(list);
        // The very list that was stored comes back, not a copy, so changes made to it reach the
        // record.
        Assert.Same(list, Holding(inner).ParseDictionary("key").ParseList("key"));
        // A value of the wrong kind still gives a record that can be read on, and the list from it
        // is empty.
        Assert.Empty(Holding(1).ParseDictionary("key").ParseList("key"));
    }

    private static Dictionary<string, object?> Holding(object? value) => new() { ["key"] = value };

    private static T Read<T>(object? stored) => Holding(stored).Parse("key", default(T)!);
}
