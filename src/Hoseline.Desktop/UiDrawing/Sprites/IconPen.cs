using System.Numerics;
using Raylib_cs;

namespace Hoseline.Desktop.UiDrawing.Sprites;

/// <summary>
/// Draws an icon in unit coordinates: (0,0) is the top-left and (1,1) the bottom-right of the
/// largest square centred in the image's rectangle, so icons keep their shape in any rectangle.
/// Lengths are fractions of that square's side; angles are degrees, 0 along +x, clockwise.
/// Icons are one colour; <see cref="Shade"/> and <see cref="Light"/> give details a darker or
/// lighter version of it.
/// </summary>
public readonly struct IconPen
{
    private readonly Vector2 _origin;
    private readonly float _side;

    public IconPen(Rectangle area, Color color)
    {
        _side = MathF.Min(area.Width, area.Height);
        _origin = new Vector2(area.X + ((area.Width - _side) / 2f), area.Y + ((area.Height - _side) / 2f));
        Color = color;
    }

    public Color Color { get; }

    public Color Shade => new((byte)(Color.R * 0.55f), (byte)(Color.G * 0.55f), (byte)(Color.B * 0.55f), Color.A);

    public Color Light => new((byte)(Color.R + ((255 - Color.R) * 0.6f)), (byte)(Color.G + ((255 - Color.G) * 0.6f)), (byte)(Color.B + ((255 - Color.B) * 0.6f)), Color.A);

    /// <summary>A point on a circle around (cx, cy), in unit coordinates.</summary>
    public static Vector2 Around(float cx, float cy, float radius, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(cx + (radius * MathF.Cos(radians)), cy + (radius * MathF.Sin(radians)));
    }

    public void Circle(float cx, float cy, float radius, Color? color = null) =>
        Raylib.DrawCircleV(At(cx, cy), radius * _side, color ?? Color);

    public void Ring(float cx, float cy, float inner, float outer, float start = 0f, float end = 360f, Color? color = null) =>
        Raylib.DrawRing(At(cx, cy), inner * _side, outer * _side, start, end, 0, color ?? Color);

    public void Sector(float cx, float cy, float radius, float start, float end, Color? color = null) =>
        Raylib.DrawCircleSector(At(cx, cy), radius * _side, start, end, 0, color ?? Color);

    public void Box(float x, float y, float width, float height, Color? color = null) =>
        Raylib.DrawRectangleRec(new Rectangle(At(x, y), width * _side, height * _side), color ?? Color);

    public void RoundBox(float x, float y, float width, float height, float roundness, Color? color = null) =>
        Raylib.DrawRectangleRounded(new Rectangle(At(x, y), width * _side, height * _side), roundness, 0, color ?? Color);

    /// <summary>A box of that size centred on (cx, cy), turned by <paramref name="degrees"/>.</summary>
    public void TurnedBox(float cx, float cy, float width, float height, float degrees, Color? color = null)
    {
        var size = new Vector2(width, height) * _side;
        Raylib.DrawRectanglePro(new Rectangle(At(cx, cy), size), size / 2f, degrees, color ?? Color);
    }

    /// <summary>A thick line with round ends.</summary>
    public void Line(Vector2 from, Vector2 to, float thickness, Color? color = null)
    {
        var c = color ?? Color;
        Raylib.DrawLineEx(At(from), At(to), thickness * _side, c);
        Raylib.DrawCircleV(At(from), thickness * _side / 2f, c);
        Raylib.DrawCircleV(At(to), thickness * _side / 2f, c);
    }

    public void Line(float x0, float y0, float x1, float y1, float thickness, Color? color = null) =>
        Line(new Vector2(x0, y0), new Vector2(x1, y1), thickness, color);

    /// <summary>A filled triangle in any winding (Raylib only fills one, so it is put right here).</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color? color = null)
    {
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (cross > 0f)
        {
            (b, c) = (c, b);
        }

        Raylib.DrawTriangle(At(a), At(b), At(c), color ?? Color);
    }

    public void Triangle(float ax, float ay, float bx, float by, float cx, float cy, Color? color = null) =>
        Triangle(new Vector2(ax, ay), new Vector2(bx, by), new Vector2(cx, cy), color);

    private Vector2 At(float x, float y) => _origin + (new Vector2(x, y) * _side);

    private Vector2 At(Vector2 unit) => _origin + (unit * _side);
}
