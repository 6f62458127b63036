using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.Trucks;

/// <summary>
/// The visible truck: the body with its wheels, bumpers, stripes and what rides on the roof
/// (ladder, tank); the cab with its windows, lamps and light bar; the driver in his seat. Truck
/// space: origin on the road under the middle of the truck, +Z to the front, +X to the right.
/// </summary>
internal static class TruckBodywork
{
    private const float WheelWidth = 0.36f;
    private const float BumperHeight = 0.3f;
    private const float LadderWidth = 0.8f;
    private const float RungPitch = 0.4f;

    /// <summary>The light bar's top, above the cab roof.</summary>
    public const float LightBarHeight = 0.16f;

    public static GameObject Body(GameObject truck, TruckLook look, TruckKit kit, Material paint, Material trim)
    {
        var body = TruckKit.Group(truck, "Body");
        var boxLength = look.Length - TruckLook.CabLength - 0.1f;
        var boxHeight = look.Height - TruckLook.Clearance;
        var boxCentre = -look.Nose + 0.1f + (boxLength / 2f);
        TruckKit.Part(body, "Equipment Box", Mesh.UnitBox, paint, new Vector3(0f, TruckLook.Clearance + (boxHeight / 2f), boxCentre), new Vector3(look.Width, boxHeight, boxLength))
            .castBlobShadow = true;
        TruckKit.Part(body, "Chassis", Mesh.UnitBox, kit.Dark, new Vector3(0f, TruckLook.Clearance - 0.1f, 0f), new Vector3(look.Width - 0.6f, 0.25f, look.Length - 0.4f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            TruckKit.Part(body, side < 0f ? "Stripe Left" : "Stripe Right", Mesh.UnitBox, trim, new Vector3(side * ((look.Width / 2f) + 0.01f), 1.35f, 0f), new Vector3(0.02f, 0.22f, look.Length - 0.2f));
        }

        Wheels(body, look, kit);
        TruckKit.Part(body, "Front Bumper", Mesh.UnitBox, kit.Chrome, new Vector3(0f, TruckLook.Clearance - 0.05f, look.Nose - 0.12f), new Vector3(look.Width + 0.04f, BumperHeight, 0.24f));
        TruckKit.Part(body, "Rear Bumper", Mesh.UnitBox, kit.Chrome, new Vector3(0f, TruckLook.Clearance - 0.05f, -look.Nose + 0.12f), new Vector3(look.Width + 0.04f, BumperHeight, 0.24f));
        if (look.HasTank)
        {
            Tank(body, look, trim, boxLength, boxCentre);
        }

        if (look.HasLadder)
        {
            Ladder(body, look, trim);
        }

        return body;
    }

    public static GameObject Cab(GameObject truck, TruckLook look, TruckKit kit, Material paint)
    {
        var cab = TruckKit.Group(truck, "Cab");
        var height = look.CabTop - TruckLook.Clearance;
        var z = look.CabCentre;
        TruckKit.Part(cab, "Cab Shell", Mesh.UnitBox, paint, new Vector3(0f, TruckLook.Clearance + (height / 2f), z), new Vector3(look.Width, height, TruckLook.CabLength - 0.2f))
            .castBlobShadow = true;
        var glassHeight = 0.9f;
        var glassY = look.CabTop - 0.25f - (glassHeight / 2f);
        TruckKit.Part(cab, "Windscreen", Mesh.UnitBox, kit.Glass, new Vector3(0f, glassY, look.Nose - 0.1f), new Vector3(look.Width - 0.3f, glassHeight, 0.04f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var name = side < 0f ? "Left" : "Right";
            TruckKit.Part(cab, $"Side Window {name}", Mesh.UnitBox, kit.Glass, new Vector3(side * (look.Width / 2f), glassY, z + 0.3f), new Vector3(0.04f, glassHeight * 0.85f, 1.2f));
            TruckKit.Part(cab, $"Head Lamp {name}", Mesh.UnitBox, kit.HeadLamp, new Vector3(side * ((look.Width / 2f) - 0.35f), TruckLook.Clearance + 0.35f, look.Nose - 0.08f), new Vector3(0.35f, 0.2f, 0.04f));
        }

        TruckKit.Part(cab, "Light Bar", Mesh.UnitBox, kit.Dark, new Vector3(0f, look.CabTop + (LightBarHeight / 2f), z), new Vector3(1.7f, LightBarHeight, 0.36f));
        return cab;
    }

    /// <summary>A seated firefighter at the wheel, on the left, head at the cab camera's height.</summary>
    public static GameObject Driver(GameObject truck, TruckLook look, TruckKit kit)
    {
        var driver = TruckKit.Group(truck, "Driver", new Vector3(-0.5f, TruckLook.Clearance + 0.55f, look.CabCentre + 0.1f));
        TruckKit.Part(driver, "Torso", Mesh.UnitCapsule, kit.Uniform, new Vector3(0f, 0.4f, 0f), new Vector3(0.46f, 0.38f, 0.32f));
        TruckKit.Part(driver, "Legs", Mesh.UnitBox, kit.Uniform, new Vector3(0f, 0.05f, 0.3f), new Vector3(0.4f, 0.18f, 0.6f));
        TruckKit.Part(driver, "Head", Mesh.UnitSphere, kit.Skin, new Vector3(0f, 0.95f, 0f), new Vector3(0.24f, 0.26f, 0.24f));
        TruckKit.Part(driver, "Helmet", Mesh.UnitSphere, kit.Helmet, new Vector3(0f, 1.05f, -0.01f), new Vector3(0.3f, 0.18f, 0.32f));
        TruckKit.Part(driver, "Steering Wheel", Mesh.UnitCylinder, kit.Dark, new Vector3(0f, 0.55f, 0.45f), new Vector3(0.4f, 0.03f, 0.4f), new Vector3(60f, 0f, 0f));
        return driver;
    }

    private static void Wheels(GameObject body, TruckLook look, TruckKit kit)
    {
        var axles = new List<float> { look.Nose - 1.5f, -look.Nose + 1.9f };
        if (look.HasTwinRearAxle)
        {
            axles.Add(-look.Nose + 3.2f);
        }

        var diameter = TruckLook.WheelRadius * 2f;
        var track = (look.Width / 2f) - (WheelWidth / 2f) + 0.02f;
        for (var a = 0; a < axles.Count; a++)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var at = new Vector3(side * track, TruckLook.WheelRadius, axles[a]);
                var name = $"Wheel {a + 1} {(side < 0f ? "Left" : "Right")}";
                TruckKit.Across(body, name, kit.Tyre, at, diameter, WheelWidth);
                TruckKit.Across(body, name + " Hub", kit.Chrome, at + new Vector3(side * 0.01f, 0f, 0f), diameter * 0.5f, WheelWidth + 0.02f);
            }
        }
    }

    /// <summary>A tank lying on the back; beside a ladder it is slimmer and moves to the right.</summary>
    private static void Tank(GameObject body, TruckLook look, Material trim, float boxLength, float boxCentre)
    {
        var diameter = look.HasLadder ? 0.9f : 1.5f;
        var x = look.HasLadder ? (look.Width / 2f) - 0.6f : 0f;
        var length = boxLength - 0.6f;
        TruckKit.Along(body, "Water Tank", trim, new Vector3(x, look.Height + (diameter / 2f) - 0.05f, boxCentre), diameter, length);
    }

    /// <summary>A ladder along the roof from the back over the cab; beside a tank it moves to the left.</summary>
    private static void Ladder(GameObject body, TruckLook look, Material trim)
    {
        var x = look.HasTank ? -(look.Width / 2f) + 0.55f : 0f;
        var length = look.Length - 0.8f;
        var z = 0.1f;
        var y = look.Height + 0.12f;
        var ladder = TruckKit.Group(body, "Ladder", new Vector3(x, y, z));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            TruckKit.Part(ladder, side < 0f ? "Rail Left" : "Rail Right", Mesh.UnitBox, trim, new Vector3(side * LadderWidth / 2f, 0f, 0f), new Vector3(0.07f, 0.12f, length));
        }

        var rungs = (int)(length / RungPitch);
        for (var i = 0; i <= rungs; i++)
        {
            TruckKit.Part(ladder, $"Rung {i + 1}", Mesh.UnitBox, trim, new Vector3(0f, 0f, (-length / 2f) + (i * (length / rungs))), new Vector3(LadderWidth, 0.05f, 0.05f));
        }
    }
}
