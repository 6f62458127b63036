using System.Numerics;

namespace Hoseline.Game.Platform.Minimap;

/// <summary>
/// A grid over the minimap's areas, so a frame looks only at those near the view: each cell
/// lists the areas whose bounds reach into it. <see cref="Query"/> gives the areas whose bounds
/// meet a box, once each and in the order of the list, without allocating.
/// </summary>
public sealed class MinimapAreaIndex
{
    /// <summary>The side of a grid cell in metres, half a city block; a huge map gets larger cells, at most <see cref="MaxCells"/> a side.</summary>
    public const float CellSize = 50f;

    public const int MaxCells = 256;

    private IReadOnlyList<MinimapArea> _areas = [];
    private Vector2 _origin;
    private float _cell = CellSize;
    private int _columns;
    private int _rows;
    private int[] _cellStarts = [0];
    private int[] _cellAreas = [];
    private int[] _seenIn = [];
    private int _query;

    /// <summary>Indexes the areas as they stand now; the index does not follow later changes to the list.</summary>
    public void Build(IReadOnlyList<MinimapArea> areas)
    {
        _areas = [.. areas];
        _seenIn = new int[_areas.Count];
        _query = 0;
        if (_areas.Count == 0)
        {
            _columns = _rows = 0;
            _cellStarts = [0];
            _cellAreas = [];
            return;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var area in _areas)
        {
            if (Finite(area))
            {
                min = Vector2.Min(min, area.Min);
                max = Vector2.Max(max, area.Max);
            }
        }

        if (min.X > max.X)
        {
            min = max = Vector2.Zero;
        }

        var extent = max - min;
        _origin = min;
        _cell = MathF.Max(CellSize, MathF.Max(extent.X, extent.Y) / MaxCells);
        _columns = Math.Max(1, (int)MathF.Ceiling(extent.X / _cell));
        _rows = Math.Max(1, (int)MathF.Ceiling(extent.Y / _cell));

        // Count per cell, then place: each cell's areas lie together, in list order.
        var counts = new int[(_columns * _rows) + 1];
        ForEachCell((cell, _) => counts[cell + 1]++);
        for (var c = 1; c < counts.Length; c++)
        {
            counts[c] += counts[c - 1];
        }

        _cellStarts = (int[])counts.Clone();
        _cellAreas = new int[counts[^1]];
        ForEachCell((cell, area) => _cellAreas[counts[cell]++] = area);
    }

    /// <summary>Fills <paramref name="found"/> with the indexes of the areas whose bounds meet the box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void Query(Vector2 min, Vector2 max, List<int> found)
    {
        found.Clear();
        if (_columns == 0)
        {
            return;
        }

        _query++;
        var (c0, r0) = CellOf(min);
        var (c1, r1) = CellOf(max);
        for (var r = r0; r <= r1; r++)
        {
            for (var c = c0; c <= c1; c++)
            {
                var cell = (r * _columns) + c;
                for (var k = _cellStarts[cell]; k < _cellStarts[cell + 1]; k++)
                {
                    var index = _cellAreas[k];
                    if (_seenIn[index] == _query)
                    {
                        continue;
                    }

                    _seenIn[index] = _query;
                    var area = _areas[index];
                    if (area.Max.X >= min.X && area.Min.X <= max.X && area.Max.Y >= min.Y && area.Min.Y <= max.Y)
                    {
                        found.Add(index);
                    }
                }
            }
        }

        found.Sort();
    }

    private (int Column, int Row) CellOf(Vector2 point)
    {
        var cell = (point - _origin) / _cell;
        return (Clamp(cell.X, _columns), Clamp(cell.Y, _rows));
    }

    private static bool Finite(MinimapArea area) =>
        float.IsFinite(area.Min.X) && float.IsFinite(area.Min.Y) && float.IsFinite(area.Max.X) && float.IsFinite(area.Max.Y);

    private static int Clamp(float cell, int count) => float.IsNaN(cell) ? 0 : (int)Math.Clamp(MathF.Floor(cell), 0f, count - 1);

    private void ForEachCell(Action<int, int> visit)
    {
        for (var i = 0; i < _areas.Count; i++)
        {
            if (!Finite(_areas[i]))
            {
                continue;
            }

            var (c0, r0) = CellOf(_areas[i].Min);
            var (c1, r1) = CellOf(_areas[i].Max);
            for (var r = r0; r <= r1; r++)
            {
                for (var c = c0; c <= c1; c++)
                {
                    visit((r * _columns) + c, i);
                }
            }
        }
    }
}
