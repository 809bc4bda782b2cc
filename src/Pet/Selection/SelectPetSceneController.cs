/*
 * Leads the child through the first meeting by answering the view's events with changes to
 * progress, skins, sound and tutorial text. Open loads the coats, waits for the loader and an
 * optional welcome popup, and only then activates the tap handler. A chosen puppy brings up the
 * Take button. With skin selection enabled, the first Take opens the skins sheet and the second
 * asks for a name; otherwise the first asks at once. Initialize must run before the view starts,
 * since Open hangs on an event that the view raises from its OnStart.
 */
using Plumfeld.Analytics.Remote;
using Plumfeld.Core.Audio;
using Plumfeld.Core.Effects;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Progress;
using Plumfeld.Data;
using Plumfeld.Data.Pet;
using Plumfeld.Engine;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Scenes;
using Plumfeld.Pet.Puppy;
using Plumfeld.Pet.Shop;

namespace Plumfeld.Pet.Selection;

/// <summary>The first meeting: the child chooses a puppy, dresses it, names it and takes it home.</summary>
public sealed class SelectPetSceneController(
    Stage stage,
    Scene scene,
    SelectPetSceneView view,
    ProgressManager progress,
    PopupManager popups,
    MusicManager music,
    TapHandler taps,
    OrvanelVarimorph remote,
    IWelcomeFlow welcome,
    PetItemsScriptableObject petItems) : IInitializable, ILateDisposable
{
    /// <summary>
    /// The latest dressing. A new tap on a card ends it before beginning another, and Take ends it
    /// before recording the skin.
    /// </summary>
    private Lifetime? _dressing;

    public void Initialize()
    {
        view.SceneStartEvent += Open;
        view.SelectPetEvent += OfferToTake;
        view.TakePetEvent += Take;
        view.ApplySkinTapEvent += ApplySkin;
        view.SelectNamePetEvent += GoHome;
    }

    public void LateDispose()
    {
        view.SceneStartEvent -= Open;
        view.SelectPetEvent -= OfferToTake;
        view.TakePetEvent -= Take;
        view.ApplySkinTapEvent -= ApplySkin;
        view.SelectNamePetEvent -= GoHome;
    }

    private void Open() => scene.Run(async () =>
    {
        music.PlayMusic();
        Say("loc_pet_tutorial_step1_text", isLarge: true);
        await view.LoadPuppies();
        // The splash goes only when the coats are on and the loader is gone, so the child does not
        // meet half-loaded puppies.
        await Wait.Until(() => !popups.IsLoaderActive);
        popups.HideSplashLoadingScreen();
        if (remote.OnboardingEnabled)
        {
            welcome.ShowPopup();
            await welcome.WaitForCloseAsync();
        }

        taps.IsActive = true;
        view.SetPetSoundsState(true);
        view.InviteToChoose();
    });

    private void OfferToTake(int skinId)
    {
        Say("loc_pet_tutorial_step2_text", isLarge: false);
        view.ShowTakeButton();
    }

    private void Take(int skinId)
    {
        _dressing?.End();
        progress.SetPetSkinId(skinId);
        // Skin ids count from 0 and product indexes from 1: puppy 2 brings product 3.
        progress.PurchaseSkins([skinId + 1]);
        view.HideTakeButton();

        // The view's CurrentSelectedPet is null until TakePet sets it below, which tells the first
        // Take from the second. On the second, skinId is the coat that DressPet stored last, and
        // it has just been recorded above.
        if (view.CurrentSelectedPet is null && remote.TutorialSkinSelectionEnabled)
        {
            MarkWorn(skinId);
            view.InitSkins(petItems.SkinProducts);
            view.ShowShopPanel();
            view.TakePet(skinId);
            Say("loc_pet_tutorial_step3_1_text", isLarge: false);
        }
        else
        {
            view.HideShopPanel();
            view.ShowNameInput();
            Say("loc_pet_tutorial_step3_text", isLarge: false);
        }
    }

    // The worn coat's card counts too: a child who likes the puppy as it is must be able to go on.
    private void ApplySkin(ShopSkinProductView card)
    {
        _dressing?.End();
        (_dressing = scene.Lifetime.Begin()).Run(async () =>
        {
            var skinId = card.SkinProductData.Index - 1;
            if (skinId != view.CurrentSelectedPetId)
            {
                view.DressPet(skinId, await PuppyFigure.LoadSkin(skinId));
            }

            // Stands after the await, so a card is marked as worn only once its coat has loaded
            // and is on the puppy. If the load fails, neither the marks nor the Take button
            // change.
            MarkWorn(skinId);
            view.UpdateShopPanel();
            view.ShowTakeButton();
            Say("loc_pet_tutorial_step3_2_text", isLarge: true);
        });
    }

    /// <summary>
    /// Overwrites the state of every product, whatever it was: for skinId 2 the product with index
    /// 3 becomes Used and the others Use.
    /// </summary>
    private void MarkWorn(int skinId) => petItems.SkinProducts.ForEach(
        skin => skin.State = skin.Index - 1 == skinId ? SkinProductState.Used : SkinProductState.Use);

    private void GoHome(string petName)
    {
        // Set before SaveProgress, so that the save includes the name.
        progress.SetPetName(petName);
        progress.SaveProgress();

        view.SetPetSoundsState(false);
        popups.ShowSplashLoadingScreen();
        scene.Run(() => stage.Scenes.Load(progress.IsTablet ? SceneNames.PetRoomTablet : SceneNames.PetRoom));
    }

    private void Say(string term, bool isLarge) =>
        view.ShowTutorialMessage(stage.Localization.Translate(term), isLarge);
}
