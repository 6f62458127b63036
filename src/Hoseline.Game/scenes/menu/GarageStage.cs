/*
 * Assembles the 3D scene behind the garage's canvas and returns the turntable with its list of
 * trucks. Build sets up lights, camera and room under one stage object, then places every truck of
 * TruckFleet.Looks on the same spot with only the first active. Lighting also writes to the
 * current GameHost's render settings, so a host must exist before Build is called. The caller
 * shows another truck by switching the active flags in the returned list.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Scenes.Trucks;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>
/// The garage's 3D stage: a showroom floor with a turntable, a back wall, lamps, and a camera
/// looking at the truck from in front and to its left. The six trucks stand on the turntable as
/// display models — bodywork, cab and driver, no physics or controls — one shown at a time.
/// </summary>
internal static class GarageStage
{
    // Near enough that the longest truck fills the space between the arrows, left of the data
    // panel, high enough that it stands clear above the price bar, wheels and all.
    private static readonly Vector3 CameraAt = new(-12.8f, 5.74f, 14.17f);
    /// <summary>
    /// Close to the turntable's axis and 1.55 above the floor, about 20 units from the camera.
    /// Moving either point changes how the truck sits between the arrows and above the price bar.
    /// </summary>
    private static readonly Vector3 LookAt = new(0.09f, 1.55f, -0.71f);

    /// <summary>The turntable with the trucks on it: the garage's truck display.</summary>
    public static (GameObject AllTrucks, List<GameObject> Trucks) Build()
    {
        var stage = new GameObject("Garage Stage");
        Lighting(stage.transform);
        Camera(stage.transform);
        Room(stage.transform);

        // Parent of the disc, the ring and the trucks, so hiding or turning this one object takes
        // them all along.
        var turntable = new GameObject("All Trucks", stage.transform);
        var kit = new TruckKit();
        // Centred at 0.08 and 0.16 thick, the disc stands on the floor with its top at 0.16, the
        // height the trucks are placed at.
        var disc = TruckKit.Part(turntable, "Turntable", Mesh.UnitCylinder, new Material("Turntable Steel") { color = Color.FromBytes(92, 96, 108) }, new Vector3(0f, 0.08f, 0f), new Vector3(12f, 0.16f, 12f));
        disc.castBlobShadow = false;
        // Wider than the disc by 0.3 all round and lower, with its top at 0.1, so it shows as a
        // rim at the foot.
        TruckKit.Part(turntable, "Turntable Ring", Mesh.UnitCylinder, new Material("Ring") { color = Color.FromBytes(200, 142, 30) }, new Vector3(0f, 0.05f, 0f), new Vector3(12.6f, 0.1f, 12.6f));
        var trucks = new List<GameObject>();
        for (var i = 0; i < TruckFleet.Looks.Count; i++)
        {
            var look = TruckFleet.Looks[i];
            var truck = new GameObject(look.Name, turntable.transform);
            // Must match the top of the disc; change its thickness alone and the trucks sink in or
            // float.
            truck.transform.localPosition = new Vector3(0f, 0.16f, 0f);
            // The kit is shared by all the trucks, while each gets its own paint and trim, named
            // after its look.
            TruckBodywork.Build(truck, look, kit, TruckKit.Paint(look.Name + " Paint", look.Paint), TruckKit.Paint(look.Name + " Trim", look.Trim));
            TruckBodywork.Driver(truck, look, kit);
            // The list keeps the order of TruckFleet.Looks, which the garage's data panels also
            // follow by index; the first panel starts shown too, so truck and data agree from the
            // start.
            truck.SetActive(i == 0);
            trucks.Add(truck);
        }

        turntable.AddComponent<TurntableSpin>();
        turntable.transform.localEulerAngles = new Vector3(0f, 30f, 0f);
        return (turntable, trucks);
    }

    private static void Lighting(Transform stage)
    {
        // These settings belong to the host, not to the stage object, so removing the stage does
        // not put the former sky, ambient light and fog back.
        var settings = GameHost.Current.RenderSettings;
        settings.skybox = new SkyMaterial("Garage Sky") { skyTop = Color.FromBytes(22, 26, 36), skyHorizon = Color.FromBytes(44, 50, 64), skyStyle = SkyStyle.Gradient };
        settings.ambientLight = new Color(0.5f, 0.52f, 0.58f);
        settings.fog = false;

        var key = new GameObject("Key Light", stage).AddComponent<Light>();
        key.type = LightType.Directional;
        key.color = new Color(1f, 0.97f, 0.9f);
        key.intensity = 1.1f;
        key.transform.localEulerAngles = new Vector3(45f, 150f, 0f);
        settings.sun = key;

        Lamp(stage, "Warm Lamp", new Vector3(-6f, 6f, 6f), Color.FromBytes(255, 210, 150));
        // The lamps stand on opposite sides of the turntable, the warm one on the camera's side.
        // Both are about 9 to 10 units from the centre, well within the range of 20.
        Lamp(stage, "Cool Lamp", new Vector3(7f, 5f, -3f), Color.FromBytes(150, 190, 255));
    }

    private static void Lamp(Transform stage, string name, Vector3 at, Color color)
    {
        var lamp = new GameObject(name, stage);
        lamp.transform.localPosition = at;
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = color;
        light.intensity = 1.6f;
        light.range = 20f;
    }

    private static void Camera(Transform stage)
    {
        var rig = new GameObject("Garage Camera", stage);
        rig.transform.position = CameraAt;
        // Needs the position set first, since the aim is worked out from where the rig stands.
        rig.transform.LookAt(LookAt);
        var camera = rig.AddComponent<Engine.Rendering.Camera>();
        var lens = rig.AddComponent<WideLens>();
        lens.lens = camera;
        // The camera starts with the lens component's own angle, so the two agree from the outset.
        camera.fieldOfView = lens.fieldOfView;
        // Empty pixels get the plain colour below, equal to the sky's top colour, instead of the
        // gradient.
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.FromBytes(22, 26, 36);
        rig.AddComponent<Engine.Audio.AudioListener>();
    }

    private static void Room(Transform stage)
    {
        var room = new GameObject("Showroom", stage);
        var floor = new Material("Showroom Floor") { color = Color.FromBytes(70, 74, 84) };
        var wall = new Material("Showroom Wall") { color = Color.FromBytes(96, 40, 40) };
        var stripe = new Material("Wall Stripe") { color = Color.FromBytes(240, 172, 28), emission = new Color(0.12f, 0.08f, 0.01f) };
        // Half the thickness of 0.1 lies below the centre at -0.05, so the surface is at height 0,
        // where the turntable stands.
        TruckKit.Part(room, "Floor", Mesh.UnitBox, floor, new Vector3(0f, -0.05f, 0f), new Vector3(60f, 0.1f, 60f));
        TruckKit.Part(room, "Back Wall", Mesh.UnitBox, wall, new Vector3(8f, 5f, -10f), new Vector3(50f, 10f, 0.4f), new Vector3(0f, -25f, 0f));
        TruckKit.Part(room, "Side Wall", Mesh.UnitBox, wall, new Vector3(-14f, 5f, -4f), new Vector3(0.4f, 10f, 40f), new Vector3(0f, -25f, 0f));
        // Shares the back wall's turn of -25 degrees and its length, so it runs parallel. Moved
        // 0.3 along z, it lies about 0.27 out from the wall's middle; with the wall 0.2 and the
        // stripe 0.05 deep from their centres, it clears the surface by about 0.02. A smaller
        // shift would sink it into the wall.
        TruckKit.Part(room, "Wall Stripe", Mesh.UnitBox, stripe, new Vector3(8f, 2.2f, -9.7f), new Vector3(50f, 0.3f, 0.1f), new Vector3(0f, -25f, 0f));
    }
}
