namespace Plumfeld.Engine.Flow;

/// <summary>Something that the frame loop steps until it is done or its owner has gone.</summary>
public abstract class Routine
{
    private protected Routine(Lifetime owner) => Owner = owner;

    internal Lifetime Owner { get; }

    /// <summary>Does one frame's work and answers whether there is more.</summary>
    internal abstract bool Tick(GameTime time);
}
