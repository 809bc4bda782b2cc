using Plumfeld.Analytics.Events;
using Plumfeld.Core.Widgets;
using Plumfeld.Data.Player;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Lobby.Welcome;

/// <summary>The questionnaire's five pages, with the dots that show how far the parent has come, back and continue.</summary>
public sealed partial class QuizPopupView : Node
{
    public const int NamePage = 2;

    private static readonly string[] PageNames =
        ["select_age", "select_goals", "select_name", "select_read_skills", "select_math_skills"];

    private readonly Label _titleText;
    private readonly Node _titleHolder;
    private readonly TextField _nameInputField;
    private readonly List<QuizPageView> _pages;
    private readonly List<QuizPointView> _points;
    private readonly QuizProgressionView _quizProgressionView;
    private readonly Node _quizScreen;
    private readonly PillButton _continueButton;
    private readonly RoundButton _backButton;
    private QuizSaveData _quizSaveData = new();
    private bool _isTurning;
    private bool _started;

    public event Action? NextButtonTapEvent;
    public event Action? BackButtonTapEvent;
    public event Action? QuizFinishedEvent;
    public event Action? ProgressionTestFinishedEvent;

    /// <summary>The page on show, counted from 0.</summary>
    public int CurrentScreen { get; private set; }

    public QuizProgressionView Progression => _quizProgressionView;

    /// <summary>The name that analytics knows a page by.</summary>
    public static string PageName(int page) =>
        page >= 0 && page < PageNames.Length ? PageNames[page] : page.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Opens the pages over the record that the answers go into.</summary>
    public void ShowPopupWindow(QuizSaveData record)
    {
        (Active, _quizScreen.Active, _quizSaveData) = (true, true, record);
        foreach (var (index, page) in _pages.Index())
        {
            page.FillTranslations(index + 1);
        }

        if (!_started)
        {
            _started = true;
            Run(() => ShowScreen(0));
        }
    }

    public async Task ShowScreen(int screenId)
    {
        _backButton.Active = screenId > 0 && screenId < _pages.Count - 1;
        if (screenId >= _pages.Count)
        {
            _continueButton.Interactable = false;
            OnQuizFinishedEvent();
            SaveQuizData();
            return;
        }

        if (screenId < 0)
        {
            OnBackButtonTapEvent();
            return;
        }

        if (screenId != CurrentScreen && _pages[CurrentScreen].Active)
        {
            await _pages[CurrentScreen].HideScreen();
        }

        foreach (var (index, point) in _points.Index())
        {
            point.SetSelectedState(screenId >= index);
        }

        CurrentScreen = screenId;
        AnalyticsManager.OnboardingStepStart(PageName(screenId));
        var title = Stage.Localization.Translate($"loc.onboarding.quiz_title{screenId}");
        (_titleText.Text, _titleHolder.Active) = (title, !string.IsNullOrWhiteSpace(title));
        await _pages[screenId].ShowScreen();
    }

    public Task ShowNextScreen()
    {
        if (CurrentScreen == NamePage)
        {
            var name = _nameInputField.Text.Trim();
            AnalyticsManager.OnboardingStepCompleted(PageName(NamePage), name != "" ? name : "empty");
        }
        else if (CurrentScreen < _pages.Count)
        {
            var chosen = _pages[CurrentScreen].GetAnswers();
            var option = chosen.Count == 0 ? "empty" : string.Concat(chosen.Select(position => $"{position},"));
            AnalyticsManager.OnboardingStepCompleted(PageName(CurrentScreen), option);
        }

        return ShowScreen(CurrentScreen + 1);
    }

    public Task ShowPreviousScreen() => ShowScreen(CurrentScreen - 1);

    /// <summary>Copies the answers of the pages into the record.</summary>
    public void SaveQuizData()
    {
        _quizSaveData.QuizAnswers1 = _pages[0].GetAnswers();
        _quizSaveData.QuizAnswers2 = _pages[1].GetAnswers();
        _quizSaveData.QuizAnswers3 = _pages[3].GetAnswers();
        _quizSaveData.QuizAnswers4 = _pages[4].GetAnswers();
        _quizSaveData.ChildName = _nameInputField.Text.Trim();
    }

    public void ShowProgression(QuizSaveData record)
    {
        _quizScreen.Active = false;
        _quizProgressionView.ProgressionTestFinishedEvent -= OnProgressionTestFinishedEvent;
        _quizProgressionView.ProgressionTestFinishedEvent += OnProgressionTestFinishedEvent;
        _quizProgressionView.ShowProgression(record);
    }

    public void HidePopupView() => Active = false;

    private void OnNextButtonTapEvent()
    {
        NextButtonTapEvent?.Invoke();
        Turn(ShowNextScreen);
    }

    // A second tap while a page fades would skip the next page, or finish the questionnaire twice.
    private void Turn(Func<Task> turn)
    {
        if (_isTurning)
        {
            return;
        }

        _isTurning = true;
        Run(async () =>
        {
            try
            {
                await turn();
            }
            finally
            {
                _isTurning = false;
            }
        });
    }

    private void OnQuizFinishedEvent() => QuizFinishedEvent?.Invoke();

    private void OnBackButtonTapEvent() => BackButtonTapEvent?.Invoke();

    private void OnProgressionTestFinishedEvent() => ProgressionTestFinishedEvent?.Invoke();
}
