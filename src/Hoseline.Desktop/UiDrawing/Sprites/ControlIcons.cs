/*
 * Composes each icon from a few overlapping pen shapes in unit coordinates, which SpriteLibrary
 * hands out by name as drawers. Later shapes cover earlier ones, so details in another shade come
 * last.
 */
namespace Hoseline.Desktop.UiDrawing.Sprites;

/// <summary>The icons of menus and dialogs: play, pause, home, restart, settings, close, check.</summary>
public static class ControlIcons
{
    public static void Play(IconPen pen) => pen.Triangle(0.28f, 0.16f, 0.28f, 0.84f, 0.84f, 0.5f);

    public static void Pause(IconPen pen)
    {
        pen.RoundBox(0.24f, 0.18f, 0.18f, 0.64f, 0.3f);
        pen.RoundBox(0.58f, 0.18f, 0.18f, 0.64f, 0.3f);
    }

    public static void Home(IconPen pen)
    {
        pen.Triangle(0.5f, 0.1f, 0.06f, 0.5f, 0.94f, 0.5f);
        pen.Box(0.2f, 0.48f, 0.6f, 0.4f);
        // The door's foot, 0.62 + 0.26, meets the wall's at 0.48 + 0.4 = 0.88.
        pen.Box(0.42f, 0.62f, 0.16f, 0.26f, pen.Shade);
    }

    /// <summary>An open circle with an arrowhead at its end.</summary>
    public static void Restart(IconPen pen)
    {
        pen.Ring(0.5f, 0.52f, 0.23f, 0.34f, -50f, 250f);
        // The arrowhead sits where the arc starts, at -50 degrees, on the middle of the band:
        // (0.23 + 0.34) / 2 = 0.285.
        var tip = IconPen.Around(0.5f, 0.52f, 0.285f, -50f);
        pen.Triangle(tip.X - 0.18f, tip.Y - 0.1f, tip.X + 0.14f, tip.Y - 0.14f, tip.X + 0.04f, tip.Y + 0.2f);
    }

    /// <summary>A gear: a ring with eight teeth.</summary>
    public static void Settings(IconPen pen)
    {
        for (var tooth = 0; tooth < 8; tooth++)
        {
            var angle = tooth * 45f;
            var at = IconPen.Around(0.5f, 0.5f, 0.36f, angle);
            // Each tooth reaches from 0.26 to 0.46 along its angle, so its root lies under the
            // ring's 0.33 edge.
            pen.TurnedBox(at.X, at.Y, 0.2f, 0.16f, angle);
        }

        pen.Ring(0.5f, 0.5f, 0.13f, 0.33f);
    }

    public static void Close(IconPen pen)
    {
        pen.Line(0.22f, 0.22f, 0.78f, 0.78f, 0.15f);
        pen.Line(0.78f, 0.22f, 0.22f, 0.78f, 0.15f);
    }

    public static void Check(IconPen pen)
    {
        pen.Line(0.16f, 0.52f, 0.4f, 0.76f, 0.15f);
        pen.Line(0.4f, 0.76f, 0.86f, 0.24f, 0.15f);
    }
}
