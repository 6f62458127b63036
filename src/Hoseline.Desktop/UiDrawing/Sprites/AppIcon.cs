using Raylib_cs;

namespace Hoseline.Desktop.UiDrawing.Sprites;

/// <summary>
/// The game's own icon, for the desktop's launcher and the window: a white fire engine under a
/// flame on a square of the pen's colour. Unlike the one-colour icons it fills its square and
/// uses colours of its own, so it reads on any panel or desktop background.
/// </summary>
public static class AppIcon
{
    private static readonly Color Flame = new((byte)255, (byte)150, (byte)30, (byte)255);
    private static readonly Color FlameHeart = new((byte)255, (byte)226, (byte)90, (byte)255);
    private static readonly Color Body = new((byte)248, (byte)248, (byte)244, (byte)255);
    private static readonly Color Glass = new((byte)120, (byte)176, (byte)214, (byte)255);
    private static readonly Color Tyre = new((byte)30, (byte)30, (byte)36, (byte)255);
    private static readonly Color Ladder = new((byte)196, (byte)200, (byte)206, (byte)255);

    public static void Draw(IconPen pen)
    {
        pen.Box(0f, 0f, 1f, 1f);

        // The flame over the truck.
        pen.Circle(0.5f, 0.4f, 0.17f, Flame);
        pen.Triangle(0.51f, 0.06f, 0.32f, 0.36f, 0.68f, 0.38f, Flame);
        pen.Triangle(0.33f, 0.17f, 0.33f, 0.42f, 0.47f, 0.34f, Flame);
        pen.Triangle(0.68f, 0.2f, 0.55f, 0.34f, 0.68f, 0.44f, Flame);
        pen.Circle(0.5f, 0.45f, 0.08f, FlameHeart);
        pen.Triangle(0.5f, 0.25f, 0.42f, 0.45f, 0.58f, 0.45f, FlameHeart);

        // The fire engine from the side: ladder, body, cab with its window, wheels.
        pen.Box(0.12f, 0.55f, 0.46f, 0.035f, Ladder);
        pen.RoundBox(0.08f, 0.59f, 0.54f, 0.22f, 0.15f, Body);
        pen.RoundBox(0.58f, 0.64f, 0.32f, 0.17f, 0.3f, Body);
        pen.Box(0.66f, 0.67f, 0.15f, 0.06f, Glass);
        pen.Circle(0.26f, 0.83f, 0.075f, Tyre);
        pen.Circle(0.74f, 0.83f, 0.075f, Tyre);
    }
}
