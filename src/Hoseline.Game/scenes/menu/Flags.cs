/*
 * Pairs each country's name with a delegate that paints its flag onto a ShapeGraphic. Nothing is
 * drawn until a caller invokes the delegate, and all measures come from the graphic's size at that
 * moment. Striped and crossed flags share helpers, the others have their own method, and later
 * shapes paint over earlier ones.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>The country screen's countries, in button order, each with its flag drawn in code.</summary>
internal static class Flags
{
    public static IReadOnlyList<(string Name, Action<ShapeGraphic> Draw)> Countries { get; } =
    [
        ("France", g => Vertical(g, C(0, 85, 164), C(255, 255, 255), C(239, 65, 53))),
        ("Germany", g => Horizontal(g, C(0, 0, 0), C(221, 0, 0), C(255, 206, 0))),
        ("Italy", g => Vertical(g, C(0, 146, 70), C(255, 255, 255), C(206, 43, 55))),
        ("Japan", Japan),
        ("Sweden", g => Cross(g, C(0, 106, 167), C(254, 204, 0))),
        ("Brazil", Brazil),
        ("India", India),
        ("Nigeria", g => Vertical(g, C(0, 135, 81), C(255, 255, 255), C(0, 135, 81))),
    ];

    private static Color C(byte r, byte g, byte b) => Color.FromBytes(r, g, b);

    /// <summary>
    /// The first two stripes are one unit too wide and the next one covers the excess, so rounding
    /// leaves no seam. At a width of 90 they span 0-31, 30-61 and 60-90; the last gets no extra, as
    /// it would pass the edge.
    /// </summary>
    private static void Vertical(ShapeGraphic g, Color a, Color b, Color c)
    {
        var third = g.size.X / 3f;
        Sketch.Box(g, 0f, 0f, third + 1f, g.size.Y, a);
        Sketch.Box(g, third, 0f, third + 1f, g.size.Y, b);
        Sketch.Box(g, third * 2f, 0f, third, g.size.Y, c);
    }

    /// <summary>
    /// The same overlap as in Vertical, turned to run from top to bottom.
    /// </summary>
    private static void Horizontal(ShapeGraphic g, Color a, Color b, Color c)
    {
        var third = g.size.Y / 3f;
        Sketch.Box(g, 0f, 0f, g.size.X, third + 1f, a);
        Sketch.Box(g, 0f, third, g.size.X, third + 1f, b);
        Sketch.Box(g, 0f, third * 2f, g.size.X, third, c);
    }

    /// <summary>
    /// Both arms take their thickness from the height, so they match whatever the flag's
    /// proportions. At 160 by 100 the upright covers x 48 to 68, left of the middle, and the
    /// crossbar y 40 to 60.
    /// </summary>
    private static void Cross(ShapeGraphic g, Color field, Color cross)
    {
        var (w, h) = (g.size.X, g.size.Y);
        Sketch.Box(g, 0f, 0f, w, h, field);
        Sketch.Box(g, w * 0.3f, 0f, h * 0.2f, h, cross);
        Sketch.Box(g, 0f, h * 0.4f, w, h * 0.2f, cross);
    }

    private static void Japan(ShapeGraphic g)
    {
        Sketch.Box(g, 0f, 0f, g.size.X, g.size.Y, C(255, 255, 255));
        // The radius comes from the height, so the disc stays round and fills 60% of it.
        g.AddCircle(g.size / 2f, g.size.Y * 0.3f, C(188, 0, 45));
    }

    private static void Brazil(ShapeGraphic g)
    {
        var (w, h) = (g.size.X, g.size.Y);
        Sketch.Box(g, 0f, 0f, w, h, C(0, 151, 57));
        // The corners stay 8% of the width and 10% of the height inside the field; the disc's
        // radius of 0.24 of the height fits within the diamond's half-height of 0.4.
        g.AddPolygon([new(w * 0.5f, h * 0.1f), new(w * 0.92f, h * 0.5f), new(w * 0.5f, h * 0.9f), new(w * 0.08f, h * 0.5f)], C(254, 221, 0));
        g.AddCircle(new Vector2(w * 0.5f, h * 0.5f), h * 0.24f, C(0, 39, 118));
    }

    /// <summary>
    /// The ring is made by overpainting: at a height of 100, a blue disc of radius 13 under a white
    /// one of 10 leaves a band 3 wide, then a hub of 3 goes on top. The whole spans y 37 to 63,
    /// inside the white stripe's 33 to 67, so the inner white disc blends with it.
    /// </summary>
    private static void India(ShapeGraphic g)
    {
        Horizontal(g, C(255, 153, 51), C(255, 255, 255), C(19, 136, 8));
        var centre = g.size / 2f;
        g.AddCircle(centre, g.size.Y * 0.13f, C(0, 0, 128));
        g.AddCircle(centre, g.size.Y * 0.1f, C(255, 255, 255));
        g.AddCircle(centre, g.size.Y * 0.03f, C(0, 0, 128));
    }
}
