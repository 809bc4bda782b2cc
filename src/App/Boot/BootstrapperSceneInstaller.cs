using Plumfeld.Core.Effects;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.App.Boot;

/// <summary>The parts of the scene that the app starts in.</summary>
internal static class BootstrapperSceneInstaller
{
    public static void InstallBindings(SceneDefinition scene) =>
        scene.With<GdprView>().With<ExplosionEffectInstaller>().With<Bootstrapper>();
}
