using Plumfeld.Core.Content;
using Plumfeld.Data.Hidden;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Games.Shared;

namespace Plumfeld.Games.Hidden;

// What the game says and plays. Nothing waits for a sound, and a clip that is not there is silence.
public sealed partial class HiddenGameSceneController
{
    public const string WRONG_ANSWER_SOUND_ID = "hidden_wrong_sound";
    public const string CORRECT_ANSWER_SOUND_ID = "hidden_correct_sound";
    public const string FANFARE_SOUND_ID = "hidden_fanfare_sound";
    public const int WelcomeCount = 6;

    public static string WelcomeId(int number, string language) => $"hidden_welcome_{number}_{language}";

    /// <summary>The name that a find speaks, by the game's type.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The type is none of the three.</exception>
    public static string SpokenIdOf(HiddenObjectData thing, HiddenGameType gameType, string language) => gameType switch
    {
        HiddenGameType.Numbers => thing.GetNumberSoundId(language),
        HiddenGameType.Letters => thing.GetLetterSoundId(language),
        HiddenGameType.Images => thing.GetImageSoundId(language),
        _ => throw new ArgumentOutOfRangeException(nameof(gameType), gameType, null),
    };

    /// <summary>The clips that the game holds decoded: its own sounds, and what this level and the next will say.</summary>
    public HeldClips Clips { get; } =
        new(stage.Journal, id => AddressablesManager.GetResourceHelper<AudioClip>(id, ignoreCase: true));

    public void PlayObjectTapSound(HiddenObjectGameFieldView hiddenObjectView)
    {
        var gameType = _levelData?.CurrentLevelOptions.GameType ?? HiddenGameType.Numbers;
        var id = SpokenIdOf(hiddenObjectView.HiddenObjectData, gameType, hiddenProgressManager.GetLanguage());
        scene.Run(async () =>
        {
            try
            {
                if (await Clips.Get(id) is { } clip)
                {
                    gameSceneView.PlaySoundClip(clip);
                }
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
                Log.Error($"sound not found: {id}: {exception.Message}");
            }
        });
    }

    public void PlayCorrectTapSound() => Play(CORRECT_ANSWER_SOUND_ID, gameSceneView.PlayOthersSoundClip);

    public void PlayWrongTapSound() => Play(WRONG_ANSWER_SOUND_ID, gameSceneView.PlayOthersSoundClip);

    public void PlayFanfareSound() => Play(FANFARE_SOUND_ID, gameSceneView.PlayOthersSoundClip);

    public void PlayIntroPhrase() => Play(
        WelcomeId(_phrases.Welcome, hiddenProgressManager.GetLanguage()), gameSceneView.PlayPhraseSoundClip);

    public void PlayFinishPhrase() => Play(
        Congratulations.Id(_phrases.Congratulation, hiddenProgressManager.GetLanguage()),
        gameSceneView.PlayPhraseSoundClip);

    /// <summary>Chooses what a level will say and holds it with the game's own sounds, before it is wanted.</summary>
    private void HoldSoundsOfLevel()
    {
        _phrases = _nextPhrases ?? ChoosePhrases();
        _nextPhrases = null;
        Clips.Hold([.. OwnSounds(), .. PhrasesOf(_phrases), .. NamesOf(_levelData)]);
    }

    /// <summary>
    /// While the popup shows: what the next level will say, decoded now, so that its welcome and its finds need no
    /// wait. This level's congratulation is still to be heard.
    /// </summary>
    private void HoldSoundsOfNextLevel()
    {
        var next = _levelData?.NextLevelData;
        _nextPhrases = ChoosePhrases();
        Clips.Hold([
            .. OwnSounds(),
            Congratulations.Id(_phrases.Congratulation, hiddenProgressManager.GetLanguage()),
            .. next is null ? [] : PhrasesOf(_nextPhrases.Value),
            .. NamesOf(next),
        ]);
    }

    private (int Welcome, int Congratulation) ChoosePhrases() =>
        (stage.Random.Next(1, WelcomeCount + 1), Congratulations.Choose(stage.Random));

    private static string[] OwnSounds() => [CORRECT_ANSWER_SOUND_ID, WRONG_ANSWER_SOUND_ID, FANFARE_SOUND_ID];

    private string[] PhrasesOf((int Welcome, int Congratulation) phrases) =>
        [WelcomeId(phrases.Welcome, hiddenProgressManager.GetLanguage()),
            Congratulations.Id(phrases.Congratulation, hiddenProgressManager.GetLanguage())];

    /// <summary>The names that the things of a level's layout speak when found.</summary>
    private string[] NamesOf(LevelData? level)
    {
        if (level is null)
        {
            return [];
        }

        try
        {
            var (type, language) = (level.CurrentLevelOptions.GameType, hiddenProgressManager.GetLanguage());
            return [.. level.GetPreset().Where(thing => thing.IsOnField).Select(thing => SpokenIdOf(thing, type, language))];
        }
        catch (ArgumentOutOfRangeException)
        {
            // A next level with a fault meets it again when it loads, and leaves by the loading-error path then.
            return [];
        }
    }

    private void Play(string clipId, Action<AudioClip> play) => scene.Run(async () =>
    {
        if (await Clips.Get(clipId) is { } clip)
        {
            play(clip);
        }
    });
}
