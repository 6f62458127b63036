using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Effects;

/// <summary>
/// A blast as it is seen, played on each enabling on the scaled clock: a white flash with a
/// point light that lights the street around it, a fireball of a few lumps that swells, rises
/// and cools from yellow through orange into dark smoke, soft flames over it, sparks and smoke puffs, chunks of
/// debris thrown out that fall to the ground and stay, and, under a blast near the ground, a
/// ring of dust that runs out along it. Its parts are made at creation and reused, so enabling it again replays it.
/// </summary>
public sealed class Explosion : Behaviour
{
    // Five lumps read as one rolling fireball; each more is another layer of see-through
    // spheres over the same pixels, which a software renderer blends one by one.
    private const int LumpCount = 5;
    private const int ChunkCount = 8;
    private const float FlashSeconds = 0.5f;
    private const float CoreSeconds = 0.15f;
    private const float RingSeconds = 0.9f;

    /// <summary>When the last of it (the smoke of the fireball) has gone, in seconds.</summary>
    private const float Lifetime = 3.6f;

    private const float Gravity = 9.81f;

    private static readonly Color WhiteHot = new(1f, 0.88f, 0.55f);
    private static readonly Color Yellow = new(1f, 0.62f, 0.15f);
    private static readonly Color Orange = new(0.95f, 0.4f, 0.06f);
    private static readonly Color DeepRed = new(0.45f, 0.1f, 0.03f);
    private static readonly Color SmokeGrey = new(0.3f, 0.28f, 0.26f);
    private static readonly Material Charred = new("Blast Debris") { color = Color.FromBytes(44, 40, 38) };

    /// <summary>The fireball's width at its fullest, in metres; the rest scales with it.</summary>
    public float size = 6f;

    /// <summary>The world height of the ground under the blast, where the debris lands and the dust ring runs; a blast far above it rings in the air.</summary>
    public float groundHeight;

    public int randomSeed;

    private readonly List<Lump> _lumps = [];
    private readonly List<Chunk> _chunks = [];
    private MeshRenderer _core = null!;
    private Light _flash = null!;
    private MeshRenderer _ring = null!;
    private Material _ringMaterial = null!;
    private ParticleSystem _sparks = null!;
    private ParticleSystem _smoke = null!;
    private ParticleSystem _flames = null!;

    /// <summary>Seconds of game time since it went off.</summary>
    public float age { get; private set; }

    protected override void Awake()
    {
        var random = new Random(randomSeed);
        _core = Part("Core", ExplosionMeshes.Lump, new Material("Blast Core") { color = WhiteHot, emission = WhiteHot });
        _flash = new GameObject("Flash", transform).AddComponent<Light>();
        _flash.type = LightType.Point;
        _flash.color = new Color(1f, 0.75f, 0.45f);
        for (var i = 0; i < LumpCount; i++)
        {
            var heading = Vector3.Normalize(new Vector3(random.Between(-1f, 1f), random.Between(0f, 1f), random.Between(-1f, 1f)) + new Vector3(0f, 0.3f, 0f));
            var material = new Material("Fireball") { transparent = true };
            _lumps.Add(new Lump(Part("Fireball", ExplosionMeshes.Lump, material), material, heading, random.Between(0.47f, 0.7f), random.Between(0f, 0.12f), random.Between(0.8f, 1.5f)));
        }

        for (var i = 0; i < ChunkCount; i++)
        {
            var chunk = Part("Debris", Mesh.UnitBox, Charred);
            chunk.transform.localScale = new Vector3(random.Between(0.3f, 0.8f), random.Between(0.2f, 0.5f), random.Between(0.3f, 0.7f)) * MathF.Max(0.5f, size / 14f);
            var throwDirection = Vector3.Normalize(new Vector3(random.Between(-1f, 1f), random.Between(0.3f, 1.2f), random.Between(-1f, 1f)));
            _chunks.Add(new Chunk(chunk, throwDirection * random.Between(1.2f, 2.4f) * MathF.Sqrt(size) * 2.5f, new Vector3(random.Between(-400f, 400f), random.Between(-400f, 400f), random.Between(-400f, 400f))));
        }

        _ringMaterial = new Material("Blast Dust") { transparent = true };
        _ring = Part("Dust Ring", ExplosionMeshes.Ring, _ringMaterial);
        _sparks = Burst("Sparks", ParticleBlend.Additive, at: 0f, count: 36, speed: size * 1.8f, lifetime: 1.1f, particleSize: MathF.Max(0.25f, size * 0.05f), new Color(1f, 0.85f, 0.45f), new Color(1f, 0.25f, 0.05f, 0f));
        _sparks.gravityModifier = 1f;
        // The smoke puffs come once the fireball has cooled: laid over it while it burns, they would dim it.
        _smoke = Burst("Smoke", ParticleBlend.Alpha, at: 0.7f, count: 14, speed: size * 0.3f, lifetime: 3.4f, particleSize: size * 0.75f, new Color(0.2f, 0.19f, 0.18f, 0.65f), new Color(0.42f, 0.4f, 0.37f, 0f));
        _smoke.gravityModifier = -0.06f;

        // Soft glowing puffs over the lumps, which blur their round edges into flame.
        _flames = Burst("Flames", ParticleBlend.Additive, at: 0f, count: 16, speed: size * 0.6f, lifetime: 0.9f, particleSize: size * 0.55f, new Color(1f, 0.6f, 0.2f, 0.9f), new Color(0.8f, 0.15f, 0.02f, 0f));
        _flames.gravityModifier = -0.15f;
    }

    protected override void OnEnable()
    {
        age = 0f;
        foreach (var chunk in _chunks)
        {
            chunk.Restart();
        }

        _sparks.Play();
        _smoke.Play();
        _flames.Play();
        Pose();
    }

    protected override void Update()
    {
        if (age > Lifetime)
        {
            return;
        }

        var step = Time.deltaTime;
        age += step;
        foreach (var chunk in _chunks)
        {
            chunk.Fly(step, groundHeight);
        }

        Pose();
    }

    /// <summary>Sets every part for the present age.</summary>
    private void Pose()
    {
        var t = age;
        _flash.enabled = t < FlashSeconds;
        _flash.intensity = 9f * MathF.Exp(-t / 0.12f);
        _flash.range = size * 5f;

        _core.gameObject.SetActive(t < CoreSeconds);
        _core.transform.localScale = new Vector3(size * (0.25f + (2.5f * t)));

        foreach (var lump in _lumps)
        {
            var life = MathF.Max(0f, t - lump.Delay);
            var alive = t >= lump.Delay && life < Lifetime - lump.Delay;
            lump.Renderer.gameObject.SetActive(alive);
            if (!alive)
            {
                continue;
            }

            // Out fast, then a slow roll upward as the hot gas rises; it keeps swelling as it turns to smoke.
            var burst = 1f - MathF.Exp(-life / 0.16f);
            var width = size * lump.Scale * ((0.25f + (0.75f * burst)) + (0.35f * life));
            var rise = size * 0.16f * life * life;
            lump.Renderer.transform.localPosition = (lump.Heading * (size * 0.4f * burst)) + new Vector3(0f, rise, 0f);
            lump.Renderer.transform.localScale = new Vector3(width);

            var heat = Math.Clamp(1f - (life / lump.Burn), 0f, 1f);
            var colour = heat > 0.75f ? Color.Lerp(Yellow, WhiteHot, (heat - 0.75f) / 0.25f)
                : heat > 0.45f ? Color.Lerp(Orange, Yellow, (heat - 0.45f) / 0.3f)
                : heat > 0.2f ? Color.Lerp(DeepRed, Orange, (heat - 0.2f) / 0.25f)
                : Color.Lerp(SmokeGrey, DeepRed, heat / 0.2f);
            // Solid while it burns, thinning as it turns to smoke, gone by the end.
            var fade = Math.Clamp((Lifetime - life) / 2f, 0f, 1f);
            lump.Material.color = colour with { a = (0.45f + (0.55f * MathF.Min(1f, heat * 2.5f))) * fade };
            var glow = MathF.Min(1f, heat * 1.6f);
            lump.Material.emission = new Color(colour.r * glow, colour.g * glow, colour.b * glow);
        }

        var spread = 1f - MathF.Pow(1f - Math.Clamp(t / RingSeconds, 0f, 1f), 3f);
        _ring.gameObject.SetActive(t < RingSeconds && OnTheGround);
        _ring.transform.position = new Vector3(transform.position.X, groundHeight + 0.15f, transform.position.Z);
        _ring.transform.localScale = new Vector3(size * (0.4f + (2.6f * spread)), 1f, size * (0.4f + (2.6f * spread)));
        _ringMaterial.color = new Color(0.72f, 0.66f, 0.56f, 0.7f * (1f - spread));
    }

    /// <summary>A blast low enough to raise the dust: the ring runs along the ground under it. One high on a facade or in the air has none.</summary>
    private bool OnTheGround => transform.position.Y - groundHeight < size * 0.6f;

    private MeshRenderer Part(string name, Mesh mesh, Material material)
    {
        var part = new GameObject(name, transform);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return renderer;
    }

    /// <summary>A system that throws <paramref name="count"/> particles once, <paramref name="at"/> seconds after it is played.</summary>
    private ParticleSystem Burst(string name, ParticleBlend blend, float at, int count, float speed, float lifetime, float particleSize, Color start, Color end)
    {
        var system = new GameObject(name, transform).AddComponent<ParticleSystem>();
        system.playOnAwake = false;
        system.loop = false;
        system.duration = at + 0.2f;
        system.emissionRate = 0f;
        system.bursts.Add(new ParticleBurst(at, count));
        system.maxParticles = count;
        system.blend = blend;
        system.startSpeed = speed;
        system.startLifetime = lifetime;
        system.startSize = particleSize;
        system.startColor = start;
        system.endColor = end;
        system.randomSeed = randomSeed;
        system.shape.shapeType = ParticleShapeType.Sphere;
        system.shape.radius = size * 0.2f;
        return system;
    }

    /// <summary>One lump of the fireball: where it heads, its share of the size, when it starts and how many seconds it burns before it is smoke.</summary>
    private sealed record Lump(MeshRenderer Renderer, Material Material, Vector3 Heading, float Scale, float Delay, float Burn);

    /// <summary>A piece thrown out on a ballistic path, tumbling, that stops where it meets the ground.</summary>
    private sealed class Chunk(MeshRenderer renderer, Vector3 launch, Vector3 spin)
    {
        private Vector3 _velocity;
        private bool _landed;

        public void Restart()
        {
            renderer.transform.localPosition = Vector3.Zero;
            _velocity = launch;
            _landed = false;
        }

        public void Fly(float step, float ground)
        {
            if (_landed || step <= 0f)
            {
                return;
            }

            _velocity.Y -= Gravity * step;
            var t = renderer.transform;
            var next = t.position + (_velocity * step);
            var rest = ground + (t.localScale.Y * 0.5f);
            if (next.Y <= rest)
            {
                next.Y = rest;
                _landed = true;
            }

            t.position = next;
            t.localRotation = Rotations.FromEuler(spin * step) * t.localRotation;
        }
    }
}
