using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Hose;
using Hoseline.Game.Platform.Minimap;
using Hoseline.Game.Platform.Vehicle;

namespace Hoseline.Game.Scenes.Trucks;

/// <summary>
/// One truck, inactive at the origin, its children made in the order of <see cref="TruckChildren"/>,
/// by which the mission reaches them: body, cab, engine sound, driver, hose on the truck's side,
/// hose pick-up marker, siren lights, then the hose line and the nozzle. On the root: the rigid body and the
/// box that fits the body from the road up, the driving components, the driver's eye point for
/// the cab view, the minimap camera and the contact component with all its hose references.
/// </summary>
internal static class TruckBuilder
{
    public static GameObject Build(TruckLook look, TruckKit kit)
    {
        var truck = new GameObject(look.Name);

        // Switched off before anything is added, so nothing wakes until the mission picks this truck.
        truck.SetActive(false);
        truck.layer = Layers.Vehicle;
        var paint = TruckKit.Paint(look.Name + " Paint", look.Paint);
        var trim = TruckKit.Paint(look.Name + " Trim", look.Trim);
        var (_, _, inside) = TruckBodywork.Build(truck, look, kit, paint, trim);
        EngineSound(truck, look);
        var driver = TruckBodywork.Driver(truck, look, kit);
        var hoseOnTruck = TruckHose.OnTruckSide(truck, look, kit);
        var marker = TruckHose.PickMarker(truck, look, kit);
        TruckSiren.Lights(truck, look, kit);
        var (line, pump) = TruckHose.Line(truck, look, kit, hoseOnTruck.transform);
        var (nozzle, spray, jet, beam) = TruckHose.Nozzle(truck, look, kit, line.GetComponent<Rope>()!);

        var body = truck.AddComponent<Rigidbody>();
        body.mass = look.Mass;
        var box = truck.AddComponent<BoxCollider>();
        box.size = new Vector3(look.Width, look.Height, look.Length);
        box.center = new Vector3(0f, look.Height / 2f, 0f);
        truck.AddComponent<VehicleController>().handling = TruckFleet.HandlingOf(look);
        truck.AddComponent<VehicleInput>();
        var eye = truck.AddComponent<CabEye>();
        eye.point = TruckCab.Eye(look);
        eye.inside = inside;
        truck.AddComponent<MinimapCamera>();
        truck.AddComponent<TruckRecovery>();
        var contacts = truck.AddComponent<TruckCollisionDetect>();
        contacts.pickFireHoseParticle = marker;
        contacts.driver = driver;
        contacts.rope = line;
        contacts.fireHose = nozzle;
        contacts.fireHoseOnTruckSide = hoseOnTruck;
        contacts.fireHoseParticle = [spray];
        contacts.waterLaserParticle = beam;
        contacts.hosePumpScript = pump;
        contacts.waterHoseParticlesScript = jet;
        return truck;
    }

    /// <summary>The engine's hum, from under the cab; its clip is given by name with the scene's sounds.</summary>
    private static void EngineSound(GameObject truck, TruckLook look)
    {
        var sound = TruckKit.Group(truck, "Engine Sound", new Vector3(0f, 1f, look.CabCentre));
        var source = sound.AddComponent<AudioSource>();
        source.loop = true;
        source.playOnAwake = true;
    }
}
