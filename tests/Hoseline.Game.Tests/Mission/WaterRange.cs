using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Physics;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Tests.Mission;

/// <summary>
/// A jet at the origin shooting straight along +Z, without gravity, and one target 5 m ahead:
/// a fire, a loose crate or a static wall. <see cref="Shoot"/> fires a burst whose drops all
/// land in the same frame, so a test knows exactly how many collision events one call brings.
/// </summary>
internal sealed class WaterRange : IDisposable
{
    public const float DropSpeed = 20f;
    public const float TargetDistance = 5f;

    public WaterRange(Action<WaterRange> place)
    {
        Host = new HeadlessHost();
        Host.BuildScene(_ =>
        {
            var nozzle = new GameObject("Nozzle");
            Spray = nozzle.AddComponent<ParticleSystem>();
            Spray.playOnAwake = false;
            Spray.loop = false;
            Spray.emissionRate = 0f;
            Spray.duration = 0.1f;
            Spray.startSpeed = DropSpeed;
            Spray.startLifetime = 2f;
            Spray.maxParticles = 64;
            Spray.shape.shapeType = ParticleShapeType.Box;
            Spray.shape.size = Vector3.Zero;
            Spray.collision.enabled = true;
            Spray.collision.killOnCollision = true;
            Jet = nozzle.AddComponent<WaterHoseParticles>();
            Jet.fireExtinguished = new GameObject("Extinguished", nozzle.transform).AddComponent<AudioSource>();
            Jet.fireExtinguished.clip = AudioClip.Create("Extinguished", 8000, new float[8000]);
            Calls = nozzle.AddComponent<CollisionCalls>();
            place(this);
        });
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public ParticleSystem Spray { get; private set; } = null!;

    public WaterHoseParticles Jet { get; private set; } = null!;

    public CollisionCalls Calls { get; private set; } = null!;

    /// <summary>A burning fire: tag "Fire", flames whose start size is its strength, a solid box and six children, 5 the smoke.</summary>
    public static GameObject Fire(float strength, Vector3 at)
    {
        var fire = new GameObject("Fire") { tag = "Fire" };
        fire.transform.position = at;
        fire.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 2f);
        var flames = fire.AddComponent<ParticleSystem>();
        flames.playOnAwake = false;
        flames.startSize = strength;
        string[] parts = ["Tongues", "Scorch", "Embers", "Glow", "Crackle", "Smoke"];
        foreach (var part in parts)
        {
            new GameObject(part, fire.transform);
        }

        return fire;
    }

    public static GameObject Fire(float strength) => Fire(strength, new Vector3(0f, 0f, TargetDistance));

    /// <summary>A box of <paramref name="mass"/> kg that floats where it is put, until something pushes it.</summary>
    public static Rigidbody Crate(float mass)
    {
        var crate = new GameObject("Crate");
        crate.transform.position = new Vector3(0f, 0f, TargetDistance);
        crate.AddComponent<BoxCollider>().size = Vector3.One;
        var body = crate.AddComponent<Rigidbody>();
        body.mass = mass;
        body.useGravity = false;
        return body;
    }

    public static GameObject Wall()
    {
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(0f, 0f, TargetDistance);
        wall.AddComponent<BoxCollider>().size = new Vector3(4f, 4f, 1f);
        return wall;
    }

    /// <summary>Fires <paramref name="drops"/> drops at once and steps until the frame in which they land.</summary>
    public void Shoot(int drops)
    {
        var before = Calls.Events.Count;
        Spray.bursts.Clear();
        Spray.bursts.Add(new ParticleBurst(0f, drops));
        Spray.Play();
        Host.StepUntil(() => Calls.Events.Count > before, 2);
    }

    public void Dispose() => Host.Dispose();

    /// <summary>Beside the jet: how many collision events each collision call brought, and with which object.</summary>
    internal sealed class CollisionCalls : Behaviour
    {
        private readonly List<ParticleCollisionEvent> _events = [];

        public List<(GameObject Other, int Count)> Events { get; } = [];

        protected override void OnParticleCollision(GameObject other) =>
            Events.Add((other, GetComponent<ParticleSystem>()!.GetCollisionEvents(other, _events)));
    }
}

/// <summary>Answers the water's "Extinguish" message, counting how often it came.</summary>
internal sealed class ExtinguishReceiver : Behaviour
{
    public int Received { get; private set; }

    public void Extinguish() => Received++;
}
