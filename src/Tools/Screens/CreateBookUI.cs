using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Tools.Screens;

/// <summary>
/// A prototype of a book that opens, drawn from four plain rectangles: a cover, a spine and two pages. It lays them
/// out when it starts, and <see cref="OpenBookAnimation"/> swings the cover open and spreads the pages.
/// </summary>
/// <remarks>It lays its parts out inside itself, so that they go with it; place it over the whole screen.</remarks>
public sealed class CreateBookUI : Node
{
    public const string Cover = "Cover";
    public const string Spine = "Spine";
    public const string LeftPage = "LeftPage";
    public const string RightPage = "RightPage";

    private const float OpeningSeconds = 2;
    private const float OpenCoverDegrees = -120;
    private const float OpenCoverX = -200;
    private const float OpenSpineX = -100;
    private const float OpenLeftPageX = -300;
    private const float OpenRightPageX = 300;

    // The starting layout, as it was recorded; nothing reads it afterwards.
    private Vector2 coverInitialPosition;
    private float coverInitialRotation;
    private Vector2 spineInitialPosition;
    private Vector2 leftPageInitialPosition;
    private Vector2 rightPageInitialPosition;

    /// <summary>The layout that the parts started from: the cover's, spine's and pages' places and the cover's turn.</summary>
    public (Vector2 Cover, float CoverRotation, Vector2 Spine, Vector2 LeftPage, Vector2 RightPage) InitialLayout =>
        (coverInitialPosition, coverInitialRotation, spineInitialPosition, leftPageInitialPosition,
            rightPageInitialPosition);

    /// <summary>A new rectangle of one colour under <paramref name="parent"/>, at a place and of a size.</summary>
    public static Node CreateImageElement(Node parent, SKColor colour, Vector2 position, Vector2 size, string name)
    {
        var element = new Box(colour) { Name = name };
        parent.Add(element);
        element.AnchoredPosition = position;
        element.Size = size;
        return element;
    }

    /// <summary>Turns the cover open and moves the spine and the pages apart, all at once, over two seconds.</summary>
    public Task OpenBookAnimation()
    {
        var (cover, spine, left, right) = (Part(Cover), Part(Spine), Part(LeftPage), Part(RightPage));
        return Task.WhenAll(
            cover.RotateTo(cover.Rotation + ShortestTurn(cover.Rotation, OpenCoverDegrees), OpeningSeconds, Ease.OutQuad)
                .Finished,
            MoveX(cover, OpenCoverX),
            MoveX(spine, OpenSpineX),
            MoveX(left, OpenLeftPageX),
            MoveX(right, OpenRightPageX));
    }

    protected override void OnStart()
    {
        var cover = CreateImageElement(this, new SKColor(255, 0, 0), new(100, 0), new(200, 400), Cover);
        var spine = CreateImageElement(this, Grey, new(0, 0), new(20, 400), Spine);
        var left = CreateImageElement(this, SKColors.White, new(-60, 0), new(140, 390), LeftPage);
        var right = CreateImageElement(this, SKColors.White, new(60, 0), new(140, 390), RightPage);

        coverInitialPosition = cover.AnchoredPosition;
        coverInitialRotation = cover.Rotation;
        spineInitialPosition = spine.AnchoredPosition;
        leftPageInitialPosition = left.AnchoredPosition;
        rightPageInitialPosition = right.AnchoredPosition;
    }

    // A half of every channel, as a colour of fractions has it.
    private static SKColor Grey => (SKColor)new SKColorF(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The turn from one angle to another by the shorter way round, from −180 to 180 degrees.</summary>
    private static float ShortestTurn(float from, float to)
    {
        var turn = (to - from) % 360;
        return turn > 180 ? turn - 360 : turn <= -180 ? turn + 360 : turn;
    }

    private static Task MoveX(Node part, float x) =>
        part.MoveTo(part.AnchoredPosition with { X = x }, OpeningSeconds, Ease.OutQuad).Finished;

    private Node Part(string name) => Children.FirstOrDefault(child => child.Name == name)
        ?? throw new InvalidOperationException($"The book has no part '{name}'; it has not started yet.");
}
