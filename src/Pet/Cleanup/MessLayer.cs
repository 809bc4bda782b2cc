using Plumfeld.Core.Effects;
using Plumfeld.Core.Helpers;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Pet.Cleanup;

/// <summary>Lays messes out over its parent, at random but apart. Its units are half the parent's.</summary>
internal sealed class MessLayer : Node
{
    private const float LayerScale = 0.5f;
    private const float Spacing = 400;
    private const int MostCandidates = 49;
    private const float PoofShare = 1.4f;

    private static readonly IReadOnlyList<float> Sizes = [300, 400, 500];
    private static readonly Spread Tilt = new(-30, 30);

    private readonly List<PoopView> _poops = [];

    public MessLayer()
    {
        var reach = new Vector2(0.5f / LayerScale);
        (AnchorMin, AnchorMax, Scale) = (Anchor.Centre - reach, Anchor.Centre + reach, new Vector2(LayerScale));
    }

    /// <summary>In the order in which they appeared.</summary>
    public IReadOnlyList<PoopView> Poops => _poops;

    public Predicate<Vector2>? IsOccupied { get; set; }

    /// <summary>Adds a mess, unless there is no room for one.</summary>
    public void GeneratePoop(Sprite? picture) => Place(new PoopView(), picture);

    /// <summary>Gives every mess a new picture and place. One that finds no room is removed.</summary>
    public void RepositionPoops(Sprite? picture)
    {
        var poops = _poops.ToList();
        _poops.Clear();
        poops.ForEach(poop => Place(poop, picture));
    }

    /// <summary>Takes a mess away in a puff, and answers whether it was still there.</summary>
    public bool Remove(PoopView poop)
    {
        if (!_poops.Remove(poop))
        {
            return false;
        }

        poop.HidePoop();
        var place = poop.LocalPosition * LayerScale;
        Parent?.Add(new Poof(poop.Width * LayerScale * PoofShare) { AnchoredPosition = place });
        return true;
    }

    private void Place(PoopView poop, Sprite? picture)
    {
        if (FindSpot() is not { } spot)
        {
            Log.Warning("Could not find a valid position for new poop after multiple attempts.");
            poop.Destroy();
            return;
        }

        // Anchored to its spot, a mess stays on the floor when the window changes shape.
        poop.AnchorMin = poop.AnchorMax = spot;
        poop.Sized(Sizes.RandomElement()).Rotation = Tilt.Draw(Stage.Random);
        poop.ShowPoop(picture);
        _poops.Add(poop);

        // What lies lower on the screen is nearer, and so in front.
        Insert(Children.Count(other => other != poop && other.AnchorMin.Y > spot.Y), poop);
    }

    /// <summary>A free place, as fractions of the layer.</summary>
    private Vector2? FindSpot()
    {
        Vector2? secondBest = null;
        for (var i = 0; i < MostCandidates; i++)
        {
            var spot = new Vector2(Stage.Random.NextSingle(), Stage.Random.NextSingle());
            var position = Bounds.PointAt(spot);
            if (_poops.Exists(poop => Vector2.Distance(poop.LocalPosition, position) < Spacing))
            {
                continue;
            }

            if (IsOccupied?.Invoke(ToWorld(position)) != true)
            {
                return spot;
            }

            secondBest ??= spot;
        }

        return secondBest;
    }
}
