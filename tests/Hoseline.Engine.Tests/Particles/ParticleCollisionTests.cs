/*
 * Checks particle collisions from the hit to the callback. Each test places boxes or a floor in a
 * HeadlessHost, aims a ParticleSystem at them and lets a recorder note the callbacks, while
 * GetCollisionEvents gives the single hits behind a callback. The central rule is one callback per
 * struck object and frame, with one event for each particle that hit. Other tests cover what
 * particles fly through, a stopped clock, and how a hit changes speed and remaining lifetime.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Tests.Physics;

namespace Hoseline.Engine.Tests.Particles;

public class ParticleCollisionTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts with an
    /// empty journal.
    /// </summary>
    private readonly List<string> _journal = [];

    /// <summary>A straight jet along +Z from the origin at 20 m/s.</summary>
    private static ParticleSystem Jet(string name = "hose", float rate = 120f)
    {
        var jet = Scenery.Place(name, Vector3.Zero).AddComponent<ParticleSystem>();
        jet.emissionRate = rate;
        jet.startSpeed = 20f;
        jet.startLifetime = 3f;
        jet.shape.angle = 0f;
        jet.shape.radius = 0.3f;
        jet.collision.enabled = true;
        return jet;
    }

    [Fact]
    public void AJetOnABox_CallsBackOncePerFrameWhileItHits_WithOneEventPerParticleAlongTheJet()
    {
        using var host = new HeadlessHost();
        var wall = Scenery.StaticBox("wall", new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 1f));
        var jet = Jet();
        jet.collision.killOnCollision = true;
        var events = new List<ParticleCollisionEvent>();
        var perFrame = new List<(int Frame, int Events)>();
        // The recorder writes "object:callback:other" lines to the journal and also runs
        // OnParticleHit, which is where the events of the current frame can be read.
        var recorder = jet.Record(_journal);
        recorder.OnParticleHit = (_, other) =>
        {
            perFrame.Add((Engine.Timing.Time.frameCount, jet.GetCollisionEvents(other, events)));
            Assert.All(events, e =>
            {
                Assert.Same(wall, e.colliderComponent);
                // The wall is centred at Z = 10 and 1 deep, so the face towards the jet lies at
                // 9.5.
                Assert.Equal(9.5f, e.intersection.Z, 1e-3f);
                Assert.Equal(-Vector3.UnitZ, e.normal);
                // The event carries the velocity of arrival: the full 20 m/s into the wall.
                Assert.Equal(20f, e.velocity.Z, 1e-3f);
                Assert.Equal(0f, new Vector2(e.velocity.X, e.velocity.Y).Length(), 1e-3f);
            });
        };

        host.StepSeconds(1.0);

        // The first drops take about half a second to reach the wall; from then on every frame hits.
        var frames = perFrame.Select(f => f.Frame).ToList();
        // No frame number may come twice, which is the "once per frame" half of the rule.
        Assert.Equal(frames.Distinct(), frames);
        // The way to the wall is 9.5 m at 20 m/s, or 0.475 s, which is 28.5 frames of 1/60 s. The
        // range leaves room for when in its frame a particle is born.
        Assert.InRange(frames[0], 27, 31);
        // One second ends with frame 60, so a first hit in frame 29 must be followed by hits in
        // each frame up to 60, 32 in all.
        Assert.Equal(Enumerable.Range(frames[0], 61 - frames[0]), frames);
        Assert.All(_journal, line => Assert.Equal("hose:ParticleCollision:wall", line));

        // 120 a second is two a frame; each hit ends a particle, so the pool holds only those in flight.
        Assert.All(perFrame, f => Assert.InRange(f.Events, 1, 3));
        // The lifetime of 3 s outlasts the run, so particles end only by hitting. The 120 emitted
        // less those that hit are still in flight, give or take a few at either end.
        Assert.Equal(120 - perFrame.Sum(f => f.Events), jet.particleCount, 3f);
    }

    [Fact]
    public void ABurst_HitsInOneFrame_AsOneCallbackWithAnEventPerParticle()
    {
        using var host = new HeadlessHost();
        var wall = Scenery.StaticBox("wall", new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 1f));
        var jet = Jet(rate: 0f);
        // With an angle of 0 and one speed, all 25 particles fly side by side and reach the wall
        // in the same frame.
        jet.bursts.Add(new ParticleBurst(0f, 25));
        var events = new List<ParticleCollisionEvent>();
        var counts = new List<int>();
        jet.Record(_journal).OnParticleHit = (_, other) => counts.Add(jet.GetCollisionEvents(other, events));

        host.StepSeconds(1.0);

        Assert.Equal([25], counts);
        // Events last only for the frame of the hit. Asking later returns 0 and also empties the
        // list, which still held the 25 from the callback.
        Assert.Equal(0, jet.GetCollisionEvents(wall.gameObject, events));
        Assert.Empty(events);
    }

    [Fact]
    public void AJetThatMisses_CallsNothing_AndHasNoEvents()
    {
        using var host = new HeadlessHost();
        var wall = Scenery.StaticBox("wall", new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 1f));
        var jet = Jet();
        // A quarter turn about Y swings the jet from +Z to +X, past the wall.
        jet.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        jet.Record(_journal);
        // The list starts with a stale entry, so finding it empty at the end proves that
        // GetCollisionEvents clears it even when there is nothing to report.
        var events = new List<ParticleCollisionEvent> { default };

        host.StepSeconds(1.0);

        Assert.Empty(_journal);
        Assert.Equal(0, jet.GetCollisionEvents(wall.gameObject, events));
        Assert.Empty(events);
        Assert.True(jet.particles.ToArray().All(p => p.position.X > 0f), "the jet points along +X");
    }

    [Fact]
    public void TimeScaleZero_FreezesTheParticles()
    {
        using var host = new HeadlessHost();
        Scenery.StaticBox("wall", new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 1f));
        var jet = Jet();
        jet.Record(_journal);
        host.StepSeconds(1.0);
        var before = jet.particles.ToArray();
        _journal.Clear();

        host.Clock.timeScale = 0f;
        host.Step(30);

        Assert.Equal(before, jet.particles.ToArray());
        Assert.Empty(_journal);

        host.Clock.timeScale = 1f;
        host.Step();
        Assert.NotEqual(before, jet.particles.ToArray());
        // The jet was already hitting the wall when time stopped, so one running frame brings
        // exactly one callback, with none saved up from the 30 frozen frames.
        Assert.Single(_journal);
    }

    /// <summary>
    /// What is done to the near box before the jet starts. Solid has no case in the switch because
    /// it changes nothing: it is the control that shows an untouched near box does stop the jet.
    /// </summary>
    public enum InTheWay
    {
        Trigger,
        IgnoredLayer,
        TriggersLayer,
        DisabledCollider,
        Solid,
    }

    [Theory]
    [InlineData(InTheWay.Trigger, "far")]
    [InlineData(InTheWay.IgnoredLayer, "far")]
    [InlineData(InTheWay.TriggersLayer, "far")]
    [InlineData(InTheWay.DisabledCollider, "far")]
    [InlineData(InTheWay.Solid, "near")]
    public void ParticlesPassTriggersAndIgnoredLayers(InTheWay what, string hit)
    {
        using var host = new HeadlessHost();
        Scenery.StaticBox("far", new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 1f));
        var near = Scenery.StaticBox("near", new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 1f));
        switch (what)
        {
            case InTheWay.Trigger: near.isTrigger = true; break;
            case InTheWay.IgnoredLayer: near.gameObject.layer = Layers.ParticlesIgnore; break;
            case InTheWay.TriggersLayer: near.gameObject.layer = Layers.Triggers; break;
            case InTheWay.DisabledCollider: near.enabled = false; break;
        }

        Jet().Record(_journal);
        host.StepSeconds(1.0);

        Assert.NotEmpty(_journal);
        Assert.All(_journal, line => Assert.Equal($"hose:ParticleCollision:{hit}", line));
    }

    [Fact]
    public void ASprayOverTwoObjects_CallsBackOncePerObjectPerFrame_NamingARigidBodysObject()
    {
        using var host = new HeadlessHost();
        Scenery.StaticBox("left", new Vector3(-3f, 0f, 10f), new Vector3(5f, 6f, 1f));
        var truck = Scenery.Place("truck", new Vector3(3f, 0f, 10f));
        var panel = Scenery.StaticBox("panel", new Vector3(3f, 0f, 10f), new Vector3(5f, 6f, 1f));
        // The collider sits on the child and the Rigidbody on the parent, so the callback must
        // name "truck" and never "panel".
        panel.transform.SetParent(truck.transform);
        truck.AddComponent<Rigidbody>().isKinematic = true;
        var jet = Jet(rate: 600f);
        // At the boxes' near face, 9.5 m away, a cone of 20° is about 3.5 m in radius. That covers
        // the gap from X = -0.5 to 0.5 and reaches well onto both boxes.
        jet.shape.angle = 20f;
        var recorder = jet.Record(_journal);
        var seen = new List<(int Frame, string Other)>();
        recorder.OnParticleHit = (_, other) => seen.Add((Engine.Timing.Time.frameCount, other.name));

        host.StepSeconds(1.0);

        // The pairs must be unique, not the frames: left and truck may both be hit in one frame,
        // but neither may be reported twice in it.
        Assert.Equal(seen.Distinct(), seen);
        Assert.Contains(seen, s => s.Other == "left");
        Assert.Contains(seen, s => s.Other == "truck");
        Assert.DoesNotContain(seen, s => s.Other == "panel");
    }

    [Theory]
    [InlineData(1f, 0f, 1f)] // a full bounce sends it back up as fast as it came down
    [InlineData(0.5f, 0f, 0.5f)]
    [InlineData(0f, 0.5f, 0f)] // no bounce: it slides on, having lost half its lifetime
    public void AHit_BouncesOffTheSurface_KeepingTheSpeedAlongIt(float bounce, float lifetimeLoss, float returned)
    {
        using var host = new HeadlessHost();
        Scenery.Floor();
        var spray = Scenery.Place("spray", new Vector3(0f, 1f, 0f)).AddComponent<ParticleSystem>();
        spray.transform.forward = new Vector3(1f, -1f, 0f);
        spray.emissionRate = 0f;
        spray.bursts.Add(new ParticleBurst(0f, 1));
        spray.shape.radius = 0f;
        spray.shape.angle = 0f;
        // The heading is 45° downwards, so a speed of 6√2 splits into 6 along X and -6 along Y,
        // which keeps the expected values simple.
        spray.startSpeed = 6f * MathF.Sqrt(2f);
        spray.startLifetime = 4f;
        spray.collision.enabled = true;
        spray.collision.bounce = bounce;
        spray.collision.lifetimeLoss = lifetimeLoss;
        Vector3? before = null;
        // The stored velocity only serves as a flag that the hit has happened; the checks read the
        // particle after the stepping has stopped.
        spray.Record(_journal).OnParticleHit = (_, _) => before = spray.particles[0].velocity;

        host.StepUntil(() => before is not null, 1.0);
        var after = spray.particles[0];

        // Movement along the surface is untouched by the hit, whatever the bounce; only the part
        // into the floor is scaled.
        Assert.Equal(6f, after.velocity.X, 1e-3f);
        Assert.Equal(6f * returned, after.velocity.Y, 0.05f);
        Assert.True(after.position.Y > 0f, "it stays above the surface");
        // Falling 1 m at 6 m/s takes about 0.17 s, and the 0.25 s of slack covers that ageing.
        // With a loss of 0.5 the range is 1.75 to 2 s.
        Assert.InRange(after.remainingLifetime, (4f * (1f - lifetimeLoss)) - 0.25f, 4f * (1f - lifetimeLoss));
    }
}
