/*
 * Runs a one-particle system on a headless host and compares the particle's size, velocity and
 * seed with values worked out by hand. Still builds the shared starting point, a single motionless
 * particle, so that a change seen after stepping comes from the property the test sets.
 */
using System.Numerics;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Tests.Physics;

namespace Hoseline.Engine.Tests.Particles;

/// <summary>How a particle's size and flight change over its life: growth or shrinking, a steady push, drag.</summary>
public class ParticleMotionTests
{
    /// <summary>
    /// The rate is zero and the one burst fires at time 0, so exactly one particle exists, and with
    /// no start speed it moves only if pushed.
    /// </summary>
    private static ParticleSystem Still(float lifetime = 2f)
    {
        var system = Scenery.Place("puffs", Vector3.Zero).AddComponent<ParticleSystem>();
        system.emissionRate = 0f;
        system.loop = false;
        system.duration = 30f;
        system.bursts.Add(new ParticleBurst(0f, 1));
        system.startLifetime = lifetime;
        system.startSpeed = 0f;
        system.startSize = 0.5f;
        return system;
    }

    /// <summary>
    /// The size is 0.5 · (1 + (endScale − 1) · lifeShare): 3 at half life gives 1.0 and 0.2 gives
    /// 0.3. An end scale of −2 counts as 0, hence 0.25 and not −0.25.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.5f, 0.5f + (0.5f * 2f * 0.5f))]
    [InlineData(0.2f, 0.5f, 0.5f - (0.5f * 0.8f * 0.5f))]
    [InlineData(1f, 0.75f, 0.5f)]
    [InlineData(-2f, 0.5f, 0.25f)]
    public void Size_GoesEvenlyFromItsBirthSizeToTheEndShare(float endScale, float lifeShare, float expected)
    {
        using var host = new HeadlessHost();
        var system = Still();
        system.endSizeScale = endScale;

        host.StepSeconds(2f * lifeShare);

        Assert.Equal(1, system.particleCount);
        Assert.Equal(0.5f, system.particles[0].startSize);
        Assert.Equal(expected, system.particles[0].size, tolerance: 0.02f);
    }

    [Fact]
    public void ASteadyPushWithDrag_SettlesToADrift_OfPushOverDrag()
    {
        using var host = new HeadlessHost();
        // The particle must outlive the five seconds of stepping. Drag 4 cancels a push of 2 at a
        // speed of 2 / 4 = 0.5.
        var system = Still(lifetime: 20f);
        system.acceleration = new Vector3(2f, 0f, 0f);
        system.drag = 4f;

        host.StepSeconds(5f);

        Assert.Equal(0.5f, system.particles[0].velocity.X, 1);
        Assert.Equal(0f, system.particles[0].velocity.Y);
    }

    [Fact]
    public void Seeds_DifferFromParticleToParticle_AndRepeatWithEveryPlay()
    {
        using var host = new HeadlessHost();
        var system = Still();
        system.bursts.Clear();
        system.bursts.Add(new ParticleBurst(0f, 8));
        host.Step();
        // The seeds are copied out here, because the replay below fills the system with new
        // particles.
        var first = system.particles.ToArray().Select(p => p.seed).ToArray();

        system.Stop();
        system.Clear();
        system.Play();
        host.Step();

        Assert.Equal(8, first.Distinct().Count());
        Assert.All(first, seed => Assert.InRange(seed, 0f, 1f));
        Assert.Equal(first, system.particles.ToArray().Select(p => p.seed));
    }
}
