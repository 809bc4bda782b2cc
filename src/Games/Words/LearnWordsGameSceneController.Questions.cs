using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Flow;

namespace Plumfeld.Games.Words;

// A question: its cards are laid out, it is asked aloud, and its word is said again until the right card is tapped.
public sealed partial class LearnWordsGameSceneController
{
    /// <summary>The pause before a question is asked, and after a right answer.</summary>
    public const float PauseSeconds = 0.5f;

    /// <summary>The time, whatever the game's pace, between two sayings of the word.</summary>
    public const float RepeatSeconds = 2;

    // Counts the questions set up in this visit, so that a late flow of an earlier one changes nothing.
    private int _questionNumber;
    private bool _isAnswered;

    public void SettingLevelItems() => scene.Run(async () =>
    {
        view.DisableButtons();
        if (GetCurrentPhase is not { } phase)
        {
            return;
        }

        var number = ++_questionNumber;
        _isAnswered = false;
        try
        {
            await QuestionLoaded(phase);
        }
        catch (Exception exception)
        {
            Log.Warning($"Question {phase.IndexLevel} could not be loaded: {exception.Message}");
            ShowLoadingErrorAndReturnToLobby();
            return;
        }

        if (!_preloadItemsImage.TryGetValue(phase.AppearanceLevelData.BackGroundItemImageId, out var background))
        {
            Log.Warning($"The card background {phase.AppearanceLevelData.BackGroundItemImageId} is missing.");
            ShowLoadingErrorAndReturnToLobby();
            return;
        }

        _countTaskIndex = _currentLevel!.PhasesLevelData.Max(question => question.IndexLevel);
        view.InitAnswerVariants(phase.AnswerWord, phase.OtherWords, LanguageCode, background);
        cancelToken?.Dispose();
        cancelToken = new CancellationTokenSource();
        await Wait.Seconds(PauseSeconds);
        if (_preloadAudioClips.GetValueOrDefault(phase.QuestionWordData.QuestionId) is { } question)
        {
            await view.PlaySoundClip(question);
        }

        // A right tap during the question has its own way on: the cards and Back stay as it left them.
        if (number == _questionNumber && !_isAnswered && !_hasLeft)
        {
            view.EnableButtons();
            _ = PlayRepeatWordSound(true);
        }
    });

    /// <summary>Says the word once, or again and again two seconds after each saying until the repetition stops.</summary>
    public async Task PlayRepeatWordSound(bool isRepeat)
    {
        if (_preloadAudioClips.GetValueOrDefault(GetCurrentPhase?.QuestionWordData.QuestionRepeatWord ?? "") is not { } word)
        {
            return;
        }

        if (!isRepeat)
        {
            await view.PlaySoundClip(word);
            return;
        }

        var token = cancelToken;
        while (token is not null && !IsStopped(token))
        {
            await WaitUnscaled(RepeatSeconds, token);
            if (IsStopped(token) || token != cancelToken)
            {
                return;
            }

            await view.PlaySoundClip(word);
        }
    }

    public void OnItemPressed(string itemId) => scene.Run(async () =>
    {
        // The word's card answers until its own animation starts: a second tap on it is not a second answer.
        if (_isAnswered || _hasLeft || GetCurrentPhase is not { } phase)
        {
            return;
        }

        var number = _questionNumber;
        view.DisableButtons();
        var isRight = itemId == phase.AnswerWord.WordId;
        var isFirstTap = isRight && _countSelectItem == 0;
        _countSelectItem++;
        _countCorrectAnswer += isFirstTap ? 1 : 0;
        _ = view.SetStatusDot(_currentLevelIndex, isFirstTap);
        var saying = Task.CompletedTask;
        if (isRight)
        {
            _isAnswered = true;
            cancelToken?.Cancel();
            saying = PlayRepeatWordSound(false);
        }

        await Task.WhenAll(view.SetStatusButton(itemId, isRight), saying);
        if (!isRight)
        {
            if (number == _questionNumber && !_isAnswered && !_hasLeft)
            {
                view.EnableButtons();
            }

            return;
        }

        exitCancelToken = new CancellationTokenSource();
        await WaitUnless(PauseSeconds, exitCancelToken.Token);
        if (exitCancelToken?.IsCancellationRequested != false)
        {
            Log.Error("SuppressCancellationThrow");
            return;
        }

        if (_currentLevelIndex < _countTaskIndex)
        {
            _currentLevelIndex++;
            _countSelectItem = 0;
            InitProgressBar(false);
            SettingLevelItems();
            return;
        }

        await FinishLevel();
    });

    private async Task FinishLevel()
    {
        _isFinishing = true;
        Analytics(analyticsManager.FinishMiniGame);
        var reward = Pay();
        var closed = new TaskCompletionSource<bool>();
        await view.ShowFinishLevelMenu(reward, _countCorrectAnswer, _countTaskIndex, closed);
        learnWordsProgressManager.UpdateGameProgress(_currentGameId, dataManager.GetMaxLevelGame(_currentGameId));
        await closed.Task;
        await Wait.Seconds(PauseSeconds);
        ExitGame(isApplyReward: false);
    }

    private static bool IsStopped(CancellationTokenSource token) => token.IsCancellationRequested;

    private Task WaitUnscaled(float seconds, CancellationTokenSource token)
    {
        var (time, left, frame) = (stage.Time, seconds, stage.Time.Frame);
        return Wait.Until(() =>
        {
            if (time.Frame != frame)
            {
                (left, frame) = (left - time.UnscaledDelta, time.Frame);
            }

            return IsStopped(token) || left <= 0;
        });
    }

    private static Task WaitUnless(float seconds, CancellationToken token)
    {
        var waiting = Wait.Seconds(seconds);
        return Wait.Until(() => waiting.IsCompleted || token.IsCancellationRequested);
    }
}
