using System.Numerics;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// The faces that dress a facade's openings, added to one building's detail. A window is a
/// pane set back behind a frame that stands out of the wall, its reveals showing the depth, and
/// a sill below; a door a panel behind a deeper frame, with a step and, in some styles, a canopy;
/// a shop a wide window with mullions over a low riser, under a fascia and a sloping awning. Only
/// the faces that can be seen from the street are made: a software renderer pays for every triangle.
/// </summary>
internal static class FacadeDetail
{
    private const float FrameWidth = 0.11f;
    private const float FrameDepth = 0.14f;
    private const float PaneInset = 0.035f;
    private const float SillDepth = 0.2f;
    private const float SillHeight = 0.1f;

    public static void Dress(BuildingDetail detail, FacadeFrame face, IReadOnlyList<Opening> openings, FacadeStyle style)
    {
        foreach (var opening in openings)
        {
            switch (opening.Kind)
            {
                case OpeningKind.Window:
                    Window(detail, face, opening, style.Mullion);
                    break;
                case OpeningKind.Door:
                    Door(detail, face, opening, style);
                    break;
                default:
                    ShopWindow(detail, face, opening);
                    break;
            }
        }

        foreach (var unit in ShopUnits(openings))
        {
            Shop(detail, face, unit.Left, unit.Right);
        }
    }

    /// <summary>A band that stands out along the whole face at <paramref name="bottom"/>: the cornice under the parapet, or a string course between storeys.</summary>
    public static void Band(ShapeBuilder trim, FacadeFrame face, float bottom, float height, float depth)
    {
        var middle = face.Width * 0.5f;
        trim.Quad(face.At(middle, bottom + (height * 0.5f), depth), face.Out, face.Width + (depth * 2f), height);
        trim.Quad(face.At(middle, bottom, depth * 0.5f), -Vector3.UnitY, face.Right * (face.Width * 0.5f + depth), face.Out * (depth * 0.5f));
        trim.Quad(face.At(middle, bottom + height, depth * 0.5f), Vector3.UnitY, face.Right * (face.Width * 0.5f + depth), face.Out * (depth * 0.5f));
    }

    private static void Window(BuildingDetail detail, FacadeFrame face, Opening o, bool mullion)
    {
        detail.Glass.Quad(face.At(o.Middle, o.Bottom + (o.Height * 0.5f), PaneInset), face.Out, o.Width, o.Height);

        // Above the ground floor a window is seen from below, where the head of its reveal shows the depth; its sides are left out.
        Surround(detail.Trim, face, o, FrameWidth, FrameDepth, sides: o.Bottom < FacadeStyle.Storey);
        if (mullion && o.Width > 1.6f)
        {
            detail.Trim.Quad(face.At(o.Middle, o.Bottom + (o.Height * 0.5f), 0.07f), face.Out, 0.07f, o.Height);
        }

        Sill(detail.Trim, face, o.Left - FrameWidth - 0.05f, o.Right + FrameWidth + 0.05f, o.Bottom);
    }

    private static void Door(BuildingDetail detail, FacadeFrame face, Opening o, FacadeStyle style)
    {
        detail.Door.Quad(face.At(o.Middle, o.Bottom + (o.Height * 0.5f), PaneInset), face.Out, o.Width, o.Height);

        // The fanlight over the door, in the door's glass.
        detail.Glass.Quad(face.At(o.Middle, o.Top - 0.22f, PaneInset + 0.01f), face.Out, o.Width - 0.16f, 0.3f);
        Surround(detail.Trim, face, o, FrameWidth + 0.03f, FrameDepth + 0.04f);

        // A stone step out onto the pavement.
        var step = new Vector3(o.Width + 0.7f, 0.16f, 0.45f);
        var foot = face.At(o.Middle, 0f, step.Z * 0.5f);
        detail.Step.Quad(foot + new Vector3(0f, step.Y, 0f), Vector3.UnitY, face.Right * (step.X * 0.5f), face.Out * (step.Z * 0.5f));
        detail.Step.Quad(face.At(o.Middle, step.Y * 0.5f, step.Z), face.Out, step.X, step.Y);
        if (style.Canopy)
        {
            Canopy(detail.Canopy, face, o.Middle, o.Width + 0.9f, o.Top + 0.3f, 1.1f);
        }
    }

    /// <summary>A flat hood over a door: top, front, underside and ends.</summary>
    private static void Canopy(ShapeBuilder canopy, FacadeFrame face, float middle, float width, float bottom, float reach)
    {
        const float thickness = 0.14f;
        var across = face.Right * (width * 0.5f);
        var outward = face.Out * (reach * 0.5f);
        canopy.Quad(face.At(middle, bottom + thickness, reach * 0.5f), Vector3.UnitY, across, outward);
        canopy.Quad(face.At(middle, bottom, reach * 0.5f), -Vector3.UnitY, across, outward);
        canopy.Quad(face.At(middle, bottom + (thickness * 0.5f), reach), face.Out, width, thickness);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            canopy.Quad(face.At(middle + (side * width * 0.5f), bottom + (thickness * 0.5f), reach * 0.5f), face.Right * side, face.Out * (reach * 0.5f), Vector3.UnitY * (thickness * 0.5f));
        }
    }

    private static void ShopWindow(BuildingDetail detail, FacadeFrame face, Opening o)
    {
        detail.Glass.Quad(face.At(o.Middle, o.Bottom + (o.Height * 0.5f), PaneInset), face.Out, o.Width, o.Height);
        Surround(detail.ShopFrame, face, o, 0.09f, 0.1f);

        // Mullions about every metre and a half, and the riser under the glass.
        var panes = Math.Max(1, (int)MathF.Round(o.Width / 1.5f));
        for (var k = 1; k < panes; k++)
        {
            detail.ShopFrame.Quad(face.At(o.Left + (o.Width * k / panes), o.Bottom + (o.Height * 0.5f), 0.05f), face.Out, 0.07f, o.Height);
        }

        detail.ShopFrame.Quad(face.At(o.Middle, o.Bottom * 0.5f, 0.1f), face.Out, o.Width + 0.18f, o.Bottom);
        detail.ShopFrame.Quad(face.At(o.Middle, o.Bottom, 0.05f), Vector3.UnitY, face.Right * (o.Width * 0.5f + 0.09f), face.Out * 0.05f);
    }

    /// <summary>The fascia over a shop unit and the awning that slopes out under it.</summary>
    private static void Shop(BuildingDetail detail, FacadeFrame face, float left, float right)
    {
        const float fasciaBottom = 2.62f;
        const float fasciaHeight = 0.5f;
        const float fasciaDepth = 0.2f;
        var (middle, width) = ((left + right) * 0.5f, right - left + 0.2f);
        var fascia = detail.Awning;
        fascia.Quad(face.At(middle, fasciaBottom + (fasciaHeight * 0.5f), fasciaDepth), face.Out, width, fasciaHeight);
        fascia.Quad(face.At(middle, fasciaBottom + fasciaHeight, fasciaDepth * 0.5f), Vector3.UnitY, face.Right * (width * 0.5f), face.Out * (fasciaDepth * 0.5f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            fascia.Quad(face.At(middle + (side * width * 0.5f), fasciaBottom + (fasciaHeight * 0.5f), fasciaDepth * 0.5f), face.Right * side, face.Out * (fasciaDepth * 0.5f), Vector3.UnitY * (fasciaHeight * 0.5f));
        }

        // The awning from under the fascia, out and down over the pavement; seen from above and from below.
        var (inner, outer) = ((left - 0.05f, right + 0.05f), (fasciaBottom - 0.02f, fasciaBottom - 0.6f));
        var a = face.At(inner.Item1, outer.Item2, 1.3f);
        var b = face.At(inner.Item2, outer.Item2, 1.3f);
        var c = face.At(inner.Item2, outer.Item1, fasciaDepth);
        var d = face.At(inner.Item1, outer.Item1, fasciaDepth);
        detail.Awning.Slope(a, b, c, d);
        detail.Awning.Slope(b, a, d, c);
        detail.Awning.Quad(face.At(middle, outer.Item2 - 0.12f, 1.3f), face.Out, inner.Item2 - inner.Item1, 0.24f);
    }

    /// <summary>The stretches of face that shop units take: a door and the shop window beside it.</summary>
    private static IEnumerable<(float Left, float Right)> ShopUnits(IReadOnlyList<Opening> openings)
    {
        for (var i = 0; i + 1 < openings.Count; i++)
        {
            if (openings[i].Kind == OpeningKind.Door && openings[i + 1].Kind == OpeningKind.ShopWindow)
            {
                var (door, shop) = (openings[i], openings[i + 1]);
                yield return (MathF.Min(door.Left, shop.Left), MathF.Max(door.Right, shop.Right));
            }
        }
    }

    /// <summary>
    /// The frame round the sides and top of an opening: a border laid on the wall round the pane,
    /// and the reveals standing out from the pane's edges, which show how deep it is set.
    /// </summary>
    private static void Surround(ShapeBuilder trim, FacadeFrame face, Opening o, float width, float depth, bool sides = true)
    {
        var up = o.Bottom + (o.Height * 0.5f);
        trim.Quad(face.At(o.Middle, up + (width * 0.5f), 0.015f), face.Out, o.Width + (width * 2f), o.Height + width);
        foreach (var side in sides ? (ReadOnlySpan<float>)[-1f, 1f] : [])
        {
            var edge = side < 0f ? o.Left : o.Right;
            trim.Quad(face.At(edge, up, depth * 0.5f), face.Right * -side, face.Out * (depth * 0.5f), Vector3.UnitY * (o.Height * 0.5f));
        }

        trim.Quad(face.At(o.Middle, o.Top, depth * 0.5f), -Vector3.UnitY, face.Right * (o.Width * 0.5f), face.Out * (depth * 0.5f));
    }

    /// <summary>
    /// A sill under a window: its front, and the face that can be seen from the street: the top
    /// of a ground-floor sill, the underside of one higher up.
    /// </summary>
    private static void Sill(ShapeBuilder trim, FacadeFrame face, float left, float right, float top)
    {
        var (middle, width) = ((left + right) * 0.5f, right - left);
        var across = face.Right * (width * 0.5f);
        var seenFromAbove = top < FacadeStyle.Storey;
        trim.Quad(face.At(middle, seenFromAbove ? top : top - SillHeight, SillDepth * 0.5f), seenFromAbove ? Vector3.UnitY : -Vector3.UnitY, across, face.Out * (SillDepth * 0.5f));
        trim.Quad(face.At(middle, top - (SillHeight * 0.5f), SillDepth), face.Out, width, SillHeight);
    }
}
