using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;

namespace Hoseline.Engine.Particles;

/// <summary>
/// Emits and moves particles in world space on scaled time (time scale 0 freezes them), in the
/// particle step after physics. Particles live in a fixed pool of <see cref="maxParticles"/>;
/// emission beyond it is dropped. Randomness comes from <see cref="randomSeed"/>, drawn afresh at
/// each <see cref="Play"/>, so a system plays the same way every time.
/// With <see cref="collision"/> enabled, each particle that hits a collider in a frame makes one
/// <see cref="ParticleCollisionEvent"/>; after the step, this object's behaviours get
/// <c>OnParticleCollision(other)</c> once for each object hit in that frame (the hit rigid body's
/// object, else the collider's), and <see cref="GetCollisionEvents"/> gives that frame's events.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private const float MinimumTime = 1e-3f;

    // Bounced particles restart this far off the surface, so that their next ray does not start inside it.
    private const float SurfaceOffset = 1e-3f;
    private const float RayBacktrack = 1e-4f;

    private readonly List<(GameObject Other, ParticleCollisionEvent Event)> _hits = [];
    private readonly List<GameObject> _hitObjects = [];
    private Particle[] _particles = new Particle[1000];
    private int _count;
    private float _emissionRate = 10f;
    private float _duration = 5f;
    private float _startSize = 1f;
    private float _startLifetime = 5f;
    private float _emissionDebt;
    private float _endSize = 1f;
    private float _drag;
    private float _nextSeed;
    private Random _random = new(0);
    private PhysicsWorld? _collisionWorld;
    private Vector3 _gravity;

    /// <summary>Particles per second while emitting; never below 0.</summary>
    public float emissionRate
    {
        get => _emissionRate;
        set => _emissionRate = value > 0f ? value : 0f;
    }

    public List<ParticleBurst> bursts { get; } = [];

    public bool loop { get; set; } = true;

    /// <summary>The length of one cycle in seconds; a system that does not loop stops emitting after one.</summary>
    public float duration
    {
        get => _duration;
        set => _duration = value > MinimumTime ? value : MinimumTime;
    }

    public bool playOnAwake { get; set; } = true;

    /// <summary>How the particles are drawn: glowing (fire, water) or laid over the picture (smoke).</summary>
    public ParticleBlend blend { get; set; } = ParticleBlend.Additive;

    /// <summary>Particles nearer the eye than this, in metres, are not drawn: rain right at the lens would smear across the view. 0 draws them all.</summary>
    public float nearestDrawn { get; set; }

    /// <summary>The size new particles start with; may be 0, never below.</summary>
    public float startSize
    {
        get => _startSize;
        set => _startSize = value > 0f ? value : 0f;
    }

    /// <summary>A particle's size at death as a share of its size at birth, reached evenly over its life: above 1 grows (smoke), below shrinks (flame tips); never below 0.</summary>
    public float endSizeScale
    {
        get => _endSize;
        set => _endSize = value > 0f ? value : 0f;
    }

    public float startSpeed { get; set; } = 5f;

    /// <summary>A steady push on every particle, in m/s² in world space: wind, or the lift of hot air.</summary>
    public Vector3 acceleration { get; set; }

    /// <summary>The share of its speed a particle loses each second, so that a push settles to a drift; 0 to 50.</summary>
    public float drag
    {
        get => _drag;
        set => _drag = Math.Clamp(value, 0f, 50f);
    }

    /// <summary>The picture each particle is drawn with.</summary>
    public ParticleSprite sprite { get; set; } = ParticleSprite.Soft;

    /// <summary>Seconds of flight each particle is drawn stretched over, trailing behind it along its speed across the view: streaks of water, sparks; 0 draws round quads.</summary>
    public float velocityStretch { get; set; }

    public float startLifetime
    {
        get => _startLifetime;
        set => _startLifetime = value > MinimumTime ? value : MinimumTime;
    }

    public Color startColor { get; set; } = Color.White;

    /// <summary>When set, a particle's colour goes from <see cref="startColor"/> at birth to this at death.</summary>
    public Color? endColor { get; set; }

    /// <summary>How much of the physics gravity pulls the particles: 0 none, 1 all of it.</summary>
    public float gravityModifier { get; set; }

    public ParticleShapeModule shape { get; } = new();

    public ParticleCollisionModule collision { get; } = new();

    /// <summary>The size of the particle pool; shrinking it drops the newest particles.</summary>
    public int maxParticles
    {
        get => _particles.Length;
        set
        {
            var size = Math.Max(0, value);
            if (size == _particles.Length)
            {
                return;
            }

            var resized = new Particle[size];
            _count = Math.Min(_count, size);
            Array.Copy(_particles, resized, _count);
            _particles = resized;
        }
    }

    public int randomSeed { get; set; }

    /// <summary>True from <see cref="Play"/> while emitting or while particles of that play are alive.</summary>
    public bool isPlaying { get; private set; }

    public bool isEmitting { get; private set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float time { get; private set; }

    public int particleCount => _count;

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, _count);

    /// <summary>Starts a cycle from its beginning; nothing while already emitting.</summary>
    public void Play()
    {
        if (isEmitting)
        {
            return;
        }

        _random = new Random(randomSeed);
        _nextSeed = 0f;
        _emissionDebt = 0f;
        time = 0f;
        isPlaying = isEmitting = true;
    }

    /// <summary>Stops emitting; the live particles go on until their lifetime ends.</summary>
    public void Stop()
    {
        isEmitting = false;
        isPlaying = _count > 0;
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear()
    {
        _count = 0;
        isPlaying = isEmitting;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with this frame's hits on <paramref name="other"/> and returns their number.</summary>
    public int GetCollisionEvents(GameObject other, List<ParticleCollisionEvent> into)
    {
        into.Clear();
        foreach (var (hitObject, hit) in _hits)
        {
            if (hitObject == other)
            {
                into.Add(hit);
            }
        }

        return into.Count;
    }

    internal void Simulate(float deltaTime)
    {
        _hits.Clear();
        _hitObjects.Clear();
        if (!(deltaTime > 0f) || !isPlaying)
        {
            return;
        }

        _collisionWorld = collision.enabled ? PhysicsWorld.For(Host) : null;
        _gravity = gravityModifier != 0f ? PhysicsWorld.For(Host).Gravity * gravityModifier : Vector3.Zero;

        // Backwards, so that a dead particle can be replaced by the last one, which has already moved.
        for (var i = _count - 1; i >= 0; i--)
        {
            if (!Advance(ref _particles[i], deltaTime))
            {
                Kill(i);
            }
        }

        if (isEmitting)
        {
            Emit(deltaTime);
        }

        if (!isEmitting && _count == 0)
        {
            isPlaying = false;
        }
    }

    internal void SendCollisionCallbacks()
    {
        foreach (var other in _hitObjects)
        {
            CallbackDelivery.ToObject(Host, gameObject, BehaviourCallback.OnParticleCollision, other, static (behaviour, hit) => behaviour.RunParticleCollision(hit));
        }
    }

    protected override void OnEnable()
    {
        ParticleSimulation.For(Host).Add(this);
        if (playOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        ParticleSimulation.For(Host).Remove(this);
        Stop();
        Clear();
    }

    private void Emit(float deltaTime)
    {
        var left = deltaTime;
        while (left > 0f && isEmitting)
        {
            var span = Math.Min(left, _duration - time);
            var end = time + span;
            foreach (var burst in bursts)
            {
                if (burst.time >= time && burst.time < end)
                {
                    for (var k = 0; k < burst.count; k++)
                    {
                        Spawn(0f);
                    }
                }
            }

            // Particles born during the span have moved on by the end of the frame, the earliest the furthest.
            _emissionDebt += _emissionRate * span;
            var born = (int)_emissionDebt;
            _emissionDebt -= born;
            for (var k = 0; k < born; k++)
            {
                Spawn((left - span) + (span * (k + 1) / born));
            }

            time = end;
            left -= span;
            if (time >= _duration - 1e-6f)
            {
                time = loop ? 0f : _duration;
                isEmitting = loop;
            }
        }
    }

    private void Spawn(float age)
    {
        if (_count >= _particles.Length)
        {
            return;
        }

        var (position, direction) = EmissionPoint();
        var index = _count++;

        // The golden ratio's steps spread the seeds evenly without drawing on the random sequence.
        _nextSeed = (_nextSeed + 0.618034f) % 1f;
        _particles[index] = new Particle
        {
            position = position,
            velocity = direction * startSpeed,
            size = _startSize,
            startSize = _startSize,
            color = startColor,
            remainingLifetime = _startLifetime,
            startLifetime = _startLifetime,
            seed = _nextSeed,
        };
        if (age > 0f && !Advance(ref _particles[index], age))
        {
            Kill(index);
        }
    }

    private void Kill(int index) => _particles[index] = _particles[--_count];

    /// <summary>Moves a particle on; false when it dies.</summary>
    private bool Advance(ref Particle particle, float dt)
    {
        particle.remainingLifetime -= dt;
        if (particle.remainingLifetime <= 0f)
        {
            return false;
        }

        particle.velocity += (_gravity + acceleration) * dt;
        if (_drag > 0f)
        {
            particle.velocity *= MathF.Max(0f, 1f - (_drag * dt));
        }

        var move = particle.velocity * dt;
        if (_collisionWorld is not null && move != Vector3.Zero && Hits(particle.position, move, out var hit))
        {
            Record(hit, particle.velocity);
            particle.remainingLifetime -= collision.lifetimeLoss * particle.startLifetime;
            if (collision.killOnCollision || particle.remainingLifetime <= 0f)
            {
                return false;
            }

            var into = Vector3.Dot(particle.velocity, hit.normal) * hit.normal;
            particle.velocity -= into * (1f + collision.bounce);
            particle.position = hit.point + (hit.normal * SurfaceOffset);
        }
        else
        {
            particle.position += move;
        }

        var age = particle.age;
        if (endColor is { } end)
        {
            particle.color = Color.Lerp(startColor, end, age);
        }

        if (_endSize != 1f)
        {
            particle.size = particle.startSize * (1f + ((_endSize - 1f) * age));
        }

        return true;
    }

    /// <summary>
    /// The ray over the particle's move. It starts a hair behind the particle: a ray starting
    /// exactly on a surface counts as starting inside and would let the particle through.
    /// </summary>
    private bool Hits(Vector3 position, Vector3 move, out RaycastHit hit)
    {
        var length = move.Length();
        var back = move * (RayBacktrack / length);
        return _collisionWorld!.Raycast(position - back, move, length + RayBacktrack, collision.collidesWith, out hit);
    }

    private void Record(RaycastHit hit, Vector3 velocity)
    {
        var other = hit.rigidbody?.gameObject ?? hit.collider.gameObject;
        _hits.Add((other, new ParticleCollisionEvent(hit.point, hit.normal, velocity, hit.collider)));
        if (!_hitObjects.Contains(other))
        {
            _hitObjects.Add(other);
        }
    }

    /// <summary>A birth place and a unit direction, in world space.</summary>
    private (Vector3 Position, Vector3 Direction) EmissionPoint()
    {
        Vector3 local, direction;
        switch (shape.shapeType)
        {
            case ParticleShapeType.Sphere:
                direction = RandomUnitVector();
                local = direction * (shape.radius * MathF.Cbrt(_random.NextSingle()));
                break;
            case ParticleShapeType.Box:
                local = (new Vector3(_random.NextSingle(), _random.NextSingle(), _random.NextSingle()) - new Vector3(0.5f)) * shape.size;
                direction = Vector3.UnitZ;
                break;
            default:
                var around = _random.NextSingle() * MathF.Tau;
                var distance = shape.radius * MathF.Sqrt(_random.NextSingle());
                local = new Vector3(distance * MathF.Cos(around), distance * MathF.Sin(around), 0f);
                var cosMax = MathF.Cos(shape.angle * (MathF.PI / 180f));
                var cos = 1f - (_random.NextSingle() * (1f - cosMax));
                var sin = MathF.Sqrt(MathF.Max(0f, 1f - (cos * cos)));
                var turn = _random.NextSingle() * MathF.Tau;
                direction = new Vector3(sin * MathF.Cos(turn), sin * MathF.Sin(turn), cos);
                break;
        }

        var rotation = transform.rotation;
        return (transform.position + Vector3.Transform(local + shape.offset, rotation), Vector3.Transform(direction, rotation));
    }

    private Vector3 RandomUnitVector()
    {
        var z = (2f * _random.NextSingle()) - 1f;
        var around = _random.NextSingle() * MathF.Tau;
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        return new Vector3(ring * MathF.Cos(around), ring * MathF.Sin(around), z);
    }
}
