using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Platform.Minimap;

/// <summary>The marks over the ground: highlighted items, the truck's arrow and the north mark.</summary>
public sealed partial class MinimapRenderer
{
    private void DrawItems(MinimapView view, Vector2 size)
    {
        var pulse = style.PulseSeconds > 0f ? Time.unscaledTime / style.PulseSeconds % 1f : 0f;
        var inset = style.FrameWidth + (style.MarkerRadius * 2.6f);
        foreach (var item in highlightedItems)
        {
            if (!item.Exists() || !item.isActiveAndEnabled)
            {
                continue;
            }

            var at = view.ToMap(item.transform.position);
            var pinned = PinInside(view.MapCentre, size, inset, ref at);
            if (pinned)
            {
                DrawPointer(at, Vector2.Normalize(at - view.MapCentre));
            }

            var halo = style.MarkerRadius * (1f + (1.2f * pulse));
            graphic.AddCircle(at, halo, style.Destination.WithAlpha(0.55f * (1f - pulse)));
            graphic.AddCircle(at, style.MarkerRadius + 1.5f, style.MarkerRim);
            graphic.AddCircle(at, style.MarkerRadius, style.Destination);
        }
    }

    /// <summary>Moves a point that lies beyond the map's edge (less the inset) onto that edge, in its direction from the middle; true if it moved.</summary>
    private bool PinInside(Vector2 centre, Vector2 size, float inset, ref Vector2 point)
    {
        var offset = point - centre;
        if (!float.IsFinite(offset.X) || !float.IsFinite(offset.Y))
        {
            return false;
        }

        float reach;
        if (graphic.clip == ShapeClip.Circle)
        {
            var room = MathF.Max(0f, (MathF.Min(size.X, size.Y) * 0.5f) - inset);
            var distance = offset.Length();
            reach = distance > room ? room / distance : 1f;
        }
        else
        {
            var room = Vector2.Max((size * 0.5f) - new Vector2(inset), Vector2.Zero);
            var across = Vector2.Abs(offset);
            reach = MathF.Min(1f, MathF.Min(across.X > room.X ? room.X / across.X : 1f, across.Y > room.Y ? room.Y / across.Y : 1f));
        }

        point = centre + (offset * reach);
        return reach < 1f;
    }

    /// <summary>A small triangle beyond a pinned marker, pointing the way to the item.</summary>
    private void DrawPointer(Vector2 at, Vector2 outward)
    {
        var side = new Vector2(-outward.Y, outward.X);
        var r = style.MarkerRadius;
        graphic.AddPolygon([at + (outward * r * 2.5f), at + (outward * r * 0.5f) + (side * r * 1.1f), at + (outward * r * 0.5f) - (side * r * 1.1f)], style.Destination);
    }

    /// <summary>The truck as an arrow pointing up the map, over a darker edge.</summary>
    private void DrawTruck(Vector2 centre)
    {
        var s = style.TruckSize;
        Arrow(centre, s + 4f, style.TruckEdge);
        Arrow(centre, s, style.Truck);
    }

    private void Arrow(Vector2 centre, float length, Color color)
    {
        var tip = centre + new Vector2(0f, -0.55f * length);
        var left = centre + new Vector2(-0.4f * length, 0.45f * length);
        var right = centre + new Vector2(0.4f * length, 0.45f * length);
        var notch = centre + new Vector2(0f, 0.2f * length);
        // Two convex halves make the notched arrow.
        graphic.AddPolygon([tip, left, notch], color);
        graphic.AddPolygon([tip, notch, right], color);
    }

    /// <summary>A badge on the rim where north lies, with an upright N.</summary>
    private void DrawNorth(MinimapView view, float edge)
    {
        var north = view.DirectionToMap(Vector2.UnitY);
        var at = view.MapCentre + (north * (edge - style.NorthRadius - (style.FrameWidth * 0.5f)));
        graphic.AddCircle(at, style.NorthRadius, style.NorthBadge);
        var w = style.NorthRadius * 0.38f;
        var h = style.NorthRadius * 0.5f;
        graphic.AddPolyline([at + new Vector2(-w, h), at + new Vector2(-w, -h), at + new Vector2(w, h), at + new Vector2(w, -h)], style.NorthRadius * 0.22f, style.NorthLetter);
    }
}
