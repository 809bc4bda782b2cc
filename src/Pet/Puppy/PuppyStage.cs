using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Skeletons;

namespace Plumfeld.Pet.Puppy;

/// <summary>The puppy with all its props. Its pivot is between the puppy's paws.</summary>
public sealed class PuppyStage : Node
{
    /// <summary>No clip and no prop leaves this rectangle, so a room can keep its controls clear of it.</summary>
    public static readonly Rect ActingSpace = Rect.Between(new(-650, -110), new(650, 1000));

    private readonly Skeleton _stars = new("stars") { Name = "Stars", Active = false };

    public PuppyStage() => this.With(
        Carpets,
        Figure,
        Food = new FoodController(Figure),
        Toys = new ToyController(Figure),
        Toilet = new ToiletController(Figure),
        _stars);

    public PuppyFigure Figure { get; } = new();

    public FoodController Food { get; }

    public ToyController Toys { get; }

    public ToiletController Toilet { get; }

    public SleepCarpetsController Carpets { get; } = new();

    /// <summary>Bursts stars around the puppy's head, whatever the puppy goes on to do.</summary>
    public void PlayStars(string clip)
    {
        _stars.Active = true;
        _stars.Play(clip, ended: () => _stars.Active = false);
    }
}
