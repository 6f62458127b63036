using Raylib_cs;

namespace Hoseline.Desktop.UiDrawing.Sprites;

/// <summary>The part of a cached sprite's texture that shows inside a clip rectangle, and where it lands on screen.</summary>
public static class SpriteClip
{
    /// <summary>
    /// The source rectangle in the texture and the destination on screen for the part of the
    /// sprite square inside the clip, or null when nothing of it shows. The texture is stored top
    /// row first, like the screen, so the source is the destination moved to the square's corner.
    /// </summary>
    public static (Rectangle Source, Rectangle Destination)? Visible(Rectangle square, Rectangle clip)
    {
        var left = MathF.Max(square.X, clip.X);
        var top = MathF.Max(square.Y, clip.Y);
        var right = MathF.Min(square.X + square.Width, clip.X + clip.Width);
        var bottom = MathF.Min(square.Y + square.Height, clip.Y + clip.Height);
        if (right <= left || bottom <= top)
        {
            return null;
        }

        var source = new Rectangle(left - square.X, top - square.Y, right - left, bottom - top);
        return (source, new Rectangle(left, top, right - left, bottom - top));
    }
}
