using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Beam;
using Hoseline.Game.Platform.Hose;
using Hoseline.Game.Scenes.Spray;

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
    private const float HoseWidth = 0.09f;
    private const float BeamWidth = 0.12f;

    /// <summary>The aiming ring's radii, in metres: a hand's breadth across, plain from the fire's distance.</summary>
    private const float AimRingInner = 0.3f;
    private const float AimRingOuter = 0.48f;

    /// <summary>How far out from the truck's side the marker stands.</summary>
    private const float MarkerOffset = 1.5f;

    /// <summary>The pick-up zone around the marker; its inner edge stays clear of the truck's side.</summary>
    private static readonly Vector3 PickZoneSize = new(2.2f, 2.4f, 3f);

    public static GameObject OnTruckSide(GameObject truck, TruckLook look, TruckKit kit)
    {
        var reel = TruckKit.Group(truck, "Fire Hose On Truck", Reel(look));
        var parts = new TruckParts();

        // A drum between two flanges on a bracket from the body, the hose wound on it and its end hanging down.
        var flange = Shapes.Lathe([new(0f, -0.012f), new(0.44f, -0.012f), new(0.44f, 0.012f), new(0f, 0.012f)], 18);
        foreach (var x in (ReadOnlySpan<float>)[-0.17f, 0.17f])
        {
            parts.Add(kit.Chrome, flange, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x, 0f, 0f));
        }

        parts.Across(kit.Hose, Vector3.Zero, 0.78f, 0.32f, 18);
        parts.Across(kit.Chrome, new Vector3(-0.05f, 0f, 0f), 0.14f, 0.46f, 10);
        parts.Box(kit.Chrome, new Vector3(-0.2f, -0.32f, 0f), new Vector3(0.08f, 0.5f, 0.1f));
        parts.Tube(kit.Hose, [new(0.08f, -0.38f, 0.1f), new(0.1f, -0.6f, 0.28f), new(0.12f, -0.85f, 0.3f)], 0.045f, 8);
        parts.Bake(reel);
        return reel;
    }

    /// <summary>A glowing disc on the road with a beacon in it, and the zone tagged "Pick" that keeps to it and finds the firefighter.</summary>
    public static GameObject PickMarker(GameObject truck, TruckLook look, TruckKit kit)
    {
        var marker = TruckKit.Group(truck, "Pick Fire Hose", new Vector3((look.Width / 2f) + MarkerOffset, 0f, ReelZ));
        marker.SetActive(false);
        TruckKit.Part(marker, "Glow", Mesh.UnitCylinder, kit.MarkerGlow, new Vector3(0f, 0.03f, 0f), new Vector3(1.8f, 0.04f, 1.8f));
        TruckKit.Part(marker, "Beacon", Mesh.UnitCylinder, kit.MarkerGlow, new Vector3(0f, 1.2f, 0f), new Vector3(0.12f, 2.4f, 0.12f));

        var zone = new GameObject($"{truck.name} Hose Pick Zone") { tag = PickTag, layer = Layers.Triggers };
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.enabled = false;
        box.size = PickZoneSize;
        box.center = new Vector3(0f, PickZoneSize.Y / 2f, 0f);
        zone.AddComponent<PickZone>().marker = marker.transform;
        return marker;
    }

    /// <summary>
    /// The hose line from the reel to the nozzle's coupling, a rope that hangs and lies on the road,
    /// with its pump (off until the water runs). It draws in world space, so it stays where it is
    /// when taken off the truck; its ends go on following the reel and the nozzle.
    /// </summary>
    public static (GameObject Line, HosePump Pump) Line(GameObject truck, TruckLook look, TruckKit kit, Transform reel)
    {
        var line = TruckKit.Group(truck, "Hose Line", Reel(look));
        line.SetActive(false);
        var renderer = line.AddComponent<LineRenderer>();
        renderer.startWidth = renderer.endWidth = HoseWidth;
        renderer.startColor = renderer.endColor = Color.White;
        renderer.material = kit.Hose;
        var rope = line.AddComponent<Rope>();
        rope.start = reel;
        rope.radius = HoseWidth / 2f;
        var pump = line.AddComponent<HosePump>();
        pump.enabled = false;
        pump.pulseWidth = HoseWidth * 1.4f;
        return (line, pump);
    }

    /// <summary>The nozzle pointing along its +Z, with the jet at its tip, the beam along the jet, and the coupling at its back where the hose line ends.</summary>
    public static (GameObject Nozzle, ParticleSystem Spray, WaterHoseParticles Jet, GameObject Beam) Nozzle(GameObject truck, TruckLook look, TruckKit kit, Rope line)
    {
        var nozzle = TruckKit.Group(truck, "Fire Hose", Reel(look) + new Vector3(0.25f, 0f, 0f));
        nozzle.SetActive(false);
        TruckKit.Along(nozzle, "Barrel", kit.Chrome, new Vector3(0f, 0f, 0.1f), 0.09f, 0.5f);
        TruckKit.Along(nozzle, "Grip", kit.Dark, new Vector3(0f, 0f, -0.15f), 0.12f, 0.2f);
        line.end = TruckKit.Group(nozzle, "Coupling", new Vector3(0f, 0f, -0.25f)).transform;
        var tip = new Vector3(0f, 0f, 0.38f);
        var (spray, jet) = WaterJet(nozzle, tip);
        var beam = Beam(nozzle, tip, kit, spray);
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
        spray.gravityModifier = 0.45f;
        WaterSpray.Drops(spray);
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

    /// <summary>
    /// A bright streak that follows the jet's arc to what its drops hit, as far as they fly, with a
    /// splash where it lands. The beam object shows with the nozzle; its renderer stays off until
    /// the water runs.
    /// </summary>
    private static GameObject Beam(GameObject nozzle, Vector3 tip, TruckKit kit, ParticleSystem spray)
    {
        var beam = TruckKit.Group(nozzle, "Water Beam", tip);
        var line = beam.AddComponent<LineRenderer>();
        line.enabled = false;
        line.positionCount = 0;
        line.startWidth = BeamWidth;
        line.endWidth = BeamWidth * 1.5f;
        line.startColor = Color.White;
        line.endColor = Color.White.WithAlpha(0.5f);
        line.material = kit.WaterBeam;
        var water = beam.AddComponent<WaterBeam>();
        water.beamRenderer = line;
        water.hitEffect = Splash(beam, spray.collision.collidesWith);
        WaterSpray.Stream(beam, spray);
        water.jetSpeed = spray.startSpeed;
        water.jetGravity = spray.gravityModifier;
        water.range = spray.startSpeed * spray.startLifetime;
        water.collidesWith = spray.collision.collidesWith;
        AddAimMark(beam, water, kit);
        return beam;
    }

    /// <summary>
    /// The ring laid where the jet would land, shown with the nozzle. Its holder faces out of the
    /// surface; the ring, turned about the Y axis, is tipped to lie across that facing.
    /// </summary>
    private static void AddAimMark(GameObject beam, WaterBeam water, TruckKit kit)
    {
        var holder = TruckKit.Group(beam, "Aim Mark");
        var ring = Shapes.Lathe([new(AimRingInner, 0f), new(AimRingOuter, 0f), new(AimRingOuter, 0.02f), new(AimRingInner, 0.02f), new(AimRingInner, 0f)], 24);
        TruckKit.Part(holder, "Ring", ring, kit.AimMark, Vector3.Zero, Vector3.One, new Vector3(90f, 0f, 0f));
        var aim = beam.AddComponent<AimMark>();
        aim.beam = water;
        aim.mark = holder;
    }

    /// <summary>Drops and spray thrown back off the surface the beam lands on; the beam moves it there and turns it to face out.</summary>
    private static GameObject Splash(GameObject beam, int collidesWith)
    {
        var splash = TruckKit.Group(beam, "Splash");
        WaterSpray.Splash(splash, collidesWith);
        return splash;
    }

    /// <summary>The reel's hub, against the truck's right side.</summary>
    private static Vector3 Reel(TruckLook look) => new((look.Width / 2f) + 0.15f, ReelHeight, ReelZ);
}
