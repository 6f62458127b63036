using System.Numerics;
using Hoseline.Engine.Animation;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Effects;
using Hoseline.Game.Platform.Beam;
using Hoseline.Game.Platform.Spline;
using Hoseline.Game.Scenes.Levels;

namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>
/// The props of the terrorist attacks, laid under an opening's object in its site's axes:
/// missiles on a flight clip, drones on a path, blasts (a flash, a fireball and a bang),
/// facade pieces that break away, and gas cylinders that blast upward. Each is off, or out of
/// sight, until the opening's timeline (<see cref="AttackTimeline"/>) switches it on. One set
/// of meshes and materials serves all five openings.
/// </summary>
internal sealed class AttackProps
{
    public const string DestroyerName = "Destroyer";

    /// <summary>The glowing mark a designator's beam paints, a child of its aim target, shown with the beam.</summary>
    public const string SpotName = "Spot";

    private const float DroneScale = 1.6f;

    // A designator's beam reaches across the street and up a tower; 5 × 5 cm reads from the far pavement.
    private const float DesignatorReach = 120f;
    private const float DesignatorBeamSize = 5f;

    // How fast the look axes carry a designator's aim across the facade, metres a second per unit.
    private const float DesignatorAimSpeed = 3f;

    private readonly Material _missileBody = new("Missile Body") { color = Color.FromBytes(200, 204, 208) };
    private readonly Material _droneBody = new("Drone Body") { color = Color.FromBytes(58, 64, 58) };
    private readonly Material _missileMarking = new("Missile Marking") { color = Color.FromBytes(190, 40, 30) };
    private readonly Material _rotorBlur = new("Rotor Blur") { color = new Color(0.12f, 0.12f, 0.12f, 0.45f), transparent = true };
    private readonly Material _fireball = new("Fireball") { color = new Color(1f, 0.6f, 0.15f, 0.85f), emission = new Color(1f, 0.45f, 0.05f), transparent = true };
    private readonly Material _flame = new("Thruster Flame") { color = new Color(1f, 0.75f, 0.3f), emission = new Color(1f, 0.55f, 0.1f) };
    private readonly Material _debris = new("Facade Debris") { color = Color.FromBytes(120, 112, 104) };
    private readonly Material _cylinder = new("Gas Cylinder") { color = Color.FromBytes(200, 60, 40) };
    private readonly Material _laser = new("Targeting Laser") { color = new Color(1f, 0.08f, 0.05f), emission = new Color(1f, 0.05f, 0.02f) };
    private readonly Material _clothes = new("Passer-by") { color = Color.FromBytes(70, 110, 90) };

    /// <summary>
    /// A missile with a flickering thruster that flies from <paramref name="from"/> at
    /// <paramref name="launch"/> to <paramref name="hit"/> at <paramref name="impact"/> (local
    /// points, seconds from the opening's start), and its inactive destroyer child, which breaks
    /// it into fragments that stay under <paramref name="opening"/>.
    /// </summary>
    public GameObject Missile(Transform opening, string name, Vector3 from, Vector3 hit, float launch, float impact)
    {
        var missile = new GameObject(name, opening);
        missile.transform.localPosition = from;
        missile.transform.LookAt(opening.TransformPoint(hit));
        Model(missile.transform, "Body", PropModels.MissileBody, _missileBody);
        Model(missile.transform, "Fins", PropModels.MissileFins, _missileMarking);
        Trail(missile.transform, new Vector3(0f, 0f, -PropModels.MissileLength * 0.5f));

        var thruster = new GameObject("Thruster", missile.transform);
        thruster.transform.localPosition = new Vector3(0f, 0f, -PropModels.MissileLength * 0.5f);
        thruster.transform.localRotation = Rotations.FromEuler(0f, 180f, 0f);
        var flame = new GameObject(Thruster.FlameChildName, thruster.transform).AddComponent<LineRenderer>();
        flame.useWorldSpace = false;
        flame.positionCount = 2;
        flame.startWidth = 0.5f;
        flame.endWidth = 0.08f;
        flame.startColor = new Color(1f, 0.85f, 0.4f);
        flame.endColor = new Color(1f, 0.3f, 0.05f, 0f);
        flame.material = _flame;
        new GameObject(Thruster.SoundChildName, thruster.transform).AddComponent<AudioSource>();
        Shape(thruster.transform, Thruster.SphereChildName, Vector3.Zero, new Vector3(0.45f), Mesh.UnitSphere, _flame);
        var jet = thruster.AddComponent<Thruster>();
        jet.thrusterLength = 3.5f;
        jet.thrusterSound = ThrusterSounds.noSound;

        var roar = new GameObject("Jets Sound", missile.transform).AddComponent<AudioSource>();
        roar.loop = true;
        roar.playOnAwake = true;

        var flight = new AnimationClip($"{name} Flight", impact).Position("", (0f, from), (launch, from), (impact, hit));
        var animator = missile.AddComponent<Animator>();
        animator.AddState("Flight", flight);
        animator.defaultState = "Flight";

        var destruction = missile.AddComponent<MissileDestruction>();
        destruction.explosionForce = 600f;
        destruction.explosionRadius = 4f;
        destruction.brokenMissile = new ObjectTemplate($"{name} Fragments", copy =>
        {
            copy.transform.SetParent(opening, worldPositionStays: true);
            for (var i = 0; i < 4; i++)
            {
                var fragment = Shape(copy.transform, "Fragment", new Vector3(0f, 0f, (i - 1.5f) * 1.2f), new Vector3(0.5f, 0.45f, 1f), Mesh.UnitBox, i == 0 ? _missileMarking : _missileBody);
                fragment.AddComponent<BoxCollider>();
                fragment.AddComponent<Rigidbody>().mass = 1f;
            }
        });

        // The destroyer waits beside the missile, not on it: the missile goes when it breaks.
        var destroyer = new GameObject($"{name} {DestroyerName}", opening);
        destroyer.SetActive(false);
        destroyer.AddComponent<MissleDestroyer>().missileDestruction = destruction;
        return missile;
    }

    /// <summary>
    /// A laser designator on a tripod at <paramref name="at"/> whose beam paints the facade at
    /// <paramref name="aim"/> (local points), for the missile to home on. The emitter turns after
    /// its aim target, which the player can steer with the look axes; the beam itself is off
    /// until the timeline switches on its activator, "<paramref name="name"/> Activator".
    /// </summary>
    public LaserBeam Designator(Transform opening, string name, Vector3 at, Vector3 aim)
    {
        var target = new GameObject($"{name} Aim", opening);
        target.transform.localPosition = aim;
        target.AddComponent<AimTarget>().speed = DesignatorAimSpeed;
        var spot = Shape(target.transform, SpotName, Vector3.Zero, new Vector3(1.2f), Mesh.UnitSphere, _laser);
        spot.SetActive(false);

        var designator = new GameObject(name, opening);
        designator.transform.localPosition = at;
        Shape(designator.transform, "Tripod", new Vector3(0f, 0.6f, 0f), new Vector3(0.08f, 1.2f, 0.08f), Mesh.UnitCylinder, _droneBody);
        Shape(designator.transform, "Head", new Vector3(0f, 1.3f, 0f), new Vector3(0.3f, 0.22f, 0.45f), Mesh.UnitBox, _droneBody);
        var emitter = new GameObject("Emitter", designator.transform);
        emitter.transform.localPosition = new Vector3(0f, 1.3f, 0f);
        emitter.AddComponent<BeamAim>().target = target.transform;
        var line = emitter.AddComponent<LineRenderer>();
        line.startColor = line.endColor = new Color(1f, 0.1f, 0.05f);
        line.material = _laser;
        line.enabled = false;
        var beam = emitter.AddComponent<LaserBeam>();
        beam.beamLine = line;
        beam.reach = DesignatorReach;

        var activator = new GameObject($"{name} Activator", opening);
        activator.SetActive(false);
        var lasers = activator.AddComponent<LaserActivator>();
        lasers.laser = beam;
        lasers.newSize = DesignatorBeamSize;
        return beam;
    }

    /// <summary>Someone on the pavement at <paramref name="at"/>, facing <paramref name="yaw"/>, an arm up against the blast.</summary>
    public RuntimeIK PasserBy(Transform opening, string name, Vector3 at, float yaw) =>
        OpeningFigure.Build(opening, name, at, yaw, _clothes, ArmPose.ShieldingFace);

    /// <summary>A quadcopter that follows the local points from the opening's start at <paramref name="speed"/> m/s.</summary>
    public SplineFollower Drone(Transform opening, string name, float speed, params Vector3[] path)
    {
        var drone = new GameObject(name, opening);
        drone.transform.localPosition = path[0];

        // A strike drone is bigger than a camera quadcopter: nearly four metres across its rotors.
        drone.transform.localScale = new Vector3(DroneScale);
        Model(drone.transform, "Frame", PropModels.DroneFrame, _droneBody);
        Model(drone.transform, "Payload", PropModels.DronePayload, _missileMarking);
        Model(drone.transform, "Rotors", PropModels.DroneRotors, _rotorBlur);

        var hum = new GameObject("Jets Sound", drone.transform).AddComponent<AudioSource>();
        hum.loop = true;
        hum.playOnAwake = true;
        hum.volume = 0.5f;

        var follower = drone.AddComponent<SplineFollower>();
        follower.spline = new SplinePath(path.Select(opening.TransformPoint), loop: false);
        follower.followSpeed = speed;
        return follower;
    }

    /// <summary>A blast, off until the timeline switches it on: then it flashes, burns, throws its debris and rolls into smoke by itself.</summary>
    public GameObject Blast(Transform opening, string name, Vector3 at, float size) => BlastProp.Add(opening, name, at, size);

    /// <summary>The mark the blast at <paramref name="at"/> leaves on the facade behind it; off until the timeline shows it.</summary>
    public GameObject Scorch(Transform opening, string name, Vector3 at, float width) => ScorchMark.Add(opening, name, at, width);

    /// <summary>Pieces of a facade around <paramref name="at"/>, off until the group is switched on, when they burst out and fall.</summary>
    public GameObject FacadeDebris(Transform opening, string name, Vector3 at, Vector3 spread, int count, int seed)
    {
        var debris = new GameObject(name, opening);
        debris.transform.localPosition = at;
        debris.SetActive(false);
        var random = new Random(seed);
        var breaking = debris.AddComponent<MeshDestruction>();
        breaking.random = new Random(seed);
        breaking.popDistance = 3f;
        breaking.fallSpeed = 6f;
        breaking.maxFallTime = Math.Max(0.5f, (at.Y - spread.Y - SitePlot.Ground) / breaking.fallSpeed);
        for (var i = 0; i < count; i++)
        {
            var offset = new Vector3(random.Between(-spread.X, spread.X), random.Between(-spread.Y, spread.Y), random.Between(-spread.Z, spread.Z));
            var piece = Shape(debris.transform, "Piece", offset, new Vector3(random.Between(0.6f, 1.6f), random.Between(0.4f, 1f), random.Between(0.4f, 1.2f)), Mesh.UnitBox, _debris);
            piece.SetActive(false);
            breaking.pieces.Add(piece);
        }

        return debris;
    }

    /// <summary>A row of gas cylinders at ground level and their activator, off until switched on: then they blast upward, each catching fire.</summary>
    public GameObject GasCylinders(Transform opening, string name, Vector3 at, int count)
    {
        var row = new GameObject(name, opening);
        row.transform.localPosition = at;
        var activator = new GameObject("Blast Activator", row.transform);
        activator.SetActive(false);
        var blasts = activator.AddComponent<BlastActivator>();
        for (var i = 0; i < count; i++)
        {
            var cylinder = Shape(row.transform, "Gas Cylinder", new Vector3((i - ((count - 1) * 0.5f)) * 1.2f, 0.7f, 0f), new Vector3(0.5f, 1.4f, 0.5f), Mesh.UnitCylinder, _cylinder);
            cylinder.AddComponent<BoxCollider>();
            cylinder.AddComponent<Rigidbody>().mass = 20f;
            var blast = cylinder.AddComponent<CylnderBlast>();
            blast.enabled = false;
            blast.power = 9000f;
            blast.radius = 5f;
            var fire = Shape(cylinder.transform, BlastActivator.FireChild, new Vector3(0f, 0.6f, 0f), new Vector3(1.6f, 0.8f, 1.6f), Mesh.UnitSphere, _fireball);
            fire.SetActive(false);
            blasts.objs.Add(blast);
        }

        return row;
    }

    /// <summary>A merged model's one part, drawn with <paramref name="material"/>.</summary>
    private static void Model(Transform parent, string name, Mesh mesh, Material material) =>
        Shape(parent, name, Vector3.Zero, Vector3.One, mesh, material);

    /// <summary>The smoke a missile leaves behind it: puffs left in the air where it passed, that widen and fade.</summary>
    private static void Trail(Transform missile, Vector3 at)
    {
        var trail = new GameObject("Trail", missile);
        trail.transform.localPosition = at;
        var smoke = trail.AddComponent<ParticleSystem>();
        smoke.blend = ParticleBlend.Alpha;
        smoke.emissionRate = 60f;
        smoke.maxParticles = 180;
        smoke.startSpeed = 0.4f;
        smoke.startLifetime = 2.8f;
        smoke.startSize = 1.7f;
        smoke.startColor = new Color(0.9f, 0.88f, 0.85f, 0.65f);
        smoke.endColor = new Color(0.7f, 0.7f, 0.7f, 0f);
        smoke.gravityModifier = -0.02f;
        smoke.shape.shapeType = ParticleShapeType.Sphere;
        smoke.shape.radius = 0.2f;
    }

    private static GameObject Shape(Transform parent, string name, Vector3 localPosition, Vector3 size, Mesh mesh, Material material)
    {
        var shape = new GameObject(name, parent);
        shape.transform.localPosition = localPosition;
        shape.transform.localScale = size;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return shape;
    }
}
