using System.Numerics;
using Hoseline.Desktop.UiDrawing.Sprites;
using Hoseline.Engine.UI;
using Raylib_cs;
using Image = Hoseline.Engine.UI.Image;

namespace Hoseline.Desktop.UiDrawing;

/// <summary>
/// Draws an image in its window rectangle: a plain or rounded panel, or a named sprite, and for
/// filled images only the filled part. A linear fill clips the panel or sprite to the filled
/// part; a radial fill is a pie sector of the circle that fits the rectangle.
/// </summary>
public sealed class ImagePainter(SpriteLibrary sprites, SpriteCache cache)
{
    public void Paint(Image image, Rectangle area, Raylib_cs.Color color, float scale)
    {
        if (area.Width <= 0f || area.Height <= 0f || color.A == 0)
        {
            return;
        }

        var drawer = image.sprite is { } name ? sprites.Find(name) : null;
        if (image.type != ImageType.Filled)
        {
            Shape(image, drawer, area, color, scale);
            return;
        }

        if (image.fillAmount <= 0f)
        {
            return;
        }

        if (image.fillMethod == FillMethod.Radial360)
        {
            var (start, end) = UiGeometry.RadialSweep(image.fillOrigin, image.fillClockwise, image.fillAmount);
            var centre = new Vector2(area.X + (area.Width / 2f), area.Y + (area.Height / 2f));
            Raylib.DrawCircleSector(centre, MathF.Min(area.Width, area.Height) / 2f, start, end, 0, color);
            return;
        }

        var filled = UiGeometry.LinearFill(area, image.fillMethod, image.fillOrigin, image.fillAmount);
        if (drawer is null && image.cornerRadius > 0f)
        {
            // A bar in a rounded track: its filled part is rounded too.
            Raylib.DrawRectangleRounded(filled, UiGeometry.Roundness(filled, image.cornerRadius * scale), 0, color);
            return;
        }

        if (drawer is null)
        {
            Raylib.DrawRectangleRec(filled, color);
            return;
        }

        cache.Draw(image.sprite!, drawer, area, color, filled);
    }

    private void Shape(Image image, Action<IconPen>? drawer, Rectangle area, Raylib_cs.Color color, float scale)
    {
        if (drawer is not null)
        {
            cache.Draw(image.sprite!, drawer, area, color);
        }
        else if (image.type == ImageType.Rounded && image.cornerRadius > 0f)
        {
            Raylib.DrawRectangleRounded(area, UiGeometry.Roundness(area, image.cornerRadius * scale), 0, color);
        }
        else
        {
            Raylib.DrawRectangleRec(area, color);
        }
    }
}
