using Plumfeld.Core.Content;
using Plumfeld.Data.Abc;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Erasing;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Games.Abc;

/// <summary>
/// One letter to trace: its outline with guides, its dots stroke by stroke, and under them the level's pattern,
/// which shows inside the letter wherever the cursor has passed.
/// </summary>
public sealed partial class LetterView : Node
{
    /// <summary>
    /// The radius of the brush at size 1, in canvas units. At the letters' size 2.25 it is 137, and its solid core
    /// of 75 covers the fat pen's half width of 65 on either side of a stroke, so a traced letter fills wholly.
    /// </summary>
    public const float BrushUnits = 84;

    // The mask keeps one cell for every few canvas units: fine enough for a soft round edge, cheap to rub.
    private const float UnitsPerCell = 4;
    private const float ShowSeconds = 0.5f;
    private const float FinishScale = 1.2f;

    private readonly DotsViewPool _dots;
    private readonly Image _imageStroke = new() { Name = "Stroke", Fit = ImageFit.Stretch, IgnoresTaps = true };
    private readonly Node _maskSlot = new() { IgnoresTaps = true };
    private readonly Node _bodyRectTransform = new() { Name = "Body" };
    private readonly Node _pathRectTransform = new() { Name = "Paths", IgnoresTaps = true };
    private readonly List<List<DotView>> _dotsList = [];
    private readonly List<Node> _dotsNodesList = [];
    private EraseMask? _scratchCardManager;
    private LetterData? _letterData;
    private Sprite? _maskSprite;
    private Sprite? _letterPatternSprite;
    private SKSizeI _fillSize;
    private SKSizeI _seenSize;
    private bool _isFilling;
    private Vector2? _lastScratch;

    public LetterView(DotsViewPool dots)
    {
        _dots = dots;
        Name = "Letter";
        _tutorialHandTransform.Pivot = HandFingertip;
        (_tutorialHandTransform.Opacity, _tutorialHandTransform.IgnoresTaps) = (0, true);
        this.With(_bodyRectTransform.Fill().With(
            _imageStroke.Fill(), _maskSlot.Fill(), _pathRectTransform.Fill()));
        Add(_tutorialHandTransform);
    }

    public event Action? LetterFinished;

    public event Action? IsReady;

    public LetterData LetterData => _letterData ?? throw new InvalidOperationException("No letter is loaded.");

    /// <summary>The stroke being traced, from 0.</summary>
    public int currentIndex { get; private set; }

    /// <summary>The pattern as it shows where the letter has been traced.</summary>
    public EraseMask? ScratchCard => _scratchCardManager;

    public int StageCount => _dotsList.Count;

    /// <summary>The letter's own shape, through which its pattern shows; none while it loads or if it is missing.</summary>
    public Sprite? MaskPicture => _maskSprite;

    public IReadOnlyList<DotView> DotsOf(int stage) => _dotsList[stage];

    /// <summary>Takes the letter's size and strokes, and starts loading its pictures; it tells when they are in.</summary>
    public Task LoadLetter(LetterData letterData)
    {
        _letterData = letterData;
        Size = letterData.letterTextureSize;
        var resolution = new SKSizeI(
            Math.Max(1, (int)MathF.Ceiling(Size.X / UnitsPerCell)), Math.Max(1, (int)MathF.Ceiling(Size.Y / UnitsPerCell)));
        _scratchCardManager = new EraseMask(resolution)
        {
            Name = "Pattern",
            Reveals = true,
            InputEnabled = false,
            CatchesTaps = false,
            IgnoresTaps = true,
        };
        _maskSlot.Add(Placement.Fill(_scratchCardManager));
        GeneratePathPoints();
        PreparePath();
        Run(LoadPictures);
        Lifetime.EveryFrame(KeepFillSharp);
        return Task.CompletedTask;
    }

    /// <summary>Grows the letter from nothing at a place in its parent, lifted or lowered onto the baseline.</summary>
    public async Task Show(Vector2 position)
    {
        (Size, Scale) = (LetterData.letterTextureSize, Vector2.Zero);
        LocalPosition = position + new Vector2(0, LetterData.offsetY);
        Active = true;
        await this.ScaleTo(1, ShowSeconds);
    }

    public void Hide() => Active = false;

    /// <summary>The dots of the stroke being traced.</summary>
    public IReadOnlyList<DotView> GetPathPoints() => _dotsList[currentIndex];

    /// <summary>Puts the stroke just traced away and shows the next; after the last, tells that the letter is done.</summary>
    public bool RequestNextPath()
    {
        _dotsNodesList[currentIndex].Active = false;
        currentIndex++;
        _lastScratch = null;
        if (currentIndex < _dotsList.Count)
        {
            _dotsNodesList[currentIndex].Active = true;
            return true;
        }

        OnLetterFinished();
        return false;
    }

    /// <summary>Lays the pattern down at a point of the body, joined to the last one of this stroke.</summary>
    public void ScratchHole(Vector2 scratchPosition)
    {
        StopHandHintAnimation();
        if (_scratchCardManager is not { } mask)
        {
            return;
        }

        if (_lastScratch is { } last)
        {
            mask.EraseLine(last, scratchPosition);
        }
        else
        {
            mask.EraseAt(scratchPosition);
        }

        _lastScratch = scratchPosition;
    }

    public void PlayFinishAnimation() => Run(async () =>
    {
        await this.ScaleTo(FinishScale, ShowSeconds);
        await this.ScaleTo(1, ShowSeconds);
    });

    /// <summary>All strokes to trace again, the pattern gone, the first stroke showing and the hand out of sight.</summary>
    public void ResetLetter()
    {
        currentIndex = 0;
        _lastScratch = null;
        _scratchCardManager?.Clear();
        foreach (var dot in _dotsList.SelectMany(stage => stage))
        {
            (dot.Active, dot.Scale) = (true, Vector2.One);
        }

        PreparePath();
        StopHintAnimation();
        _handHintSequence?.Stop();
        _handHintSequence = null;
        _tutorialHandTransform.StopTweens();
        _tutorialHandTransform.Opacity = 0;
    }

    public Node GetTransform() => this;

    public Node GetBodyTransform() => _bodyRectTransform;

    /// <summary>Gives the dots back for the next letter, and goes.</summary>
    public void Release()
    {
        foreach (var dot in _dotsList.SelectMany(stage => stage))
        {
            _dots.Despawn(dot);
        }

        _dotsList.Clear();
        Destroy();
    }

    private void OnLetterFinished() => LetterFinished?.Invoke();

    private void OnIsReady() => IsReady?.Invoke();

    private void GeneratePathPoints()
    {
        _dotsList.Clear();
        for (var i = 0; i < LetterData.paintStages.Count; i++)
        {
            var container = new Node { Name = $"Path{i}", IgnoresTaps = true }.Fill();
            _pathRectTransform.Add(container);
            _dotsNodesList.Add(container);
            var stage = new List<DotView>();
            _dotsList.Add(stage);
            foreach (var point in LetterData.paintStages[i].points)
            {
                var dot = _dots.Spawn();
                container.Add(dot);
                (dot.AnchorMin, dot.AnchorMax, dot.AnchoredPosition, dot.Scale) = (Anchor.Centre, Anchor.Centre, point, Vector2.One);
                stage.Add(dot);
            }
        }
    }

    private void PreparePath()
    {
        for (var i = 0; i < _dotsNodesList.Count; i++)
        {
            _dotsNodesList[i].Active = i == 0;
        }
    }

    private async Task LoadPictures()
    {
        // From the next frame, as the engine starts a new node: whoever made the letter hears it tell it is ready.
        await Wait.NextFrame();
        _imageStroke.Sprite = await AddressablesManager.GetSpriteHelper(LetterData.GetStrokeImageId, ignoreCase: true);
        _maskSprite = await AddressablesManager.GetSpriteHelper(LetterData.GetMaskImageId, ignoreCase: true);
        Run(LoadPattern);
        _scratchCardManager!.BrushSize = LetterData.brushSize;
        _scratchCardManager.BrushRadius = BrushUnits / Math.Max(Size.X, 1);
        OnIsReady();
    }

    private async Task LoadPattern()
    {
        var id = LetterData.LetterPatternId ?? "";
        _letterPatternSprite = await AddressablesManager.GetSpriteHelper(id, ignoreCase: true);
        if (_letterPatternSprite is null)
        {
            // The letter is still traced on its dots; only its fill is wanting.
            Log.Error($"The pattern {id} is missing, so the letter {LetterData.letterString} fills with nothing.");
        }
    }

    /// <summary>
    /// Paints the pattern inside the letter once, on a worker, at the size the letter is shown; again only when that
    /// size has changed and held still for a frame, so that a letter growing in is not painted on every step.
    /// </summary>
    private void KeepFillSharp()
    {
        if (_isFilling || !ActiveInTree || _maskSprite is not { } shape || _letterPatternSprite is not { } pattern)
        {
            return;
        }

        var world = _scratchCardManager!.WorldBounds.Size * Stage.Canvas.PixelsPerUnit;
        var size = new SKSizeI((int)MathF.Round(Math.Abs(world.X)), (int)MathF.Round(Math.Abs(world.Y)));
        var settled = size == _seenSize;
        _seenSize = size;
        if (!settled || size == _fillSize || size.Width <= 0 || size.Height <= 0)
        {
            return;
        }

        _isFilling = true;
        var fill = new PatternInShape(shape, pattern, Size, pattern.Size);
        var name = LetterData.GetMaskImageId + "-" + pattern.Name;
        Run(async () =>
        {
            var image = await Stage.Workers.Run(() => PixelBuffer.Of(fill, size).ToImage());
            (_scratchCardManager.Cover, _fillSize, _isFilling) = (new Sprite(name, image), size, false);
        });
    }
}
