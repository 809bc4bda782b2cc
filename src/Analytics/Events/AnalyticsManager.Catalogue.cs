/*
 * Turns what the child does into a category, an action and named parameters, and hands them to
 * TrackEvent, which passes them on to the analytics hub. Poem, game level and tutorial events go
 * through the private helpers at the end, so the started and completed halves of a pair share one
 * category and the same parameter keys.
 */
using Plumfeld.Data.Pet;
using Plumfeld.Data.Player;
using Plumfeld.Data.Tutorial;

namespace Plumfeld.Analytics.Events;

// Reports are built on these names, so they keep their exact spelling.
public sealed partial class AnalyticsManager
{
    private const string Opened = "opened";
    private const string Clicked = "clicked";
    private const string Started = "started";
    private const string Completed = "completed";

    public void AppForeground() => TrackEvent("app", "foreground");

    /// <summary>
    /// The enum member's name is sent as text, so renaming a member changes the reported value.
    /// </summary>
    public void GameStateEvent(GameState gameState) =>
        TrackEvent("session", "active", new() { ["game_mode"] = gameState.ToString() });

    public void PoemsOpened() => TrackEvent("poems", Opened);

    /// <summary>
    /// Reported under abc, apart from the game_level category that the start and finish of a single
    /// game use.
    /// </summary>
    public void MiniGamesOpened() => TrackEvent("abc", Opened);

    public void MuffpupOpened() => TrackEvent("muffpup", Opened);

    /// <summary>
    /// Sends clicked, where the neighbouring screens send opened.
    /// </summary>
    public void ShopOpened() => TrackEvent("shop", Clicked);

    public void FavoriteButtonClicked() => TrackEvent("favorite", Clicked);

    public void GiftButtonClicked() => TrackEvent("gift", Clicked);

    public void BuyCareItem(PetAnimationsEnum animationType) =>
        TrackEvent("care_item", "bought", new() { ["section_type"] = animationType.ToString() });

    public void StartPoem(string category, string name) => Poem(Started, category, name);

    public void FinishPoem(string category, string name) => Poem(Completed, category, name);

    public void StartMiniGame(string category, string name) => GameLevel(Started, category, name);

    public void FinishMiniGame(string category, string name) => GameLevel(Completed, category, name);

    public void TutorialStarted(TutorialPart tutorialPart) => Tutorial(Started, tutorialPart);

    public void TutorialCompleted(TutorialPart tutorialPart) => Tutorial(Completed, tutorialPart);

    public void TutorialGlobalStepStarted(TutorialStepsEnum step) => Step(Started, TutorialPart.Global, step);

    public void TutorialGlobalStepCompleted(TutorialStepsEnum step) => Step(Completed, TutorialPart.Global, step);

    public void TutorialARStepStarted(ArTutorialStepsEnum step) => Step(Started, TutorialPart.AR, step);

    public void TutorialARStepCompleted(ArTutorialStepsEnum step) => Step(Completed, TutorialPart.AR, step);

    /// <summary>
    /// Static, so it finds the manager through the current stage, which must be able to supply one.
    /// The key question_Id has a capital I, unlike the other keys here.
    /// </summary>
    public static void OnboardingStepStart(string questionId) =>
        Instance.TrackEvent("onboarding_step", Started, new() { ["question_Id"] = questionId });

    public static void OnboardingStepCompleted(string questionId, string selectedOption) => Instance.TrackEvent(
        "onboarding_step", Completed, new() { ["question_Id"] = questionId, ["selected_option"] = selectedOption });

    private void Poem(string action, string category, string name) =>
        TrackEvent("poem", action, new() { ["poem_type"] = category, ["poem_name"] = name });

    private void GameLevel(string action, string category, string name) =>
        TrackEvent("game_level", action, new() { ["lvl_type"] = category, ["lvl_name"] = name });

    private void Tutorial(string action, TutorialPart part) =>
        TrackEvent("tutorial", action, new() { ["tutorial_id"] = part.ToString() });

    /// <summary>
    /// Takes any Enum so that the global and AR steps can share it, and tutorial_id tells them
    /// apart. A started AR step sends tutorial_step and started, with AR as tutorial_id and the
    /// member's name as step_id.
    /// </summary>
    private void Step(string action, TutorialPart part, Enum step) =>
        TrackEvent("tutorial_step", action, new() { ["tutorial_id"] = part.ToString(), ["step_id"] = step.ToString() });
}
