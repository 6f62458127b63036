using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Rendering;

/// <summary>A camera's rectangle in window pixels from the top-left, clipped to the window and at least one pixel.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public static PixelRect Of(ViewportRect rect, int windowWidth, int windowHeight)
    {
        var left = Math.Clamp((int)MathF.Round(rect.x * windowWidth), 0, windowWidth - 1);
        var top = Math.Clamp((int)MathF.Round(rect.y * windowHeight), 0, windowHeight - 1);
        var right = Math.Clamp((int)MathF.Round((rect.x + rect.width) * windowWidth), left + 1, windowWidth);
        var bottom = Math.Clamp((int)MathF.Round((rect.y + rect.height) * windowHeight), top + 1, windowHeight);
        return new PixelRect(left, top, right - left, bottom - top);
    }

    public bool Covers(int windowWidth, int windowHeight) => X == 0 && Y == 0 && Width == windowWidth && Height == windowHeight;
}
