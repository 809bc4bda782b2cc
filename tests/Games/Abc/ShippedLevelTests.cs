/*
 * Plays the levels of the shipped abc-levels.json in the letter game and checks that tracing ends
 * with the letters filled. The three test classes split the list by type and language, and all
 * hand their rows to ShippedLevels.Trace. Where builds those rows from the file itself, so a level
 * added there is picked up without a change here, provided it is English, Russian or not a letter
 * level at all.
 */
using System.Text.Json;
using Plumfeld.Data;
using Plumfeld.Data.Abc;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Settings;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Games.Abc;

// Every shipped level, traced to its end by a finger that wobbles along its strokes; the rows apart, so they run side
// by side.
public sealed class EnglishLetterLevelTests
{
    public static TheoryData<int, string> Levels() =>
        ShippedLevels.Where(level => level.levelType == LevelType.Letter && level.language == MiniGamesLanguages.En);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_traced_to_its_end_and_its_letters_fill_wholly(int index, string letters) =>
        ShippedLevels.Trace(index, letters);
}

public sealed class RussianLetterLevelTests
{
    public static TheoryData<int, string> Levels() =>
        ShippedLevels.Where(level => level.levelType == LevelType.Letter && level.language == MiniGamesLanguages.Ru);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_traced_to_its_end_and_its_letters_fill_wholly(int index, string letters) =>
        ShippedLevels.Trace(index, letters);
}

public sealed class NumberAndWordLevelTests
{
    public static TheoryData<int, string> Levels() => ShippedLevels.Where(level => level.levelType != LevelType.Letter);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_traced_to_its_end_and_its_letters_fill_wholly(int index, string letters) =>
        ShippedLevels.Trace(index, letters);
}

internal static class ShippedLevels
{
    public static TheoryData<int, string> Where(Func<LevelData, bool> kind)
    {
        var file = Path.Combine(Repository.Root, "content", "data", "abc-levels.json");
        var levels = JsonSerializer.Deserialize(File.ReadAllBytes(file), DataJson.Default.LevelsData)!.levelsList;
        // The index is paired before the filter, so it remains the level's place in the whole
        // list. Filtering first would number each class's rows from 0 and open other levels than
        // the letters name.
        return [.. levels.Select((level, index) => (level, index)).Where(pair => kind(pair.level)).Select(pair => (pair.index, pair.level.letters))];
    }

    public static void Trace(int index, string letters)
    {
        using var app = Playtest.InLetterGame(index);
        // Shows that the index opened the level the row was made from, before time goes into
        // tracing it.
        Assert.Equal(letters, app.LetterGameController.Level!.letters);
        var fields = app.LetterGameController.FieldLetters;

        app.TraceLevel();

        var filled = fields.Select(letter =>
            (letter.LetterData.letterString, Share: letter.ScratchCard!.ShareRubbedWithin(letter.MaskPicture!)));
        // A letter at 0.985 fails, and the message names it with its share as a percentage.
        Assert.All(filled, letter => Assert.True(letter.Share > 0.99f, $"{letter.letterString} is filled {letter.Share:P1}"));
    }
}
