using Plumfeld.Data;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Scenes;
using Plumfeld.Lobby.Books;
using Plumfeld.Lobby.Shelves;

namespace Plumfeld.Lobby.Library;

// The book that flies out of a cover, opens in the middle of the screen, and goes back when it is shut.
public sealed partial class LobbySceneView
{
    private const float FieldFadeSeconds = 0.5f;
    private const float FieldReturnSeconds = 0.25f;
    private const float LiftSeconds = 0.25f;
    private const float Lifted = 1.5f;
    private const float FlySeconds = 1;
    private const float GrowSeconds = 1.5f;
    private const float ShutLiftSeconds = 0.5f;
    private const float ShutLifted = 2;
    private const float ReturnSeconds = 1.2f;

    /// <summary>How much of the screen the open book may take.</summary>
    private const float OpenHeightShare = 0.8f;
    private const float OpenWidthShare = 0.9f;

    /// <summary>The open book lies a little left of and below the middle, as a book held in the lap.</summary>
    private const float Offset = -36;

    private BookCoverView? _selectedBook;
    private Lifetime? _flight;

    /// <summary>The cover that the open book came out of.</summary>
    public BookCoverView? SelectedBook => _selectedBook;

    public bool IsFieldInteractable => _fieldCanvasGroup.Interactable;

    public void BlockUI() => _fieldCanvasGroup.Interactable = false;

    public void UpdateIllustration(Sprite? sprite) => _animatedBook.SetIllustration(sprite);

    /// <summary>Lifts the book off the cover, flies it to the middle while it grows, and opens it there.</summary>
    public void PlayOpenBookAnimation(BookCoverView cover)
    {
        _selectedBook = cover;
        _fieldCanvasGroup.FadeTo(0, FieldFadeSeconds);
        var book = _animatedBook.Book;
        _animatedBook.Init(cover.Book!);
        _animatedBook.GrowsTo(OpenScale);
        (book.Pivot, book.Scale) = (Anchor.Centre, Vector2.One);
        book.WorldPosition = cover.Face.WorldBounds.Centre;
        Fly(async () =>
        {
            await book.ScaleTo(Lifted, LiftSeconds);
            PivotInPlace(book, Anchor.Left);
            _ = book.MoveTo(new Vector2(Offset * _canvasScaleCoof), FlySeconds, Ease.InOutQuad);
            await book.ScaleTo(OpenScale, GrowSeconds, Ease.InOutQuad);
        });
        _animatedBook.PlayOpenBookAnimation();
    }

    /// <summary>Shuts the book and flies it back onto its cover, after which the shelves come back.</summary>
    public void PlayShutBookAnimation(Sprite? illustration = null)
    {
        var book = _animatedBook.Book;
        Fly(async () =>
        {
            await book.ScaleTo(ShutLifted, ShutLiftSeconds);
            PivotInPlace(book, Anchor.Centre);
            var home = _selectedBook is { ActiveInTree: true } cover
                ? book.Parent!.ToLocal(cover.Face.WorldBounds.Centre) - book.Parent.Bounds.Centre
                : Vector2.Zero;
            _ = book.MoveTo(home, FlySeconds, Ease.InOutQuad);
            await book.ScaleTo(1, ReturnSeconds, Ease.InOutQuad);
            _animatedBook.HideBook();
        });
        _animatedBook.PlayShutBookAnimation();
    }

    /// <summary>Adds the reader on top, and lets it start once it has loaded almost all it needs.</summary>
    public SceneLoad LoadPoemScene()
    {
        var load = Stage.Scenes.LoadAdditive(SceneNames.PoemScene);
        load.AllowSceneActivation = false;
        Run(async () =>
        {
            while (!load.IsDone)
            {
                if (load.Progress >= SceneLoad.Held)
                {
                    load.AllowSceneActivation = true;
                    return;
                }

                await Wait.NextFrame();
            }
        });
        return load;
    }

    private float OpenScale => Math.Min(
        OpenHeightShare * Height / BookFace.CoverSize.Y,
        OpenWidthShare * Width / (2 * BookFace.CoverSize.X));

    /// <summary>Moves the point that the book turns and grows about, and leaves the book where it is.</summary>
    private static void PivotInPlace(Node node, Vector2 pivot)
    {
        var shift = (pivot - node.Pivot) * node.Size * node.Scale;
        node.Pivot = pivot;
        node.AnchoredPosition += shift;
    }

    private void Fly(Func<Task> flight)
    {
        _flight?.End();
        (_flight = Lifetime.Begin()).Run(flight);
    }

    private void OnBookShut() => Run(async () =>
    {
        await _fieldCanvasGroup.FadeTo(1, FieldReturnSeconds);
        _fieldCanvasGroup.Interactable = true;
        _selectedBook = null;
    });
}
