using Plumfeld.Data.Player;
using Plumfeld.Data.Tutorial;

namespace Plumfeld.Core.Progress;

public sealed partial class ProgressManager
{
    private const string DefaultPlayerName = "Plumfeld";

    public event Action? TutorialFinishedEvent;

    public bool IsTutorialFinished => Record.TutorialFinished;

    public void SaveTutorialFinished()
    {
        Record.TutorialFinished = true;

        // Messes start to pile up from the next look at the room, not from the tutorial's start.
        Record.PetGameActivityDateTime = DateTime.MinValue;
        TutorialFinishedEvent?.Invoke();
        SaveProgress();
    }

    public TutorialStepsEnum GetCurrentTutorialStep() => Record.CurrentTutorialStep;

    public void SaveTutorialStep(TutorialStepsEnum step)
    {
        Record.CurrentTutorialStep = step;
        SaveProgress();
    }

    public string GetPlayerName() => Record.PlayerName is "" ? DefaultPlayerName : Record.PlayerName;

    public int GetPlayerAvatarId() => Record.AvatarId;

    public int GetCurrentAge() => Record.Age;

    public void SetAge(int age)
    {
        Record.Age = age;
        SaveProgress();
    }

    public void SaveProfile(string currentProfileName, int currentAge, int currentAvatarId)
    {
        (Record.PlayerName, Record.Age, Record.AvatarId) = (currentProfileName, currentAge, currentAvatarId);
        SaveProgress();
    }

    /// <summary>Takes the child's name and age from the answers. Without an age, the current one stays.</summary>
    public void SaveOnboardingAnswers(QuizSaveData quizSaveData)
    {
        // The flow keeps filling its own record if it shows again; only what it hands over now is saved.
        Record.QuizSaveData = quizSaveData.Copy();
        Record.PlayerName = quizSaveData.ChildName;
        Record.Age = quizSaveData.QuizAnswers1 is [var position, ..] ? position + 1 : Record.Age;
        SaveProgress();
    }

    /// <summary>Keeps the parent's address. A blank one changes nothing.</summary>
    public void SetAuthorized(string? authorizedEmail)
    {
        if (!string.IsNullOrWhiteSpace(authorizedEmail))
        {
            Record.Email = authorizedEmail;
            SaveProgress();
        }
    }
}
