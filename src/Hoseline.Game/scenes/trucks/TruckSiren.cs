using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.Trucks;

/// <summary>
/// The warning lamps in four zones — the cab's light bar, low on the front, high on both sides
/// and at the rear — red on the left, blue on the right, each throwing its colour round the
/// truck. The body carries the lenses unlit; the siren lights, built switched off and switched
/// on with the siren, cover them lit and flash the two colours in turn.
/// </summary>
internal static class TruckSiren
{
    private const float LightRange = 14f;
    private const float LightIntensity = 2.5f;

    /// <summary>Each lamp in truck space: its centre, its size, and whether it is a red one.</summary>
    public static IEnumerable<(Vector3 At, Vector3 Size, bool Red)> Lamps(TruckLook look)
    {
        var half = look.Width / 2f;
        var barY = look.CabTop + TruckBodywork.LightBarHeight + 0.05f;
        var barZ = look.Nose - 0.55f;
        var rearTop = TruckBox.RearTop(look);
        var rear = TruckBox.Rear(look);
        var middle = (TruckBox.Front(look) + rear) / 2f;
        foreach (var side in new[] { -1f, 1f })
        {
            var red = side < 0f;
            yield return (new Vector3(side * 0.47f, barY, barZ), new Vector3(0.86f, 0.1f, 0.3f), red);
            yield return (new Vector3(side * (half - 0.62f), 1.5f, look.Nose + 0.01f), new Vector3(0.22f, 0.1f, 0.04f), red);
            yield return (new Vector3(side * (half - 0.14f), rearTop + 0.07f, rear + 0.14f), new Vector3(0.2f, 0.14f, 0.2f), red);
            yield return (new Vector3(side * (half + 0.02f), MathF.Min(rearTop, look.Height) - 0.32f, middle), new Vector3(0.04f, 0.12f, 0.3f), red);
        }
    }

    /// <summary>The unlit lenses, into the body's parts, a shade smaller than the lit ones that cover them.</summary>
    public static void Lenses(TruckParts parts, TruckLook look, TruckKit kit)
    {
        foreach (var (at, size, red) in Lamps(look))
        {
            parts.Box(red ? kit.LensRed : kit.LensBlue, at, size * 0.96f);
        }
    }

    public static GameObject Lights(GameObject truck, TruckLook look, TruckKit kit)
    {
        var lights = TruckKit.Group(truck, "Siren Lights");
        lights.SetActive(false);
        var flash = lights.AddComponent<SirenFlash>();
        foreach (var red in (ReadOnlySpan<bool>)[true, false])
        {
            var name = red ? "Red Lamps" : "Blue Lamps";
            var group = TruckKit.Group(lights, name);
            var parts = new TruckParts();
            foreach (var (at, size, isRed) in Lamps(look))
            {
                if (isRed == red)
                {
                    parts.Box(red ? kit.RedLamp : kit.BlueLamp, at, size + new Vector3(0.01f));
                }
            }

            var renderer = parts.Bake(group)[0];
            var light = TruckKit.Group(group, name + " Light", new Vector3(red ? -0.5f : 0.5f, look.CabTop + 0.6f, look.Nose - 0.55f)).AddComponent<Light>();
            light.type = LightType.Point;
            light.color = red ? Color.FromBytes(255, 40, 40) : Color.FromBytes(50, 100, 255);
            light.intensity = LightIntensity;
            light.range = LightRange;
            flash.phases.Add((renderer, light));
        }

        return lights;
    }
}
