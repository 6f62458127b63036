using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Platform.Beam;

namespace Hoseline.Game.Tests.Platform;

/// <summary>The aiming mark lies where the jet lands, on walls and on the ground, with the water on or off.</summary>
public sealed class AimMarkTests : IDisposable
{
    private const float NozzleHeight = 1.4f;

    private readonly HeadlessHost _host = new();
    private WaterBeam _beam = null!;
    private AimMark _aim = null!;

    public void Dispose() => _host.Dispose();

    /// <summary>What stands in front of a nozzle tipped by the pitch (degrees, positive down), and where the jet then lands.</summary>
    public static TheoryData<string, float, Vector3?, Vector3> Scenes => new()
    {
        // A wall 6 m ahead, aimed level: the drop falls ½·g·0.45·(6/15)² on its way.
        { "wall", 0f, new Vector3(0f, NozzleHeight - (0.5f * 9.81f * 0.45f * 0.16f), 6f), -Vector3.UnitZ },
        // Aimed down at the open ground: it lands short of where a straight line would.
        { "ground", 20f, null, Vector3.UnitY },
        // Aimed a little up over open ground: the arc comes down on the ground well ahead.
        { "ground", -3f, null, Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheMarkLiesWhereTheJetLands_AndFacesOutOfTheSurface(string scene, float pitch, Vector3? expected, Vector3 normal)
    {
        Build(scene, pitch);
        _host.Step(2);

        var jet = _beam.lastHit ?? throw new InvalidOperationException("The jet landed on nothing.");
        Assert.NotNull(_aim.landing);
        Assert.True(Vector3.Distance(jet.point, _aim.landing!.Value) < 0.01f, $"The mark is at {_aim.landing}, the jet lands at {jet.point}.");
        if (expected is { } at)
        {
            Assert.True(Vector3.Distance(at, jet.point) < 0.05f, $"The jet lands at {jet.point}, not {at}.");
        }

        Assert.True(_aim.mark.activeSelf);
        Assert.True(Vector3.Distance(jet.point, _aim.mark.transform.position) < 0.1f);
        Assert.True(Vector3.Dot(_aim.mark.transform.forward, normal) > 0.99f, $"The mark faces {_aim.mark.transform.forward}, not out of the surface.");
    }

    [Fact]
    public void AimingUpCarriesTheMarkFurtherAlongTheGround()
    {
        Build("ground", 20f);
        _host.Step();
        var near = _aim.landing!.Value;

        _beam.transform.eulerAngles = new Vector3(5f, 0f, 0f);
        _host.Step();
        var far = _aim.landing!.Value;

        Assert.True(far.Z > near.Z + 1f, $"Aimed higher the mark went from {near} to {far}.");
    }

    [Fact]
    public void WithTheWaterOff_TheMarkStillShowsWhereItWouldLand()
    {
        Build("wall", 0f);
        _host.Step();
        var withWater = _aim.landing!.Value;

        _beam.effects = null;
        _beam.beamRenderer!.enabled = false;
        _host.Step();

        Assert.Null(_beam.lastHit);
        Assert.True(_aim.mark.activeSelf);
        Assert.True(Vector3.Distance(withWater, _aim.landing!.Value) < 1e-3f);
    }

    [Fact]
    public void WithNothingInReach_TheMarkHides()
    {
        Build("nothing", -10f);
        _host.Step();

        Assert.Null(_aim.landing);
        Assert.False(_aim.mark.activeSelf);
    }

    /// <summary>The nozzle 1.4 m up at the origin, facing +Z tipped by the pitch, with a jet as the truck's and the water on.</summary>
    private void Build(string scene, float pitch)
    {
        _host.BuildScene(_ =>
        {
            if (scene is "wall" or "ground")
            {
                Block("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f));
            }

            if (scene == "wall")
            {
                Block("Wall", new Vector3(0f, 2f, 6.5f), new Vector3(8f, 4f, 1f));
            }

            var beam = new GameObject("Water Beam");
            beam.transform.position = new Vector3(0f, NozzleHeight, 0f);
            beam.transform.eulerAngles = new Vector3(pitch, 0f, 0f);
            _beam = beam.AddComponent<WaterBeam>();
            _beam.beamRenderer = beam.AddComponent<LineRenderer>();
            _beam.jetSpeed = 15f;
            _beam.jetGravity = 0.45f;
            _beam.range = 19.5f;
            _beam.collidesWith = Layers.AllMask & ~Layers.Mask(Layers.Triggers, Layers.Player);
            _beam.effects = [beam.AddComponent<ParticleSystem>()];
            _beam.beamRenderer.enabled = true;
            _aim = beam.AddComponent<AimMark>();
            _aim.beam = _beam;
            _aim.mark = new GameObject("Aim Mark", beam.transform);
        });
    }

    private static void Block(string name, Vector3 centre, Vector3 size)
    {
        var block = new GameObject(name);
        block.transform.position = centre;
        block.AddComponent<BoxCollider>().size = size;
    }
}
