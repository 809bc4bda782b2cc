namespace Plumfeld.Engine.Skeletons;

/// <summary>One strand of a clip.</summary>
internal interface ILayer
{
    void AddTo(Span<BonePose> pose, float time, float weight);
}

/// <summary>A motion: layers that add up. Of those that choose a bone's picture, the last has its way.</summary>
internal sealed record Clip(float Seconds, bool Loops) : ILayer
{
    public List<ILayer> Layers { get; } = [];

    public void AddTo(Span<BonePose> pose, float time, float weight)
    {
        foreach (var layer in Layers)
        {
            layer.AddTo(pose, Loops ? time % Seconds : time, weight);
        }
    }
}
