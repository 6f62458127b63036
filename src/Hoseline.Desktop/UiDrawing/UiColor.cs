/*
 * Converts each channel separately, alpha included, so anything above 1 is cut to 255.
 */
namespace Hoseline.Desktop.UiDrawing;

/// <summary>Engine colours (0–1, maybe above 1) as Raylib's bytes.</summary>
public static class UiColor
{
    public static Raylib_cs.Color ToRaylib(Engine.Core.Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    /// <summary>
    /// NaN becomes 0 first because Clamp would let it through; 0.5 gives 127.5, which rounds to
    /// 128.
    /// </summary>
    private static byte Byte(float value) => (byte)MathF.Round(Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f) * 255f);
}
