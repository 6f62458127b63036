/*
 * Checks the geometry that a ShapeGraphic produces from polygons, circles and lines: clipping to
 * an outline, the border, winding, order, colours and the handling of degenerate input. Tests
 * obtain a 100 by 100 graphic from a helper, add shapes in its local coordinates (y pointing down)
 * and read its mesh, whose fills are lists of vertices tagged with a shape index and a colour.
 * Small geometric helpers at the end then measure the fills or test whether a point is covered.
 * The point test relies on fills running anticlockwise on screen, which one of the tests checks
 * directly.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;

namespace Hoseline.Engine.Tests.UI;

public class ShapeGraphicTests
{
    /// <summary>
    /// Width and height of the graphic under test. Many literals follow from it, such as 50 for the
    /// centre and the circle's radius or 110 for a point past the edge, so it can't be changed
    /// alone.
    /// </summary>
    private const float Side = 100f;

    /// <summary>
    /// Used wherever the colour has no part in the result.
    /// </summary>
    private static readonly Color Ink = new(0.2f, 0.4f, 0.6f);

    /// <summary>Clip, polygon corners (min, max), the area left after clipping.</summary>
    public static TheoryData<ShapeClip, float, float, float> ClippedAreas => new()
    {
        { ShapeClip.Rectangle, -50f, 50f, 2500f },
        { ShapeClip.Rectangle, -10f, 110f, Side * Side },
        { ShapeClip.Rectangle, 40f, 60f, 400f },
        { ShapeClip.Rectangle, 120f, 200f, 0f },
        { ShapeClip.Circle, -10f, 110f, MathF.PI * 50f * 50f },
        { ShapeClip.Circle, 40f, 60f, 400f },
        { ShapeClip.Circle, -50f, 10f, 0f },
        { ShapeClip.Circle, 50f, 110f, MathF.PI * 50f * 50f / 4f },
        { ShapeClip.RoundedRectangle, -10f, 110f, (Side * Side) - ((4f - MathF.PI) * 20f * 20f) },
        { ShapeClip.RoundedRectangle, -10f, 50f, 2500f - ((1f - (MathF.PI / 4f)) * 20f * 20f) },
        { ShapeClip.RoundedRectangle, 25f, 75f, 2500f },
    };

    /// <summary>
    /// How the areas come about: a rectangle clip cuts -50..50 down to 0..50, so 50 × 50 = 2500.
    /// The circle leaves a quarter disc of 50..110, about 1963, and nothing of -50..10, whose
    /// nearest corner (10, 10) is 56.6 from the centre. Rounding by 20 removes (1 - π/4) × 400,
    /// about 86, per corner: four from the full square, one from -10..50, and none from 25..75,
    /// which touches no corner.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClippedAreas))]
    public void APolygon_IsCutToTheClipOutline(ShapeClip clip, float min, float max, float area)
    {
        using var host = new HeadlessHost();
        var graphic = Graphic(clip);

        graphic.AddQuad(new Vector2(min, min), new Vector2(max, min), new Vector2(max, max), new Vector2(min, max), Ink);

        var mesh = graphic.mesh;
        // One per cent allows for arcs made of straight pieces; the added 0.01 keeps a tolerance
        // for the rows that expect no area.
        Assert.Equal(area, mesh.fills.Sum(f => Area(mesh.VerticesOf(f))), area * 0.01f + 0.01f);
        // The area alone could come out right with a piece sticking out on one side and missing on
        // another, so each vertex is checked too.
        Assert.All(mesh.vertices, v => Assert.True(Inside(clip, v), $"{v} lies outside the {clip} clip"));
    }

    [Fact]
    public void ASmallPolygonAcrossTheRimOfACircle_IsCutWhereverItCrosses()
    {
        using var host = new HeadlessHost();
        var graphic = Graphic(ShapeClip.Circle);
        var centre = new Vector2(50f, 50f);
        for (var i = 0; i < 24; i++)
        {
            // Every 15°, and a hair either side of the left, where angles wrap round.
            var angle = (i * MathF.PI / 12f) + (i == 12 ? 0.001f : 0f) + (i == 11 ? 0.2598f : 0f);
            // The sine is negated because y points down, so growing angles go up the screen. For i
            // = 11 the angle is 2.8798 + 0.2598 = 3.1396, just short of π, and for i = 12 it is
            // just past π.
            var onRim = centre + (50f * new Vector2(MathF.Cos(angle), -MathF.Sin(angle)));
            graphic.AddQuad(onRim + new Vector2(-5f, -5f), onRim + new Vector2(5f, -5f), onRim + new Vector2(5f, 5f), onRim + new Vector2(-5f, 5f), Ink);
        }

        var mesh = graphic.mesh;
        for (var i = 0; i < 24; i++)
        {
            // A fill's Shape is the index of the shape in the order added, so this gathers the
            // pieces of the i-th square.
            var area = mesh.fills.Where(f => f.Shape == i).Sum(f => Area(mesh.VerticesOf(f)));
            // Each square is 10 by 10 with its middle on the rim, so about half of its 100 units
            // remain, slightly less because the rim curves inwards.
            Assert.InRange(area, 45f, 51f);
        }

        Assert.All(mesh.vertices, v => Assert.InRange(Vector2.Distance(v, centre), 0f, 50.001f));
    }

    [Fact]
    public void ARoundedCorner_CutsAwayTheCornerButKeepsItsEdges()
    {
        using var host = new HeadlessHost();
        var graphic = Graphic(ShapeClip.RoundedRectangle);
        graphic.AddQuad(Vector2.Zero, new Vector2(Side, 0f), new Vector2(Side, Side), new Vector2(0f, Side), Ink);

        var mesh = graphic.mesh;
        // The corner's arc is centred on (20, 20) with radius 20. (2, 2) is 25.5 away and is cut
        // off, while (8, 8) below is 17 away and stays. (97, 98) is 24.8 from the opposite centre,
        // (80, 80).
        Assert.False(Covers(mesh, new Vector2(2f, 2f)));
        Assert.False(Covers(mesh, new Vector2(97f, 98f)));
        // Between the corners the outline is straight, so points one unit from the edge are still
        // covered.
        Assert.True(Covers(mesh, new Vector2(50f, 1f)));
        Assert.True(Covers(mesh, new Vector2(1f, 50f)));
        Assert.True(Covers(mesh, new Vector2(8f, 8f)));
    }

    [Fact]
    public void Fills_ComeInTheOrderTheShapesWereAdded_EachWithItsShapesColour()
    {
        using var host = new HeadlessHost();
        var graphic = Graphic(ShapeClip.Rectangle);
        var red = new Color(1f, 0f, 0f);
        var green = new Color(0f, 1f, 0f);
        var blue = new Color(0f, 0f, 1f);

        graphic.AddCircle(new Vector2(50f, 50f), 30f, red);
        graphic.AddPolyline([new Vector2(10f, 10f), new Vector2(90f, 10f), new Vector2(90f, 90f)], 4f, green);
        graphic.AddQuad(new Vector2(40f, 40f), new Vector2(60f, 40f), new Vector2(60f, 60f), new Vector2(40f, 60f), blue);

        var fills = graphic.mesh.fills;
        // Sorting by shape must change nothing, so the fills of one shape are never mixed with
        // those of another. Distinct in the next check allows a shape to have several fills.
        Assert.Equal(fills.OrderBy(f => f.Shape).Select(f => f.Shape), fills.Select(f => f.Shape));
        Assert.Equal([0, 1, 2], fills.Select(f => f.Shape).Distinct());
        // The shape index picks the expected colour from an array in the order of adding.
        Assert.All(fills, f => Assert.Equal(new[] { red, green, blue }[f.Shape], f.Color));
        Assert.Equal(blue, fills[^1].Color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryFill_RunsAnticlockwiseOnScreen_WhicheverWayItsPolygonWasGiven(bool clockwise)
    {
        using var host = new HeadlessHost();
        var graphic = Graphic(ShapeClip.Circle);
        Vector2[] corners = [new(-20f, 30f), new(60f, 10f), new(120f, 70f), new(30f, 90f)];
        if (clockwise)
        {
            Array.Reverse(corners);
        }

        // With a border, the check at the end covers the border's fills as well as those of the
        // polygon, the circle and the closed line.
        graphic.borderWidth = 3f;
        graphic.AddPolygon(corners, Ink);
        graphic.AddCircle(new Vector2(20f, 20f), 10f, Ink);
        graphic.AddPolyline([new Vector2(10f, 50f), new Vector2(90f, 50f), new Vector2(50f, 80f)], 6f, Ink, closed: true);

        var mesh = graphic.mesh;
        // Assert.All passes on an empty list, so this makes sure there is something to check.
        Assert.NotEmpty(mesh.fills);
        Assert.All(mesh.fills, f => Assert.True(SignedArea(mesh.VerticesOf(f)) < 0f, "a fill runs clockwise on screen"));
    }

    [Theory]
    [InlineData(ShapeClip.Rectangle, true)]
    [InlineData(ShapeClip.RoundedRectangle, false)]
    [InlineData(ShapeClip.Circle, false)]
    public void TheBorder_RunsAlongTheInsideOfTheOutline_OverEveryShape(ShapeClip clip, bool reachesTheCorner)
    {
        using var host = new HeadlessHost();
        var graphic = Graphic(clip);
        var frame = new Color(0.1f, 0.1f, 0.1f);
        graphic.borderWidth = 4f;
        graphic.borderColor = frame;
        // The quad reaches past every edge, so there is a fill under the whole border.
        graphic.AddQuad(new Vector2(-10f, -10f), new Vector2(110f, -10f), new Vector2(110f, 110f), new Vector2(-10f, 110f), Ink);

        var mesh = graphic.mesh;
        // Border fills carry a reserved value in Shape instead of the index of an added shape.
        var border = mesh.fills.Where(f => f.Shape == ShapeMesh.Border).ToArray();
        Assert.All(border, f => Assert.Equal(frame, f.Color));
        // Skips to the first border fill and demands that only border fills follow, so the border
        // comes after every shape in the list.
        Assert.All(mesh.fills.SkipWhile(f => f.Shape != ShapeMesh.Border), f => Assert.Equal(ShapeMesh.Border, f.Shape));
        // One point for each side, between 1.5 and 3 units in from the edge and so within the band
        // of 4. At the middle of a side all three outlines touch the rectangle, so the same points
        // serve for each clip.
        foreach (var onBand in new[] { new Vector2(50f, 1.5f), new Vector2(98.5f, 50f), new Vector2(50f, 97f), new Vector2(3f, 50f) })
        {
            Assert.True(border.Any(f => ConvexHolds(mesh.VerticesOf(f), onBand)), $"the border misses {onBand}");
        }

        // Six units in, just past the band, and then the centre: the border must not spread
        // inwards.
        Assert.DoesNotContain(border, f => ConvexHolds(mesh.VerticesOf(f), new Vector2(50f, 6f)));
        Assert.DoesNotContain(border, f => ConvexHolds(mesh.VerticesOf(f), new Vector2(50f, 50f)));
        // (1, 1) is in the band of a rectangle but outside the other two outlines: 26.9 from the
        // rounded corner's centre, where 20 is the limit, and 69.3 from the circle's, where 50 is.
        Assert.Equal(reachesTheCorner, border.Any(f => ConvexHolds(mesh.VerticesOf(f), new Vector2(1f, 1f))));
    }

    [Fact]
    public void ARectangleWithNoArea_ShowsNothing()
    {
        using var host = new HeadlessHost();
        var graphic = Graphic(ShapeClip.Rectangle);
        graphic.rectTransform.sizeDelta = new Vector2(0f, Side);
        graphic.borderWidth = 2f;

        // The quad lies across the left edge, so both it and the border would have something to
        // draw if an empty rectangle were not handled.
        graphic.AddQuad(new Vector2(-10f, -10f), new Vector2(10f, -10f), new Vector2(10f, 10f), new Vector2(-10f, 10f), Ink);

        Assert.Empty(graphic.mesh.fills);
    }

    [Fact]
    public void AStraightLine_IsOneQuadOfItsLengthAndWidth()
    {
        using var host = new HeadlessHost();
        var graphic = Graphic(ShapeClip.Rectangle);

        graphic.AddPolyline([new Vector2(10f, 50f), new Vector2(50f, 50f), new Vector2(90f, 50f)], 4f, Ink);

        var mesh = graphic.mesh;
        // The middle point lies on the line, so it must add no area: 80 long by 4 wide is 320.
        // Overlapping pieces would make the sum larger.
        Assert.Equal(80f * 4f, mesh.fills.Sum(f => Area(mesh.VerticesOf(f))), 0.01f);
        Assert.All(mesh.vertices, v => Assert.InRange(v.Y, 48f - 1e-4f, 52f + 1e-4f));
        // The ends are cut flush at the first and last point and don't reach beyond them.
        Assert.All(mesh.vertices, v => Assert.InRange(v.X, 10f - 1e-4f, 90f + 1e-4f));
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(30f)]
    [InlineData(170f)]
    public void ABentLine_LeavesNoGapOnTheOuterSideOfTheBend(float turnDegrees)
    {
        using var host = new HeadlessHost();
        var graphic = Graphic(ShapeClip.Rectangle);
        var bend = new Vector2(30f, 50f);
        var turn = turnDegrees * MathF.PI / 180f;
        // Direction of the second segment; the minus sign turns it up the screen, as y points
        // down.
        var outward = new Vector2(MathF.Cos(turn), -MathF.Sin(turn));
        graphic.AddPolyline([new Vector2(5f, 50f), bend, bend + (40f * outward)], 8f, Ink);

        // The line turns left (up on screen), so the outer corner of the bend is below and beyond it;
        // neither segment's own quad reaches that point.
        var outer = Vector2.Normalize(new Vector2(1f, 0f) - outward);
        // For a turn of 90° the outer direction is (0.71, 0.71), so the first point checked is
        // about (32.5, 52.5): past the end of the first segment and below the start of the second.
        // 3.5 is just within the half width of 4.
        var mesh = graphic.mesh;
        Assert.True(Covers(mesh, bend + (outer * 3.5f)), "gap at the outer side of the bend");
        Assert.True(Covers(mesh, bend + new Vector2(0f, 3.5f)));
        // Ten units below the line, well outside its half width, so the join must not fill more
        // than the bend.
        Assert.False(Covers(mesh, bend + new Vector2(-10f, 10f)));
    }

    [Fact]
    public void AClosedLine_RingsTheMiddleWithoutFillingIt()
    {
        using var host = new HeadlessHost();
        var graphic = Graphic(ShapeClip.Rectangle);

        // Four points make only three sides; closed adds the fourth, from the last point back to
        // the first, which the check at (20, 50) depends on.
        graphic.AddPolyline([new Vector2(20f, 20f), new Vector2(80f, 20f), new Vector2(80f, 80f), new Vector2(20f, 80f)], 4f, Ink, closed: true);

        var mesh = graphic.mesh;
        // The middle of each side, then a point on the inner and the outer side of the corner
        // where the line starts and closes.
        foreach (var onRing in new[] { new Vector2(50f, 20f), new Vector2(80f, 50f), new Vector2(50f, 80f), new Vector2(20f, 50f), new Vector2(21f, 21f), new Vector2(19f, 19f) })
        {
            Assert.True(Covers(mesh, onRing), $"the ring misses {onRing}");
        }

        Assert.False(Covers(mesh, new Vector2(50f, 50f)));
    }

    [Fact]
    public void ACircle_IsRoundToWithinAQuarterUnit()
    {
        using var host = new HeadlessHost();
        var graphic = Graphic(ShapeClip.Rectangle);

        graphic.AddCircle(new Vector2(50f, 50f), 40f, Ink);

        var mesh = graphic.mesh;
        var fill = Assert.Single(mesh.fills);
        // The vertices are copied to an array so that Assert.All can go through them; each must
        // lie on the circle itself.
        Assert.All(mesh.VerticesOf(fill).ToArray(), v => Assert.Equal(40f, Vector2.Distance(v, new Vector2(50f, 50f)), 0.001f));
        // The tolerance is the circumference times a quarter unit, about 63 of 5027, which is the
        // area of a band that wide along the rim.
        Assert.Equal(MathF.PI * 40f * 40f, Area(mesh.VerticesOf(fill)), 40f * 2f * MathF.PI * 0.25f);
    }

    /// <summary>
    /// Each row adds one shape that has no drawable area or has a coordinate or size that is not
    /// finite.
    /// </summary>
    public static TheoryData<string, Action<ShapeGraphic>> ShapesThatDrawNothing => new()
    {
        { "a polygon of two points", g => g.AddPolygon([new Vector2(10f, 10f), new Vector2(50f, 50f)], Ink) },
        { "a polygon with no area", g => g.AddPolygon([new Vector2(10f, 10f), new Vector2(50f, 50f), new Vector2(90f, 90f)], Ink) },
        { "a line of one point", g => g.AddPolyline([new Vector2(10f, 10f)], 4f, Ink) },
        { "a line of one repeated point", g => g.AddPolyline([new Vector2(10f, 10f), new Vector2(10f, 10f)], 4f, Ink) },
        { "a line of no width", g => g.AddPolyline([new Vector2(10f, 10f), new Vector2(90f, 10f)], 0f, Ink) },
        { "a line of negative width", g => g.AddPolyline([new Vector2(10f, 10f), new Vector2(90f, 10f)], -3f, Ink) },
        { "a circle of no radius", g => g.AddCircle(new Vector2(50f, 50f), 0f, Ink) },
        { "a circle of NaN radius", g => g.AddCircle(new Vector2(50f, 50f), float.NaN, Ink) },
        { "a quad with a NaN corner", g => g.AddQuad(new Vector2(10f, 10f), new Vector2(float.NaN, 10f), new Vector2(90f, 90f), new Vector2(10f, 90f), Ink) },
        { "a circle at infinity", g => g.AddCircle(new Vector2(float.PositiveInfinity, 50f), 10f, Ink) },
    };

    [Theory]
    [MemberData(nameof(ShapesThatDrawNothing))]
    public void ABrokenShape_DrawsNothing_AndLeavesTheShapesAroundIt(string what, Action<ShapeGraphic> add)
    {
        using var host = new HeadlessHost();
        var graphic = Graphic(ShapeClip.Rectangle);

        // A good circle on each side of the broken shape shows that the failure neither stops nor
        // disturbs its neighbours.
        graphic.AddCircle(new Vector2(20f, 20f), 5f, Ink);
        add(graphic);
        graphic.AddCircle(new Vector2(80f, 80f), 5f, Ink);

        var shapes = graphic.mesh.fills.Select(f => f.Shape).Distinct().ToArray();
        // Works whether the broken shape is kept or refused. If refused, the list has two shapes
        // and the second circle is index 1; if kept without fills, it has three and the circle is
        // index 2. Either way, only the first and last index may appear.
        Assert.True(shapes.Length == 2 && shapes[0] == 0 && shapes[1] == graphic.shapes.Count - 1, $"{what} drew something");
    }

    [Fact]
    public void TheMesh_FollowsTheShapesTheClipAndTheRectangleSize()
    {
        using var host = new HeadlessHost();
        var graphic = Graphic(ShapeClip.Rectangle);
        // Spans x = 175 to 195, outside the rectangle while it is 100 wide and inside once it is
        // 200. The mesh is read after each change, so a stale one would be noticed.
        graphic.AddCircle(new Vector2(185f, 50f), 10f, Ink);
        Assert.Empty(graphic.mesh.fills);

        graphic.rectTransform.sizeDelta = new Vector2(200f, Side);
        Assert.Single(graphic.mesh.fills);

        graphic.clip = ShapeClip.Circle;
        // A clip stretched to the 200 by 100 rectangle would still hold the shape, so an empty
        // mesh shows that the clip stays a true circle.
        Assert.Empty(graphic.mesh.fills);

        // The clip goes back first, so that the empty mesh below is due to Clear and not to the
        // circle.
        graphic.clip = ShapeClip.Rectangle;
        graphic.Clear();
        Assert.Empty(graphic.mesh.fills);
        Assert.Empty(graphic.shapes);

        graphic.AddCircle(new Vector2(50f, 50f), 10f, Ink);
        // After Clear, the new shape must find its own points and not those of the one removed; a
        // circle's first point is its centre.
        Assert.Equal(new Vector2(50f, 50f), graphic.PointsOf(Assert.Single(graphic.shapes))[0]);
        Assert.Single(graphic.mesh.fills);
    }

    /// <summary>
    /// Needs a running host, so tests create that first. The graphic sits at (300, 200) on the
    /// canvas, while shapes are given relative to its own corner. The radius is set for every clip
    /// but matters only for the rounded rectangle.
    /// </summary>
    private static ShapeGraphic Graphic(ShapeClip clip)
    {
        var graphic = Ui.Element("shapes", Ui.Canvas(), 300f, 200f, Side, Side).gameObject.AddComponent<ShapeGraphic>();
        graphic.clip = clip;
        graphic.clipCornerRadius = 20f;
        return graphic;
    }

    private static bool Inside(ShapeClip clip, Vector2 v)
    {
        // Absorbs rounding in the computed crossing points.
        const float slack = 1e-3f;
        var inRectangle = v.X >= -slack && v.Y >= -slack && v.X <= Side + slack && v.Y <= Side + slack;
        // For the rounded rectangle, clamping finds the nearest point of the inner square 20..80,
        // and the outline is everything within 20 of it. (50, 1) clamps to (50, 20), 19 away, and
        // is inside; (2, 2) clamps to (20, 20), 25.5 away, and is outside.
        return clip switch
        {
            ShapeClip.Circle => Vector2.Distance(v, new Vector2(50f, 50f)) <= 50f + slack,
            ShapeClip.RoundedRectangle => inRectangle && Vector2.Distance(v, Vector2.Clamp(v, new Vector2(20f), new Vector2(80f))) <= 20f + slack,
            _ => inRectangle,
        };
    }

    /// <summary>Twice the shoelace sum over two: positive when the points run clockwise on screen (y down).</summary>
    private static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        var sum = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            // Adds the cross product of each corner with the next, wrapping from the last to the
            // first. (0,0), (1,0), (1,1), (0,1) gives 0 + 1 + 1 + 0 = 2, so an area of 1, positive
            // for clockwise.
            sum += (a.X * b.Y) - (b.X * a.Y);
        }

        return sum / 2f;
    }

    /// <summary>
    /// Drops the sign, for tests that care about size and not about winding.
    /// </summary>
    private static float Area(ReadOnlySpan<Vector2> polygon) => MathF.Abs(SignedArea(polygon));

    private static bool Covers(ShapeMesh mesh, Vector2 point) => mesh.fills.Any(f => ConvexHolds(mesh.VerticesOf(f), point));

    /// <summary>
    /// Holds only for convex polygons that run anticlockwise on screen: the point must not lie on
    /// the outer side of any edge. A clockwise polygon would reject its own inside. Points on an
    /// edge count as held, within the small tolerance.
    /// </summary>
    private static bool ConvexHolds(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            if (((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X)) > 1e-4f)
            {
                return false;
            }
        }

        return true;
    }
}
