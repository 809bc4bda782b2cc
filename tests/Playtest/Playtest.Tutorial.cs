using Plumfeld.Data.Player;
using Plumfeld.Data.Tutorial;
using Plumfeld.Lobby.Tutorial;
using Plumfeld.Pet.Cleanup;
using static Plumfeld.Data.Tutorial.TutorialStepsEnum;

namespace Plumfeld.Playtesting;

// The first run's tutorial, followed as a child follows it: by the hand and the highlight.
public sealed partial class Playtest
{
    private const int StrokesToPet = 3;

    // The highlight grows in with a little overshoot; a child taps once it has settled.
    private const float HighlightSettleSeconds = 0.4f;

    /// <summary>A step shows what it asks for, and the child is about to do it.</summary>
    public event Action<TutorialStepsEnum>? TutorialStepShown;

    public GlobalTutorialController Tutorial => Get<GlobalTutorialController>();

    /// <summary>A start of a child who has a puppy and has come this far in the tutorial, as its record says.</summary>
    public static Playtest InTutorial(
        TutorialStepsEnum savedStep, Action<ProgressData>? arrange = null, PlaytestOptions? options = null) => InPetRoom(
        save =>
        {
            (save.TutorialFinished, save.CurrentTutorialStep) = (false, savedStep);
            arrange?.Invoke(save);
        },
        options);

    /// <summary>Does by pointer what the shown step asks for, and waits until the tutorial has gone on.</summary>
    /// <param name="game">The picture chosen among the three, from the left.</param>
    public void FollowTutorialStep(int game = 1)
    {
        var step = Tutorial.CurrentTutorialStepId;
        switch (step)
        {
            case Tutorial_Step1_Hello:
                Until("Tooltip");
                Wait(0.6f);
                Shown(step);
                Tap(CentreOf("Tutorial/Background"));
                break;
            case Tutorial_Step2_Pet_Me:
                PetThePuppy();
                break;
            case Tutorial_Step4_Cleen_The_Room:
                WipeAllMesses();
                break;
            case Tutorial_Step7_Show_Select_Game_Popup:
                Until($"Game{game}");
                Wait(0.6f);
                Shown(step);
                Tap($"Game{game}");
                break;
            case Tutorial_Step8_Tutorial_Game_Opened:
                Until(() => IsColouring && Colouring.EraseMask.InputEnabled && !IsLoading, "the picture to rub");
                Shown(step);
                RubPicture();
                break;
            case Tutorial_Step5_Not_Enough_Coins or Tutorial_Step10_Game_Finished_Reward
                or Tutorial_Step11_Game_Finished_Continue or Tutorial_Step15_Keep_Me_Happy
                or Tutorial_Step16_Lets_Do_Other_Stuff or TutorialAr_Step17_Ar_Explanation
                or TutorialAr_Step18_Keep_Attention:
                Until("Ok");
                Wait(0.6f);
                Shown(step);
                Tap("Ok");
                break;
            case Tutorial_Step3_Feed_Me or Tutorial_Step5_Play_The_Toy or Tutorial_Step6_Exit_Pet_Game
                or Tutorial_Step13_Open_Pet_Game or Tutorial_Step14_Play_With_Toy or TutorialAr_Step19_Open_Ar:
                Until("Highlight");
                Wait(HighlightSettleSeconds);
                Shown(step);
                Tap("Highlight");
                break;
        }

        Until(() => Tutorial.CurrentTutorialStepId != step || !Tutorial.IsTutorialInProgress, $"the tutorial to go on from {step}");
    }

    /// <summary>Follows the tutorial from wherever it stands to its end.</summary>
    public void FollowTutorialToTheEnd(int game = 1)
    {
        while (Tutorial.IsTutorialInProgress)
        {
            FollowTutorialStep(game);
        }
    }

    private void Shown(TutorialStepsEnum step) => TutorialStepShown?.Invoke(step);

    private void PetThePuppy()
    {
        Until("Hand");
        Wait(0.3f);
        Shown(Tutorial_Step2_Pet_Me);
        // The overlay lies over the puppy, and the strokes reach it all the same.
        var chest = CentreOf(Below(Stage.Canvas).First(node => node.Name == "PuppyChest"));
        var stroke = new Vector2(40, 0);
        for (var i = 0; i < StrokesToPet; i++)
        {
            Drag(chest - stroke, chest + stroke, chest - stroke);
        }
    }

    private void WipeAllMesses()
    {
        var messes = InScene<MuffpupCleanupGame>();
        Until(() => messes.Poops.Count > 0, "the tutorial's messes");
        Wait(0.5f);
        Shown(Tutorial_Step4_Cleen_The_Room);
        while (messes.Poops.Count > 0)
        {
            Tap(CentreOf(messes.Poops[0]));
            Wait(0.3f);
        }
    }
}
