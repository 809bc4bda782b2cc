/*
 * Spawn hands out an idle node, or a new one when none is left, and Despawn switches it off and
 * takes it back under the home node.
 */
namespace Plumfeld.Engine.Nodes;

/// <summary>Keeps inactive nodes under one parent for reuse, and grows when it runs out.</summary>
public class Pool<T> where T : Node
{
    private readonly Stack<T> _idle = new();
    private readonly Func<T> _create;
    private readonly Node _home;

    public Pool(Func<T> create, Node home, int initialSize)
    {
        (_create, _home) = (create, home);
        for (var i = 0; i < initialSize; i++)
        {
            Despawn(create());
        }
    }

    public T Spawn()
    {
        if (!_idle.TryPop(out var node))
        {
            _home.Add(node = _create());
        }

        node.Active = true;
        return node;
    }

    public void Despawn(T node)
    {
        node.Active = false;
        _home.Add(node);
        // A node despawned twice is pushed once, so two later spawns cannot get the same node.
        if (!_idle.Contains(node))
        {
            _idle.Push(node);
        }
    }
}
