using Plumfeld.Core.Progress;
using Plumfeld.Data;
using Plumfeld.Data.Pet;
using Plumfeld.Data.Player;
using Plumfeld.Pet.Puppy;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Pet.Room;

/// <summary>The words that the room's tests are written in.</summary>
internal static class RoomPlay
{
    /// <summary>A room after the tutorial in which every card shows its price: today's films have been drawn, and none came up.</summary>
    public static Playtest WithCoins(int coins, Action<ProgressData>? arrange = null) => Playtest.InPetRoom(save =>
    {
        save.CoinsCount = coins;
        (save.StartAdsTimer, save.AdsShopItems) = (TestStage.Noon, NoFilmsToday());
        arrange?.Invoke(save);
    });

    /// <summary>Today's films drawn, none of them come up.</summary>
    public static Dictionary<PetAnimationsEnum, AdsShopItemData> NoFilmsToday() =>
        new PetAnimationsEnum[] { PetAnimationsEnum.Eat, PetAnimationsEnum.Toilet, PetAnimationsEnum.Sleep, PetAnimationsEnum.Play }
            .ToDictionary(kind => kind, _ => new AdsShopItemData { AdsShopItemIndex = ProgressManager.NoAdsItem });

    extension(Playtest app)
    {
        public DogController Dog => app.InScene<DogController>();

        public ProgressManager Progress => app.Get<ProgressManager>();

        /// <summary>The hearts above those that a new puppy starts with.</summary>
        public int Hearts => (int)MathF.Round((app.Progress.GetTotalHappyBarProgress() - 1) * 100);

        /// <summary>The puppy's sounds so far, which tell its clips. Idling is left out.</summary>
        public string[] Acts =>
        [
            .. from id in app.Heard
               where id.StartsWith("puppy-") && !id.Contains("idle")
               select id["puppy-".Length..],
        ];

        public void UntilFree() => app.Until(() => !app.Dog.IsBusy, "the puppy to be free");

        public void Reopen(bool killed, double minutesLater = 0)
        {
            (killed ? (Action)app.Kill : app.Quit)();
            app.Host.Clock.UtcNow += TimeSpan.FromMinutes(minutesLater);
            app.Launch().Until(SceneNames.PetRoom);
        }
    }
}
