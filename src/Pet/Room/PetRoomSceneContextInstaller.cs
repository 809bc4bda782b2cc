using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Data;
using Plumfeld.Engine.Scenes;
using Plumfeld.Pet.Ar;
using Plumfeld.Pet.Cleanup;
using Plumfeld.Pet.Puppy;
using Plumfeld.Pet.Shop.Coins;
using Plumfeld.Pet.Voice;

namespace Plumfeld.Pet.Room;

/// <summary>The parts of the puppy's room. Its layout follows the window, so both of its scenes are alike.</summary>
public static class PetRoomSceneContextInstaller
{
    public static void InstallBindings(IServiceCollection services)
    {
        // The room's view gives these their places.
        services
            .AddScoped<PuppyStage>()
            .AddScoped<HappyBarView>()
            .AddScoped<SleepPopupView>()
            .AddScoped<MuffpupCleanupGame>()
            .AddScoped<ARView>()
            .AddScoped<ArInfoPopupController>()
            .AddScoped<ArModelView>()
            .AddScoped<ARDeviceSupport>()
            .AddScoped<LiteAiCharacterController>();

        foreach (var name in (string[])[SceneNames.PetRoom, SceneNames.PetRoomTablet])
        {
            services.AddScene(name)
                .With<DogLobbyView>()
                .With<DogController>()
                .With<ArTutorialController>()
                .With<ARController>()
                .With<PetCoinsShopPopupController>()
                .With<PetSceneController>();
        }
    }
}
