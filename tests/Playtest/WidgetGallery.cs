/*
 * Builds a screen of sample widgets for playtests. The constructor puts the whole tree together: a
 * panel of controls inside a FitInside, with the back button, the tabs and the coin counter beside
 * it as children of the gallery itself. The counter and the timer get their values only in
 * OnStart, so a gallery that has not started does not show them yet.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Playtesting;

/// <summary>One of each themed widget on one screen, to be looked at, tapped and timed.</summary>
public sealed class WidgetGallery : Node
{
    /// <summary>
    /// Enough to make the shelf scroll: 24 cards of 230 are 5520 wide before any gaps, against a
    /// view of 1990.
    /// </summary>
    private const int Cards = 24;

    public WidgetGallery()
    {
        var tabs = new TabBar();
        tabs.Add("BooksTab", Icons.Books, Theme.Stories).IsOn = true;
        tabs.Add("GamesTab", Icons.Games, Theme.Reward);
        tabs.Add("PaintTab", Icons.Paint, Theme.Paint);

        var search = new TextField("Search", Icons.Search);
        search.Placeholder.Text = "Search";

        var controls = new Panel { Padding = 48 }.With(
            new Row(Theme.Gap)
            {
                new RoundButton("Books", Icons.Books, Theme.Stories),
                new RoundButton("Play", Icons.Play, Theme.Go),
                new PriceButton("Buy", 50),
                new PriceButton("TooDear", 1200) { Interactable = false },
                new Switch("Switch"),
            },
            new Row(Theme.Gap)
            {
                new Chooser("Language") { Options = ["English", "Русский", "中文", "Español", "Português", "Deutsch"] },
                new TextField("Name"),
                search,
            },
            new Row(Theme.Gap) { new ProgressBar(Theme.Love) { FillAmount = 0.6f }.Sized(900, 96), Timer },
            new ScrollView(Axes.Horizontal, new Row(Theme.Gap).With(Enumerable.Range(0, Cards).Select(Card)))
                .Named("Shelf")
                .Sized(1990, 230));

        (Name, CatchesTaps) = ("Gallery", true);
        this.Fill().With(
            new Backdrop(Art.Room),
            new FitInside(controls).Fill(Theme.Margin, 260, Theme.Margin, Theme.Margin),
            new BackButton(),
            tabs.At(Anchor.Top, 0, -Theme.Margin),
            Coins.At(Anchor.TopRight, -Theme.Margin, -Theme.Margin - 20));
    }

    /// <summary>
    /// Set by an initializer, which runs before the constructor's body, so the counter exists when
    /// it is added to the tree, and a caller gets the very one on the screen. Timer works the same
    /// way.
    /// </summary>
    public CoinCounter Coins { get; } = new();

    public TimerView Timer { get; } = new();

    protected override void OnStart()
    {
        Coins.CountTo(245);
        Timer.InitTimer(TimeSpan.FromMinutes(42), DateFormatView.HouseClear);
    }

    /// <summary>
    /// Pictures and colours repeat, each by its own remainder, so the index may pass the end of
    /// either list: card 9 takes picture 9 % 7 = 2, the ball. The index in the name keeps cards
    /// apart.
    /// </summary>
    private static Node Card(int index)
    {
        string[] pictures = ["plum-basket", "kite", "ball", "toy-blocks", "bluebird", "balloons", "toadstool"];
        return new Button { Name = $"Card{index}" }.Sized(230).With(
            new Box(Theme.Rainbow[index % Theme.Rainbow.Count].WithAlpha(60), 44).Fill(),
            new Image(pictures[index % pictures.Length]).Fill(28));
    }
}
