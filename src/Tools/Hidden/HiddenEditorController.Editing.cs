using Plumfeld.Data.Hidden;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Games.Hidden;

namespace Plumfeld.Tools.Hidden;

// The edits of the shown layout, its sounds and its test play.
public sealed partial class HiddenEditorController
{
    /// <summary>The language that the app plays the chosen task list in: its sounds are the ones that play.</summary>
    public string SoundLanguage => TaskListLanguage.Of(
        CurrentTask?.ConditionId ?? "", LevelsData, games, view.Stage.Localization.LanguageCode);

    private AudioSource? _audioSource;

    /// <summary>Puts a thing of the palette on the field, where its record says; one already there stays.</summary>
    public void CreateFieldObject(string id)
    {
        if (RecordOf(id) is not { } record || record.IsOnField)
        {
            return;
        }

        record.IsOnField = true;
        Place(record);
    }

    /// <summary>Plays the sound that the game plays when the thing is found.</summary>
    public Task PlayItemSound(string id) => view.Lifetime.Start(async () =>
    {
        if (RecordOf(id) is not { } record)
        {
            return;
        }

        var soundId = HiddenGameSceneController.SpokenIdOf(record, CurrentGameType, SoundLanguage);
        Log.Info($"The hidden-objects editor plays {soundId}.");
        if (await art.Sound(soundId) is not { } clip)
        {
            view.Warn($"There is no sound {soundId}.");
            return;
        }

        _audioSource ??= new AudioSource(view.Stage.Mixer);
        _audioSource.Stop();
        _audioSource.Clip = clip;
        _audioSource.Play();
        view.Say($"Playing {soundId}.");
    });

    private void OnSoundTap(string id) => _ = PlayItemSound(id);

    /// <summary>Takes every thing of the shown layout off the field, back to the centre at scale 1.</summary>
    public void OnClearTap()
    {
        foreach (var record in CurrentPresetObjects)
        {
            (record.IsOnField, record.Position, record.Scale) = (false, Vector2.Zero, 1);
        }

        ClearField();
    }

    /// <summary>
    /// Attaches the options that play the shown level once: the shown layout, in the shown mode, with the chosen
    /// task list's own ids.
    /// </summary>
    /// <returns>The level, chosen in the levels record; none where no level or no task list is chosen.</returns>
    public LevelData? PrepareTestPlay()
    {
        if (Level is not { } level || CurrentTask is not { } task)
        {
            return null;
        }

        LevelsData.SelectedLevel = level;
        level.CurrentLevelOptions = new LevelOptions
        {
            ScreenMode = CurrentMode,
            GameType = CurrentGameType,
            PresetId = CurrentPreset,
            LevelTask = task.ConditionTasksList,
            NextLevel = null,
            IsTutorial = false,
        };
        return level;
    }

    /// <summary>Plays the shown level in the game, with the shown layout and task list, on a save of its own.</summary>
    public void OnPlayTap()
    {
        if (PrepareTestPlay() is { } level)
        {
            view.Say($"Playing {level.LevelId}, layout {CurrentPreset + 1} in the {CurrentMode} mode, with the tasks "
                + $"{CurrentTask!.ConditionId}.");
            play(LevelsData);
        }
    }

    public void OnSaveTap() => Save();

    /// <summary>Writes the levels to the content folder, unless nothing was edited since they were read or saved.</summary>
    /// <returns>Whether the edits were kept; where they could not be written, the status line says why.</returns>
    public bool Save()
    {
        try
        {
            view.Say(file.Save() ? $"Saved {file.Path}." : $"Nothing changed since {file.Path} was read or saved.");
            return true;
        }
        catch (Exception error) when (error is ToolException or IOException or UnauthorizedAccessException)
        {
            view.Warn($"Not saved: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Takes out of every level's layouts the records of pictures that its atlas no longer has, type by type. A level
    /// whose atlas cannot be found is left as it is.
    /// </summary>
    /// <returns>How many records were taken out.</returns>
    public Task<int> FixPresets() => view.Lifetime.Start(async () =>
    {
        var (removed, missing) = (0, new List<string>());
        foreach (var gameType in (HiddenGameType[])[HiddenGameType.Images, HiddenGameType.Letters, HiddenGameType.Numbers])
        {
            foreach (var level in LevelsData.LevelsOf(gameType))
            {
                if (await art.Atlas(HiddenGameSceneController.AtlasIdOf(level, gameType)) is { } atlas)
                {
                    removed += new LevelAtlas(atlas).Prune(level);
                }
                else
                {
                    missing.Add(level.LevelId);
                }
            }
        }

        var left = missing.Count == 0 ? "" : $" No atlas for {string.Join(", ", missing)}: left as they were.";
        view.Say($"Fixed the layouts: {Records(removed)} of pictures no longer in their atlas taken out.{left}");
        ReloadFieldObjects();
        return removed;
    });

    private static string Records(int count) => count == 1 ? "1 record" : $"{count} records";

    private HiddenObjectData? RecordOf(string id)
    {
        var record = CurrentPresetObjects.Find(record => record.FieldSpriteId == id);
        if (record is null)
        {
            view.Warn($"The layout has no record of {id}.");
        }

        return record;
    }

    private void Place(HiddenObjectData record)
    {
        if (Atlas is null)
        {
            return;
        }

        if (Atlas.Find(record.FieldSpriteId) is null)
        {
            view.Warn($"{record.FieldSpriteId} is no longer in the atlas: Fix layouts takes its records out.");
            return;
        }

        var placed = new HiddenObjectFieldView();
        view.FieldContent.Add(placed);
        placed.Init(Atlas, record);
        placed.Removed += gone => _placed.Remove(gone);
        _placed.Add(placed);
    }
}
