/*
 * The constructor builds the whole questionnaire at once: five pages stacked in one area, a dot
 * for each, a header with title and back, a footer with continue, and the progression view as a
 * sibling of the sheet. Each page starts inactive and waits for ShowScreen, so the stack shows
 * nothing until a page is opened. Taps go to OnNextButtonTapEvent and, through Turn, to
 * ShowPreviousScreen.
 */
using Plumfeld.Core.Audio;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Lobby.Welcome;

// How the questionnaire reads: a puppy peeking over a sheet, the question at its top with back beside it, the answers
// in a grid, and the dots and continue along its foot.
public sealed partial class QuizPopupView
{
    private const int MostAnswers = 6;
    private const int GoalsToChoose = 3;
    private const int NameLength = 16;
    private const float HeaderHeight = 190;
    private const float FooterHeight = Theme.TouchSize + 10;
    private const float ContinueWidth = 520;

    public QuizPopupView(WelcomeShape shape)
    {
        (Name, Active) = ("Quiz", false);
        var width = shape.GridWidth;
        // Sized for the fullest grid, so the sheet keeps its height when a page of five answers
        // follows one of six.
        var pagesSize = new Vector2(width, shape.GridHeight(MostAnswers));
        _nameInputField = new TextField("NameField", Icons.Pencil) { MaxLength = NameLength };
        _nameInputField.Placeholder.Term = "loc.onboarding.name_placeholder";
        // Single-choice pages get a ToggleGroup each, so a choice on one page leaves the others
        // alone. The goals page has none and a limit instead: with two chosen, 2 < 3 passes true
        // to SetLockState; with three, 3 < 3 passes false. The name field has to exist already,
        // since NameScreen places it.
        _pages =
        [
            Choice("AgePage", n => $"welcome-age{n}", MostAnswers, shape, new ToggleGroup()),
            Choice("GoalsPage", n => $"welcome-goal{n}", MostAnswers, shape, group: null, GoalsToChoose),
            NameScreen(pagesSize),
            Choice("ReadingPage", n => $"welcome-reading{n}", 5, shape, new ToggleGroup()),
            Choice("MathsPage", n => $"welcome-maths{n}", 5, shape, new ToggleGroup()),
        ];
        _points = [.. _pages.Select((_, index) => new QuizPointView($"Dot{index + 1}"))];
        _backButton = new RoundButton("Back", Icons.Back, Theme.Reward, Theme.TouchSize) { Active = false };
        _continueButton = new PillButton("Next", Icons.Next, Theme.Go) { Width = ContinueWidth, TapSound = Sounds.Confirm };
        _continueButton.Label.Term = "loc.onboarding.next";
        // The title is centred, so the back button's room on the left is kept free on the right as
        // well.
        _titleText = new Label(Theme.Title with { Size = 76 })
        {
            Name = "Title",
            MaxSize = new Vector2(width - 2 * (Theme.TouchSize + Theme.Gap), HeaderHeight),
        };

        var panel = new Panel { Width = shape.PanelWidth, Gap = Theme.Gap }.With(
            new Node().Sized(width, HeaderHeight).With(
                _backButton.At(Anchor.Left),
                _titleHolder = new Node().Fill().With(_titleText.At(Anchor.Centre))),
            new Node().Sized(pagesSize.X, pagesSize.Y).With(_pages),
            new Node().Sized(width, FooterHeight).With(
                new Row(Theme.Gap / 2) { Name = "Dots" }.With(_points).At(Anchor.Left),
                _continueButton.At(Anchor.Right)));
        _quizProgressionView = new QuizProgressionView(shape);
        this.Fill().With(
            _quizScreen = new FitInside(PeekingSheet.Around(panel), shape.LargestScale)
                .Fill(Theme.Margin * 1.5f)
                .Named("Pages"),
            _quizProgressionView);
        _continueButton.Tapped = OnNextButtonTapEvent;
        _backButton.Tapped = () => Turn(ShowPreviousScreen);
    }

    private static QuizPageView Choice(
        string name, Func<int, string> picture, int count, WelcomeShape shape, ToggleGroup? group, int limit = -1)
    {
        // Names and pictures count from 1, while QuizPageView.GetAnswers counts from 0: Answer1
        // comes back as 0.
        var answers = Enumerable.Range(1, count)
            .Select(n => new QuizSelectableAnswerView($"Answer{n}", picture(n), shape.AnswerSize, group))
            .ToList();
        var grid = new Grid
        {
            CellSize = shape.AnswerSize,
            Spacing = new Vector2(shape.Gap),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = shape.AnswerColumns,
        }.With(answers);
        return new QuizPageView(name, answers, limit).Fill().With(grid.At(Anchor.Centre));
    }

    private QuizPageView NameScreen(Vector2 size)
    {
        var fieldWidth = Math.Min(size.X, 1100);
        var note = new Label(Theme.Small) { Term = "loc.onboarding.name_note", MaxSize = new Vector2(fieldWidth, 200) };
        // Having no answers, this page gives an empty list from GetAnswers; the name that was
        // typed stays in _nameInputField.
        var page = new QuizPageView("NamePage", []).Fill();
        return page.With(new Column(Theme.Gap)
        {
            new Image("welcome-name").Sized(Math.Min(size.Y * 0.45f, 300)),
            _nameInputField.Sized(fieldWidth, Theme.TouchSize),
            note,
        }.At(Anchor.Centre));
    }
}
