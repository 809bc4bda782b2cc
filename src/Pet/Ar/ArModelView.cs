using Plumfeld.Pet.Puppy;

namespace Plumfeld.Pet.Ar;

/// <summary>The puppy as the camera view shows it. It remembers the puppy's place in the room, to give it back.</summary>
public sealed class ArModelView
{
    private readonly PuppyStage _puppy;
    private readonly DogController _dogController;

    public ArModelView(PuppyStage puppy, DogController dogController)
    {
        (_puppy, _dogController) = (puppy, dogController);
        (SceneScale, ScenePosition) = (puppy.Scale, puppy.AnchoredPosition);
    }

    /// <summary>The puppy's scale in the room, as the room started.</summary>
    public Vector2 SceneScale { get; }

    /// <summary>The puppy's place in the room, as the room started.</summary>
    public Vector2 ScenePosition { get; }

    /// <summary>The puppy's own scale, on top of the size its spot in the camera view gives it.</summary>
    public float Scale => _puppy.Scale.X;

    public void ResetScale() => _puppy.Scale = Vector2.One;

    public void SetSceneTransform() => (_puppy.Scale, _puppy.AnchoredPosition) = (SceneScale, ScenePosition);

    public void StopAnimations() => _dogController.StopAllAnimations();

    /// <summary>The idle loop, or the sleep when one is still running.</summary>
    public void RestartAnimations() => _dogController.PlayIdleAnimation();

    public void SetScale(float delta) => _puppy.Scale += new Vector2(delta);
}
