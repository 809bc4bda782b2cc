using System.Text.Json;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Words;
using Plumfeld.Engine.Content;
using Plumfeld.Games.Words;

namespace Plumfeld.Tests;

// The word games: what each question shows and says, in each language of the tiles that open its game.
public sealed partial class ContentCheck
{
    private static readonly string[] Slots =
    [
        BackGroundLevelView.SkyLeft, BackGroundLevelView.SkyRight,
        BackGroundLevelView.GroundLeft, BackGroundLevelView.GroundRight,
    ];

    [Fact]
    public void Every_word_game_has_its_pictures_captions_clips_and_dressings_and_every_tile_a_game()
    {
        var words = Content.ReadWords();
        var problems = WordGameProblems(
            Content.ReadLibrary(),
            Content.ReadWordGames(words),
            words,
            kind => [.. IdsOf(kind)],
            id => IdsOf(ContentKind.Data).Contains(id)
                ? JsonSerializer.Deserialize(File.ReadAllBytes(Content.FileOf(id)), WordsJson.Default.BackGroundLevelFile)
                : null);

        Assert.Empty(problems);
        Assert.Empty(_app.Errors);
    }

    /// <summary>What a word game asks for that is not there, one line each.</summary>
    internal static IEnumerable<string> WordGameProblems(
        PoemsGoogleDataScriptableObject library,
        MiniGamesScriptableObject games,
        WordsListScriptableObject words,
        Func<ContentKind, HashSet<string>> idsOf,
        Func<string, BackGroundLevelFile?> readDressing)
    {
        var (pictures, sounds) = (idsOf(ContentKind.Picture), idsOf(ContentKind.Sound));
        var tiles = library.Games.Values.Where(tile => tile.MiniGameId == MiniGamesEnum.Words).ToList();
        foreach (var tile in tiles.Where(tile => !games.MiniGamesList.Exists(game => game.GameId == tile.GameId)))
        {
            yield return $"the tile {tile.GameId} opens no word game";
        }

        foreach (var word in words.WordDatas.Where(word => !pictures.Contains(word.PictureId.ToLowerInvariant())))
        {
            yield return $"the word {word.WordId} has no picture {word.PictureId}";
        }

        foreach (var game in games.MiniGamesList)
        {
            var languages = tiles.Where(tile => tile.GameId == game.GameId).SelectMany(tile => tile.Languages)
                .DefaultIfEmpty("en").Distinct().ToList();
            foreach (var level in game.LevelsList)
            {
                var where = $"{game.GameId} level {level.IndexLevel}";
                if (level.PhasesLevelData.Count == 0)
                {
                    yield return $"{where} has no questions";
                }
                else if (!LearnWordsGameSceneController.IsNumbered(level))
                {
                    yield return $"{where} does not number its questions 1 to {level.PhasesLevelData.Count}";
                }

                foreach (var phase in level.PhasesLevelData)
                {
                    var question = $"{where} question {phase.IndexLevel}";
                    var appearance = phase.AppearanceLevelData;
                    if (!pictures.Contains(appearance.BackGroundItemImageId))
                    {
                        yield return $"{question} has no card background {appearance.BackGroundItemImageId}";
                    }

                    foreach (var problem in DressingProblems(appearance.BackGroundLevelId, readDressing, pictures))
                    {
                        yield return $"{question}: {problem}";
                    }

                    foreach (var word in phase.OtherWords.Append(phase.AnswerWord))
                    {
                        if (!words.WordDatas.Contains(word))
                        {
                            yield return $"{question} names the word {word.WordId}, which the list lacks";
                        }
                    }

                    foreach (var language in languages)
                    {
                        if (!phase.AnswerWord.WordTranslationText.ContainsKey(language))
                        {
                            yield return $"{question} has no caption of {phase.AnswerWord.WordId} in {language}";
                        }

                        foreach (var clip in new[] { phase.QuestionWordData.QuestionId, phase.QuestionWordData.QuestionRepeatWord })
                        {
                            // The game asks for a clip in lower case.
                            if (!sounds.Contains($"{clip}_{language}".ToLowerInvariant()))
                            {
                                yield return $"{question} has no clip {clip}_{language}";
                            }
                        }
                    }
                }
            }
        }
    }

    private static IEnumerable<string> DressingProblems(
        string id, Func<string, BackGroundLevelFile?> readDressing, HashSet<string> pictures)
    {
        if (readDressing(id) is not { } dressing)
        {
            yield return $"there is no dressing {id}";
            yield break;
        }

        var names = dressing.BackGroundImages.Select(place => place.PlaceImage).ToList();
        foreach (var name in names.Where(name => !Slots.Contains(name)).Concat(names.GroupBy(name => name)
            .Where(group => group.Count() > 1).Select(group => group.Key)))
        {
            yield return $"the dressing {id} names the slot {name} wrongly or twice";
        }

        var shown = dressing.BackGroundImages.Select(place => place.BackGroundImageId).Prepend(dressing.MainBackGroundImage);
        foreach (var picture in shown.Where(picture => !pictures.Contains(picture.ToLowerInvariant())))
        {
            yield return $"the dressing {id} has no picture {picture}";
        }
    }
}
