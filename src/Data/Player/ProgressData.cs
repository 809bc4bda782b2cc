using System.Text.Json;
using System.Text.Json.Serialization;
using Plumfeld.Data.Json;
using Plumfeld.Data.Pet;
using Plumfeld.Data.Tutorial;

namespace Plumfeld.Data.Player;

/// <summary>Everything the app remembers about the child.</summary>
/// <remarks>
/// A date is a reading of the local clock unless it says UTC, and is never converted. The minimum means "not yet".
/// </remarks>
public sealed class ProgressData : IJsonOnDeserialized
{
    public List<string> FavoritePoemsList { get; set; } = [];
    public List<string> FavoriteGamesList { get; set; } = [];

    /// <summary>Every story that was ever a favourite.</summary>
    public List<string> FavoriteUniquePoemsList { get; set; } = [];

    /// <summary>Every game that was ever a favourite.</summary>
    public List<string> FavoriteUniqueGamesList { get; set; } = [];

    public int PoemsFinishedTotalCount { get; set; }
    public int SessionsCount { get; set; }
    public RateUsData? RateUsData { get; set; }
    public int CoinsCount { get; set; }

    /// <summary>The start of the day after the last daily reset.</summary>
    public DateTime ResetActivitiesDateTime { get; set; }

    /// <summary>How many times the book of the day has moved on.</summary>
    public int UnlockFreeBookCounter { get; set; }

    /// <summary>UTC. When the pet's current or last sleep ends.</summary>
    public DateTime SleepTimerDateTime { get; set; }

    /// <summary>The bed of that sleep.</summary>
    public int SleepProductIndex { get; set; }

    /// <summary>Happiness in levels of the bar. A heart is a hundredth of a level.</summary>
    public float HappyBarProgress { get; set; } = 1;

    /// <summary>What the bar shows: its level plus a fraction.</summary>
    public float CurrentHappyBarProgress { get; set; } = 1;

    public int HappyBarLevel { get; set; } = 1;
    public DateTime HappyBarLastUpdateDateTime { get; set; }

    /// <summary>Empty until the pet is chosen.</summary>
    public string PetName { get; set; } = "";

    /// <summary>The skin that the pet was chosen with, counted from 0.</summary>
    public int PetSkinIndex { get; set; }

    /// <summary>The skin worn now, or -1 for the one that the pet was chosen with.</summary>
    public int CurrentPetSkinIndex { get; set; } = -1;

    public List<int> PurchasedSkinsList { get; set; } = [];
    public int ActivePoops { get; set; }

    /// <summary>New messes are counted from this moment.</summary>
    public DateTime PetGameActivityDateTime { get; set; }

    /// <summary>UTC. When the pet room was last left or paused. The maximum means never.</summary>
    public DateTime LastPetGameActivityDateTime { get; set; } = DateTime.MaxValue;

    /// <summary>The first active day: a day on which the pet room was opened.</summary>
    public DateTime FirstSessionDateTime { get; set; }

    public int ActiveDaysCount { get; set; }
    public DateTime LastActiveDate { get; set; }

    public bool TutorialFinished { get; set; }
    public TutorialStepsEnum CurrentTutorialStep { get; set; }

    /// <summary>The parent's address.</summary>
    public string? Email { get; set; }

    public QuizSaveData? QuizSaveData { get; set; }
    public int Age { get; set; } = 4;
    public string PlayerName { get; set; } = "";
    public int AvatarId { get; set; }

    /// <summary>The start of the day that the video counters count.</summary>
    public DateTime StartAdsTimer { get; set; }

    /// <summary>Videos watched for coins today.</summary>
    public Dictionary<CurrencyType, int> CountShowAdsCurrency { get; set; } = [];

    /// <summary>Today's video offer for each kind of care. Null until the counters are first reset.</summary>
    public Dictionary<PetAnimationsEnum, AdsShopItemData>? AdsShopItems { get; set; }

    void IJsonOnDeserialized.OnDeserialized()
    {
        Shape.RequireNoNulls(
            FavoritePoemsList, FavoriteGamesList, FavoriteUniquePoemsList, FavoriteUniqueGamesList, AdsShopItems?.Values);
        if (CoinsCount < 0)
        {
            throw new JsonException("The record holds a debt.");
        }
    }
}
