using Plumfeld.Engine.Nodes;

namespace Plumfeld.Games.Abc;

/// <summary>The dots of the scene, kept for the next letter: a dot taken is active, a dot given back is not.</summary>
public sealed class DotsViewPool(Node home, int initialSize = DotsViewPool.InitialSize)
{
    public const int InitialSize = 10;

    private readonly Pool<DotView> _pool = new(() => new DotView(), home, initialSize);

    public DotView Spawn() => _pool.Spawn();

    public void Despawn(DotView dot)
    {
        dot.Scale = Vector2.One;
        _pool.Despawn(dot);
    }
}
