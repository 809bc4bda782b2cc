using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Lobby.Welcome;

/// <summary>One step of the plan being made: a caption, a bar that fills by stops, and a tick at the end.</summary>
public sealed class QuizProgressBar : Column
{
    private const float FadeSeconds = 0.5f;
    private const float StageSeconds = 0.5f;
    private const float TickSeconds = 0.2f;
    private const float TickSide = 84;
    private const float BarHeight = 84;

    private static readonly (int Least, int Most)[] Stops = [(20, 44), (55, 83), (100, 100)];

    private readonly Label _categoryText;
    private readonly Label _progressText;
    private readonly TickBadge _checker = new(TickSide);
    private readonly ProgressBar _progressBar;

    public QuizProgressBar(string name, float width, Tone tone)
        : base(Theme.Gap / 3)
    {
        // Unseen until it is shown, it already takes its room, so that the sheet keeps its size as the steps come.
        (Name, Opacity, Width, Alignment) = (name, 0, width, Anchor.Left);
        var captionWidth = width - TickSide - Theme.Gap;
        this.With(
            new Row(Theme.Gap) { Width = width }.With(
                _categoryText = new Label(Theme.Small with { Alignment = Anchor.Left })
                {
                    Name = "Category",
                    MaxSize = new Vector2(captionWidth, 2 * Theme.Small.Size * 1.3f),
                },
                new Node().Sized(TickSide).With(
                    _progressText = new Label(Theme.Small with { Colour = tone.Lip }) { Name = "Percent" }.At(Anchor.Centre),
                    _checker.At(Anchor.Centre))),
            _progressBar = new ProgressBar(tone).Sized(width, BarHeight));
    }

    /// <summary>The stops that the last fill made, in percent.</summary>
    public IReadOnlyList<int> LastStops { get; private set; } = [];

    public async Task Show(string category)
    {
        Active = true;
        _checker.Active = false;
        (_progressText.Active, _progressText.Text) = (true, "0%");
        (_categoryText.Text, _progressBar.FillAmount) = (category, 0);
        Opacity = 0;
        await this.FadeTo(1, FadeSeconds);
    }

    /// <summary>Fills in three stages, to a random first and second stop and then to the end. About 1.7 s.</summary>
    public async Task FillProgress()
    {
        var stops = Stops.Select(stop => Stage.Random.Next(stop.Least, stop.Most + 1)).ToList();
        LastStops = stops;
        var from = 0;
        foreach (var to in stops)
        {
            var start = from;
            await this.Animate(start, to, StageSeconds, ShowPercent, Ease.InOutQuad);
            from = to;
        }

        _progressText.Active = false;
        (_checker.Active, _checker.Scale) = (true, Vector2.Zero);
        await _checker.ScaleTo(1, TickSeconds, Ease.OutBack);
    }

    private void ShowPercent(float percent)
    {
        _progressBar.FillAmount = percent / 100;
        _progressText.Text = $"{(int)percent}%";
    }
}
