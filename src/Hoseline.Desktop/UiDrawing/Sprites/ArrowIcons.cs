/*
 * Builds four arrows from one routine, which lays out a shaft and a head along an axis through the
 * square's centre and turns them by the angle passed in; y grows downwards, so -90 points up.
 */
using System.Numerics;

namespace Hoseline.Desktop.UiDrawing.Sprites;

/// <summary>Arrows pointing along an angle: a shaft and a head.</summary>
public static class ArrowIcons
{
    public static void Left(IconPen pen) => Arrow(pen, 180f);

    public static void Right(IconPen pen) => Arrow(pen, 0f);

    public static void Up(IconPen pen) => Arrow(pen, -90f);

    public static void Down(IconPen pen) => Arrow(pen, 90f);

    private static void Arrow(IconPen pen, float degrees)
    {
        Vector2 Point(float along, float across) =>
            IconPen.Around(0.5f, 0.5f, along, degrees) + (IconPen.Around(0f, 0f, across, degrees + 90f));

        // The shaft ends 0.1 beyond the head's base, so the two overlap without a gap.
        pen.Line(Point(-0.32f, 0f), Point(0.1f, 0f), 0.17f);
        pen.Triangle(Point(0.4f, 0f), Point(0f, -0.3f), Point(0f, 0.3f));
    }
}
