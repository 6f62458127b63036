namespace Hoseline.Desktop.UiDrawing;

/// <summary>
/// How far the UI hides the window behind opaque bars across its whole width, from the top and
/// from the bottom (an opening's letterbox): the 3D view need not shade what they cover.
/// </summary>
public static class UiCover
{
    /// <summary>The whole pixels a rectangle in window pixels covers: its edges rounded inwards.</summary>
    public static UiBox Inside(float x, float y, float width, float height) =>
        new((int)MathF.Ceiling(x), (int)MathF.Ceiling(y), (int)MathF.Floor(x + width), (int)MathF.Floor(y + height));

    /// <param name="solid">The whole pixels each opaque bar covers (see <see cref="Inside"/>).</param>
    public static (int Top, int Bottom) Bands(ReadOnlySpan<UiBox> solid, int width, int height)
    {
        var top = Reach(solid, width, height, fromTop: true);
        var bottom = Reach(solid, width, height, fromTop: false);
        return top + bottom >= height ? (0, 0) : (top, bottom);
    }

    /// <summary>How far unbroken full-width bars reach in from one edge.</summary>
    private static int Reach(ReadOnlySpan<UiBox> solid, int width, int height, bool fromTop)
    {
        var reach = 0;
        for (var grown = true; grown;)
        {
            grown = false;
            foreach (var box in solid)
            {
                if (box.IsEmpty || box.Left > 0 || box.Right < width)
                {
                    continue;
                }

                var (near, far) = fromTop ? (box.Top, box.Bottom) : (height - box.Bottom, height - box.Top);
                if (near <= reach && far > reach)
                {
                    reach = far;
                    grown = true;
                }
            }
        }

        return reach;
    }
}
