/*
 * Paints each card as two stacked rounded boxes, the smaller leaving a rim of the larger. The
 * colours are fixed, so of the image's colour only the alpha, applied when SpriteCache draws the
 * texture, has an effect.
 */
using Raylib_cs;

namespace Hoseline.Desktop.UiDrawing.Sprites;

/// <summary>The menus' choice cards: the frame of a choice not taken, and of the one chosen, with a tick.</summary>
public static class MenuIcons
{
    private static readonly Color Gold = new((byte)240, (byte)172, (byte)28, (byte)255);
    private static readonly Color Card = new((byte)44, (byte)50, (byte)66, (byte)255);
    private static readonly Color Edge = new((byte)92, (byte)100, (byte)120, (byte)255);
    private static readonly Color Chosen = new((byte)70, (byte)64, (byte)40, (byte)255);

    public static void CardNormal(IconPen pen)
    {
        pen.RoundBox(0f, 0f, 1f, 1f, 0.16f, Edge);
        pen.RoundBox(0.02f, 0.02f, 0.96f, 0.96f, 0.16f, Card);
    }

    public static void CardSelected(IconPen pen)
    {
        pen.RoundBox(0f, 0f, 1f, 1f, 0.16f, Gold);
        // An inset of 0.05 on every side leaves a wider rim than the normal card's 0.02.
        pen.RoundBox(0.05f, 0.05f, 0.9f, 0.9f, 0.16f, Chosen);
        pen.Circle(0.86f, 0.14f, 0.11f, Gold);
        pen.Line(0.81f, 0.14f, 0.85f, 0.18f, 0.03f, Card);
        pen.Line(0.85f, 0.18f, 0.92f, 0.1f, 0.03f, Card);
    }
}
