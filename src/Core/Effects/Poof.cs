/*
 * Swells and fades a cloud while sparkles fly, then destroys its own node, so each puff needs a
 * new instance.
 */
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Effects;

/// <summary>A puff of cloud and sparkles that covers something's coming or going. It plays once and is gone.</summary>
public sealed class Poof : Node
{
    private const string Picture = "poof";
    private const float SwellSeconds = 0.45f;
    private const float ClearSeconds = 0.3f;
    private const float FirstScale = 0.5f;

    private readonly Image _cloud;
    private readonly ParticleSystem _sparkles;

    public Poof(float size)
    {
        IgnoresTaps = true;
        Add(_cloud = new Image(Picture) { Scale = new Vector2(FirstScale) }.Sized(size));
        Add(_sparkles = new ParticleSystem(Bursts.Sparkle with { Speed = new(3 * size, 5 * size) }));
    }

    protected override void OnStart() => Run(async () =>
    {
        _sparkles.Play();
        _ = _cloud.ScaleTo(1, SwellSeconds, Ease.OutCubic);
        // Begins 0.45 - 0.3 = 0.15 seconds in, so the fade ends together with the unawaited swell.
        await _cloud.FadeTo(0, ClearSeconds, Ease.InQuad).After(SwellSeconds - ClearSeconds);
        // Sparkles live 0.5 to 0.8 seconds and outlast the cloud, so destroying the node right
        // after the fade would cut them off.
        await Wait.Until(() => !_sparkles.IsPlaying);
        Destroy();
    });
}
