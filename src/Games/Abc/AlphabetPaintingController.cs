using Plumfeld.Analytics.Events;
using Plumfeld.Core.Content;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Progress;
using Plumfeld.Data;
using Plumfeld.Data.Abc;
using Plumfeld.Data.Settings;
using Plumfeld.Engine;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Games.Abc;

/// <summary>
/// Plays one level of the letter game: lays its letters out, hands them one by one to the animal, and at the end
/// opens the next level, pays and shows the panel with again, next and back to the row.
/// </summary>
/// <remarks>Its flows run on the scene's lifetime, so that none of them acts on the scene once it has gone.</remarks>
public sealed partial class AlphabetPaintingController(
    LevelsData levelsAsset,
    AllLettersData spriteCoordinatesAsset,
    AlphabetPaintingView view,
    TouchMoverUI paintController,
    AbcProgressManager abcProgressManager,
    ProgressManager progressManager,
    BalanceData balanceData,
    AnalyticsManager analyticsManager,
    DotsViewPool dots,
    PopupManager popupManager,
    Stage stage,
    Scene scene) : IInitializable, IDisposable
{
    /// <summary>A row with a letter that drops this far below its baseline is made smaller on a phone.</summary>
    public const float DeepDescender = -140;

    public const float PhoneDescenderScale = 0.78f;

    /// <summary>The widest a word may stand before the field is made smaller to hold it.</summary>
    public const float WidestWord = 2048;

    private const float PairGap = 200;
    private const float LetterGap = AlphabetPaintingView.LetterGap;
    private const float SlideSeconds = 0.5f;
    private const float FinishScale = 1.2f;
    private const float FinishSeconds = 0.5f;

    private readonly List<LetterView> _fieldLetters = [];
    private readonly List<LetterData> _letters = [];
    private LetterView? _currentLetter;
    private LevelData? _levelData;
    private int _currentLetterIndex;

    // Restart and Next wait for a level that is ready to play again: loading, or a panel on its way, ignores them.
    private bool _isLoading;

    public LevelData? Level => _levelData;

    public IReadOnlyList<LetterView> FieldLetters => _fieldLetters;

    public LetterView? CurrentLetter => _currentLetter;

    public bool IsLoading => _isLoading;

    public void Initialize() => Subscribe();

    public void Dispose() => Unsubscribe();

    public void Subscribe()
    {
        view.OnBackClicked += OnBackTap;
        view.OnRestartClicked += Restart;
        view.OnNextClicked += OpenNext;
        view.OnMenuClicked += OpenMenu;
        view.StartEvent += ViewOnStartEvent;
    }

    public void Unsubscribe()
    {
        view.OnBackClicked -= OnBackTap;
        view.OnRestartClicked -= Restart;
        view.OnNextClicked -= OpenNext;
        view.OnMenuClicked -= OpenMenu;
        view.StartEvent -= ViewOnStartEvent;
        foreach (var letter in _fieldLetters)
        {
            Forget(letter);
        }
    }

    /// <summary>Plays the same level again from its first letter; the pictures and sound stay loaded.</summary>
    public void Restart()
    {
        if (_isLoading || !view.IsFinishPanelOpen)
        {
            return;
        }

        view.HideFinishLevelMenuPopup();
        ResetLevel();
        CurrentLetterOnIsReady();
    }

    public void ResetLevel()
    {
        foreach (var letter in _fieldLetters)
        {
            letter.ResetLetter();
            view.LettersPool.Add(letter);
            letter.LocalPosition = Vector2.Zero;
            letter.Active = KeepsItsPlace;
        }

        view.ParkCursor();
        _currentLetterIndex = 0;
        _currentLetter = _fieldLetters[0];
        _currentLetter.LetterFinished += OnLetterFinished;
    }

    /// <summary>The next level of the row, once the panel is up; a level that no row has linked has none.</summary>
    public void OpenNext()
    {
        if (_isLoading || !view.IsFinishPanelOpen || _levelData?.NextLevelData is null)
        {
            return;
        }

        ClearLevelField();
        PrepareNextLevel();
        scene.Run(LoadLevel);
        view.HideFinishLevelMenuPopup();
    }

    public void ClearLevelField()
    {
        view.ParkCursor();
        ReleaseLetters();
        _letters.Clear();
        (_currentLetterIndex, _currentLetter) = (0, null);
        paintController.ResetCursor();
        view.LetterField.Scale = Vector2.One;
    }

    public void PrepareNextLevel() => levelsAsset.SelectedLevel = _levelData!.NextLevelData;

    /// <summary>Leaves for the row; nothing is saved here, since a finish has saved already.</summary>
    public void OpenMenu() => OnBackTap();

    public void OnBackTap()
    {
        ReleaseLetters();
        _ = stage.Scenes.Unload(SceneNames.AbcGameScene);
    }

    /// <summary>
    /// The whole word swells and settles back, from the size it was laid out at, so that a word made smaller to fit
    /// comes back to that size.
    /// </summary>
    /// <remarks>
    /// It swells faster and faster and turns back at once: a size that held still at the top would have every letter
    /// painted afresh there, only to be stretched again on the way back.
    /// </remarks>
    public void PlayFinishAnimation()
    {
        var (field, size) = (view.LetterField, view.LetterField.Scale);
        scene.Run(async () =>
        {
            await field.ScaleTo(size * FinishScale, FinishSeconds, Ease.InQuad);
            await field.ScaleTo(size, FinishSeconds, Ease.OutQuad);
        });
    }

    private LevelType Type => _levelData!.levelType;

    /// <summary>The letters of numbers and digits are traced where they stand, side by side.</summary>
    private bool KeepsItsPlace => Type is LevelType.Number or LevelType.Digit;

    private void ViewOnStartEvent() => scene.Run(LoadLevel);

    private void Forget(LetterView letter)
    {
        letter.LetterFinished -= OnLetterFinished;
        letter.IsReady -= CurrentLetterOnIsReady;
    }

    /// <summary>Stops listening to every letter, gives its dots back and destroys it; the current one is among them.</summary>
    private void ReleaseLetters()
    {
        foreach (var letter in _fieldLetters)
        {
            Forget(letter);
            letter.ResetLetter();
            letter.Release();
        }

        _fieldLetters.Clear();
    }

    /// <summary>The clip that the level says at its end: a word or a number whole, or else its first letter.</summary>
    private string ClipId(LevelData level) =>
        level.levelType != LevelType.Letter && level.audioId.Length > 0 ? level.audioId : _letters[0].LetterSoundId;

    private void PreloadWordSound() => scene.Run(async () =>
    {
        var clip = await AddressablesManager.GetResourceHelper<AudioClip>(ClipId(_levelData!), ignoreCase: true);
        view.SetAudio(clip);
    });

    private void StartMiniGame()
    {
        if (progressManager.CurrentGameData is { } game)
        {
            analyticsManager.StartMiniGame(game.CategoryId, game.GameId);
        }
    }

    private void HideSplash() => popupManager.HideSplashLoadingScreen();
}
