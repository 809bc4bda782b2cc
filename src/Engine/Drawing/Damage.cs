/*
 * Collects rectangles to repaint: Compare matches the items of two frames and passes the bounds of
 * those that changed to Add, which merges rectangles to keep them few and apart. Areas pile up
 * over calls until Reset.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Plumfeld.Engine.Drawing;

/// <summary>Finds the areas in which two frames differ, as a few rectangles that do not overlap.</summary>
internal sealed class Damage
{
    private const int MostAreas = 12;

    /// <summary>
    /// Items of the earlier frame not yet found in the later one, with their places after the
    /// common start.
    /// </summary>
    private readonly Dictionary<DrawItem, int> _unmatched = [];
    private readonly List<SKRectI> _areas = [];

    /// <summary>
    /// A view of the list itself, valid only until an area is added or cleared.
    /// </summary>
    public ReadOnlySpan<SKRectI> Areas => CollectionsMarshal.AsSpan(_areas);

    public void Reset() => _areas.Clear();

    public void Compare(ReadOnlySpan<DrawItem> before, ReadOnlySpan<DrawItem> after)
    {
        var same = before.CommonPrefixLength(after);
        before = before[same..];
        after = after[same..];

        _unmatched.Clear();
        for (var i = 0; i < before.Length; i++)
        {
            // Markers are skipped, as a fade already changes the items in its group. Of equal
            // items only the first can be matched; the others count as damage.
            if (!before[i].IsMarker && !_unmatched.TryAdd(before[i], i))
            {
                Add(before[i].Bounds);
            }
        }

        // An item is unchanged if it was there before, and still lies above the unchanged ones it lay above.
        var highest = -1;
        foreach (ref readonly var item in after)
        {
            if (item.IsMarker)
            {
                continue;
            }

            // From A, B, C to B, A, C, B is matched at 1, so A at 0 is repainted, while C at 2 is
            // left alone.
            if (_unmatched.Remove(item, out var index) && index > highest)
            {
                highest = index;
            }
            else
            {
                Add(item.Bounds);
            }
        }

        foreach (var (gone, _) in _unmatched)
        {
            Add(gone.Bounds);
        }
    }

    public void Add(SKRectI area)
    {
        for (var i = _areas.Count - 1; i >= 0; i--)
        {
            if (_areas[i].IntersectsWith(area))
            {
                Merge(i, area);
                return;
            }
        }

        if (_areas.Count < MostAreas)
        {
            _areas.Add(area);
        }
        else
        {
            Merge(Nearest(area), area);
        }
    }

    private void Merge(int index, SKRectI area)
    {
        var union = SKRectI.Union(_areas[index], area);
        _areas.RemoveAt(index);
        // The union may touch further areas, so it is added anew. Each round has one area fewer,
        // so this ends.
        Add(union);
    }

    private int Nearest(SKRectI area)
    {
        var nearest = 0;
        for (var i = 1; i < _areas.Count; i++)
        {
            nearest = Growth(_areas[i]) < Growth(_areas[nearest]) ? i : nearest;
        }

        return nearest;

        // The pixels that merging would add to the other area; on a tie the earlier one wins.
        long Growth(SKRectI other) => SKRectI.Union(other, area).Area() - other.Area();
    }
}
