/*
 * Works out which skins are worn, free to wear or locked, and puts a chosen one on the puppy. The
 * player's record holds the worn skin; the states on the cards are derived from it by
 * InitializeSkins.
 */
using Plumfeld.Data.Pet;
using Plumfeld.Pet.Puppy;
using Plumfeld.Pet.Shop;

namespace Plumfeld.Pet.Room;

// The skins. The catalogue counts them from 1, the player's record from 0.
public sealed partial class PetSceneController
{
    private void InitializeSkins()
    {
        var (worn, owned) = (progress.GetPetSkinIndex(), progress.GetPurchasedSkinsList());
        foreach (var skin in petItems.SkinProducts)
        {
            skin.DaysToUnlockRemained = skin.DaysToUnlock - progress.GetPlayedDaysCount();
            // The worn skin is tested first, so it is never offered or locked. Catalogue skin 3 is
            // number 2 in the record, and owning it opens it before its day.
            skin.State = skin.Index - 1 == worn ? SkinProductState.Used
                : skin.DaysToUnlockRemained <= 0 || owned.Contains(skin.Index - 1) ? SkinProductState.Use
                : SkinProductState.Locked;
        }
    }

    private void ApplySkin(ShopSkinProductView card)
    {
        if (card.SkinProductData.State == SkinProductState.Locked)
        {
            ExplainLock(card);
        }
        else if (card.SkinProductData.State == SkinProductState.Use)
        {
            // Stored first, because both InitializeSkins and LoadSkin read the worn skin back from
            // the record.
            progress.SetCurrentSkin(card.SkinProductData.Index - 1);
            InitializeSkins();
            view.UpdateSkinsPanel();
            scene.Run(LoadSkin);
        }
    }

    private async Task LoadSkin()
    {
        var skin = progress.GetPetSkinIndex();
        var coat = await PuppyFigure.LoadSkin(skin);

        // The child may have picked the next skin while this one was loading.
        if (skin == progress.GetPetSkinIndex())
        {
            dog.SetPetTextureMaterial(coat);
        }
    }
}
