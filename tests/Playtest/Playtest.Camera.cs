using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Core.Storage;
using Plumfeld.Data.Player;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine.Hosting;
using Plumfeld.Pet.Ar;

namespace Plumfeld.Playtesting;

// The camera view of the pet room, and its own short tutorial.
public sealed partial class Playtest
{
    public static PlaytestOptions WithCamera(ICamera camera, PlaytestOptions? options = null) =>
        (options ?? new PlaytestOptions()) with { Rebind = services => services.AddSingleton(camera) };

    /// <summary>The pet room of a child who has seen the camera view's tutorial, with this camera.</summary>
    public static Playtest InRoomWithCamera(
        ICamera camera, PlaytestOptions? options = null, Action<ProgressData>? arrange = null) => InPetRoom(
        arrange, WithCamera(camera, options), preferences: () => PlayerPrefsManager.IsArTutorialFinished = true);

    /// <summary>Does what the camera view's tutorial asks for, and waits until it has gone on.</summary>
    public void FollowArTutorialStep()
    {
        var tutorial = InScene<ArTutorialController>();
        var step = tutorial.CurrentTutorialStepId;
        if (step == ArTutorialStepsEnum.TutorialAr_Step2_Use_TrackButton)
        {
            Until("Highlight");
            Wait(HighlightSettleSeconds);
            Tap("Highlight");
        }
        else
        {
            Until(() => Shows("InfoPopup/Ok") && !IsLoading, "the camera view's message");
            Wait(0.6f);
            Tap("InfoPopup/Ok");
        }

        Until(() => tutorial.CurrentTutorialStepId != step || !tutorial.IsTutorialInProgress, $"the camera view's tutorial to go on from {step}");
    }
}
