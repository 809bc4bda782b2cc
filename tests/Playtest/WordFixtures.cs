using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Words;
using Plumfeld.Engine;
using Plumfeld.Engine.Content;
using Plumfeld.Games.Words;

namespace Plumfeld.Playtesting;

/// <summary>
/// A word game of three levels drawn from the animals that the app already has, for tests that must not wait on the
/// shipped games: a question of three cards, one of six and one of two, then a level of four cards, and one of six,
/// two and three cards. Each question is asked by a letter's sound, and each word said by its own.
/// </summary>
public static class WordFixtures
{
    public const string GameId = "words_fixture";
    public const string Dressing = "words-dressing-meadow";
    public const string CardBackground = "word-card-paper";

    private static readonly string[] Animals = ["cat", "dog", "cow", "duck", "fox", "frog", "hen", "ant", "bee", "owl", "pig"];

    public static WordsListScriptableObject Words() => new()
    {
        WordDatas = [.. Animals.Select(animal => new WordData
        {
            WordId = animal,
            PictureId = "animal-" + animal,
            WordTranslationText = new() { ["en"] = animal.ToUpperInvariant(), ["ru"] = animal },
        })],
    };

    public static MiniGamesScriptableObject Games() => new()
    {
        MiniGamesList =
        [
            new MiniGamesData
            {
                GameId = GameId,
                LevelsList =
                [
                    Level(1, Question(1, "cat", "dog", "cow"), Question(2, "fox", "frog", "duck", "hen", "ant", "bee"), Question(3, "dog", "cat")),
                    Level(2, Question(1, "cow", "pig", "owl", "hen")),
                    Level(
                        3,
                        Question(1, "hen", "duck", "cat", "dog", "cow", "fox"),
                        Question(2, "bee", "ant"),
                        Question(3, "owl", "pig", "frog")),
                ],
            },
        ],
    };

    public static LevelWordData Level(int number, params PhaseLevelData[] questions) =>
        new() { IndexLevel = number, PhasesLevelData = [.. questions] };

    /// <summary>A question whose words stand in by id, as they are read, until the word list is shared.</summary>
    public static PhaseLevelData Question(int number, string answer, params string[] others) => new()
    {
        IndexLevel = number,
        QuestionWordData = new QuestionWordData
        {
            QuestionId = $"letterid_{number}_letter_sounds",
            QuestionRepeatWord = $"{answer}_word_sounds",
        },
        AppearanceLevelData = new AppearanceLevelData
        {
            BackGroundItemImageId = CardBackground,
            BackGroundLevelId = Dressing,
        },
        AnswerWord = new WordData { WordId = answer },
        OtherWords = [.. others.Select(other => new WordData { WordId = other })],
    };

    /// <summary>Binds the fixture's words and games, and a tile in the lobby's first games shelf that opens them.</summary>
    public static PlaytestOptions Install(
        this PlaytestOptions options, MiniGamesScriptableObject? games = null, WordsListScriptableObject? words = null)
    {
        var rebind = options.Rebind;
        return options with
        {
            Rebind = services =>
            {
                rebind?.Invoke(services);
                new LearnWordsDataInstaller(words ?? Words(), games ?? Games()).InstallBindings(services);
                services.AddSingleton(provider => WithTile(provider.GetRequiredService<Stage>().Content.ReadLibrary()));
            },
        };
    }

    /// <summary>Binds the fixture as <see cref="Install"/> does, but only while the app ships no word game of its own.</summary>
    public static PlaytestOptions InstallWhereNoneShip(this PlaytestOptions options)
    {
        var rebind = options.Rebind;
        return options with
        {
            Rebind = services =>
            {
                rebind?.Invoke(services);
                services
                    .AddSingleton(provider => NoneShip(provider) ? Words() : Content(provider).ReadWords())
                    .AddSingleton(provider => NoneShip(provider)
                        ? Games().ShareWords(provider.GetRequiredService<WordsListScriptableObject>())
                        : Content(provider).ReadWordGames(provider.GetRequiredService<WordsListScriptableObject>()))
                    .AddSingleton(provider => NoneShip(provider)
                        ? WithTile(Content(provider).ReadLibrary())
                        : Content(provider).ReadLibrary());
            },
        };

        static ContentStore Content(IServiceProvider provider) => provider.GetRequiredService<Stage>().Content;

        static bool NoneShip(IServiceProvider provider) =>
            Content(provider).ReadData("learn-words", DataJson.Default.MiniGamesScriptableObject).MiniGamesList.Count == 0;
    }

    private static PoemsGoogleDataScriptableObject WithTile(PoemsGoogleDataScriptableObject library)
    {
        var shelf = library.GamesCategoriesList.First(category => category.IsActive).CategoryId;
        library.Games[GameId] = new GamesInfoData
        {
            GameId = GameId,
            CategoryId = shelf,
            MiniGameId = MiniGamesEnum.Words,
            GameParamsList = [nameof(LaunchParametersEnum.Words)],
            CoverId = "cover-game-letters",
            TitleLocalizationId = "game.abc_letters.title",
            Order = 0,
            Languages = ["en"],
            ColorString = "#58C26B",
        };
        return library;
    }
}
