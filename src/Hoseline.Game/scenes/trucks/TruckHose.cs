using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform;

namespace Hoseline.Game.Scenes.Trucks;

/// <summary>
/// The truck's hose, all on its right-hand (kerb) side: the reel it hangs on, the marker where the
/// firefighter takes it, the line that pays out, and the nozzle with its water jet and beam. Only
/// the reel shows while driving; the rest is switched on by taking the hose and turning the water on.
/// </summary>
internal static class TruckHose
{
    public const string PickTag = "Pick";

    private const float ReelHeight = 1.3f;
    private const float ReelZ = -0.6f;

    /// <summary>How far out from the truck's side the marker stands.</summary>
    private const float MarkerOffset = 1.5f;

    /// <summary>The pick-up zone around the marker; its inner edge stays clear of the truck's side.</summary>
    private static readonly Vector3 PickZone = new(2.2f, 2.4f, 3f);

    public static GameObject OnTruckSide(GameObject truck, TruckLook look, TruckKit kit)
    {
        var reel = TruckKit.Group(truck, "Fire Hose On Truck", Reel(look));
        TruckKit.Across(reel, "Coiled Hose", kit.Hose, Vector3.Zero, 0.8f, 0.3f);
        TruckKit.Across(reel, "Reel Hub", kit.Chrome, new Vector3(0.02f, 0f, 0f), 0.3f, 0.34f);
        TruckKit.Part(reel, "Hanging Hose", Mesh.UnitBox, kit.Hose, new Vector3(0.12f, -0.55f, 0.25f), new Vector3(0.08f, 0.5f, 0.08f));
        return reel;
    }

    /// <summary>A glowing disc on the road with a beacon in it, and the trigger zone tagged "Pick" that finds the firefighter.</summary>
    public static GameObject PickMarker(GameObject truck, TruckLook look, TruckKit kit)
    {
        var marker = TruckKit.Group(truck, "Pick Fire Hose", new Vector3((look.Width / 2f) + MarkerOffset, 0f, ReelZ));
        marker.SetActive(false);
        marker.tag = PickTag;
        marker.layer = Layers.Triggers;
        TruckKit.Part(marker, "Glow", Mesh.UnitCylinder, kit.MarkerGlow, new Vector3(0f, 0.03f, 0f), new Vector3(1.8f, 0.04f, 1.8f));
        TruckKit.Part(marker, "Beacon", Mesh.UnitCylinder, kit.MarkerGlow, new Vector3(0f, 1.2f, 0f), new Vector3(0.12f, 2.4f, 0.12f));
        var zone = marker.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.size = PickZone;
        zone.center = new Vector3(0f, PickZone.Y / 2f, 0f);
        return marker;
    }

    /// <summary>The hose line from the reel down to the marker, laid in its own space so that it stays where it is when taken off the truck.</summary>
    public static GameObject Line(GameObject truck, TruckLook look, TruckKit kit)
    {
        var line = TruckKit.Group(truck, "Hose Line", Reel(look));
        line.SetActive(false);
        var renderer = line.AddComponent<LineRenderer>();
        renderer.useWorldSpace = false;
        renderer.SetPositions([Vector3.Zero, new Vector3(0.6f, -ReelHeight + 0.1f, 0.3f), new Vector3(MarkerOffset, -ReelHeight + 0.05f, 0f)]);
        renderer.startWidth = renderer.endWidth = 0.09f;
        renderer.startColor = renderer.endColor = kit.Hose.color;
        renderer.material = kit.Hose;

        // The pump shows water flowing along the line; the water button runs it.
        line.AddComponent<HosePump>().enabled = false;
        return line;
    }

    /// <summary>The nozzle pointing along its +Z, with the jet at its tip and the beam along the jet.</summary>
    public static (GameObject Nozzle, ParticleSystem Spray, WaterHoseParticles Jet, GameObject Beam) Nozzle(GameObject truck, TruckLook look, TruckKit kit)
    {
        var nozzle = TruckKit.Group(truck, "Fire Hose", Reel(look) + new Vector3(0.25f, 0f, 0f));
        nozzle.SetActive(false);
        TruckKit.Along(nozzle, "Barrel", kit.Chrome, new Vector3(0f, 0f, 0.1f), 0.09f, 0.5f);
        TruckKit.Along(nozzle, "Grip", kit.Dark, new Vector3(0f, 0f, -0.15f), 0.12f, 0.2f);
        var tip = new Vector3(0f, 0f, 0.38f);
        var (spray, jet) = WaterJet(nozzle, tip);
        var beam = WaterBeam(nozzle, tip, kit);
        return (nozzle, spray, jet, beam);
    }

    /// <summary>Water drops that fly in an arc and hit what they meet — never the truck or the firefighter.</summary>
    private static (ParticleSystem Spray, WaterHoseParticles Jet) WaterJet(GameObject nozzle, Vector3 tip)
    {
        var water = TruckKit.Group(nozzle, "Water Jet", tip);
        var spray = water.AddComponent<ParticleSystem>();
        spray.playOnAwake = false;
        spray.loop = false;
        // Five drops a frame at 60 frames a second: what puts a fire of the default strength out
        // in about 3 s of steady spraying (each drop on a fire takes a tenth of the frame time off it).
        spray.emissionRate = 300f;
        spray.maxParticles = 420;
        spray.startSpeed = 15f;
        spray.startLifetime = 1.3f;
        spray.startSize = 0.25f;
        spray.gravityModifier = 0.45f;
        spray.blend = ParticleBlend.Additive;
        spray.startColor = new Color(0.75f, 0.88f, 1f, 0.85f);
        spray.endColor = new Color(0.9f, 0.95f, 1f, 0f);
        spray.shape.shapeType = ParticleShapeType.Cone;
        spray.shape.angle = 4f;
        spray.shape.radius = 0.03f;
        spray.collision.enabled = true;
        spray.collision.killOnCollision = true;
        spray.collision.collidesWith = Layers.AllMask & ~Layers.Mask(Layers.Triggers, Layers.ParticlesIgnore, Layers.Player, Layers.Vehicle);
        var jet = water.AddComponent<WaterHoseParticles>();
        jet.fireExtinguished = water.AddComponent<AudioSource>();
        return (spray, jet);
    }

    /// <summary>A bright streak along the first metres of the jet.</summary>
    private static GameObject WaterBeam(GameObject nozzle, Vector3 tip, TruckKit kit)
    {
        var beam = TruckKit.Group(nozzle, "Water Beam", tip);
        beam.SetActive(false);
        var line = beam.AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.SetPositions([Vector3.Zero, new Vector3(0f, -0.1f, 4f), new Vector3(0f, -0.45f, 8f)]);
        line.startWidth = 0.1f;
        line.endWidth = 0.45f;
        line.startColor = kit.WaterBeam.color;
        line.endColor = kit.WaterBeam.color.WithAlpha(0f);
        line.material = kit.WaterBeam;

        // The beam draws only while the water runs; its splash is where the jet lands.
        line.enabled = false;
        var effect = beam.AddComponent<WaterBeam>();
        effect.beamRenderer = line;
        effect.hitEffect = TruckKit.Group(beam, "Splash", Vector3.Zero);
        return beam;
    }

    /// <summary>The reel's hub, against the truck's right side.</summary>
    private static Vector3 Reel(TruckLook look) => new((look.Width / 2f) + 0.15f, ReelHeight, ReelZ);
}
