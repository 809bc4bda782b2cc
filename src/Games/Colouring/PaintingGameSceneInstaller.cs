using Plumfeld.Core.Effects;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Games.Colouring;

/// <summary>The parts of the scene in which a picture is coloured.</summary>
public static class PaintingGameSceneInstaller
{
    public static void InstallBindings(SceneDefinition scene) =>
        scene.With<PaintingGameSceneView>().With<ConfettiEffectInstaller>().With<PaintingGameSceneController>();
}
