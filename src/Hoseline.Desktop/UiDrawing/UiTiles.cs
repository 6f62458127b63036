namespace Hoseline.Desktop.UiDrawing;

/// <summary>
/// The parts of the window a cached picture has to be laid over: the square tiles of a coarse
/// grid that any of its marks' boxes touch, each row's runs of touched tiles merged into one
/// rectangle and cut to the window. Laying only those costs a fraction of a window-sized pass
/// when the picture holds a few panels, and no more than one when it covers the window.
/// </summary>
public static class UiTiles
{
    /// <summary>The side of a tile in pixels: coarse enough for few rectangles, fine enough to leave most of the window out.</summary>
    public const int Side = 32;

    /// <summary>The rectangles to lay, row by row from the top, each row's from the left.</summary>
    public static List<UiBox> Cover(IEnumerable<UiBox> boxes, int windowWidth, int windowHeight, int side = Side)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(side);
        var columns = (windowWidth + side - 1) / side;
        var rows = (windowHeight + side - 1) / side;
        var touched = new bool[Math.Max(0, columns * rows)];
        foreach (var box in boxes)
        {
            var inside = new UiBox(Math.Max(0, box.Left), Math.Max(0, box.Top), Math.Min(windowWidth, box.Right), Math.Min(windowHeight, box.Bottom));
            if (inside.IsEmpty)
            {
                continue;
            }

            for (var row = inside.Top / side; row <= (inside.Bottom - 1) / side; row++)
            {
                Array.Fill(touched, true, (row * columns) + (inside.Left / side), ((inside.Right - 1) / side) - (inside.Left / side) + 1);
            }
        }

        var runs = new List<UiBox>();
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                if (!touched[(row * columns) + column])
                {
                    continue;
                }

                var first = column;
                while (column + 1 < columns && touched[(row * columns) + column + 1])
                {
                    column++;
                }

                runs.Add(new UiBox(first * side, row * side, Math.Min(windowWidth, (column + 1) * side), Math.Min(windowHeight, (row + 1) * side)));
            }
        }

        return runs;
    }
}
