using Plumfeld.Data.Tutorial;
using Plumfeld.Engine.Flow;
using Plumfeld.Pet.Shop;

namespace Plumfeld.Pet.Room;

// While the first run's tutorial leads the child, the room lends it the overlay and buys what it asks for.
public sealed partial class PetSceneController
{
    private bool _isListeningToTutorial;

    /// <summary>The room shows, and its first food and first toy are the overlay's targets.</summary>
    private void HandOverToTutorial()
    {
        if (!tutorial.IsTutorialInProgress)
        {
            return;
        }

        var overlay = view.GetTutorialController();
        overlay.AddSceneTarget(DogLobbyView.FoodTarget, view.GetTutorialFoodItem());
        overlay.AddSceneTarget(DogLobbyView.ToyTarget, view.GetTutorialToyItem());
        tutorial.SetCurrentOverlayController(overlay);
        signals.Subscribe<TutorialActionRequestToFeedSignal>(FeedForTutorial);
        signals.Subscribe<TutorialActionRequestToPlaySignal>(PlayForTutorial);
        _isListeningToTutorial = true;
    }

    private void StopListeningToTutorial()
    {
        if (_isListeningToTutorial)
        {
            signals.Unsubscribe<TutorialActionRequestToFeedSignal>(FeedForTutorial);
            signals.Unsubscribe<TutorialActionRequestToPlaySignal>(PlayForTutorial);
            _isListeningToTutorial = false;
        }
    }

    private void FeedForTutorial() => BuyWhenFree(view.GetTutorialFoodItem());

    private void PlayForTutorial() => BuyWhenFree(view.GetTutorialToyItem());

    // The wait belongs to the room, and ends with it.
    private void BuyWhenFree(ShopProductView card) => scene.Run(async () =>
    {
        await Wait.Until(() => !dog.IsBusy);
        BuyForCoins(card);
    });
}
