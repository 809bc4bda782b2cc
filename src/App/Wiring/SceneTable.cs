using Microsoft.Extensions.DependencyInjection;
using Plumfeld.App.Boot;
using Plumfeld.Core.Effects;
using Plumfeld.Data;
using Plumfeld.Engine.Scenes;
using Plumfeld.Pet.Room;

namespace Plumfeld.App.Wiring;

/// <summary>Every scene of the app, and what it is made of.</summary>
internal static class SceneTable
{
    public static void InstallBindings(IServiceCollection services)
    {
        BootstrapperSceneInstaller.InstallBindings(services.AddScene(SceneNames.Boot));
        services.AddScene(SceneNames.SelectDog).With<EmptyRoomView>().With<ExplosionEffectInstaller>().With<EmptyRoomController>();
        PetRoomSceneContextInstaller.InstallBindings(services);
    }
}
