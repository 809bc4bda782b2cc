/*
 * Checks the helpers for random picks, ordering, neighbours and merging. The random ones are
 * called while a stage is running, and a new stage starts their sequence again, which makes the
 * draws repeatable.
 */
using Plumfeld.Core.Helpers;

namespace Plumfeld.Tests.Core.Helpers;

public class CollectionTests
{
    private static readonly string[] Letters = ["a", "b", "c"];

    [Fact]
    public void Draws_reach_every_outcome_and_repeat_with_the_seed()
    {
        var draws = Draws();

        Assert.Equal(draws, Draws());
        // Two picks from three letters, six orders and two signs make 108 outcomes, so 2,000 draws
        // give each about 18 chances.
        Assert.Equal(3 * 3 * 6 * 2, draws.Distinct().Count());

        static List<string> Draws()
        {
            using var app = new TestStage();
            // The spread runs all the draws before the stage is disposed.
            return [.. Enumerable.Range(0, 2000).Select(_ =>
            {
                // Shuffle works in place, so it gets a copy and the shared array keeps its order.
                var shuffled = Letters.ToList();
                shuffled.Shuffle();
                var picks = Letters.RandomElement() + Letters.Random();
                return picks + shuffled.AsJoinString() + ToolsExtensions.RandomSign();
            })];
        }
    }

    [Fact]
    public void Only_RandomElement_fails_on_an_empty_list()
    {
        using var app = new TestStage();
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().RandomElement());
        Assert.Equal((0, null), (new HashSet<int>().GetRandomValue(), new List<string>().Random()));
    }

    [Fact]
    public void Ordering_by_ids_fails_only_on_reaching_an_unknown_one()
    {
        // Each character asks for the letter with that id: "c" comes twice, "b" is left out, and
        // "x" matches nothing. As the sequence is lazy, taking three stops short of "x" and ToList
        // runs into it.
        var ordered = Letters.OrderBySequence("cacx", letter => letter[0]);

        Assert.Equal(["c", "a", "c"], ordered.Take(3));
        Assert.Throws<KeyNotFoundException>(ordered.ToList);
    }

    /// <summary>
    /// The last letter has a next one only when circled; an item that is not in the list has none
    /// either way.
    /// </summary>
    [Theory]
    [InlineData("a", "b", "b")]
    [InlineData("c", null, "a")]
    [InlineData("x", null, null)]
    public void The_next_element_wraps_round_only_when_circled(string item, string? next, string? circled) =>
        Assert.Equal((next, circled), (Letters.FindNext(item), Letters.FindNextCircled(item)));

    [Fact]
    public void Merging_keeps_the_values_that_are_there()
    {
        // The price of 9 for the bone is dropped, and the ball is added.
        var prices = new Dictionary<string, int> { ["bone"] = 1 };
        prices.AddRange(new Dictionary<string, int> { ["bone"] = 9, ["ball"] = 2 });
        Assert.Equal([1, 2], prices.Values);
    }
}
