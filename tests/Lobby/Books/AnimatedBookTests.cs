/*
 * Drives one animated book cover on a test stage through opening, shutting and hiding. The
 * constructor shows the view, turns its two finish events into words in a list, calls Init and
 * steps the stage once. xUnit builds a new instance of the class for each test, so the list starts
 * empty and no animation carries over. The tests start an animation, move the stage's time on, and
 * compare the openness with the words heard so far.
 */
using Plumfeld.Data.Catalogue;
using Plumfeld.Lobby.Books;
using SkiaSharp;

namespace Plumfeld.Tests.Lobby.Books;

public sealed class AnimatedBookTests : IDisposable
{
    private readonly TestStage _app = new();
    private readonly BookCoverWithAnimationView _book;
    private readonly List<string> _heard = [];

    public AnimatedBookTests()
    {
        _book = _app.Show(new BookCoverWithAnimationView());
        _book.OpenAnimationFinished += () => _heard.Add("open");
        _book.CloseAnimationFinished += () => _heard.Add("shut");
        _book.Init(new PoemInfoData
        {
            PoemId = "fox-kite",
            TitleLocalizationId = "consent.title",
            ColorString = "#FF8A5B",
            CoverId = "Plum",
        });
        _app.Step();
    }

    /// <summary>
    /// Joins the words in order of arrival, so one comparison catches a missing, repeated or
    /// misplaced event.
    /// </summary>
    private string Heard => string.Join(' ', _heard);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_front_swings_open_about_the_spine_and_shut_again_each_telling_its_end_once()
    {
        Assert.Equal(("Hello, grown-ups!", (SKColor)0xFFFF8A5B), (_book.Front.Title.Text, _book.Front.Colour));
        Assert.NotNull(_book.Front.Picture.Sprite);

        _book.PlayOpenBookAnimation();
        _app.Wait(1);
        // One second in, the book must be part-way and silent; a second later it must be fully
        // open, so the opening has to end within two seconds.
        Assert.InRange(_book.Openness, 0.2f, 0.8f);
        Assert.Empty(_heard);
        _app.Wait(1);
        Assert.Equal((BookCoverWithAnimationView.OpenState, 1f, "open"), (_book.State, _book.Openness, Heard));

        _book.PlayShutBookAnimation();
        _app.Wait(2);
        Assert.Equal((0f, "open shut"), (_book.Openness, Heard));
        Assert.Empty(_app.Errors);
    }

    [Fact]
    public void A_book_shut_while_it_opens_goes_back_from_where_it_was_and_never_tells_of_opening()
    {
        _book.PlayOpenBookAnimation();
        _app.Wait(0.9f);
        var openness = _book.Openness;
        _book.PlayShutBookAnimation();
        _app.Step();

        // After a single step the openness may not exceed the value read before shutting, nor have
        // dropped to 0, so a jump to either end fails.
        Assert.InRange(_book.Openness, 0.01f, openness);
        _app.Wait(2);
        Assert.Equal((0f, "shut"), (_book.Openness, Heard));
    }

    [Fact]
    public void Its_pages_share_one_picture_until_the_book_is_hidden()
    {
        var picture = _app.Stage.Content.Picture("plum");
        _book.SetIllustration(picture);
        _book.HideBackground();
        _app.Wait(0.5f);
        Assert.Equal(0, _book.Book.Opacity);

        _book.HideBook();
        Assert.False(_book.Book.Active);
        _book.SetIllustration(null);
        // Init has to undo both HideBackground, which took the opacity to 0, and HideBook, which
        // made the node inactive. The colour orange lands in the error list, yet the book still
        // comes back.
        _book.Init(new PoemInfoData { TitleLocalizationId = "consent.title", ColorString = "orange" });
        _app.Step();

        Assert.Equal((true, 1f), (_book.Book.Active, _book.Book.Opacity));
        Assert.Contains(_app.Errors, error => error.Contains("orange"));
    }
}
