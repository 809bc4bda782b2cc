using Plumfeld.Core.Content;
using Plumfeld.Data.Hidden;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Games.Hidden;

// What the game says and plays. Nothing waits for a sound, and a clip that is not there is silence.
public sealed partial class HiddenGameSceneController
{
    public const string WRONG_ANSWER_SOUND_ID = "hidden_wrong_sound";
    public const string CORRECT_ANSWER_SOUND_ID = "hidden_correct_sound";
    public const string FANFARE_SOUND_ID = "hidden_fanfare_sound";
    public const int WelcomeCount = 6;
    public const int CongratulationCount = 11;

    public static string WelcomeId(int number, string language) => $"hidden_welcome_{number}_{language}";

    public static string CongratulationId(int number, string language) => $"hidden_congratulations_{number}_{language}";

    /// <summary>The name that a find speaks, by the game's type.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The type is none of the three.</exception>
    public static string SpokenIdOf(HiddenObjectData thing, HiddenGameType gameType, string language) => gameType switch
    {
        HiddenGameType.Numbers => thing.GetNumberSoundId(language),
        HiddenGameType.Letters => thing.GetLetterSoundId(language),
        HiddenGameType.Images => thing.GetImageSoundId(language),
        _ => throw new ArgumentOutOfRangeException(nameof(gameType), gameType, null),
    };

    public void PlayObjectTapSound(HiddenObjectGameFieldView hiddenObjectView)
    {
        var gameType = _levelData?.CurrentLevelOptions.GameType ?? HiddenGameType.Numbers;
        var id = SpokenIdOf(hiddenObjectView.HiddenObjectData, gameType, hiddenProgressManager.GetLanguage());
        scene.Run(async () =>
        {
            try
            {
                if (await AddressablesManager.GetResourceHelper<AudioClip>(id, ignoreCase: true) is { } clip)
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
        WelcomeId(stage.Random.Next(1, WelcomeCount + 1), hiddenProgressManager.GetLanguage()),
        gameSceneView.PlayPhraseSoundClip);

    public void PlayFinishPhrase() => Play(
        CongratulationId(stage.Random.Next(1, CongratulationCount + 1), hiddenProgressManager.GetLanguage()),
        gameSceneView.PlayPhraseSoundClip);

    private void Play(string clipId, Action<AudioClip> play) => scene.Run(async () =>
    {
        try
        {
            if (await AddressablesManager.GetResourceHelper<AudioClip>(clipId, ignoreCase: true) is { } clip)
            {
                play(clip);
            }
        }
        catch (ContentException exception)
        {
            Log.Warning($"The sound {clipId} could not be played: {exception.Message}");
        }
    });
}
