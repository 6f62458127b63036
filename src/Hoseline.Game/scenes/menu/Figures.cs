/*
 * Paints firefighter portraits from flat shapes onto a ShapeGraphic. A Look supplies only colours
 * and the hair length; Draw takes every position from the graphic's size, so one routine serves
 * all the looks at any size. Shapes are laid from back to front, and y grows downwards, so the
 * order of the calls decides what hides what.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>Firefighters drawn in code, head and shoulders: skin, hair, helmet and jacket vary.</summary>
internal static class Figures
{
    /// <summary>One firefighter's looks; long hair falls to the shoulders.</summary>
    public sealed record Look(string Name, Color Skin, Color Hair, Color Helmet, Color Jacket, bool LongHair);

    /// <summary>
    /// The colours in each entry run skin, hair, helmet, jacket; they share one type, so swapping
    /// two still compiles.
    /// </summary>
    public static IReadOnlyList<Look> Characters { get; } =
    [
        new("Dan", Color.FromBytes(236, 196, 160), Color.FromBytes(120, 80, 40), Color.FromBytes(250, 210, 40), Color.FromBytes(40, 48, 80), false),
        new("Maya", Color.FromBytes(150, 100, 70), Color.FromBytes(30, 24, 20), Color.FromBytes(210, 30, 30), Color.FromBytes(200, 150, 60), true),
        new("Ken", Color.FromBytes(226, 186, 140), Color.FromBytes(20, 20, 24), Color.FromBytes(240, 240, 240), Color.FromBytes(40, 48, 80), false),
        new("Rosa", Color.FromBytes(200, 150, 110), Color.FromBytes(170, 60, 30), Color.FromBytes(250, 210, 40), Color.FromBytes(170, 40, 40), true),
        new("Sam", Color.FromBytes(100, 66, 44), Color.FromBytes(20, 16, 14), Color.FromBytes(30, 30, 34), Color.FromBytes(200, 150, 60), false),
        new("Ivy", Color.FromBytes(244, 210, 180), Color.FromBytes(240, 210, 120), Color.FromBytes(210, 30, 30), Color.FromBytes(40, 48, 80), true),
    ];

    public static Look Male { get; } = new("Male", Color.FromBytes(226, 186, 150), Color.FromBytes(90, 60, 30), Color.FromBytes(250, 210, 40), Color.FromBytes(40, 48, 80), false);

    /// <summary>
    /// Shares skin, helmet and jacket with Male; the hair's colour and length set the two apart.
    /// </summary>
    public static Look Female { get; } = new("Female", Color.FromBytes(226, 186, 150), Color.FromBytes(110, 60, 30), Color.FromBytes(250, 210, 40), Color.FromBytes(40, 48, 80), true);

    /// <summary>
    /// The head's radius follows the height alone, while the shoulders follow the width. At a
    /// height of 200 the radius is 34 and the centre lies at 96, so the face runs from 62 to 130
    /// and the jacket starts at 140. The helmet's brim is 2.8 radii wide, about 0.48 of the height,
    /// and passes the sides of a graphic narrower than that.
    /// </summary>
    public static void Draw(ShapeGraphic g, Look look)
    {
        var (w, h) = (g.size.X, g.size.Y);
        var cx = w / 2f;
        var head = h * 0.17f;
        var headY = h * 0.48f;
        var stripe = Color.FromBytes(230, 240, 120);

        if (look.LongHair)
        {
            // Goes down before the jacket and head, which cover its end and middle. It is 2.2
            // radii wide against the head's 2, so a strip shows on either side of the face.
            Sketch.Box(g, cx - (head * 1.1f), headY - (head * 0.2f), head * 2.2f, head * 1.6f, look.Hair);
        }

        // Shoulders and jacket with its reflective band.
        g.AddPolygon([new(cx - (w * 0.4f), h), new(cx - (w * 0.34f), h * 0.7f), new(cx + (w * 0.34f), h * 0.7f), new(cx + (w * 0.4f), h)], look.Jacket);
        Sketch.Box(g, cx - (w * 0.38f), h * 0.84f, w * 0.76f, h * 0.05f, stripe);
        // The neck runs from about 0.6 to 0.72 of the height, bridging the chin at 0.65 and the
        // jacket's top at 0.7; drawn after the jacket, it shows as an open collar.
        Sketch.Box(g, cx - (head * 0.4f), headY + (head * 0.7f), head * 0.8f, h * 0.12f, look.Skin);
        g.AddCircle(new Vector2(cx, headY), head, look.Skin);
        g.AddCircle(new Vector2(cx - (head * 0.38f), headY + (head * 0.05f)), head * 0.12f, Color.FromBytes(30, 30, 36));
        g.AddCircle(new Vector2(cx + (head * 0.38f), headY + (head * 0.05f)), head * 0.12f, Color.FromBytes(30, 30, 36));
        g.AddPolyline([new(cx - (head * 0.35f), headY + (head * 0.45f)), new(cx, headY + (head * 0.58f)), new(cx + (head * 0.35f), headY + (head * 0.45f))], head * 0.1f, Color.FromBytes(150, 60, 50));
        // The helmet's dome, painted later, covers the middle of this band and leaves hair only at
        // the temples.
        Sketch.Box(g, cx - (head * 0.95f), headY - (head * 0.5f), head * 1.9f, head * 0.3f, look.Hair);

        // The helmet: a dome with a brim and a badge.
        g.AddCircle(new Vector2(cx, headY - (head * 0.8f)), head * 0.9f, look.Helmet);
        Sketch.Box(g, cx - (head * 1.4f), headY - (head * 0.8f), head * 2.8f, head * 0.22f, look.Helmet);
        // Starts just above the brim's lower edge, so no gap opens between the brim and its darker
        // underside.
        Sketch.Box(g, cx - (head * 1.4f), headY - (head * 0.6f), head * 2.8f, head * 0.06f, Color.Lerp(look.Helmet, Color.Black, 0.3f));
        g.AddCircle(new Vector2(cx, headY - (head * 1.2f)), head * 0.22f, Color.FromBytes(240, 172, 28));
    }
}
