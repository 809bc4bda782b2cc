using Plumfeld.Analytics.Events;
using Plumfeld.Core.Widgets;
using Plumfeld.Data.Player;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Lobby.Welcome;

/// <summary>After the pages: the plan is made in three steps, two questions come on the way, and then it is ready.</summary>
public sealed class QuizProgressionView : Node
{
    public const string SchoolReadiness = "check_school_readiness";
    public const string Attention = "child_has_adhd";

    private const float ResultSeconds = 3;
    private const float QuestionRoom = 420;
    private const float GoalSide = 300;
    private const float GoalsFadeSeconds = 0.4f;

    private static readonly string[] GoalPictures = ["welcome-goal1", "welcome-goal2", "welcome-goal3"];

    private readonly Node _progressScreen;
    private readonly Node _resultsScreen;
    private readonly QuizQuestionPopup _quizQuestionPopup;

    /// <summary>What the plan is made of, in the room where the questions come, while none is asked.</summary>
    private readonly Row _goals = new(Theme.Gap * 2) { Name = "PlanGoals" };
    private readonly List<QuizProgressBar> _progressBars;

    public QuizProgressionView(WelcomeShape shape)
    {
        (Name, Active) = ("Progression", false);
        var width = shape.GridWidth;
        _quizQuestionPopup = new QuizQuestionPopup(width);
        _progressBars =
        [
            new QuizProgressBar("Bar1", width, Theme.Go),
            new QuizProgressBar("Bar2", width, Theme.Stories),
            new QuizProgressBar("Bar3", width, Theme.Paint),
        ];

        var progress = new Panel { Width = shape.PanelWidth, Gap = Theme.Gap * 1.2f }.With(
            new Label(Theme.Title) { Term = "loc.onboarding.progress_title", MaxSize = new Vector2(width, 240) },
            new Column(Theme.Gap) { Width = width }.With(_progressBars),
            new Node().Sized(width, QuestionRoom).With(_goals.At(Anchor.Centre), _quizQuestionPopup.At(Anchor.Centre)));
        _goals.With(GoalPictures.Select(id => new Image(id).Sized(GoalSide)));
        var results = new Panel { Width = shape.PanelWidth * 0.8f, Gap = Theme.Gap }.With(
            new Image("welcome-ready").Sized(520),
            new Label(Theme.Title) { Term = "loc.onboarding.result_title", MaxSize = new Vector2(width * 0.8f, 240) },
            new Label(Theme.Body) { Term = "loc.onboarding.result_text", MaxSize = new Vector2(width * 0.8f, 300) });

        // The puppy of the questions stays, peeking over the sheet, while the plan is made.
        this.Fill().With(
            _progressScreen = Fit(PeekingSheet.Around(progress), shape).Named("ProgressScreen"),
            _resultsScreen = Fit(results, shape).Named("Result"));
        _resultsScreen.Active = false;
    }

    public event Action? ProgressionTestFinishedEvent;

    public IReadOnlyList<QuizProgressBar> Bars => _progressBars;

    /// <summary>Runs the whole screen, writes the two answers into the record, and tells when the result has shown.</summary>
    public void ShowProgression(QuizSaveData record) => Run(async () =>
    {
        (Active, _progressScreen.Active, _resultsScreen.Active, _goals.Opacity) = (true, true, false, 1);
        AnalyticsManager.OnboardingStepStart(SchoolReadiness);
        await _progressBars[0].Show(Translate("loc.onboarding.goals_title"));
        await _progressBars[0].FillProgress();
        await _progressBars[1].Show(Translate("loc.onboarding.picking_content"));

        var ready = await Ask("loc.onboarding.check_school_readiness");
        record.PersonalizationAnswer1 = ready ? 1 : 0;
        await _progressBars[1].FillProgress();
        AnalyticsManager.OnboardingStepCompleted(SchoolReadiness, YesOrNo(ready));

        await _progressBars[2].Show(Translate("loc.onboarding.adjusting_difficulty"));
        AnalyticsManager.OnboardingStepStart(Attention);
        var attention = await Ask("loc.onboarding.child_has_adhd");
        record.PersonalizationAnswer2 = attention ? 1 : 0;
        AnalyticsManager.OnboardingStepCompleted(Attention, YesOrNo(attention));
        await _progressBars[2].FillProgress();

        ShowResult();
        await Wait.Seconds(ResultSeconds);
        OnProgressionTestFinishedEvent();
    });

    public void ShowResult() => (_progressScreen.Active, _resultsScreen.Active) = (false, true);

    private static Node Fit(Node panel, WelcomeShape shape) =>
        new FitInside(panel, shape.LargestScale).Fill(Theme.Margin * 2);

    private static string YesOrNo(bool answer) => answer ? "yes" : "no";

    private string Translate(string term) => Stage.Localization.Translate(term);

    private async Task<bool> Ask(string term)
    {
        _ = _goals.FadeTo(0, GoalsFadeSeconds);
        _quizQuestionPopup.Show(Translate(term), questionId: 0);
        var answer = await _quizQuestionPopup.CheckAnswerAsync();
        _ = _goals.FadeTo(1, GoalsFadeSeconds);
        return answer;
    }

    private void OnProgressionTestFinishedEvent() => ProgressionTestFinishedEvent?.Invoke();
}
