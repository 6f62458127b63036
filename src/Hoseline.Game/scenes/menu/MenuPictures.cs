/*
 * Draws small scenes from flat shapes added to a ShapeGraphic back to front: the sky first, the
 * road over the feet of the buildings, and whatever stands on the road last. Nearly all
 * coordinates are fractions of g.size, read once at the call, so the graphic needs its final size
 * beforehand. Y grows downward, so a top edge is groundY minus a height. The two mode scenes are
 * composed piece by piece, while the three weather scenes share Skyline.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>The menus' pictures drawn in code: the two modes and the three kinds of weather, each filling its picture.</summary>
internal static class MenuPictures
{
    public static readonly Color Red = Color.FromBytes(204, 26, 30);
    private static readonly Color DaySky = Color.FromBytes(70, 140, 220);
    private static readonly Color DayHorizon = Color.FromBytes(190, 220, 240);
    private static readonly Color Road = Color.FromBytes(52, 54, 60);
    private static readonly Color Smoke = Color.FromBytes(70, 66, 66, 220);

    public static void Career(ShapeGraphic g)
    {
        var (w, h) = (g.size.X, g.size.Y);
        Sky(g, DaySky, DayHorizon);
        Sketch.Building(g, w * 0.05f, h * 0.8f, w * 0.25f, h * 0.5f, Color.FromBytes(150, 120, 100), Color.FromBytes(250, 240, 200));
        House(g, w * 0.45f, h * 0.8f, w * 0.4f, h * 0.4f, Color.FromBytes(210, 190, 150), Color.FromBytes(150, 60, 40));
        Sketch.Flame(g, w * 0.58f, h * 0.45f, h * 0.22f);
        Sketch.Flame(g, w * 0.74f, h * 0.62f, h * 0.18f);
        Ground(g, h * 0.8f);
        // The truck's base at 0.97h lies below the road's edge at 0.8h, so it must be added after
        // the road or the road would cover it.
        Sketch.FireTruck(g, w * 0.08f, h * 0.97f, w * 0.5f, Red, Color.White);
    }

    public static void Terrorist(ShapeGraphic g)
    {
        var (w, h) = (g.size.X, g.size.Y);
        Sky(g, Color.FromBytes(60, 50, 60), Color.FromBytes(200, 110, 70));
        Ruin(g, w * 0.12f, h * 0.82f, w * 0.3f, h * 0.7f, Color.FromBytes(110, 110, 120));
        Ruin(g, w * 0.55f, h * 0.82f, w * 0.32f, h * 0.5f, Color.FromBytes(90, 90, 100));
        Cloud(g, w * 0.35f, h * 0.18f, h * 0.14f, Smoke);
        Sketch.Flame(g, w * 0.27f, h * 0.3f, h * 0.22f);
        Sketch.Flame(g, w * 0.7f, h * 0.45f, h * 0.2f);
        Ground(g, h * 0.82f);
        Rubble(g, w * 0.45f, h * 0.85f, w * 0.2f);
        Sketch.Flame(g, w * 0.5f, h * 0.86f, h * 0.16f);
    }

    public static void Day(ShapeGraphic g)
    {
        var (w, h) = (g.size.X, g.size.Y);
        Sky(g, DaySky, DayHorizon);
        g.AddCircle(new Vector2(w * 0.78f, h * 0.22f), h * 0.12f, Color.FromBytes(255, 230, 120));
        Cloud(g, w * 0.3f, h * 0.2f, h * 0.08f, Color.FromBytes(255, 255, 255, 230));
        Skyline(g, Color.FromBytes(120, 130, 150), Color.FromBytes(220, 230, 240));
    }

    public static void Dusk(ShapeGraphic g)
    {
        var (w, h) = (g.size.X, g.size.Y);
        Sky(g, Color.FromBytes(40, 30, 80), Color.FromBytes(250, 140, 70));
        // Added before the skyline so that the sun sits behind it: its top at 0.52h only just
        // clears the second building's roof at 0.85h - 0.3h = 0.55h.
        g.AddCircle(new Vector2(w * 0.3f, h * 0.66f), h * 0.14f, Color.FromBytes(255, 180, 100));
        Skyline(g, Color.FromBytes(40, 30, 54), Color.FromBytes(255, 214, 120));
    }

    public static void Rain(ShapeGraphic g)
    {
        var (w, h) = (g.size.X, g.size.Y);
        Sky(g, Color.FromBytes(60, 66, 80), Color.FromBytes(130, 140, 150));
        Cloud(g, w * 0.3f, h * 0.16f, h * 0.12f, Color.FromBytes(90, 94, 104));
        Cloud(g, w * 0.7f, h * 0.2f, h * 0.14f, Color.FromBytes(80, 84, 96));
        // The bolt ends at 0.68h, but the skyline added next puts the fourth building's roof at
        // 0.47h, so the lower part goes behind it.
        g.AddPolyline([new(w * 0.62f, h * 0.3f), new(w * 0.56f, h * 0.48f), new(w * 0.62f, h * 0.48f), new(w * 0.54f, h * 0.68f)], 4f, Color.FromBytes(255, 250, 180));
        Skyline(g, Color.FromBytes(70, 76, 90), Color.FromBytes(200, 200, 170));
        // The drops look scattered but come out the same on every call. Multiplying by 37 and 53
        // before the remainder gives 40 different columns and 40 different heights, the heights
        // from 0.25h to 0.94h. For i = 3, 111 % 100 = 11 gives x = 0.11w, and 159 % 70 = 19 gives
        // y = 0.44h.
        for (var i = 0; i < 40; i++)
        {
            var x = ((i * 37) % 100) / 100f * w;
            var y = (((i * 53) % 70) / 100f * h) + (h * 0.25f);
            g.AddPolyline([new(x, y), new(x - 6f, y + 18f)], 2f, Color.FromBytes(190, 210, 240, 200));
        }
    }

    public static void Sky(ShapeGraphic g, Color top, Color horizon) => Sketch.Gradient(g, 0f, g.size.Y, top, horizon, 16);

    /// <summary>
    /// Fills from y to the bottom edge across the full width, hiding anything added earlier below
    /// y.
    /// </summary>
    public static void Ground(ShapeGraphic g, float y) => Sketch.Box(g, 0f, y, g.size.X, g.size.Y - y, Road);

    /// <summary>
    /// The walls take the lower 65% of the height and the roof the rest, overhanging by 6% of the
    /// width on each side. In Career, with 0.4h on ground at 0.8h, the walls end at 0.54h and the
    /// ridge is at 0.4h.
    /// </summary>
    public static void House(ShapeGraphic g, float x, float groundY, float width, float height, Color wall, Color roof)
    {
        Sketch.Box(g, x, groundY - (height * 0.65f), width, height * 0.65f, wall);
        g.AddPolygon([new(x - (width * 0.06f), groundY - (height * 0.65f)), new(x + (width * 0.5f), groundY - height), new(x + (width * 1.06f), groundY - (height * 0.65f))], roof);
        Sketch.Box(g, x + (width * 0.15f), groundY - (height * 0.5f), width * 0.2f, height * 0.2f, Color.FromBytes(255, 200, 90));
        Sketch.Box(g, x + (width * 0.6f), groundY - (height * 0.35f), width * 0.18f, height * 0.35f, Color.FromBytes(90, 60, 40));
    }

    /// <summary>A building with its top broken off in a jagged line.</summary>
    public static void Ruin(ShapeGraphic g, float x, float groundY, float width, float height, Color wall)
    {
        // The intact body stops at 80% of the height. The two shards below start on that line in
        // the same wall colour, so they join it without a seam, and the strip between 50% and 60%
        // of the width stays bare as the break.
        Sketch.Building(g, x, groundY, width, height * 0.8f, wall, Color.FromBytes(40, 36, 40), 2);
        g.AddPolygon([new(x, groundY - (height * 0.8f)), new(x, groundY - height), new(x + (width * 0.3f), groundY - (height * 0.86f)), new(x + (width * 0.5f), groundY - (height * 0.8f))], wall);
        g.AddPolygon([new(x + (width * 0.6f), groundY - (height * 0.8f)), new(x + (width * 0.8f), groundY - (height * 0.92f)), new(x + width, groundY - (height * 0.84f)), new(x + width, groundY - (height * 0.8f))], wall);
    }

    /// <summary>
    /// The heights are fractions of the width, so a wider heap is also taller, up to 0.3 of its
    /// width.
    /// </summary>
    public static void Rubble(ShapeGraphic g, float x, float groundY, float width)
    {
        g.AddPolygon([new(x, groundY), new(x + (width * 0.2f), groundY - (width * 0.2f)), new(x + (width * 0.5f), groundY - (width * 0.3f)), new(x + (width * 0.8f), groundY - (width * 0.15f)), new(x + width, groundY)], Color.FromBytes(120, 110, 100));
    }

    /// <summary>
    /// The side circles are smaller and lower, so the whole cloud reaches 1.8 sizes to either side
    /// of x, one size above y and 1.1 below.
    /// </summary>
    public static void Cloud(ShapeGraphic g, float x, float y, float size, Color color)
    {
        g.AddCircle(new Vector2(x - size, y + (size * 0.3f)), size * 0.8f, color);
        g.AddCircle(new Vector2(x, y), size, color);
        g.AddCircle(new Vector2(x + size, y + (size * 0.3f)), size * 0.8f, color);
    }

    private static void Skyline(ShapeGraphic g, Color wall, Color window)
    {
        var (w, h) = (g.size.X, g.size.Y);
        float[] heights = [0.45f, 0.3f, 0.55f, 0.38f, 0.5f, 0.28f];
        for (var i = 0; i < heights.Length; i++)
        {
            // Each building stands in a slot a sixth of the width wide, 2 in from the left and 6
            // narrower, which leaves gaps of 6. At w = 240 the third starts at 82 and is 34 wide.
            // The 6f divisor has to match the number of heights.
            Sketch.Building(g, (i * w / 6f) + 2f, h * 0.85f, (w / 6f) - 6f, h * heights[i], wall, window, i);
        }

        Ground(g, h * 0.85f);
    }
}
