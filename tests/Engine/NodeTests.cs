/*
 * Checks that hiding a parent copes with children that go meanwhile, and that a pool copes with a
 * node returned twice.
 */
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Tests.Engine;

public sealed class NodeTests
{
    [Fact]
    public void Hiding_a_node_reaches_every_child_although_one_destroys_itself()
    {
        using var test = new TestStage();
        var last = new Node();
        // The fleeting child stands before the last one, so a walk in order meets its destruction
        // before it reaches the last.
        var parent = test.Show(new Node { new Fleeting(), last });
        var shown = last.WhileActive;

        parent.Active = false;

        Assert.Equal((false, true, false), (last.ActiveInTree, shown.IsOver, last.Lifetime.IsOver));
    }

    [Fact]
    public void A_node_given_back_to_its_pool_twice_is_handed_out_once()
    {
        using var test = new TestStage();
        var pool = new Pool<Node>(() => new Node(), test.Show(new Node()), 1);
        var node = pool.Spawn();

        pool.Despawn(node);
        pool.Despawn(node);

        Assert.Same(node, pool.Spawn());
        // A second entry for the node would come out here.
        Assert.NotSame(node, pool.Spawn());
    }

    private sealed class Fleeting : Node
    {
        protected override void OnDisabled() => Destroy();
    }
}
