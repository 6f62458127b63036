using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Scenes.Ui;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>
/// Pictures drawn in code on a <see cref="ShapeGraphic"/>: its points are in the picture's own
/// units, (0,0) top-left, y down, the size it was made with. Helpers for the shapes the menus'
/// pictures are made of: bands of sky, boxes, rows of windows, flames, a fire truck from the side.
/// </summary>
internal static class Sketch
{
    private static readonly Color Tyre = Color.FromBytes(26, 26, 30);
    private static readonly Color Chrome = Color.FromBytes(196, 200, 206);
    private static readonly Color Glass = Color.FromBytes(120, 170, 200);
    private static readonly Color FlameOuter = Color.FromBytes(240, 96, 24);
    private static readonly Color FlameInner = Color.FromBytes(255, 210, 60);

    /// <summary>A picture that lets clicks through to the button or panel it sits on, clipped to a rounded outline when given a radius.</summary>
    public static ShapeGraphic Picture(string name, Transform parent, Vector2 pin, Vector2 offset, Vector2 size, float cornerRadius = 0f)
    {
        var picture = UiKit.Node(name, parent, pin, offset, size).AddComponent<ShapeGraphic>();
        picture.raycastTarget = false;
        if (cornerRadius > 0f)
        {
            picture.clip = ShapeClip.RoundedRectangle;
            picture.clipCornerRadius = cornerRadius;
        }

        return picture;
    }

    public static void Box(ShapeGraphic g, float x, float y, float width, float height, Color color) =>
        g.AddQuad(new Vector2(x, y), new Vector2(x + width, y), new Vector2(x + width, y + height), new Vector2(x, y + height), color);

    /// <summary>Horizontal bands from <paramref name="top"/> to <paramref name="bottom"/> between two heights, a colour blend from one to the next.</summary>
    public static void Gradient(ShapeGraphic g, float fromY, float toY, Color top, Color bottom, int bands = 24)
    {
        var width = g.size.X;
        var step = (toY - fromY) / bands;
        for (var i = 0; i < bands; i++)
        {
            // Each band overlaps the next by a unit so no seam shows between them.
            Box(g, 0f, fromY + (i * step), width, step + 1f, Color.Lerp(top, bottom, i / (float)(bands - 1)));
        }
    }

    /// <summary>A block of a building with rows of windows, lit or dark by a fixed pattern.</summary>
    public static void Building(ShapeGraphic g, float x, float groundY, float width, float height, Color wall, Color window, int seed = 0)
    {
        Box(g, x, groundY - height, width, height, wall);
        var columns = Math.Max(1, (int)(width / 16f));
        var rows = Math.Max(1, (int)((height - 12f) / 20f));
        var pitch = width / columns;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                if (((r * 7) + (c * 3) + seed) % 5 == 0)
                {
                    continue;
                }

                Box(g, x + (c * pitch) + (pitch * 0.3f), groundY - height + 10f + (r * 20f), pitch * 0.4f, 9f, window);
            }
        }
    }

    /// <summary>A flame, tall <paramref name="size"/>, standing on (x, baseY): an orange tongue with a yellow heart.</summary>
    public static void Flame(ShapeGraphic g, float x, float baseY, float size)
    {
        Tongue(g, x, baseY, size, FlameOuter);
        Tongue(g, x - (size * 0.25f), baseY, size * 0.6f, FlameOuter);
        Tongue(g, x + (size * 0.28f), baseY, size * 0.7f, FlameOuter);
        Tongue(g, x, baseY, size * 0.55f, FlameInner);
    }

    /// <summary>A fire truck seen from its left side, nose to the right, standing on (x, groundY), <paramref name="length"/> long.</summary>
    public static void FireTruck(ShapeGraphic g, float x, float groundY, float length, Color paint, Color trim, bool ladder = true)
    {
        var u = length / 100f;
        var wheel = 9f * u;
        var bodyTop = groundY - (36f * u);
        var bottom = groundY - (wheel * 0.9f);
        Box(g, x, bodyTop, 70f * u, bottom - bodyTop, paint);
        g.AddPolygon([new(x + (70f * u), bottom), new(x + (70f * u), bodyTop - (4f * u)), new(x + (88f * u), bodyTop - (4f * u)), new(x + (100f * u), bodyTop + (12f * u)), new(x + (100f * u), bottom)], paint);
        g.AddPolygon([new(x + (78f * u), bodyTop + (1f * u)), new(x + (88f * u), bodyTop + (1f * u)), new(x + (96f * u), bodyTop + (12f * u)), new(x + (78f * u), bodyTop + (12f * u))], Glass);
        Box(g, x, bottom - (12f * u), 100f * u, 3f * u, trim);
        for (var door = 0; door < 3; door++)
        {
            Box(g, x + ((6f + (door * 21f)) * u), bodyTop + (5f * u), 17f * u, 14f * u, Color.Lerp(paint, Color.Black, 0.25f));
        }

        Box(g, x + (80f * u), bodyTop - (8f * u), 8f * u, 4f * u, Color.FromBytes(255, 60, 50));
        Box(g, x + (88f * u), bodyTop - (8f * u), 6f * u, 4f * u, Color.FromBytes(60, 110, 255));
        Box(g, x + (97f * u), bottom - (6f * u), 3f * u, 4f * u, Color.FromBytes(255, 246, 200));
        Box(g, x - (1f * u), bottom - (3f * u), 102f * u, 3f * u, Chrome);
        if (ladder)
        {
            Box(g, x + (2f * u), bodyTop - (6f * u), 72f * u, 2f * u, Chrome);
            Box(g, x + (2f * u), bodyTop - (2f * u), 72f * u, 2f * u, Chrome);
            for (var rung = 0; rung < 12; rung++)
            {
                Box(g, x + ((4f + (rung * 6f)) * u), bodyTop - (6f * u), 1.2f * u, 6f * u, Chrome);
            }
        }

        foreach (var axle in (ReadOnlySpan<float>)[16f, 34f, 84f])
        {
            g.AddCircle(new Vector2(x + (axle * u), groundY - wheel), wheel, Tyre);
            g.AddCircle(new Vector2(x + (axle * u), groundY - wheel), wheel * 0.45f, Chrome);
        }
    }

    private static void Tongue(ShapeGraphic g, float x, float baseY, float size, Color color)
    {
        var w = size * 0.32f;
        g.AddCircle(new Vector2(x, baseY - w), w, color);
        g.AddPolygon([new(x - w, baseY - w), new(x, baseY - size), new(x + w, baseY - w)], color);
    }
}
