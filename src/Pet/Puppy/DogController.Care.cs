/*
 * Gives an item's hearts, acts the item out and saves. Food, toys and diapers go through Care,
 * which plays a clip and then calls FinishCare. Beds go to Sleep instead, and FinishCare follows
 * only after the waking clip.
 */
using Plumfeld.Data.Pet;
using Plumfeld.Data.Tutorial;

namespace Plumfeld.Pet.Puppy;

// What the shop's items make the puppy do.
public sealed partial class DogController
{
    private const int TestHearts = 10;
    private const float TestLoss = 0.1f;

    /// <summary>Gives the item's hearts, and acts it out unless the puppy is doing something else.</summary>
    public void PlayProductAnimation(BaseShopItemData? item)
    {
        if (item is null)
        {
            return;
        }

        SetBusyState(true);
        progress.AddHappyBarProgress(item.Hearts);
        if (_currentAnimationType == PetAnimationsEnum.Idle)
        {
            ActOut(item);
        }

        // The coins are saved already. What they paid for must survive a kill as well.
        progress.SaveProgress();
    }

    public void TestHeartsBarAddExp() => progress.AddHappyBarProgress(TestHearts);

    /// <summary>
    /// Hearts are added in whole numbers, here 10, but taken away as a fraction, here 0.1.
    /// </summary>
    public void TestHeartsBarRemoveExp() => progress.DecreaseHappyBarProgress(TestLoss);

    private void ActOut(BaseShopItemData item)
    {
        // An item of another category shows nothing, though its hearts have been added by now and
        // are saved afterwards.
        switch (item)
        {
            case FoodCategoryData:
                Care(item, _clips.EatAnimations[item.AnimationIndex], signals.Fire<TutorialActionFeedEndSignal>);
                puppy.Food.PlayFeedAnimation(item.AnimationIndex, item.Index, FadeDuration);
                signals.Fire<TutorialActionFeedStartSignal>();
                break;
            case ToysCategoryData:
                Care(item, _clips.PlayAnimations[item.AnimationIndex], signals.Fire<TutorialActionPlayEndSignal>);
                puppy.Toys.PlayToyAnimation(item, FadeDuration);
                break;
            // Unlike food and toys, diapers announce no end, so FinishCare gets null and skips the
            // signal.
            case DiapersCategoryData:
                Care(item, _clips.ToiletAnimation);
                puppy.Toilet.PlayToiletAnimation(item.Index, FadeDuration);
                break;
            case BedsCategoryData bed:
                Sleep(bed);
                break;
        }
    }

    private void Care(BaseShopItemData item, AnimationAudioPair clip, Action? announceEnd = null) =>
        Act(item.AnimationType, async () =>
        {
            await Play(clip);
            FinishCare(announceEnd);
        });

    /// <summary>
    /// Idle comes before the announcement, so that whoever hears the signal finds the puppy already
    /// sent back to rest. Waking from sleep ends here too, without a signal.
    /// </summary>
    private void FinishCare(Action? announceEnd = null)
    {
        progress.PetAnimationFinished();
        Idle();
        announceEnd?.Invoke();
        progress.ShowRateUs();
    }
}
