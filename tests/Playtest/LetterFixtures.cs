using Plumfeld.Data.Abc;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Settings;

namespace Plumfeld.Playtesting;

/// <summary>
/// A few letters and levels drawn here, for tests that must not wait on the shipped ones: a capital, a round small
/// letter, a dotted one, one with a descender, and two digits, in the fat letter's measures.
/// </summary>
public static class LetterFixtures
{
    private const float DotSpacing = 55;

    public static AllLettersData Letters() => new()
    {
        letters =
        [
            Letter("L", "letterid_12", "Big", new(330, 730), 0, Line(new(-100, 235), new(-100, -235)), Line(new(-100, -235), new(135, -235))),
            Letter("o", "letterid_15", "Small", new(430, 530), -100, Circle(135)),
            Letter("i", "letterid_9", "Small", new(160, 730), 0, Line(new(0, 50), new(0, -235)), [new(0, 220), new(0, 232)]),
            Letter("l", "letterid_12", "Small", new(160, 730), 0, Line(new(0, 235), new(0, -235))),
            Letter("y", "letterid_25", "Small", new(430, 730), -150, Line(new(-135, 235), new(0, -50)), Line(new(135, 235), new(-90, -235))),
            Letter("1", "numberid_1", "Numbers", new(300, 730), 0, Line(new(-80, 140), new(30, 235)), Line(new(30, 235), new(30, -235))),
            Letter("0", "numberid_0", "Numbers", new(400, 730), 0, Circle(210)),
        ],
    };

    /// <summary>A pair of letters, a word, a number and a digit, linked in a ring as a row links its levels.</summary>
    public static LevelsData Levels()
    {
        LevelData[] levels =
        [
            Level(1, LevelType.Letter, "Lo", LaunchParametersEnum.Letters),
            Level(2, LevelType.Word, "oil", LaunchParametersEnum.Animals, audioId: "cat_word_sounds_en"),
            Level(3, LevelType.Number, "10", LaunchParametersEnum.Numbers, audioId: "numberid_10_letter_sounds_en"),
            Level(4, LevelType.Digit, "0", LaunchParametersEnum.SingleNumbers),
            Level(5, LevelType.Letter, "y", LaunchParametersEnum.Letters),
        ];
        return new LevelsData { levelsList = [.. levels] }.Linked();
    }

    /// <summary>Links every level to the next of the list, the last to the first, as the row does.</summary>
    public static LevelsData Linked(this LevelsData data)
    {
        var levels = data.levelsList;
        for (var i = 0; i < levels.Count; i++)
        {
            (levels[i].NextLevelData, levels[i].LevelIndex, levels[i].IsUnlocked) = (levels[(i + 1) % levels.Count], i, i == 0);
        }

        return data;
    }

    public static LetterData Letter(
        string text, string id, string category, Vector2 size, float offsetY, params List<Vector2>[] strokes) => new()
        {
            letterString = text,
            letterID = id,
            language = "en",
            letterCategory = category,
            letterTextureSize = size,
            offsetY = offsetY,
            paintStages = [.. strokes.Select((points, i) => new LetterPathData { stageName = $"{text}{i}", points = points })],
        };

    public static LevelData Level(
        int id, LevelType type, string letters, LaunchParametersEnum category, string audioId = "") => new()
        {
            id = id,
            backId = "bg1",
            patternId = 1 + id % 4,
            cursorId = "frog",
            levelType = type,
            letters = letters,
            lettersIdList = [.. letters.Select(letter => letter.ToString())],
            language = MiniGamesLanguages.En,
            category = category,
            audioId = audioId,
        };

    /// <summary>Dots from one end to the other, about a dot's spacing apart.</summary>
    public static List<Vector2> Line(Vector2 from, Vector2 to)
    {
        var steps = Math.Max(1, (int)MathF.Round(Vector2.Distance(from, to) / DotSpacing));
        return [.. Enumerable.Range(0, steps + 1).Select(i => Vector2.Lerp(from, to, i / (float)steps))];
    }

    /// <summary>Round, anticlockwise from the top right, back to where it began.</summary>
    public static List<Vector2> Circle(float radius)
    {
        var steps = (int)MathF.Round(float.Tau * radius / DotSpacing);
        var start = float.Pi / 4;
        return [.. Enumerable.Range(0, steps + 1).Select(i =>
        {
            var angle = start + float.Tau * i / steps;
            return new Vector2(radius * float.Cos(angle), radius * float.Sin(angle));
        })];
    }
}
