using System.Numerics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.Trucks;

/// <summary>
/// The crew cab at the front: a flat-fronted shell with its front wheel arches, a split
/// windscreen leaning back a little, two doors a side with their windows, grille, head lamps,
/// mirrors and the light bar's base on the roof; and inside, what the driver sees from the seat —
/// the dashboard with its dials, the pillars round the windscreen, the wheel, the linings. The
/// shell goes with the body's paint; the glass and the inside make the cab's own part.
/// </summary>
internal static class TruckCab
{
    /// <summary>The windscreen's foot and top, in height.</summary>
    public const float ScreenBottom = 1.62f;

    private const float ScreenLean = 0.24f;

    /// <summary>The dashboard's top, in height.</summary>
    private const float DashTop = 1.86f;
    private const float ArchHalf = 0.72f;
    private const float ArchTop = 1.3f;
    private const float Floor = 0.75f;

    /// <summary>The driver's eyes, in truck space: in the left seat, behind the wheel.</summary>
    public static Vector3 Eye(TruckLook look) => new(-0.55f, 2.12f, look.Nose - 1.55f);

    /// <summary>The shell and everything painted or fixed on its outside, into the body's parts.</summary>
    public static void Shell(TruckParts parts, TruckLook look, TruckKit kit, Material paint, Material trim)
    {
        var (nose, rear, top, fa) = (look.Nose, look.Nose - TruckLook.CabLength, look.CabTop, look.FrontAxle);
        var half = (look.Width / 2f) - 0.02f;
        Vector2[] side =
        [
            new(rear, Floor), new(fa - ArchHalf, Floor), new(fa - ArchHalf, ArchTop - 0.25f), new(fa - 0.45f, ArchTop), new(fa + 0.45f, ArchTop),
            new(fa + ArchHalf, ArchTop - 0.25f), new(fa + ArchHalf, Floor), new(nose - 0.04f, Floor), new(nose - 0.04f, ScreenBottom),
            new(nose - 0.04f - ScreenLean, top - 0.1f), new(nose - 0.4f, top), new(rear, top),
        ];
        parts.Profile(paint, side, 2f * half);

        // Black rubber round the arches, a little wider than the shell.
        parts.Profile(kit.Dark, [new(fa - ArchHalf - 0.06f, Floor - 0.02f), new(fa - ArchHalf - 0.06f, ArchTop - 0.22f), new(fa - 0.45f, ArchTop + 0.06f), new(fa + 0.45f, ArchTop + 0.06f), new(fa + ArchHalf + 0.06f, ArchTop - 0.22f), new(fa + ArchHalf + 0.06f, Floor - 0.02f), new(fa + ArchHalf, Floor - 0.02f), new(fa + ArchHalf, ArchTop - 0.25f), new(fa + 0.45f, ArchTop), new(fa - 0.45f, ArchTop), new(fa - ArchHalf, ArchTop - 0.25f), new(fa - ArchHalf, Floor - 0.02f)], (2f * half) + 0.04f);

        // The wheel well: the arches are cut right across the shell, so a dark box between the wheels closes the view through.
        parts.Box(kit.Dark, new Vector3(0f, (Floor + ArchTop) / 2f, fa), new Vector3(look.Width - 0.8f, ArchTop - Floor + 0.02f, 2f * ArchHalf));
        TruckLivery.Stripes(parts, trim, half, [(rear, fa - ArchHalf - 0.06f), (fa + ArchHalf + 0.06f, nose - 0.04f)]);
        parts.Box(trim, new Vector3(0f, TruckLivery.StripeBottom + (TruckLivery.StripeHeight / 2f), nose - 0.03f), new Vector3(2f * half, TruckLivery.StripeHeight, 0.02f));
        Front(parts, look, kit, half);
        Doors(parts, look, kit, half);
        Mirrors(parts, look, kit, half);
        parts.Bevelled(kit.Dark, new Vector3(0f, top + 0.06f, nose - 0.55f), new Vector3(1.9f, 0.12f, 0.34f), 0.03f);
    }

    /// <summary>
    /// The glass, into <paramref name="glass"/>, and the inside of the cab, into
    /// <paramref name="parts"/>. Each window is one-sided twice over: from outside, dark glass over
    /// a dark backing (the shell is solid); from inside, where the shell and the backing face away
    /// and are not drawn, light glass onto the street.
    /// </summary>
    public static void Inside(TruckParts glass, TruckParts parts, TruckLook look, TruckKit kit)
    {
        var (nose, top) = (look.Nose, look.CabTop);
        var half = (look.Width / 2f) - 0.02f;
        var lean = MathF.Atan2(-ScreenLean, top - 0.1f - ScreenBottom);
        var screenLength = MathF.Sqrt((ScreenLean * ScreenLean) + MathF.Pow(top - 0.1f - ScreenBottom, 2f));
        var screenMiddle = new Vector3(0f, (ScreenBottom + top - 0.1f) / 2f, nose - 0.04f - (ScreenLean / 2f));
        var outward = new Vector3(0f, -MathF.Sin(lean), MathF.Cos(lean));
        var degrees = lean * (180f / MathF.PI);
        var paneWidth = half - 0.14f;
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var at = screenMiddle + new Vector3(x * ((paneWidth / 2f) + 0.05f), 0f, 0f);
            glass.Add(kit.Dark, Mesh.UnitPlane, at + (outward * 0.006f), new Vector3(paneWidth + 0.06f, 1f, screenLength - 0.04f), new Vector3(degrees + 90f, 0f, 0f));
            glass.Add(kit.Glass, Mesh.UnitPlane, at + (outward * 0.012f), new Vector3(paneWidth, 1f, screenLength - 0.1f), new Vector3(degrees + 90f, 0f, 0f));
            parts.Add(kit.CabGlass, Mesh.UnitPlane, at + (outward * 0.002f), new Vector3(paneWidth, 1f, screenLength - 0.1f), new Vector3(degrees - 90f, 0f, 0f));
        }

        foreach (var (from, to) in Windows(look))
        {
            foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var at = new Vector3(x * half, (ScreenBottom + top - 0.1f) / 2f, (from + to) / 2f);
                var size = new Vector3(top - 0.2f - ScreenBottom, 1f, to - from);
                glass.Add(kit.Glass, Mesh.UnitPlane, at + new Vector3(x * 0.016f, 0f, 0f), size, new Vector3(0f, 0f, -90f * x));
                parts.Add(kit.CabGlass, Mesh.UnitPlane, at - new Vector3(x * 0.01f, 0f, 0f), size, new Vector3(0f, 0f, 90f * x));
            }
        }

        // The frame round the windscreen as the driver sees it: pillars, header, the bar between the panes.
        var pillarLength = screenLength + 0.1f;
        foreach (var x in (ReadOnlySpan<float>)[-1f, 0f, 1f])
        {
            var width = x == 0f ? 0.07f : 0.11f;
            parts.Bevelled(kit.Interior, screenMiddle + new Vector3(x * (half - 0.07f), 0f, -0.04f), new Vector3(width, pillarLength, 0.08f), 0.02f, new Vector3(degrees, 0f, 0f));
        }

        parts.Bevelled(kit.Interior, new Vector3(0f, top - 0.12f, nose - 0.36f), new Vector3(2f * half, 0.16f, 0.24f), 0.04f);
        parts.Box(kit.Interior, new Vector3(0f, top - 0.03f, nose - (TruckLook.CabLength / 2f)), new Vector3((2f * half) - 0.04f, 0.04f, TruckLook.CabLength - 0.2f));
        Dashboard(parts, look, kit, half);
    }

    /// <summary>The windows along each side: the front door's and the crew door's, in Z.</summary>
    private static (float From, float To)[] Windows(TruckLook look) =>
        [(look.Nose - 1.3f, look.Nose - 0.42f), (look.Nose - 2.5f, look.Nose - 1.45f)];

    private static void Front(TruckParts parts, TruckLook look, TruckKit kit, float half)
    {
        var nose = look.Nose;
        parts.Box(kit.Dark, new Vector3(0f, 1.22f, nose - 0.02f), new Vector3(1.2f, 0.56f, 0.06f));
        for (var i = 0; i < 4; i++)
        {
            parts.Box(kit.Chrome, new Vector3(0f, 1.02f + (i * 0.13f), nose + 0.015f), new Vector3(1.16f, 0.03f, 0.03f));
        }

        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Box(kit.Dark, new Vector3(x * (half - 0.32f), 1.18f, nose - 0.01f), new Vector3(0.46f, 0.3f, 0.06f));
            parts.Bevelled(kit.HeadLamp, new Vector3(x * (half - 0.36f), 1.18f, nose + 0.02f), new Vector3(0.3f, 0.2f, 0.04f), 0.015f);
            parts.Box(kit.Amber, new Vector3(x * (half - 0.1f), 1.18f, nose + 0.01f), new Vector3(0.1f, 0.2f, 0.04f));
        }

        // The bumper across the front, with a step in its top.
        parts.Bevelled(kit.Chrome, new Vector3(0f, 0.62f, nose - 0.1f), new Vector3(look.Width + 0.04f, 0.32f, 0.24f), 0.05f);
        parts.Box(kit.Dark, new Vector3(0f, 0.44f, nose - 0.25f), new Vector3(look.Width - 0.2f, 0.1f, 0.3f));
    }

    /// <summary>Two doors a side, each outlined by its seams, with a handle and a step beneath.</summary>
    private static void Doors(TruckParts parts, TruckLook look, TruckKit kit, float half)
    {
        var top = look.CabTop - 0.08f;
        foreach (var (from, to) in Windows(look))
        {
            var (front, back) = (to + 0.08f, from - 0.06f);
            var bottom = Floor + 0.05f;
            var height = top - bottom;
            foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var sx = x * (half + 0.004f);
                parts.Box(kit.Dark, new Vector3(sx, bottom + (height / 2f), front), new Vector3(0.012f, height, 0.025f));
                parts.Box(kit.Dark, new Vector3(sx, bottom + (height / 2f), back), new Vector3(0.012f, height, 0.025f));
                parts.Box(kit.Dark, new Vector3(sx, top, (front + back) / 2f), new Vector3(0.012f, 0.025f, front - back));

                // The dark behind the glass, one-sided so that from inside the cab it is not there.
                parts.Add(kit.Dark, Mesh.UnitPlane, new Vector3(x * (half + 0.008f), (ScreenBottom + look.CabTop - 0.1f) / 2f, (from + to) / 2f), new Vector3(look.CabTop - 0.14f - ScreenBottom, 1f, to - from + 0.06f), new Vector3(0f, 0f, -90f * x));
                parts.Box(kit.Chrome, new Vector3(x * (half + 0.02f), 1.5f, back + 0.12f), new Vector3(0.03f, 0.05f, 0.16f));
            }
        }

        // Grab rails beside the doors, and the steps up into the cab.
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var rail = x * (half + 0.06f);
            parts.Tube(kit.Chrome, [new(x * half, 1.1f, look.Nose - 0.3f), new(rail, 1.15f, look.Nose - 0.32f), new(rail, 2.2f, look.Nose - 0.32f), new(x * half, 2.25f, look.Nose - 0.3f)], 0.02f, 6);
            parts.Box(kit.Dark, new Vector3(x * (half - 0.1f), Floor - 0.05f, look.Nose - 2.35f), new Vector3(0.26f, 0.04f, 0.5f));
        }
    }

    private static void Mirrors(TruckParts parts, TruckLook look, TruckKit kit, float half)
    {
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var z = look.Nose - 0.25f;
            parts.Tube(kit.Chrome, [new(x * half, 2.3f, z - 0.1f), new(x * (half + 0.28f), 2.3f, z), new(x * (half + 0.28f), 1.75f, z), new(x * half, 1.75f, z - 0.1f)], 0.018f, 6);
            parts.Box(kit.Dark, new Vector3(x * (half + 0.3f), 2.02f, z + 0.02f), new Vector3(0.07f, 0.42f, 0.22f));
        }
    }

    private static void Dashboard(TruckParts parts, TruckLook look, TruckKit kit, float half)
    {
        var nose = look.Nose;
        // High enough to show under the windscreen from the seat, as a cab's dashboard does.
        parts.Bevelled(kit.Interior, new Vector3(0f, DashTop - 0.2f, nose - 0.45f), new Vector3((2f * half) - 0.06f, 0.4f, 0.56f), 0.06f);
        parts.Box(kit.Interior, new Vector3(0f, DashTop + 0.01f, nose - 0.3f), new Vector3((2f * half) - 0.4f, 0.04f, 0.3f), new Vector3(-8f, 0f, 0f));

        // The driver's binnacle with its dials, and the wheel before it.
        var eye = Eye(look);
        parts.Box(kit.Dark, new Vector3(eye.X, DashTop + 0.05f, nose - 0.7f), new Vector3(0.44f, 0.12f, 0.2f));
        foreach (var dx in (ReadOnlySpan<float>)[-0.1f, 0.1f])
        {
            parts.Add(kit.Gauge, Meshes.Cylinder(0.5f, 1f, 12), new Vector3(eye.X + dx, DashTop + 0.05f, nose - 0.805f), new Vector3(0.085f, 0.01f, 0.085f), new Vector3(-80f, 0f, 0f));
        }

        var hub = new Vector3(eye.X, DashTop - 0.1f, nose - 0.95f);
        var rim = new Vector3[17];
        for (var i = 0; i <= 16; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / 16f);

            // The wheel leans back, its top towards the driver.
            rim[i] = hub + new Vector3(cos * 0.23f, sin * 0.23f * 0.64f, -sin * 0.23f * 0.77f);
        }

        parts.Tube(kit.Dark, rim, 0.022f, 5);
        parts.Tube(kit.Dark, [hub + new Vector3(-0.22f, 0f, 0f), hub + new Vector3(0.22f, 0f, 0f)], 0.018f, 5);
        parts.Tube(kit.Dark, [hub, hub + new Vector3(0f, -0.24f, 0.26f)], 0.04f, 6);
    }
}
