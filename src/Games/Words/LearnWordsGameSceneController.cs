using Plumfeld.Analytics.Events;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Core.Progress;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Words;
using Plumfeld.Engine;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Games.Words;

/// <summary>
/// Plays one level of a word game: each question is asked aloud and its word said again every two seconds until the
/// child taps its card. Every question answered at the first tap earns coins, paid at the end or on the way out.
/// </summary>
/// <remarks>Its flows run on the scene's lifetime, so that none of them acts on the scene once it has gone.</remarks>
public sealed partial class LearnWordsGameSceneController(
    Stage stage,
    Scene scene,
    LearnWordsProgressManager learnWordsProgressManager,
    LearnWordsView view,
    PopupManager popupManager,
    ProgressManager progressManager,
    LearnWordsDataManagerManager dataManager,
    AnalyticsManager analyticsManager,
    TutorialInfoPopupController infoPopupController) : IInitializable, IDisposable
{
    /// <summary>The coins of a question answered at the first tap.</summary>
    public const int CoinsPerAnswer = 5;

    private readonly Dictionary<string, BackGroundLevelScriptableObject> _preloadBackGroundSettings = [];
    private readonly Dictionary<string, Sprite> _preloadItemsImage = [];
    private readonly Dictionary<string, AudioClip> _preloadAudioClips = [];

    private MiniGamesLanguages _currentLanguage;
    private string _currentGameId = "";
    private int _currentLevelIndex = 1;
    private int _countCorrectAnswer;
    private int _countTaskIndex = 1;
    private int _countSelectItem;
    private LevelWordData? _currentLevel;
    private CancellationTokenSource? cancelToken;
    private CancellationTokenSource? exitCancelToken;

    // Coins are paid once a visit, by the finish or by Back, and the scene is left once.
    private bool _isPaid;
    private bool _hasLeft;
    private bool _isFinishing;

    public string GetAudioPostfix => "_" + LanguageCode;

    public PhaseLevelData? GetCurrentPhase =>
        _currentLevel?.PhasesLevelData.Find(phase => phase.IndexLevel == _currentLevelIndex);

    public LevelWordData? CurrentLevel => _currentLevel;

    public int CurrentQuestion => _currentLevelIndex;

    public int CorrectAnswers => _countCorrectAnswer;

    private string LanguageCode => _currentLanguage.ToString().ToLowerInvariant();

    public void Initialize()
    {
        view.OnPlayButtonPressed += ViewOnOnPlayButtonPressed;
        view.BackButtonPressed += OnBackTap;
        view.OnItemPressed += OnItemPressed;
        view.SceneStartEvent += ViewOnSceneStartEvent;
        _currentLanguage = learnWordsProgressManager.GetLanguage();
        _currentGameId = learnWordsProgressManager.GetGameId();
        var number = learnWordsProgressManager.GetCurrentIndexLevel(_currentGameId);
        _currentLevel = dataManager.GetLevelGame(_currentGameId, number);
    }

    public void Dispose()
    {
        view.OnPlayButtonPressed -= ViewOnOnPlayButtonPressed;
        view.BackButtonPressed -= OnBackTap;
        view.OnItemPressed -= OnItemPressed;
        view.SceneStartEvent -= ViewOnSceneStartEvent;
        StopRepeating();
    }

    public void SelectLanguage(MiniGamesLanguages language)
    {
        learnWordsProgressManager.SetLanguage(language);
        _currentLanguage = language;
    }

    /// <summary>The next button has nothing to do: the game moves on by itself after each right answer.</summary>
    public void ViewOnOnPlayButtonPressed()
    {
    }

    /// <summary>Leaves with the coins earned so far. Once the level's end has begun, it has paid already.</summary>
    public void OnBackTap()
    {
        if (exitCancelToken is { } token)
        {
            token.Cancel();
            token.Dispose();
            exitCancelToken = null;
        }

        ExitGame(isApplyReward: !_isFinishing);
    }

    public void ExitGame(bool isApplyReward)
    {
        if (_hasLeft)
        {
            return;
        }

        _hasLeft = true;
        StopRepeating();
        if (isApplyReward)
        {
            Pay();
        }

        _ = stage.Scenes.Unload(SceneNames.MiniGamesLearnWords);
    }

    /// <summary>Leaves for the lobby and asks for the connection. Answers given before a later question failed still pay.</summary>
    public void ShowLoadingErrorAndReturnToLobby()
    {
        popupManager.HideSplashLoadingScreen();
        ExitGame(isApplyReward: _countCorrectAnswer > 0);
        infoPopupController.ShowPopup(TutorialInfoType.check_internet_connection);
    }

    /// <summary>Pays the coins of the first-tap answers, once a visit, also when there are none.</summary>
    private int Pay()
    {
        var reward = CoinsPerAnswer * _countCorrectAnswer;
        if (!_isPaid)
        {
            _isPaid = true;
            progressManager.AddCoins(reward);
        }

        return reward;
    }

    private void StopRepeating()
    {
        if (cancelToken is { } token)
        {
            token.Cancel();
            token.Dispose();
            cancelToken = null;
        }
    }

    private void Analytics(Action<string, string> send)
    {
        if (progressManager.CurrentGameData is GamesInfoData game)
        {
            send(game.CategoryId, game.GameId);
        }
    }
}
