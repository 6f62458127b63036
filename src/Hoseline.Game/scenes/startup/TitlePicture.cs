/*
 * Draws the title backdrop into a single ShapeGraphic and returns it, so the caller can hang its
 * labels and loading bar on the same node. Shapes are laid down back to front, sky, sun, far
 * towers, near towers, road, truck, and that order alone decides what hides what.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Scenes.Menu;

namespace Hoseline.Game.Scenes.Startup;

/// <summary>The start-up scene's picture: a city skyline against a dusk sky, a fire truck on the road in front, all drawn in code.</summary>
internal static class TitlePicture
{
    public const float Width = 1280f;
    public const float Height = 720f;
    /// <summary>
    /// The y where towers stand and the road begins; y grows downward, so the road fills the 160
    /// units from 560 to 720.
    /// </summary>
    private const float Ground = 560f;

    private static readonly Color SkyTop = Color.FromBytes(26, 22, 64);
    private static readonly Color SkyMiddle = Color.FromBytes(120, 52, 96);
    private static readonly Color Horizon = Color.FromBytes(250, 140, 70);
    private static readonly Color FarCity = Color.FromBytes(58, 40, 72);
    private static readonly Color NearCity = Color.FromBytes(30, 24, 44);
    private static readonly Color LitWindow = Color.FromBytes(255, 214, 120);
    private static readonly Color DimWindow = Color.FromBytes(150, 110, 110);

    public static ShapeGraphic Draw(Transform parent)
    {
        var g = Sketch.Picture("Picture", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, Height));
        Sketch.Gradient(g, 0f, 300f, SkyTop, SkyMiddle);
        // Starts at the y and colour where the upper gradient ends, so no seam shows at 300.
        Sketch.Gradient(g, 300f, Ground, SkyMiddle, Horizon);
        g.AddCircle(new Vector2(930f, 470f), 70f, Color.FromBytes(255, 190, 110));

        // Two rows of towers: a faint far one, and a dark near one with lit windows.
        float[] far = [40, 150, 110, 210, 90, 170, 130, 230, 100, 160, 120, 200];
        for (var i = 0; i < far.Length; i++)
        {
            // The twelfth tower starts at 11 × 110 − 20 = 1190 and, 90 wide, ends exactly at the
            // picture's right edge, 1280.
            Sketch.Building(g, (i * 110f) - 20f, Ground, 90f, far[i] + 80f, FarCity, DimWindow, i);
        }

        float[] near = [120, 200, 90, 260, 150, 110, 230, 170, 90, 190];
        for (var i = 0; i < near.Length; i++)
        {
            Sketch.Building(g, (i * 132f) - 10f, Ground, 112f, near[i] + 40f, NearCity, LitWindow, i + 3);
        }

        Sketch.Box(g, 0f, Ground, Width, Height - Ground, Color.FromBytes(40, 40, 48));
        for (var x = 20f; x < Width; x += 120f)
        {
            Sketch.Box(g, x, Ground + 70f, 60f, 6f, Color.FromBytes(230, 210, 120));
        }

        // Must follow the road box, which covers these same 8 units.
        Sketch.Box(g, 0f, Ground, Width, 8f, Color.FromBytes(90, 90, 100));
        Sketch.FireTruck(g, 420f, Ground + 66f, 440f, Color.FromBytes(204, 26, 30), Color.White);
        return g;
    }
}
