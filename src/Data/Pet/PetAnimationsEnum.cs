namespace Plumfeld.Data.Pet;

/// <summary>What the pet does. Eat, Sleep, Play and Toilet are also the kinds of care item. Saved by number.</summary>
public enum PetAnimationsEnum
{
    Idle = 0,
    Eat = 1,
    Sleep = 2,
    Play = 3,
    Belly = 4,
    BellyEnd = 5,
    Touch = 6,
    Toilet = 7,
}
