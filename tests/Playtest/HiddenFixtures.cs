using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Hidden;

namespace Plumfeld.Playtesting;

/// <summary>
/// A small hidden-objects game of our own: one picture of toys and food, numbered, in three layouts for each screen
/// mode, and a chain of three steps over it. Its things are the props of the pet's room, whose atlas the level's
/// name aliases.
/// </summary>
public static class HiddenFixtures
{
    public const string LevelId = "sample";
    public const string Chain = "sample_chain";
    public const string TileId = "seek_sample";

    /// <summary>Each digit's picture; the rest lie about as decoys, and one is not laid out at all.</summary>
    public static readonly IReadOnlyList<(string Picture, string Task)> Things =
    [
        ("toy-ball", "1"), ("toy-duck", "2"), ("toy-teddy", "3"), ("food-biscuit", "4"), ("toy-disc", "5"),
        ("food-sausage", "sausage"), ("food-steak", "steak"), ("carpet-moon", "moon"), ("food-kibble", "kibble"),
    ];

    public static readonly IReadOnlyList<IReadOnlyList<string>> Steps = [["1", "2", "3"], ["4", "5", "1", "2"], ["1", "2", "3", "4", "5"]];

    private static readonly Vector2[] PhoneSpots =
    [
        new(-860, 110), new(-430, 120), new(0, 100), new(430, 120), new(860, 110),
        new(-645, -330), new(-215, -320), new(215, -330),
    ];

    private static readonly Vector2[] TabletSpots =
    [
        new(-950, 300), new(-320, 320), new(320, 300), new(950, 320),
        new(-640, -120), new(0, -100), new(640, -120), new(-320, -500),
    ];

    public static HiddenLevelsData Levels()
    {
        var level = new LevelData { LevelId = LevelId, PhoneBgId = "backdrop-meadow", TabletBgId = "backdrop-garden" };
        List<HiddenObjectData>[] phone = [level.PhonePreset1List, level.PhonePreset2List, level.PhonePreset3List];
        List<HiddenObjectData>[] tablet = [level.TabletPreset1List, level.TabletPreset2List, level.TabletPreset3List];
        for (var preset = 0; preset < 3; preset++)
        {
            phone[preset].AddRange(Layout(PhoneSpots, preset));
            tablet[preset].AddRange(Layout(TabletSpots, preset));
        }

        var data = new HiddenLevelsData { numbersLevelsList = [level] };
        var chain = new AgeConditionData { AgeCategoryId = Chain, ConditionGameType = HiddenGameType.Numbers, Age = 4 };
        foreach (var (index, tasks) in Steps.Index())
        {
            var condition = new ConditionData
            {
                ConditionId = $"sample_{index}",
                ConditionGameType = HiddenGameType.Numbers,
                ConditionTasksList = [.. tasks],
            };
            data.conditionsList.Add(condition);
            chain.TasksList.Add(new ConditionTaskData
            {
                LevelId = LevelId,
                PresetIndex = index + 1,
                ConditionDataId = condition.ConditionId,
                ConditionData = condition,
            });
        }

        data.ageConditionsList.Add(chain);
        return data;
    }

    /// <summary>A tile of the lobby's letters shelf that opens a chain of the seek game.</summary>
    public static GamesInfoData Tile(string chain = Chain, string category = "SeekNumbers") => new()
    {
        GameId = TileId,
        CategoryId = "letters",
        MiniGameId = MiniGamesEnum.Seek,
        GameParamsList = [category, chain],
        CoverId = "cover-game-numbers",
        TitleLocalizationId = "game.abc_numbers.title",
        Languages = ["en", "ru"],
        ColorString = "#FFB238",
    };

    // Each layout turns the things round the spots, so that no two layouts hide a digit in the same place.
    private static IEnumerable<HiddenObjectData> Layout(Vector2[] spots, int preset) => Things.Select((thing, i) =>
        new HiddenObjectData
        {
            FieldSpriteId = thing.Picture,
            PreviewSpriteId = thing.Task,
            Position = spots[(i + 3 * preset) % spots.Length],
            Size = new Vector2(200),
            Scale = 1,
            IsOnField = i < spots.Length,
        });
}
