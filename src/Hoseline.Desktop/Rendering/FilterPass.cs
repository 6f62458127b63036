using System.Numerics;
using Hoseline.Engine.Rendering;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// Camera filters as one full-screen pass over a camera's rectangle, kept cheap for a software
/// renderer: the rewind look is a sepia wash with a dark scan line every few pixels, laid in one
/// blend from a small repeating pattern (a thousand one-pixel strips cost it more than the whole
/// picture), a bright bar rolling down the picture, and a "&lt;&lt;" mark.
/// </summary>
public sealed unsafe class FilterPass : IDisposable
{
    public const int ScanLineSpacing = 4;

    /// <summary>How long the rolling bar takes to cross the picture, in real seconds.</summary>
    public const float RollSeconds = 2.5f;

    public static readonly Color Wash = new(112, 84, 40, 96);
    public static readonly Color ScanLine = new(0, 0, 0, 46);
    public static readonly Color RollingBar = new(255, 244, 220, 38);
    public static readonly Color Mark = new(255, 250, 235, 220);

    private Texture2D _pattern;

    /// <summary>Where the rolling bar's top is, in pixels from the top of the area, at a real time.</summary>
    public static int BarTop(PixelRect area, float unscaledTime) =>
        area.Y + (int)(area.Height * (unscaledTime % RollSeconds / RollSeconds));

    /// <summary>One colour whose blend leaves what blending <paramref name="under"/> and then <paramref name="over"/> leaves, over any picture.</summary>
    public static Color Combine(Color under, Color over)
    {
        var (au, ao) = (under.A / 255f, over.A / 255f);
        var alpha = 1f - ((1f - au) * (1f - ao));
        if (alpha <= 0f)
        {
            return new Color(0, 0, 0, 0);
        }

        byte Channel(byte u, byte o) => (byte)Math.Clamp(MathF.Round(((u * au * (1f - ao)) + (o * ao)) / alpha), 0f, 255f);
        return new Color(Channel(under.R, over.R), Channel(under.G, over.G), Channel(under.B, over.B), (byte)MathF.Round(alpha * 255f));
    }

    public void Draw(CameraFilter filter, PixelRect area, float unscaledTime)
    {
        if (filter != CameraFilter.Rewind)
        {
            return;
        }

        if (_pattern.Id == 0)
        {
            _pattern = LoadPattern();
        }

        // The pattern repeats down the area, a scan line on its first row and wash on the others.
        Raylib.DrawTexturePro(_pattern, new Rectangle(0, 0, area.Width, area.Height), new Rectangle(area.X, area.Y, area.Width, area.Height), Vector2.Zero, 0f, Color.White);
        var barHeight = Math.Max(8, area.Height / 12);
        Raylib.DrawRectangle(area.X, BarTop(area, unscaledTime), area.Width, barHeight, RollingBar);
        DrawRewindMark(area);
    }

    public void Dispose()
    {
        if (_pattern.Id != 0)
        {
            Raylib.UnloadTexture(_pattern);
            _pattern = default;
        }
    }

    private static Texture2D LoadPattern()
    {
        var image = Raylib.GenImageColor(1, ScanLineSpacing, Wash);
        new Span<Color>(image.Data, ScanLineSpacing)[0] = Combine(Wash, ScanLine);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    /// <summary>Two arrowheads pointing left, near the picture's top-left corner, as a tape deck shows rewinding.</summary>
    private static void DrawRewindMark(PixelRect area)
    {
        var size = Math.Max(10f, area.Height / 18f);
        var left = area.X + (size * 1.2f);
        var middle = area.Y + (area.Height * 0.2f);
        for (var i = 0; i < 2; i++)
        {
            var tip = left + (i * size * 0.9f);

            // Counter-clockwise on screen, as Raylib wants its triangles.
            Raylib.DrawTriangle(
                new Vector2(tip, middle),
                new Vector2(tip + size, middle + (size * 0.6f)),
                new Vector2(tip + size, middle - (size * 0.6f)),
                Mark);
        }
    }
}
