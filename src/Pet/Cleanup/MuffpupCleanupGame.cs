using Plumfeld.Core.Content;
using Plumfeld.Core.Progress;
using Plumfeld.Core.Tutorial;
using Plumfeld.Data.Pet;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Pet.Cleanup;

/// <summary>The messes on the room's floor: they come with time, and cost happiness until wiped away.</summary>
/// <remarks>The middle of a mess may lie anywhere in this node, so a mess can stick out of it by 125 units.</remarks>
public sealed partial class MuffpupCleanupGame : Node
{
    private const int TutorialPoops = 10;
    private const float SecondsSoonerPerPurchase = 60;
    private const float HappinessPerDrain = 0.04f;

    private readonly ProgressManager _progress;
    private readonly SignalBus _signals;
    private readonly PetItemsScriptableObject _petItems;
    private readonly IGlobalTutorial _tutorial;
    private readonly MessLayer _layer = new();
    private Sprite? _currentPoopSprite;
    private float _nextPoopTimer;

    public MuffpupCleanupGame(
        ProgressManager progress, SignalBus signals, PetItemsScriptableObject petItems, IGlobalTutorial tutorial)
    {
        (_progress, _signals, _petItems, _tutorial) = (progress, signals, petItems, tutorial);
        _audioSource = new(Stage.Mixer);
        this.Named("Cleanup").Add(_layer);
    }

    public MuffpupCleanupConfig Config { get; } = new();

    /// <summary>Whether the timers run. Messes can be removed before that, too.</summary>
    public bool IsEnabled { get; private set; }

    /// <summary>In the order in which they appeared.</summary>
    public IReadOnlyList<PoopView> Poops => _layer.Poops;

    /// <summary>Keeps new messes off these points of the canvas, the puppy's, while there is room elsewhere.</summary>
    public void KeepClearOf(Predicate<Vector2> isOccupied) => _layer.IsOccupied = isOccupied;

    /// <summary>Lays out the messes that are due and starts the timers. Starting again doubles neither.</summary>
    /// <remarks>During the tutorial the room stays clean but for the messes that the tutorial asks for.</remarks>
    public void StartMiniGame()
    {
        if (_tutorial.IsTutorialInProgress)
        {
            return;
        }

        Run(PrepareMiniGame);
        RewindPoopTimer();
        if (!IsEnabled)
        {
            IsEnabled = true;
            Run(HappinessDecreaseRoutine);
            Lifetime.EveryFrame(CountDownToNextPoop);
        }
    }

    /// <summary>A puppy that has been cared for makes its next mess sooner.</summary>
    public void PetActionPurchased() => _nextPoopTimer -= SecondsSoonerPerPurchase;

    protected override void OnStart()
    {
        _signals.Subscribe<TutorialActionCreatePoopsSignal>(SpawnTutorialPoops);
        _progress.PetSkinChangedEvent += FollowSkin;
        Lifetime.EveryFrame(FollowWipes);
    }

    protected override void OnDestroyed()
    {
        _signals.Unsubscribe<TutorialActionCreatePoopsSignal>(SpawnTutorialPoops);
        _progress.PetSkinChangedEvent -= FollowSkin;
    }

    private async Task PrepareMiniGame()
    {
        await LoadPoopsSprite();
        GeneratePoops(_progress.GetCurrentPoopsCount() - Poops.Count);
    }

    private void SpawnTutorialPoops() => Run(async () =>
    {
        await LoadPoopsSprite();
        GeneratePoops(TutorialPoops);
    });

    private void FollowSkin() => Run(async () =>
    {
        await LoadPoopsSprite();
        var before = Poops.Count;
        _layer.RepositionPoops(_currentPoopSprite);
        if (Poops.Count < before)
        {
            _progress.UpdatedPoopsCount(Poops.Count);
        }
    });

    private async Task LoadPoopsSprite()
    {
        var skin = _petItems.SkinProducts.First(skin => skin.Index == _progress.GetPetSkinIndex() + 1);
        _currentPoopSprite = await AddressablesManager.GetSpriteHelper(skin.PoopSpriteId, ignoreCase: true);
    }

    private void GeneratePoops(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _layer.GeneratePoop(_currentPoopSprite);
        }
    }

    private void RewindPoopTimer() =>
        _nextPoopTimer = new Spread(Config.ActivePoopIntervalMin, Config.ActivePoopIntervalMax).Draw(Stage.Random);

    private void CountDownToNextPoop()
    {
        _nextPoopTimer -= Stage.Time.Delta;
        if (_nextPoopTimer <= 0)
        {
            _layer.GeneratePoop(_currentPoopSprite);
            RewindPoopTimer();
            _progress.UpdatedPoopsCount(Poops.Count);
        }
    }

    private async Task HappinessDecreaseRoutine()
    {
        while (true)
        {
            await Wait.Seconds(Config.HappinessDecreaseInterval);
            if (Poops.Count > 0)
            {
                _progress.DecreaseHappyBarProgress(HappinessPerDrain);
            }
        }
    }
}
