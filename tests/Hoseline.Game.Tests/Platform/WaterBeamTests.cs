/*
 * Builds a nozzle with a beam, a mist and a splash in a headless host, steps it and checks the
 * drawn line, the recorded hit and which effects emit. Build places the walls and the beam and
 * then calls WaterOn, which fills the effect lists and enables the renderer. Tests then change the
 * jet, the aim or those lists and step again, because the beam reacts during a step. Drawn returns
 * the line in world space, so expected points can be written as plain scene coordinates.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Platform.Beam;

namespace Hoseline.Game.Tests.Platform;

/// <summary>The beam draws to the first thing the water meets and splashes there; with the water off it draws nothing.</summary>
public sealed class WaterBeamTests : IDisposable
{
    private const float NozzleHeight = 1f;

    private readonly HeadlessHost _host = new();
    private WaterBeam _beam = null!;
    private ParticleSystem _splash = null!;
    private ParticleSystem _mist = null!;

    public void Dispose() => _host.Dispose();

    /// <summary>The beam at 1 m up facing +Z, its splash a child, with the water on (the lists filled as the water button does).</summary>
    private void Build(Action? furnish = null)
    {
        _host.BuildScene(_ =>
        {
            furnish?.Invoke();
            var beam = new GameObject("Water Beam");
            beam.transform.position = new Vector3(0f, NozzleHeight, 0f);
            _mist = beam.AddComponent<ParticleSystem>();
            // Neither effect may start by itself, so any emission a test sees was started by the
            // beam.
            _mist.playOnAwake = false;
            var splash = new GameObject("Splash", beam.transform);
            _splash = splash.AddComponent<ParticleSystem>();
            _splash.playOnAwake = false;
            _beam = beam.AddComponent<WaterBeam>();
            _beam.beamRenderer = beam.AddComponent<LineRenderer>();
            _beam.hitEffect = splash;
            _beam.range = 12f;
            // The mask excludes two layers but keeps Default, which is where Wall puts its boxes
            // unless told otherwise.
            _beam.collidesWith = Layers.AllMask & ~Layers.Mask(Layers.Triggers, Layers.Player);
        });
        WaterOn();
    }

    private void WaterOn()
    {
        // The splash is in both lists and the mist only in the first: the mist runs whenever the
        // water does, the splash only while something is hit.
        _beam.effects = [_mist, _splash];
        _beam.hits = [_splash];
        _beam.beamRenderer!.enabled = true;
    }

    private static GameObject Wall(string name, float frontZ, int layer = Layers.Default, bool trigger = false)
    {
        var wall = new GameObject(name) { layer = layer };
        // The box is 1 m deep, so its centre goes half a metre behind the requested front face. It
        // reaches from y = -1 to 3, which leaves room for the jet to drop.
        wall.transform.position = new Vector3(0f, 1f, frontZ + 0.5f);
        var box = wall.AddComponent<BoxCollider>();
        box.size = new Vector3(6f, 4f, 1f);
        box.isTrigger = trigger;
        return wall;
    }

    private Vector3[] Drawn()
    {
        var line = _beam.beamRenderer!;
        // Points of a line kept in local space are transformed, so the result is in world space in
        // either mode.
        return [.. Enumerable.Range(0, line.positionCount).Select(i => line.useWorldSpace ? line.GetPosition(i) : line.transform.TransformPoint(line.GetPosition(i)))];
    }

    /// <summary>The jet's speed and gravity share, and how far below the nozzle the water meets a wall 6 m ahead.</summary>
    public static TheoryData<float, float, float> Jets => new()
    {
        { 0f, 0f, 0f },
        { 15f, 0f, 0f },
        { 15f, 0.45f, 0.5f * 9.81f * 0.45f * (6f / 15f) * (6f / 15f) },
        { 10f, 0.45f, 0.5f * 9.81f * 0.45f * (6f / 10f) * (6f / 10f) },
    };

    /// <summary>
    /// The drop is half of gravity × share × time squared: at 15 m/s, 6 m takes 0.4 s and the water
    /// falls about 0.35 m; at 10 m/s it takes 0.6 s and falls about 0.79 m. Speed 0 must give a
    /// straight beam.
    /// </summary>
    [Theory]
    [MemberData(nameof(Jets))]
    public void ItDrawsToTheFirstWallAhead_AndSplashesThere(float speed, float gravity, float drop)
    {
        Build(() =>
        {
            Wall("Near Wall", 6f);
            Wall("Far Wall", 9f);
        });
        _beam.jetSpeed = speed;
        _beam.jetGravity = gravity;
        _host.Step(2);

        var drawn = Drawn();
        var landed = new Vector3(0f, NozzleHeight - drop, 6f);
        Assert.Equal(_beam.transform.position, drawn[0]);
        Assert.True(Vector3.Distance(landed, drawn[^1]) < 0.02f, $"The beam ends at {drawn[^1]}, not {landed}.");
        // Each point must lie further ahead than the one before and no higher, so the curve cannot
        // double back or rise.
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.True(pair.Second.Z > pair.First.Z && pair.Second.Y <= pair.First.Y + 1e-5f));
        Assert.Equal("Near Wall", _beam.lastHit!.Value.collider.gameObject.name);
        Assert.True(Vector3.Distance(landed, _beam.hitEffect!.transform.position) < 0.05f);
        // The wall's near face looks back at the nozzle, along -Z.
        Assert.True(Vector3.Dot(_beam.hitEffect.transform.forward, -Vector3.UnitZ) > 0.99f, "The splash faces out of the wall.");
        Assert.True(_splash.isEmitting);
        Assert.True(_mist.isEmitting);
    }

    /// <summary>What stands 4 m ahead and whether the water stops there.</summary>
    public static TheoryData<string, int, bool, bool> InTheWay => new()
    {
        { "a solid wall", Layers.Default, false, true },
        { "a trigger zone", Layers.Default, true, false },
        { "the firefighter", Layers.Player, false, false },
    };

    /// <summary>
    /// The trigger zone is on the Default layer, which the mask includes, so only its trigger flag
    /// can let the water through; the firefighter is solid and is passed because of the layer.
    /// </summary>
    [Theory]
    [MemberData(nameof(InTheWay))]
    public void OnlySolidThingsItCollidesWith_StopTheWater(string what, int layer, bool trigger, bool stops)
    {
        Build(() => Wall(what, 4f, layer, trigger));
        _host.Step();

        // With nothing in the way the beam runs to its 12 m range.
        Assert.Equal(stops ? 4f : 12f, Drawn()[^1].Z, 1e-3f);
        Assert.Equal(stops, _beam.lastHit is not null);
        Assert.Equal(stops, _splash.isEmitting);
    }

    [Fact]
    public void TurnedAwayFromTheWall_ItReachesItsFullLength_AndTheSplashStops()
    {
        Build(() => Wall("Wall", 5f));
        _host.Step();
        Assert.True(_splash.isEmitting);

        // A yaw of 90 degrees turns the aim from +Z to +X, away from the wall.
        _beam.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        _host.Step();

        Assert.Null(_beam.lastHit);
        Assert.False(_splash.isEmitting);
        Assert.True(_mist.isEmitting, "The water still runs.");
        var drawn = Drawn();
        Assert.Equal(12f, Vector3.Distance(drawn[0], drawn[^1]), 1e-3f);
        // The length and the X value are both 12, so the beam is also straight and level.
        Assert.Equal(12f, drawn[^1].X, 1e-3f);
    }

    [Fact]
    public void WaterOff_DrawsNothing_AndStopsEveryEffectItStarted()
    {
        Build(() => Wall("Wall", 5f));
        _host.Step();
        Assert.True(_splash.isEmitting && _mist.isEmitting);

        // As the water button turns the water off: the lists emptied, the renderer switched off.
        _beam.effects = null;
        // Both lists are gone before the next step, so the beam has to remember which effects it
        // started in order to stop them.
        _beam.hits = null;
        _beam.beamRenderer!.enabled = false;
        _host.Step();

        Assert.Equal(0, _beam.beamRenderer.positionCount);
        Assert.DoesNotContain(_beam.beamRenderer, _host.RenderWorld.Lines);
        Assert.False(_splash.isEmitting);
        Assert.False(_mist.isEmitting);
        Assert.Null(_beam.lastHit);

        // Turning the water on again must restart both effects and redraw the line, so no state
        // left from switching off may block it.
        WaterOn();
        _host.Step();
        Assert.True(_splash.isEmitting && _mist.isEmitting);
        Assert.Equal(5f, Drawn()[^1].Z, 1e-3f);
    }

    [Fact]
    public void WithTheEffectsEmpty_ButTheRendererOn_ItStillDrawsNothing()
    {
        Build(() => Wall("Wall", 5f));
        // The hits list and the renderer stay as they were, so the effects list alone decides that
        // the water is off.
        _beam.effects = null;
        _host.Step();

        Assert.Equal(0, _beam.beamRenderer!.positionCount);
        Assert.False(_splash.isEmitting);
    }
}
