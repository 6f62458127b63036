/*
 * Paints a small picture of an incident site onto a ShapeGraphic, chosen by the site's name. Draw
 * lays it down back to front: sky, then the site's own shapes with flames in front of them, then
 * the ground, and rubble last for the attacked sites. Positions are fractions of the graphic's
 * size, so the scene scales with the picture. No state is kept between calls; the only shared rule
 * is the ground line at 0.8 of the height, which Draw and Fires each work out for themselves.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>The incident site of each level as a small picture drawn in code, by the site's name in the city's layout.</summary>
internal static class SitePictures
{
    private static readonly Color Day = Color.FromBytes(90, 150, 220);
    private static readonly Color Haze = Color.FromBytes(200, 215, 230);
    private static readonly Color Attack = Color.FromBytes(70, 56, 64);
    private static readonly Color Glow = Color.FromBytes(210, 120, 70);
    private static readonly Color Window = Color.FromBytes(250, 236, 190);

    /// <summary>
    /// The name must match a case exactly, capitals included. An unknown or null name throws
    /// nothing: it gets the default ruin under the day sky, without rubble.
    /// </summary>
    public static void Draw(ShapeGraphic g, string site)
    {
        // Comes first so that drawing on the same graphic again starts over instead of piling up
        // shapes.
        g.Clear();
        var (w, h) = (g.size.X, g.size.Y);
        // With y running down, subtracting from this goes up: at a height of 100 the line is y =
        // 80, and a top at ground - (h * 0.3f) is y = 50. Fires repeats the 0.8, so change both
        // together or the flames leave the ground.
        var ground = h * 0.8f;
        // Picks both the dark sky and the rubble. "Apartments" has no case below, so it shows the
        // default ruin, but with these two added.
        var terrorist = site is "Office Tower" or "Hotel" or "Shopping Centre" or "Bank" or "Apartments";
        MenuPictures.Sky(g, terrorist ? Attack : Day, terrorist ? Glow : Haze);
        switch (site)
        {
            case "Airfield":
                Sketch.Box(g, w * 0.15f, ground - (h * 0.14f), w * 0.7f, h * 0.1f, Color.FromBytes(230, 232, 236));
                // This wing's tip ends 0.04 of the height below the ground line, nearer the
                // viewer; the next polygon's tip rises behind the fuselage.
                g.AddPolygon([new(w * 0.4f, ground - (h * 0.1f)), new(w * 0.55f, ground - (h * 0.1f)), new(w * 0.42f, ground + (h * 0.04f))], Color.FromBytes(200, 204, 210));
                g.AddPolygon([new(w * 0.4f, ground - (h * 0.12f)), new(w * 0.55f, ground - (h * 0.12f)), new(w * 0.44f, ground - (h * 0.32f))], Color.FromBytes(200, 204, 210));
                g.AddPolygon([new(w * 0.15f, ground - (h * 0.14f)), new(w * 0.22f, ground - (h * 0.14f)), new(w * 0.15f, ground - (h * 0.3f))], Color.FromBytes(204, 26, 30));
                Fires(g, (0.32f, 0.16f), (0.68f, 0.16f));
                break;
            case "Cafe":
                Sketch.Box(g, w * 0.15f, ground - (h * 0.45f), w * 0.7f, h * 0.45f, Color.FromBytes(190, 140, 110));
                // Starts 0.03 of the width outside the wall and ends as far beyond it, so the
                // awning overhangs both sides.
                Stripes(g, w * 0.12f, ground - (h * 0.3f), w * 0.76f, h * 0.08f);
                Sketch.Box(g, w * 0.2f, ground - (h * 0.2f), w * 0.2f, h * 0.16f, Window);
                Fires(g, (0.5f, 0.2f), (0.72f, 0.28f));
                break;
            case "Petrol Station":
                Sketch.Box(g, w * 0.1f, ground - (h * 0.5f), w * 0.8f, h * 0.08f, Color.FromBytes(240, 240, 240));
                // Overlaps the canopy above by 0.01 of the height, leaving no gap, and ends at
                // 0.4, just where the pillars begin.
                Sketch.Box(g, w * 0.1f, ground - (h * 0.43f), w * 0.8f, h * 0.03f, Color.FromBytes(40, 150, 70));
                foreach (var x in (ReadOnlySpan<float>)[0.2f, 0.75f])
                {
                    Sketch.Box(g, w * x, ground - (h * 0.4f), w * 0.04f, h * 0.4f, Color.FromBytes(220, 220, 220));
                }

                Sketch.Box(g, w * 0.4f, ground - (h * 0.16f), w * 0.08f, h * 0.16f, Color.FromBytes(200, 40, 40));
                Fires(g, (0.3f, 0.22f), (0.62f, 0.18f));
                break;
            case "House":
                MenuPictures.House(g, w * 0.25f, ground, w * 0.5f, h * 0.6f, Color.FromBytes(220, 200, 160), Color.FromBytes(140, 60, 40));
                Fires(g, (0.38f, 0.22f), (0.62f, 0.2f));
                break;
            case "Power Plant":
                Sketch.Box(g, w * 0.1f, ground - (h * 0.3f), w * 0.45f, h * 0.3f, Color.FromBytes(150, 150, 160));
                // Its foot is at 0.62 - 0.32 = 0.3 of the height, the roof of the hall, so
                // changing the hall's height means moving the chimney too.
                Sketch.Box(g, w * 0.2f, ground - (h * 0.62f), w * 0.07f, h * 0.32f, Color.FromBytes(170, 170, 176));
                for (var i = 0; i < 3; i++)
                {
                    Sketch.Box(g, w * (0.6f + (i * 0.12f)), ground - (h * 0.2f), w * 0.08f, h * 0.2f, Color.FromBytes(90, 100, 90));
                }

                Fires(g, (0.64f, 0.2f), (0.76f, 0.24f));
                break;
            case "Park":
                Sketch.Box(g, 0f, ground - (h * 0.04f), w, h * 0.05f, Color.FromBytes(90, 160, 70));
                foreach (var x in (ReadOnlySpan<float>)[0.2f, 0.45f, 0.75f])
                {
                    // The trunk is 6 units wide at any picture size, and the 3 centres it under
                    // the crown.
                    Sketch.Box(g, (w * x) - 3f, ground - (h * 0.25f), 6f, h * 0.25f, Color.FromBytes(100, 70, 40));
                    // The crown reaches down to 0.35 - 0.16 = 0.19 of the height, covering the top
                    // of the trunk, which ends at 0.25.
                    g.AddCircle(new Vector2(w * x, ground - (h * 0.35f)), h * 0.16f, Color.FromBytes(50, 130, 60));
                }

                Fires(g, (0.45f, 0.26f), (0.75f, 0.22f));
                break;
            case "Garage":
                Sketch.Box(g, w * 0.1f, ground - (h * 0.38f), w * 0.8f, h * 0.38f, Color.FromBytes(160, 160, 150));
                for (var i = 0; i < 3; i++)
                {
                    // Left edges fall at 0.16, 0.41 and 0.66; the last door ends at 0.84, inside
                    // the wall's 0.9.
                    Sketch.Box(g, w * (0.16f + (i * 0.25f)), ground - (h * 0.26f), w * 0.18f, h * 0.26f, Color.FromBytes(110, 120, 130));
                }

                Fires(g, (0.25f, 0.2f), (0.75f, 0.24f));
                break;
            case "Bus Depot":
                Sketch.Box(g, w * 0.08f, ground - (h * 0.5f), w * 0.84f, h * 0.06f, Color.FromBytes(120, 120, 130));
                Sketch.Box(g, w * 0.18f, ground - (h * 0.3f), w * 0.6f, h * 0.24f, Color.FromBytes(240, 190, 40));
                for (var i = 0; i < 5; i++)
                {
                    Sketch.Box(g, w * (0.21f + (i * 0.11f)), ground - (h * 0.27f), w * 0.08f, h * 0.08f, Color.FromBytes(120, 170, 200));
                }

                // Centre height equals radius, so the wheels touch the ground line and overlap the
                // body, whose underside is at 0.06.
                g.AddCircle(new Vector2(w * 0.28f, ground - (h * 0.05f)), h * 0.05f, Color.FromBytes(30, 30, 30));
                g.AddCircle(new Vector2(w * 0.68f, ground - (h * 0.05f)), h * 0.05f, Color.FromBytes(30, 30, 30));
                Fires(g, (0.4f, 0.24f), (0.62f, 0.2f));
                break;
            case "Office Tower":
                MenuPictures.Ruin(g, w * 0.32f, ground, w * 0.36f, h * 0.78f, Color.FromBytes(120, 140, 160));
                Fires(g, (0.44f, 0.2f), (0.58f, 0.16f));
                break;
            case "Hotel":
                MenuPictures.Ruin(g, w * 0.15f, ground, w * 0.7f, h * 0.6f, Color.FromBytes(200, 180, 150));
                Fires(g, (0.3f, 0.2f), (0.66f, 0.22f));
                break;
            case "Shopping Centre":
                MenuPictures.Ruin(g, w * 0.06f, ground, w * 0.88f, h * 0.42f, Color.FromBytes(170, 160, 180));
                Fires(g, (0.25f, 0.2f), (0.5f, 0.16f), (0.75f, 0.2f));
                break;
            case "Bank":
                Sketch.Box(g, w * 0.15f, ground - (h * 0.44f), w * 0.7f, h * 0.44f, Color.FromBytes(210, 206, 190));
                g.AddPolygon([new(w * 0.12f, ground - (h * 0.44f)), new(w * 0.5f, ground - (h * 0.62f)), new(w * 0.88f, ground - (h * 0.44f))], Color.FromBytes(190, 186, 170));
                for (var i = 0; i < 5; i++)
                {
                    Sketch.Box(g, w * (0.2f + (i * 0.13f)), ground - (h * 0.4f), w * 0.05f, h * 0.4f, Color.FromBytes(240, 238, 228));
                }

                Fires(g, (0.36f, 0.2f), (0.66f, 0.18f));
                break;
            default:
                MenuPictures.Ruin(g, w * 0.2f, ground, w * 0.6f, h * 0.66f, Color.FromBytes(160, 120, 110));
                Fires(g, (0.34f, 0.2f), (0.66f, 0.18f));
                break;
        }

        // Follows the site so that it covers what it overlaps there, and precedes the rubble,
        // which would otherwise be hidden.
        MenuPictures.Ground(g, ground);
        if (terrorist)
        {
            MenuPictures.Rubble(g, w * 0.05f, ground + (h * 0.1f), w * 0.3f);
            MenuPictures.Rubble(g, w * 0.6f, ground + (h * 0.12f), w * 0.32f);
        }
    }

    /// <summary>Flames at fractions of the picture's width, each as tall as the given fraction of its height, standing on the ground line.</summary>
    private static void Fires(ShapeGraphic g, params (float X, float Size)[] fires)
    {
        foreach (var (x, size) in fires)
        {
            // The flame's real height is 1.6 times the given fraction: 0.2 on a picture 100 high
            // gives 32 units, from y = 80 up to 48. A fraction above 0.5 would pass the top edge.
            Sketch.Flame(g, g.size.X * x, g.size.Y * 0.8f, g.size.Y * size * 1.6f);
        }
    }

    /// <summary>
    /// Splits the width into eight equal stripes, red first and white last.
    /// </summary>
    private static void Stripes(ShapeGraphic g, float x, float y, float width, float height)
    {
        for (var i = 0; i < 8; i++)
        {
            Sketch.Box(g, x + (i * width / 8f), y, width / 8f, height, i % 2 == 0 ? Color.FromBytes(200, 40, 40) : Color.White);
        }
    }
}
