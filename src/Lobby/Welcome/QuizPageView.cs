using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Welcome;

/// <summary>One page of the questionnaire: its answers, or whatever else it asks for, fading in and out as a whole.</summary>
public sealed class QuizPageView : Node
{
    private const float FadeSeconds = 0.5f;
    private const int NoLimit = -1;

    private readonly List<QuizSelectableAnswerView> _quizSelectableAnswers;
    private readonly int _maximumAnswerCount;

    /// <param name="maximumAnswerCount">From 2 up, the answers that may be chosen at once.</param>
    public QuizPageView(string name, IEnumerable<QuizSelectableAnswerView> answers, int maximumAnswerCount = NoLimit)
    {
        (Name, Active, _maximumAnswerCount) = (name, false, maximumAnswerCount);
        _quizSelectableAnswers = [.. answers];
    }

    public async Task ShowScreen()
    {
        Active = true;
        _quizSelectableAnswers.ForEach(answer => answer.ToggleValueChanged += ApplyLimit);
        Opacity = 0;
        await this.FadeTo(1, FadeSeconds);
    }

    public async Task HideScreen()
    {
        _quizSelectableAnswers.ForEach(answer => answer.ToggleValueChanged -= ApplyLimit);
        await this.FadeTo(0, FadeSeconds);
        Active = false;
    }

    /// <param name="page">The page's number, counted from 1.</param>
    public void FillTranslations(int page)
    {
        foreach (var (index, answer) in _quizSelectableAnswers.Index())
        {
            answer.SetText(Stage.Localization.Translate($"loc.onboarding.p{page}_a{index + 1}"));
        }
    }

    /// <summary>The places of the chosen answers, counted from 0, in their order on the page.</summary>
    public List<int> GetAnswers() =>
        [.. _quizSelectableAnswers.Index().Where(pair => pair.Item.IsSelected).Select(pair => pair.Index)];

    private void ApplyLimit()
    {
        if (_maximumAnswerCount < 2)
        {
            return;
        }

        var canChooseMore = _quizSelectableAnswers.Count(answer => answer.IsSelected) < _maximumAnswerCount;
        _quizSelectableAnswers.ForEach(answer => answer.SetLockState(canChooseMore));
    }
}
