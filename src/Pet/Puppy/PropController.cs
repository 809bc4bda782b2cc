using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Skeletons;

namespace Plumfeld.Pet.Puppy;

/// <summary>Hands the puppy its props for the length of an action.</summary>
/// <remarks>
/// Props ride on bones of the puppy's own rig, moved by its own clip. So a toy cannot slip out of its mouth, and its
/// muzzle fits between the two rims of a bowl.
/// </remarks>
public abstract class PropController(PuppyFigure figure) : Node
{
    private readonly List<Part> _holders = [];
    private Lifetime? _action;

    /// <summary>The ids of the pictures that are out now.</summary>
    public IEnumerable<string> Shown => _holders.Select(part => part.Held!.Name);

    protected override void OnDisabled() => PutAway();

    protected void HandOut(string clip, float fade, params ReadOnlySpan<(string Bone, string Picture)> props)
    {
        PutAway();
        if (!ActiveInTree)
        {
            return;
        }

        foreach (var (bone, picture) in props)
        {
            var part = figure.PartNamed(bone);
            part.Hold(Stage.Content.Picture(picture), fade);
            _holders.Add(part);
        }

        (_action = WhileActive.Begin()).Run(async () =>
        {
            await Wait.Seconds(figure.Rig.SecondsOf(clip));
            PutAway();
        });
    }

    private void PutAway()
    {
        _action?.End();
        _holders.ForEach(part => part.Hold(null));
        _holders.Clear();
    }
}
