/*
 * Checks when a ParticleSystem emits, how many particles it holds and how they move and change. A
 * helper builds a system with a chosen rate and lifetime, a HeadlessHost advances it in frames of
 * 1/60 s, and the tests compare counts and particle data with what rate, duration and bursts add
 * up to. Emitting and playing are separate states: a system that has stopped emitting still plays
 * while particles are alive.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Tests.Physics;

namespace Hoseline.Engine.Tests.Particles;

public class ParticleEmissionTests
{
    /// <summary>
    /// The defaults keep the sums easy: 60 a second is one particle a frame, and a life of 10 s
    /// outlasts the runs here, so live particles can be counted as emitted ones unless a test
    /// shortens the life, clears the system or caps the pool.
    /// </summary>
    private static ParticleSystem System(Vector3? position = null, float rate = 60f, float lifetime = 10f)
    {
        var system = Scenery.Place("smoke", position ?? Vector3.Zero).AddComponent<ParticleSystem>();
        system.emissionRate = rate;
        system.startLifetime = lifetime;
        return system;
    }

    /// <summary>
    /// Negative, NaN and infinitely negative sizes are stored as 0 rather than refused, and
    /// particles of size 0 are still emitted.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void StartSize_IsNeverBelowZero_AndNewParticlesTakeIt(float set, float kept)
    {
        using var host = new HeadlessHost();
        var system = System();
        system.startSize = set;

        host.Step(5);

        Assert.Equal(kept, system.startSize);
        Assert.NotEqual(0, system.particleCount);
        Assert.All(system.particles.ToArray(), p => Assert.Equal(kept, p.size));
    }

    [Fact]
    public void Stop_EndsEmission_AndTheLiveParticlesFinishTheirLives()
    {
        using var host = new HeadlessHost();
        var system = System(lifetime: 1f);
        host.StepSeconds(0.5);
        var alive = system.particleCount;
        var firstBefore = system.particles[0].position;

        system.Stop();
        Assert.Equal(alive, system.particleCount);
        Assert.True(system.isPlaying);
        Assert.False(system.isEmitting);

        // The oldest particle is only about half way through its 1 s life, so one more frame moves
        // the particles but ends none.
        host.Step();
        Assert.Equal(alive, system.particleCount);
        Assert.NotEqual(firstBefore, system.particles[0].position);

        // Another full second outlasts even the youngest particle, and only then does isPlaying
        // turn false.
        host.StepSeconds(1.0);
        Assert.Equal(0, system.particleCount);
        Assert.False(system.isPlaying);

        system.Play();
        host.Step(3);
        Assert.Equal(3, system.particleCount);
    }

    [Fact]
    public void Clear_RemovesEveryParticleAtOnce_EmissionGoesOn()
    {
        using var host = new HeadlessHost();
        var system = System();
        host.StepSeconds(0.5);

        system.Clear();
        Assert.Equal(0, system.particleCount);
        Assert.True(system.isPlaying);

        // The one particle is the new frame's own, so Clear has neither stopped the emission nor
        // left anything behind.
        host.Step();
        Assert.Equal(1, system.particleCount);
    }

    [Fact]
    public void ARunThatDoesNotLoop_EmitsItsRateAndBurstsForOneDuration_ThenStops()
    {
        using var host = new HeadlessHost();
        var system = System(rate: 30f);
        system.loop = false;
        system.duration = 1f;
        system.bursts.Add(new ParticleBurst(0.5f, 10));
        system.maxParticles = 500;

        // Half a particle a frame; the burst comes in the frame that ends at 0.5 s.
        host.Step(29);
        // 29 frames at half a particle each make 14.5. The half is carried over, not rounded up.
        Assert.Equal(14, system.particleCount);
        host.Step();
        // Frame 30 completes the 15th particle and adds the burst of 10.
        Assert.Equal(25, system.particleCount);
        host.StepSeconds(2.0);

        // One duration gives 30 from the rate and 10 from the burst. The further second and a half
        // adds nothing, and with a life of 10 s all 40 are still alive, so the system still plays.
        Assert.Equal(40, system.particleCount);
        Assert.False(system.isEmitting);
        Assert.True(system.isPlaying);
    }

    [Fact]
    public void ALoopingRun_RepeatsItsBurstsEveryCycle()
    {
        using var host = new HeadlessHost();
        var system = System(rate: 0f);
        system.duration = 0.5f;
        system.bursts.Add(new ParticleBurst(0f, 5));

        // Cycles begin at 0, 0.5, 1.0 and 1.5 s, which makes 4 bursts of 5. Stopping at 1.9 s
        // stays clear of the fifth, due at 2.0 s.
        host.StepSeconds(1.9);

        Assert.Equal(20, system.particleCount);
        Assert.True(system.isEmitting);
    }

    [Fact]
    public void ThePool_CapsTheLiveParticles_AndShrinkingItDropsTheExtra()
    {
        using var host = new HeadlessHost();
        var system = System(rate: 1000f);
        system.maxParticles = 50;

        host.StepSeconds(1.0);
        Assert.Equal(50, system.particleCount);

        system.maxParticles = 20;
        // The extra particles go as soon as the limit is set, without waiting for a frame.
        Assert.Equal(20, system.particleCount);
        host.Step();
        Assert.Equal(20, system.particleCount);
    }

    [Fact]
    public void TheSeed_MakesEveryPlayTheSame_AndDifferentSeedsDiffer()
    {
        using var host = new HeadlessHost();
        ParticleSystem Spray(int seed)
        {
            var system = System();
            system.randomSeed = seed;
            system.shape.angle = 40f;
            // Stopping and playing again starts a fresh run under the seed and angle that were
            // just set.
            system.Stop();
            system.Play();
            return system;
        }

        var a = Spray(7);
        var b = Spray(7);
        var c = Spray(8);
        host.StepSeconds(0.5);

        Vector3[] Offsets(ParticleSystem s) => [.. s.particles.ToArray().Select(p => p.position)];
        Assert.Equal(Offsets(a), Offsets(b));
        Assert.NotEqual(Offsets(a), Offsets(c));

        var first = Offsets(a);
        a.Stop();
        // Stop leaves live particles in place, so without Clear those of the first run would be
        // mixed into the second and the positions could not match.
        a.Clear();
        a.Play();
        host.StepSeconds(0.5);
        Assert.Equal(first, Offsets(a));
    }

    [Fact]
    public void ColourGoesFromStartToEndOverALife()
    {
        using var host = new HeadlessHost();
        var system = System(rate: 0f, lifetime: 1f);
        system.bursts.Add(new ParticleBurst(0f, 1));
        system.startColor = Color.White;
        system.endColor = new Color(0f, 0f, 0f, 0f);

        host.StepSeconds(0.5);
        var halfway = system.particles[0].color;

        // Half way from 1 to 0 is 0.5. The tolerance of 0.02 allows for one frame of ageing, about
        // 0.017 of this life.
        Assert.Equal(0.5f, halfway.r, 0.02f);
        Assert.Equal(0.5f, halfway.a, 0.02f);
    }

    [Fact]
    public void GravityModifier_PullsWithTheWorldsGravity()
    {
        using var host = new HeadlessHost();
        var system = System(rate: 0f);
        system.bursts.Add(new ParticleBurst(0f, 1));
        system.startSpeed = 0f;
        system.gravityModifier = 0.5f;

        host.Step(10);
        // Taking the difference over exactly one second leaves out the particle's first frames, so
        // the result does not depend on when it was born: -9.81 × 0.5 × 1 s = -4.905.
        var before = system.particles[0].velocity.Y;
        host.StepSeconds(1.0);

        Assert.Equal(-9.81f * 0.5f, system.particles[0].velocity.Y - before, 0.01f);
    }

    /// <summary>
    /// Each row holds a label, the shape's settings and a test in world space. The cone's angle is
    /// measured from its axis, so a heading passes when its dot product with +X is at least cos
    /// 30°. Particles from a sphere must head straight out from its centre, and those from a box
    /// straight along the axis.
    /// </summary>
    public static TheoryData<string, Action<ParticleShapeModule>, Func<Particle, bool>> ShapeCases => new()
    {
        // The emitter sits at the origin turned to face +X; particles barely move (0.01 m/s).
        {
            "cone of 30° and radius 2",
            s => { s.shapeType = ParticleShapeType.Cone; s.angle = 30f; s.radius = 2f; },
            p => MathF.Abs(p.position.X) < 0.01f && new Vector2(p.position.Y, p.position.Z).Length() <= 2.001f
                && Vector3.Dot(Vector3.Normalize(p.velocity), Vector3.UnitX) >= MathF.Cos(MathF.PI / 6f) - 1e-4f
        },
        {
            "sphere of radius 3",
            s => { s.shapeType = ParticleShapeType.Sphere; s.radius = 3f; },
            p => p.position.Length() <= 3.01f && Vector3.Dot(Vector3.Normalize(p.velocity), Vector3.Normalize(p.position)) > 0.999f
        },
        {
            "box of 2 × 4 × 6 (its local Z along world X)",
            s => { s.shapeType = ParticleShapeType.Box; s.size = new Vector3(2f, 4f, 6f); },
            p => MathF.Abs(p.position.X) <= 3.01f && MathF.Abs(p.position.Y) <= 2.01f && MathF.Abs(p.position.Z) <= 1.01f
                && Vector3.Distance(Vector3.Normalize(p.velocity), Vector3.UnitX) < 1e-4f
        },
    };

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void EachShape_BearsParticlesInsideIt_HeadingTheRightWay(string shape, Action<ParticleShapeModule> configure, Func<Particle, bool> inside)
    {
        using var host = new HeadlessHost();
        // At 3000 a second each frame bears 50 particles, so 3 frames give a sample of 150
        // positions and headings.
        var system = System(rate: 3000f);
        // This turn carries local Z to world X and local X to world -Z, which is why the box's
        // size of 6 bounds X and its size of 2 bounds Z.
        system.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        system.startSpeed = 0.01f;
        configure(system.shape);

        host.Step(3);

        Assert.Equal(150, system.particleCount);
        Assert.All(system.particles.ToArray(), p => Assert.True(inside(p), $"{shape}: {p.position} heading {p.velocity}"));
    }

    [Fact]
    public void TimeScale_SpeedsUpAndFreezesEmission()
    {
        using var host = new HeadlessHost();
        var system = System(rate: 60f);
        host.Clock.timeScale = 0f;
        host.Step(10);
        Assert.Equal(0, system.particleCount);

        host.Clock.timeScale = 2f;
        host.Step(10);
        // At double speed 10 frames cover 20/60 s, which at 60 a second makes 20. The frozen
        // frames before them add nothing.
        Assert.Equal(20, system.particleCount);
    }
}
