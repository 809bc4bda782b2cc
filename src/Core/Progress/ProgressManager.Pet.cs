namespace Plumfeld.Core.Progress;

public sealed partial class ProgressManager
{
    private const int ChosenSkin = -1;
    private const int MinutesPerMess = 30;
    private const int MostMesses = 15;

    public event Action? PetSkinChangedEvent;

    public event Action? PetAnimationFinishedEvent;

    /// <summary>The acts of care that the pet has finished in this run.</summary>
    public int FinishedPetAnimationCounter { get; private set; }

    public string GetPetName() => Record.PetName;

    public void SetPetName(string petName) => Record.PetName = petName;

    /// <summary>Sets the skin that the pet is chosen with, counted from 0, and puts it on.</summary>
    public void SetPetSkinId(int skinId) => Record.PetSkinIndex = Record.CurrentPetSkinIndex = skinId;

    public int GetPetSkinIndex()
    {
        if (Record.CurrentPetSkinIndex == ChosenSkin)
        {
            Record.CurrentPetSkinIndex = Record.PetSkinIndex;
        }

        return Record.CurrentPetSkinIndex;
    }

    public void SetCurrentSkin(int skinId)
    {
        Record.CurrentPetSkinIndex = skinId;
        PetSkinChangedEvent?.Invoke();
        SaveProgress();
    }

    /// <summary>The record's own list, counted from 0. It always holds the skin that the pet was chosen with.</summary>
    public List<int> GetPurchasedSkinsList()
    {
        AddIfMissing(Record.PurchasedSkinsList, Record.PetSkinIndex);
        return Record.PurchasedSkinsList;
    }

    /// <param name="skinIds">Counted from 1, as the pet selection counts them.</param>
    public void PurchaseSkins(IEnumerable<int> skinIds)
    {
        foreach (var id in skinIds)
        {
            AddIfMissing(GetPurchasedSkinsList(), id - 1);
        }
    }

    /// <summary>The messes in the room, with those that have piled up since it was last asked.</summary>
    public int GetCurrentPoopsCount()
    {
        var now = clock.Now;
        if (Record.PetGameActivityDateTime == DateTime.MinValue)
        {
            Record.PetGameActivityDateTime = now;
        }

        var minutes = (now - Record.PetGameActivityDateTime).TotalMinutes;
        if (minutes > MinutesPerMess)
        {
            Record.PetGameActivityDateTime = now;
            UpdatedPoopsCount(Math.Min(Record.ActivePoops + (int)(minutes / MinutesPerMess), MostMesses));
        }

        return Record.ActivePoops;
    }

    public void UpdatedPoopsCount(int poopsCount)
    {
        Record.ActivePoops = poopsCount;
        SaveProgress();
    }

    /// <summary>Counts today among the days on which the pet room was opened.</summary>
    public void UpdateActiveDays()
    {
        var today = clock.Now.Date;
        if (Record.FirstSessionDateTime == DateTime.MinValue)
        {
            (Record.FirstSessionDateTime, Record.ActiveDaysCount) = (today, 1);
        }
        else if (Record.LastActiveDate != today)
        {
            Record.ActiveDaysCount++;
        }

        Record.LastActiveDate = today;
    }

    public int GetPlayedDaysCount() => Record.ActiveDaysCount;

    public void PetAnimationFinished()
    {
        FinishedPetAnimationCounter++;
        PetAnimationFinishedEvent?.Invoke();
    }
}
