using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Lobby.Welcome;

/// <summary>A question to the parent on the way, answered yes or no.</summary>
public sealed class QuizQuestionPopup : Column
{
    private const float FadeSeconds = 0.5f;
    private const float ButtonWidth = 380;

    private readonly Label _questionText;
    private TaskCompletionSource<bool>? _popupClosedCompletionSource;

    public QuizQuestionPopup(float width)
        : base(Theme.Gap)
    {
        (Name, Active, Width) = ("Question", false, width);
        var no = new PillButton("No", Icons.Close, Theme.Love) { Tapped = () => OnAnswerEvent(false) };
        var yes = new PillButton("Yes", Icons.Check, Theme.Go) { Tapped = () => OnAnswerEvent(true) };
        (no.Width, yes.Width, no.Label.Term, yes.Label.Term) = (ButtonWidth, ButtonWidth, "loc.onboarding.no", "loc.onboarding.yes");
        this.With(
            _questionText = new Label(Theme.Body) { Name = "QuestionText", MaxSize = new Vector2(width, 260) },
            new Row(Theme.Gap * 1.5f) { no, yes });
    }

    /// <summary>The question's number, as given to <see cref="Show"/>.</summary>
    public int Index { get; private set; }

    public event Action<int, bool>? AnswerEvent;

    public void Show(string question, int questionId)
    {
        _popupClosedCompletionSource = new TaskCompletionSource<bool>();
        (Active, Opacity, IgnoresTaps) = (true, 0, false);
        (_questionText.Text, Index) = (question, questionId);
        this.FadeTo(1, FadeSeconds);
    }

    /// <summary>The answer to the question on show.</summary>
    public Task<bool> CheckAnswerAsync() => _popupClosedCompletionSource?.Task ?? Task.FromResult(false);

    public void Hide(bool answer) => Run(async () =>
    {
        // A second tap while the card fades must not answer the next question too.
        IgnoresTaps = true;
        await this.FadeTo(0, FadeSeconds);
        Active = false;
        _popupClosedCompletionSource?.TrySetResult(answer);
    });

    private void OnAnswerEvent(bool answer)
    {
        if (IgnoresTaps)
        {
            return;
        }

        AnswerEvent?.Invoke(Index, answer);
        Hide(answer);
    }
}
