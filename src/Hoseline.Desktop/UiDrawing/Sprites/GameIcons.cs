namespace Hoseline.Desktop.UiDrawing.Sprites;

/// <summary>The icons of the fire-fighting game itself: the truck and its kit, fire and water, rewards and locks.</summary>
public static class GameIcons
{
    /// <summary>A warning light: a dome on a base, with rays.</summary>
    public static void Siren(IconPen pen)
    {
        pen.Sector(0.5f, 0.66f, 0.27f, 180f, 360f);
        pen.Box(0.23f, 0.64f, 0.54f, 0.04f);
        pen.RoundBox(0.14f, 0.7f, 0.72f, 0.16f, 0.4f, pen.Shade);
        pen.Circle(0.42f, 0.56f, 0.06f, pen.Light);
        foreach (var angle in new[] { 200f, 240f, 270f, 300f, 340f })
        {
            pen.Line(IconPen.Around(0.5f, 0.66f, 0.36f, angle), IconPen.Around(0.5f, 0.66f, 0.46f, angle), 0.06f);
        }
    }

    /// <summary>The warning light switched off: the dome on its base without rays, struck through.</summary>
    public static void SirenOff(IconPen pen)
    {
        pen.Sector(0.5f, 0.66f, 0.27f, 180f, 360f, pen.Shade);
        pen.Box(0.23f, 0.64f, 0.54f, 0.04f, pen.Shade);
        pen.RoundBox(0.14f, 0.7f, 0.72f, 0.16f, 0.4f, pen.Shade);
        pen.Line(0.14f, 0.14f, 0.86f, 0.86f, 0.08f);
    }

    /// <summary>A hose reel with the hose run out to a nozzle.</summary>
    public static void Hose(IconPen pen)
    {
        pen.Ring(0.36f, 0.42f, 0.2f, 0.3f);
        pen.Ring(0.36f, 0.42f, 0.06f, 0.12f);
        pen.Line(0.36f, 0.67f, 0.7f, 0.67f, 0.1f);
        pen.Triangle(0.7f, 0.6f, 0.7f, 0.74f, 0.94f, 0.67f, pen.Shade);
    }

    /// <summary>A drop.</summary>
    public static void Water(IconPen pen)
    {
        pen.Circle(0.5f, 0.62f, 0.27f);
        pen.Triangle(0.5f, 0.08f, 0.255f, 0.52f, 0.745f, 0.52f);
        pen.Circle(0.4f, 0.66f, 0.07f, pen.Light);
    }

    public static void SteeringWheel(IconPen pen)
    {
        pen.Ring(0.5f, 0.5f, 0.33f, 0.44f);
        pen.Line(0.5f, 0.5f, 0.1f, 0.5f, 0.1f);
        pen.Line(0.5f, 0.5f, 0.9f, 0.5f, 0.1f);
        pen.Line(0.5f, 0.5f, 0.5f, 0.9f, 0.1f);
        pen.Circle(0.5f, 0.5f, 0.12f);
    }

    public static void Coin(IconPen pen)
    {
        pen.Circle(0.5f, 0.5f, 0.42f);
        pen.Ring(0.5f, 0.5f, 0.29f, 0.34f, 0f, 360f, pen.Shade);
        pen.RoundBox(0.44f, 0.3f, 0.12f, 0.4f, 0.6f, pen.Shade);
    }

    /// <summary>A padlock: a shackle over a body with a keyhole.</summary>
    public static void Lock(IconPen pen)
    {
        pen.Ring(0.5f, 0.42f, 0.14f, 0.22f, 180f, 360f);
        pen.Box(0.28f, 0.41f, 0.08f, 0.06f);
        pen.Box(0.64f, 0.41f, 0.08f, 0.06f);
        pen.RoundBox(0.2f, 0.45f, 0.6f, 0.45f, 0.2f);
        pen.Circle(0.5f, 0.62f, 0.07f, pen.Shade);
        pen.Triangle(0.5f, 0.62f, 0.44f, 0.78f, 0.56f, 0.78f, pen.Shade);
    }

    /// <summary>A five-pointed star, drawn as a fan around its centre.</summary>
    public static void Star(IconPen pen)
    {
        for (var point = 0; point < 10; point++)
        {
            var from = Tip(point);
            var to = Tip(point + 1);
            pen.Triangle(new(0.5f, 0.54f), from, to);
        }

        static System.Numerics.Vector2 Tip(int i) => IconPen.Around(0.5f, 0.54f, i % 2 == 0 ? 0.46f : 0.19f, -90f + (i * 36f));
    }

    /// <summary>A fire engine from the side: body, cab, ladder and wheels.</summary>
    public static void Truck(IconPen pen)
    {
        pen.Box(0.08f, 0.24f, 0.5f, 0.05f, pen.Shade);
        pen.Box(0.1f, 0.29f, 0.04f, 0.07f, pen.Shade);
        pen.Box(0.46f, 0.29f, 0.04f, 0.07f, pen.Shade);
        pen.RoundBox(0.04f, 0.36f, 0.62f, 0.36f, 0.15f);
        pen.RoundBox(0.62f, 0.44f, 0.32f, 0.28f, 0.35f);
        pen.Box(0.7f, 0.49f, 0.16f, 0.1f, pen.Light);
        pen.Circle(0.24f, 0.74f, 0.11f, pen.Shade);
        pen.Circle(0.76f, 0.74f, 0.11f, pen.Shade);
    }

    /// <summary>A flame with a lighter heart.</summary>
    public static void Fire(IconPen pen)
    {
        pen.Circle(0.5f, 0.64f, 0.27f);
        pen.Triangle(0.52f, 0.06f, 0.24f, 0.58f, 0.77f, 0.6f);
        pen.Triangle(0.28f, 0.26f, 0.23f, 0.64f, 0.45f, 0.56f);
        pen.Triangle(0.74f, 0.3f, 0.56f, 0.56f, 0.78f, 0.66f);
        pen.Circle(0.5f, 0.72f, 0.13f, pen.Light);
        pen.Triangle(0.5f, 0.42f, 0.38f, 0.7f, 0.62f, 0.7f, pen.Light);
    }
}
