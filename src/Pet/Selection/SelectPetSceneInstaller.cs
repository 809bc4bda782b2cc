using Plumfeld.Core.Effects;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Pet.Selection;

/// <summary>The parts of the scene in which the puppy is chosen.</summary>
public static class SelectPetSceneInstaller
{
    public static void InstallBindings(SceneDefinition scene) =>
        scene.With<SelectPetSceneView>().With<ExplosionEffectInstaller>().With<SelectPetSceneController>();
}
