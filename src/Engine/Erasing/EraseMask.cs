using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Engine.Erasing;

/// <summary>
/// A cover over what lies behind it, which a finger rubs away. It keeps how much is erased at a resolution of its
/// own, and repaints only the tiles of the screen that a stroke touched.
/// </summary>
public sealed class EraseMask : Node, IPressTarget, IDragTarget
{
    private const int TileSize = 64;
    private const uint HalfOpaque = 128;

    // A size that holds for this many draws has settled: a motion that only turns about, as a pulse does, has not.
    private const int DrawsToSettle = 3;

    // Stamps of a stroke lie this share of the radius apart, so that even a fast one leaves no gap.
    private const float StampSpacing = 0.25f;

    private readonly EraseGrid _grid;
    private readonly Dictionary<long, Vector2> _lastPoints = [];
    private PixelBuffer? _cover;
    private SKSizeI _sizeLastDrawn;
    private int _drawsAtThisSize;
    private Raster? _stretched;
    private PixelBuffer? _whole;
    private Tile[] _tiles = [];
    private int _columns;
    private CellRange _dirty;
    private int[] _columnCells = [];
    private int[] _columnFractions = [];

    /// <param name="resolution">How many cells across and down the cover keeps; its pixels blend between them.</param>
    public EraseMask(SKSizeI resolution)
    {
        _grid = new EraseGrid(resolution.Width, resolution.Height);
        CatchesTaps = true;
    }

    /// <summary>Raised with the erased share, from 0 to 1, after each stroke and each recount.</summary>
    public event Action<float>? ProgressChanged;

    /// <summary>The picture that covers what lies behind, stretched over the node.</summary>
    public Sprite? Cover
    {
        get;
        set
        {
            if (Change(ref field, value))
            {
                _cover = null;
            }
        }
    }

    /// <summary>The radius of a stamp at size 1, as a share of the mask's width.</summary>
    public float BrushRadius { get; set; } = 0.06f;

    /// <summary>Each size above 1 adds half of <see cref="BrushRadius"/>.</summary>
    public float BrushSize { get; set; } = 1;

    /// <summary>
    /// Turns the mask about: the picture shows only where it has been rubbed, as paint that a finger lays down.
    /// </summary>
    public bool Reveals
    {
        get;
        set
        {
            if (Change(ref field, value) && _cover is not null)
            {
                Recompose(new CellRange(0, 0, _grid.Width, _grid.Height));
            }
        }
    }

    /// <summary>While false, touches on the mask erase nothing; the mask still catches them.</summary>
    public bool InputEnabled { get; set; } = true;

    /// <summary>The erased share, from 0 to 1.</summary>
    public float Progress => _grid.Share;

    private float RadiusInCells => BrushRadius * _grid.Width * (1 + (BrushSize - 1) / 2);

    /// <summary>Nothing is erased.</summary>
    public void Clear() => SetAll(0);

    /// <summary>Everything is erased.</summary>
    public void Fill() => SetAll(byte.MaxValue);

    /// <summary>Rubs one stamp of the brush at a point in the node's space.</summary>
    public void EraseAt(Vector2 point, float pressure = 1)
    {
        var cell = ToCell(point);
        Damage(_grid.Stamp(cell.X, cell.Y, RadiusInCells, pressure));
        ProgressChanged?.Invoke(Progress);
    }

    /// <summary>Rubs stamps all along a line, close enough to leave no gap.</summary>
    public void EraseLine(Vector2 from, Vector2 to, float pressure = 1)
    {
        var (start, end, radius) = (ToCell(from), ToCell(to), RadiusInCells);
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(start, end) / Math.Max(radius * StampSpacing, 0.5f)));
        for (var i = 1; i <= steps; i++)
        {
            var cell = Vector2.Lerp(start, end, i / (float)steps);
            Damage(_grid.Stamp(cell.X, cell.Y, radius, pressure));
        }

        ProgressChanged?.Invoke(Progress);
    }

    /// <summary>
    /// Erases ahead of time all that lies outside a rectangle in the node's space. A soft edge, in the same units,
    /// fades the border over that width on either side of it, as a stroke's own edge fades.
    /// </summary>
    public void EraseOutside(Rect keep, float softEdge = 0)
    {
        var (min, max) = (ToCell(new Vector2(keep.Min.X, keep.Max.Y)), ToCell(new Vector2(keep.Max.X, keep.Min.Y)));
        _grid.EraseOutside(
            new CellRange(
                (int)MathF.Ceiling(min.X), (int)MathF.Ceiling(min.Y), (int)MathF.Floor(max.X), (int)MathF.Floor(max.Y)),
            softEdge > 0 ? softEdge / Bounds.Width * _grid.Width : 0);
        Damage(new CellRange(0, 0, _grid.Width, _grid.Height));
    }

    /// <summary>The share of a shape, stretched over the mask, whose cells are wholly rubbed.</summary>
    public float ShareRubbedWithin(IArtwork shape)
    {
        var cells = PixelBuffer.Of(shape, new SKSizeI(_grid.Width, _grid.Height));
        var (inside, rubbed) = (0, 0);
        for (var y = 0; y < _grid.Height; y++)
        {
            var row = cells.Row(y, 0, _grid.Width);
            for (var x = 0; x < _grid.Width; x++)
            {
                if (row[x] >> 24 >= HalfOpaque)
                {
                    inside++;
                    rubbed += _grid[x, y] == byte.MaxValue ? 1 : 0;
                }
            }
        }

        return inside == 0 ? 1 : (float)rubbed / inside;
    }

    /// <summary>Counts the erased share afresh and tells it.</summary>
    public void UpdateProgress()
    {
        _grid.Recount();
        ProgressChanged?.Invoke(Progress);
    }

    void IPressTarget.OnPointerDown(Touch touch)
    {
        if (InputEnabled)
        {
            var point = ToLocal(touch.Position);
            _lastPoints[touch.Id] = point;
            EraseAt(point);
        }
    }

    void IPressTarget.OnPointerUp(Touch touch, bool tapped)
    {
        if (touch.IsOver)
        {
            _lastPoints.Remove(touch.Id);
        }
    }

    bool IDragTarget.OnBeginDrag(Touch touch)
    {
        if (InputEnabled)
        {
            ((IDragTarget)this).OnDrag(touch);
        }

        return InputEnabled;
    }

    void IDragTarget.OnDrag(Touch touch)
    {
        if (!InputEnabled)
        {
            return;
        }

        var point = ToLocal(touch.Position);
        EraseLine(_lastPoints.GetValueOrDefault(touch.Id, point), point);
        _lastPoints[touch.Id] = point;
    }

    void IDragTarget.OnEndDrag(Touch touch) => _lastPoints.Remove(touch.Id);

    protected internal override void Draw(Painter painter)
    {
        var pixels = painter.PixelsOf(Bounds);
        if (Cover is null || !pixels.HasArea())
        {
            return;
        }

        // While the mask grows or shrinks, its tiles are stretched; it is painted afresh once its size holds still.
        _drawsAtThisSize = _sizeLastDrawn == pixels.Size ? _drawsAtThisSize + 1 : 0;
        _sizeLastDrawn = pixels.Size;
        var isChanging = _cover is not null && _cover.Size != pixels.Size && _drawsAtThisSize < DrawsToSettle;
        if (_cover?.Size != pixels.Size && !isChanging)
        {
            Rebuild(pixels.Size);
        }
        else if (!_dirty.IsEmpty)
        {
            Recompose(_dirty);
        }

        _dirty = default;
        if (isChanging)
        {
            painter.AskAnotherPass();
            painter.Bitmap(_stretched ??= Whole(), Bounds);
            return;
        }

        foreach (var tile in _tiles)
        {
            if (!tile.IsClear)
            {
                painter.Bitmap(tile.Raster!, new SKPointI(pixels.Left + tile.Area.Left, pixels.Top + tile.Area.Top));
            }
        }
    }

    /// <summary>
    /// All the tiles in one bitmap, to be stretched as one while the mask changes size. A mask that pulses and comes
    /// back to its size keeps the one buffer for it.
    /// </summary>
    private Raster Whole()
    {
        var whole = _whole?.Size == _cover!.Size ? _whole : _whole = new PixelBuffer(_cover.Size);
        foreach (var tile in _tiles)
        {
            var area = tile.Area;
            for (var y = 0; y < area.Height; y++)
            {
                tile.Pixels.Row(y, 0, area.Width).CopyTo(whole.Row(area.Top + y, area.Left, area.Width));
            }
        }

        return new Raster(whole);
    }

    private void SetAll(byte value)
    {
        _grid.SetAll(value);
        Damage(new CellRange(0, 0, _grid.Width, _grid.Height));
    }

    /// <summary>From the node's space, y up, to cells, y down.</summary>
    private Vector2 ToCell(Vector2 point)
    {
        var bounds = Bounds;
        return new Vector2(
            (point.X - bounds.Min.X) / bounds.Width * _grid.Width,
            (bounds.Max.Y - point.Y) / bounds.Height * _grid.Height);
    }

    private void Damage(CellRange cells)
    {
        if (!cells.IsEmpty)
        {
            _dirty = _dirty.Union(cells);
            Invalidate();
        }
    }

    private void Rebuild(SKSizeI size)
    {
        (_cover, _whole) = (PixelBuffer.Of(Cover!, size), null);
        _columns = (size.Width + TileSize - 1) / TileSize;
        var rows = (size.Height + TileSize - 1) / TileSize;
        _tiles = new Tile[_columns * rows];
        for (var i = 0; i < _tiles.Length; i++)
        {
            var (x, y) = (i % _columns * TileSize, i / _columns * TileSize);
            _tiles[i] = new Tile(SKRectI.Create(x, y, Math.Min(TileSize, size.Width - x), Math.Min(TileSize, size.Height - y)));
        }

        (_columnCells, _columnFractions) = (new int[size.Width], new int[size.Width]);
        for (var x = 0; x < size.Width; x++)
        {
            (_columnCells[x], _columnFractions[x]) = Split((x + 0.5f) * _grid.Width / size.Width - 0.5f, _grid.Width);
        }

        Recompose(new CellRange(0, 0, _grid.Width, _grid.Height));
    }

    /// <summary>Paints again the tiles that show any of these cells.</summary>
    private void Recompose(CellRange cells)
    {
        _stretched = null;
        var size = _cover!.Size;
        var (scaleX, scaleY) = ((float)size.Width / _grid.Width, (float)size.Height / _grid.Height);
        var left = Math.Max(0, (int)((cells.Left - 1) * scaleX) / TileSize);
        var top = Math.Max(0, (int)((cells.Top - 1) * scaleY) / TileSize);
        var right = Math.Min(_columns - 1, (int)((cells.Right + 1) * scaleX) / TileSize);
        var bottom = Math.Min(_tiles.Length / _columns - 1, (int)((cells.Bottom + 1) * scaleY) / TileSize);
        for (var row = top; row <= bottom; row++)
        {
            for (var column = left; column <= right; column++)
            {
                Paint(_tiles[row * _columns + column]);
            }
        }
    }

    private void Paint(Tile tile)
    {
        var size = _cover!.Size;
        var area = tile.Area;
        var anyShown = false;
        var reveals = Reveals;
        for (var y = 0; y < area.Height; y++)
        {
            var py = area.Top + y;
            var (cellY, fractionY) = Split((py + 0.5f) * _grid.Height / size.Height - 0.5f, _grid.Height);
            var upper = _grid.Row(cellY);
            var lower = _grid.Row(Math.Min(cellY + 1, _grid.Height - 1));
            var source = _cover.Row(py, area.Left, area.Width);
            var target = tile.Pixels.Row(y, 0, area.Width);
            for (var x = 0; x < area.Width; x++)
            {
                var px = area.Left + x;
                var (cellX, fractionX) = (_columnCells[px], _columnFractions[px]);
                var nextX = Math.Min(cellX + 1, _grid.Width - 1);
                var top = upper[cellX] * (256 - fractionX) + upper[nextX] * fractionX;
                var bottom = lower[cellX] * (256 - fractionX) + lower[nextX] * fractionX;
                var erased = (top * (256 - fractionY) + bottom * fractionY) >> 16;
                var rubbed = erased + (erased >> 7);
                var kept = reveals ? rubbed : 256 - rubbed;
                target[x] = Fade(source[x], kept);
                anyShown |= kept > 0;
            }
        }

        tile.Shown(anyShown);
    }

    /// <summary>A premultiplied pixel times a share out of 256.</summary>
    private static uint Fade(uint pixel, int share) =>
        (((pixel & 0x00FF00FFu) * (uint)share >> 8) & 0x00FF00FFu) | (((pixel >> 8) & 0x00FF00FFu) * (uint)share & 0xFF00FF00u);

    /// <summary>The cell at or before a position, and how far towards the next one it lies, out of 256.</summary>
    private static (int Cell, int Fraction) Split(float position, int cells)
    {
        var clamped = Math.Clamp(position, 0, cells - 1);
        var cell = (int)clamped;
        return (cell, (int)((clamped - cell) * 256));
    }

    /// <summary>A part of the cover on screen, with a bitmap of its own that changes only when it is rubbed.</summary>
    private sealed class Tile(SKRectI area)
    {
        public SKRectI Area => area;

        private readonly Raster[] _wrappers = new Raster[2];
        private int _turn;

        public PixelBuffer Pixels { get; } = new(area.Size);

        public Raster? Raster { get; private set; }

        /// <summary>All of it is rubbed away, so it draws nothing.</summary>
        public bool IsClear { get; private set; }

        // Another wrapper tells the renderer that the pixels changed, so it repaints just this tile. It compares a
        // frame only with the one before, so two wrappers taken in turn tell it of every change, and a stroke
        // allocates nothing.
        public void Shown(bool anyShown)
        {
            _turn ^= 1;
            Raster = _wrappers[_turn] ??= new Raster(Pixels);
            IsClear = !anyShown;
        }
    }
}
