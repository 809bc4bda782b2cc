/*
 * Checks that the parts of the word game's screen neither leave the window nor cover each other.
 * Windows pairs three window sizes with the three levels, and each pair plays one level of a
 * shipped game to its end. Before each answer the world bounds of the cards, the caption and the
 * dots are gathered and compared, so the different card counts within a level are all measured.
 */
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Nodes;
using Plumfeld.Games.Words;
using Plumfeld.Playtesting;
using SkiaSharp;

namespace Plumfeld.Tests.Games.Words;

/// <summary>The caption, the cards and the dots of every shipped question shape, in windows from 4:3 to 21:9.</summary>
public sealed class WordLayoutTests
{
    public static TheoryData<int, int, int> Windows()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var (width, height) in new[] { (1920, 1080), (1024, 768), (2520, 1080) })
        {
            // Level 1 asks with two and three cards, level 2 with three and four, level 3 with five and six.
            foreach (var level in new[] { 1, 2, 3 })
            {
                data.Add(width, height, level);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_caption_the_cards_and_the_dots_stand_apart_and_on_screen(int width, int height, int level)
    {
        using var app = Playtest.InLobby(
            options: new PlaytestOptions { Window = new SKSizeI(width, height) }, tab: SelectedMode.Games);
        // The stored number decides which level opens, so it has to be set before the game is
        // loaded.
        app.Get<LearnWordsProgressManager>().GetGameProgress("words_animals")!.LastFinishLevel = level;
        app.LoadWords("words_animals");

        app.AnswerToTheEnd(each =>
        {
            var window = each.Stage.Canvas.WorldBounds;
            var parts = each.Words.Cards.Select(card => ("a card", card.WorldBounds))
                .Append(("the caption", Find(each, "WordCaption").WorldBounds))
                .Append(("the dots", Find(each, "WordDots").WorldBounds))
                .ToList();
            // For an upright rectangle, having both its smallest and largest corner inside the
            // window means that all of it is inside.
            Assert.All(parts, part => Assert.True(
                window.Contains(part.Item2.Min) && window.Contains(part.Item2.Max), $"{part.Item1} is off screen"));
            for (var i = 0; i < parts.Count; i++)
            {
                // Starting at i + 1 compares each pair once and never a part with itself, which
                // would always overlap.
                for (var j = i + 1; j < parts.Count; j++)
                {
                    Assert.False(Overlap(parts[i].Item2, parts[j].Item2), $"{parts[i].Item1} {parts[i].Item2} overlaps {parts[j].Item1} {parts[j].Item2} in {window}");
                }
            }
        });
    }

    /// <summary>
    /// Single makes a missing name, or one used twice below the scene, fail the test, so the wrong
    /// node cannot be measured unnoticed.
    /// </summary>
    private static Node Find(Playtest app, string name) => Playtest.Below(app.Words).Single(node => node.Name == name);

    /// <summary>
    /// The comparisons are strict, so parts that only touch are apart: with X from 0 to 10 and from
    /// 10 to 20, the test 10 &lt; 10 is false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
