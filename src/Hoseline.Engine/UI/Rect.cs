using System.Numerics;

namespace Hoseline.Engine.UI;

/// <summary>
/// An axis-aligned rectangle in canvas reference units, origin top-left, y growing downward,
/// so <see cref="yMin"/> is the top edge.
/// </summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;

    public float yMin => y;

    public float xMax => x + width;

    public float yMax => y + height;

    public Vector2 position => new(x, y);

    public Vector2 size => new(width, height);

    public Vector2 centre => new(x + (width / 2f), y + (height / 2f));

    /// <summary>
    /// True for points inside; the left and top edges belong to the rectangle, the right and
    /// bottom ones do not, so two elements sharing an edge never both contain a point on it.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= x && point.X < xMax && point.Y >= y && point.Y < yMax;

    /// <summary>The rectangle spanning two corners given in either order.</summary>
    public static Rect FromCorners(Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
