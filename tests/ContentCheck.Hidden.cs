using Plumfeld.Core.Device;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Hidden;
using Plumfeld.Games.Hidden;
using Plumfeld.Games.Shared;

namespace Plumfeld.Tests;

// The seek game's levels: what each asks for, and that its chains and tiles hold together.
public sealed partial class ContentCheck
{
    [Fact]
    public void Every_seek_tile_names_a_chain_and_every_step_its_level_and_a_task_list_that_it_copies()
    {
        var (library, levels) = (Content.ReadLibrary(), Content.ReadHiddenLevels());
        var chains = levels.ageConditionsList.Select(chain => chain.AgeCategoryId).ToHashSet();
        var faults = new List<string>();
        faults.AddRange(SeekTiles(library)
            .Where(tile => !chains.Contains(tile.GameParamsList.ElementAtOrDefault(1) ?? ""))
            .Select(tile => $"the tile {tile.GameId} names no chain"));
        foreach (var chain in levels.ageConditionsList)
        {
            if (chain.TasksList.Count == 0)
            {
                faults.Add($"the chain {chain.AgeCategoryId} has no steps");
            }

            foreach (var (index, step) in chain.TasksList.Index())
            {
                var name = $"{chain.AgeCategoryId} step {index}";
                var list = levels.conditionsList.Find(list => list.ConditionId == step.ConditionDataId);
                if (list is null || !list.ConditionTasksList.SequenceEqual(step.ConditionData.ConditionTasksList))
                {
                    faults.Add($"{name}: its tasks are not the list {step.ConditionDataId}");
                }

                if (step.ConditionData.ConditionTasksList.Count == 0 || levels.GetLevelData(step) is null)
                {
                    faults.Add($"{name}: it has no tasks or no level {step.LevelId}");
                }
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void The_seek_game_s_sounds_and_phrases_are_there_in_every_language_of_the_interface()
    {
        var ids = Shipped.Select(entry => entry.Id).ToHashSet();
        var languages = LanguageManager.Codes.Select(code => MiniGamesLanguage.FromCode(code).ToString().ToLowerInvariant());
        string[] clips =
        [
            HiddenGameSceneController.CORRECT_ANSWER_SOUND_ID,
            HiddenGameSceneController.WRONG_ANSWER_SOUND_ID,
            HiddenGameSceneController.FANFARE_SOUND_ID,
            .. languages.SelectMany(language => Enumerable.Range(1, HiddenGameSceneController.WelcomeCount)
                .Select(number => HiddenGameSceneController.WelcomeId(number, language))
                .Concat(Enumerable.Range(1, Congratulations.Count)
                    .Select(number => Congratulations.Id(number, language)))),
        ];

        Assert.Empty(clips.Except(ids));
    }

    private static IEnumerable<GamesInfoData> SeekTiles(PoemsGoogleDataScriptableObject library) =>
        library.Games.Values.Where(game => game.MiniGameId == MiniGamesEnum.Seek);

    /// <summary>
    /// What each hidden-objects level loads: both backgrounds, its atlas with every picture that a layout names, each
    /// pictures task's preview, and the name that each find speaks in every language of the tiles that open it.
    /// </summary>
    private IEnumerable<string> IdsOfHiddenLevels()
    {
        var (library, levels) = (Content.ReadLibrary(), Content.ReadHiddenLevels());
        foreach (var type in Enum.GetValues<HiddenGameType>())
        {
            foreach (var level in levels.LevelsOf(type))
            {
                var atlas = HiddenGameSceneController.AtlasIdOf(level, type);
                var members = Shipped.FirstOrDefault(entry => entry.Id == atlas)?.Members ?? [];
                yield return level.PhoneBgId;
                yield return level.TabletBgId;
                yield return atlas;
                foreach (var thing in level.AllPresets().SelectMany(preset => preset))
                {
                    yield return members.Contains(thing.FieldSpriteId.ToLowerInvariant())
                        ? thing.FieldSpriteId
                        : $"{thing.FieldSpriteId} in {atlas}";
                }
            }
        }

        foreach (var chain in levels.ageConditionsList)
        {
            var languages = SeekTiles(library)
                .Where(tile => tile.GameParamsList.ElementAtOrDefault(1) == chain.AgeCategoryId)
                .SelectMany(tile => tile.Languages)
                .DefaultIfEmpty("en")
                .Distinct();
            foreach (var step in chain.TasksList)
            {
                var type = step.ConditionData.ConditionGameType;
                foreach (var task in step.ConditionData.ConditionTasksList)
                {
                    if (type == HiddenGameType.Images)
                    {
                        yield return task + "_preview";
                    }

                    var thing = new HiddenObjectData { PreviewSpriteId = task };
                    foreach (var language in languages)
                    {
                        yield return HiddenGameSceneController.SpokenIdOf(thing, type, language);
                    }
                }
            }
        }
    }
}
