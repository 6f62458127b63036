using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.Trucks;

/// <summary>
/// The siren lights on the cab's light bar: a red lamp on the left, a blue one on the right, each
/// throwing its colour round the truck. Built switched off; the siren button switches them on.
/// </summary>
internal static class TruckSiren
{
    private const float LightRange = 14f;
    private const float LightIntensity = 2.5f;

    public static GameObject Lights(GameObject truck, TruckLook look, TruckKit kit)
    {
        var lights = TruckKit.Group(truck, "Siren Lights", new Vector3(0f, look.CabTop + (TruckBodywork.LightBarHeight / 2f), look.CabCentre));
        lights.SetActive(false);
        Lamp(lights, "Red Lamp", kit.RedLamp, -0.5f, Color.FromBytes(255, 40, 40));
        Lamp(lights, "Blue Lamp", kit.BlueLamp, 0.5f, Color.FromBytes(50, 100, 255));
        return lights;
    }

    private static void Lamp(GameObject lights, string name, Material glow, float x, Color color)
    {
        TruckKit.Part(lights, name, Mesh.UnitBox, glow, new Vector3(x, 0.02f, 0f), new Vector3(0.6f, TruckBodywork.LightBarHeight + 0.04f, 0.4f));
        var light = TruckKit.Group(lights, name + " Light", new Vector3(x, 0.4f, 0f)).AddComponent<Light>();
        light.type = LightType.Point;
        light.color = color;
        light.intensity = LightIntensity;
        light.range = LightRange;
    }
}
