namespace Plumfeld.Engine.Skeletons;

/// <summary>Plays one clip inside another, from the first key of its strength on.</summary>
internal sealed class Mix(Clip clip, Curve strength) : ILayer
{
    public void AddTo(Span<BonePose> pose, float time, float weight)
    {
        if (time >= strength.FirstTime && strength.At(time).X is var share and not 0)
        {
            clip.AddTo(pose, time - strength.FirstTime, weight * share);
        }
    }
}
