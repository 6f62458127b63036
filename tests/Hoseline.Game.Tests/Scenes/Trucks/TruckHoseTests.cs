/*
 * Takes a truck's hose off in a running yard and compares what the drops, the beam, the aiming
 * ring and the line do. The constructor adds a wall to the yard's scene, and HoseOut then
 * activates a truck, frees its line and nozzle, places the nozzle at the stance and turns the
 * water on. Only after that do the tests step the host, since contacts, the beam's last hit and
 * the line's points come from the simulation.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Physics;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Beam;
using Hoseline.Game.Platform.Hose;

namespace Hoseline.Game.Tests.Scenes.Trucks;

/// <summary>A truck's hose taken off and sprayed as the buttons would: the line follows, the beam shows where the drops land.</summary>
public sealed class TruckHoseTests : IDisposable
{
    /// <summary>Where the firefighter stands with the nozzle, and the front of the wall ahead of it.</summary>
    private static readonly Vector3 Stance = new(8f, 1.2f, 2f);
    /// <summary>
    /// The wall is 1 deep and centred half a unit further on, so its near face lies at z = 9, 7
    /// ahead of the stance at z = 2.
    /// </summary>
    private const float WallFront = 9f;

    private readonly FleetYard _yard;
    private GameObject _wall = null!;

    /// <summary>
    /// The callback runs inside FleetYard's constructor, before _yard is assigned, so it may set
    /// _wall but must not touch _yard.
    /// </summary>
    public TruckHoseTests() => _yard = new FleetYard(() =>
    {
        _wall = new GameObject("Wall");
        _wall.transform.position = new Vector3(Stance.X, 2f, WallFront + 0.5f);
        _wall.AddComponent<BoxCollider>().size = new Vector3(8f, 4f, 1f);
    });

    public void Dispose() => _yard.Dispose();

    /// <summary>Takes the hose and walks it to the stance, aiming along +Z, with the water on.</summary>
    private TruckCollisionDetect HoseOut(int index)
    {
        var contacts = _yard.Activate(index).GetComponent<TruckCollisionDetect>()!;
        // Line and nozzle leave the truck's hierarchy but keep their place in the world, so the
        // nozzle can then be set down at the stance without moving the truck.
        contacts.rope.transform.SetParent(null, worldPositionStays: true);
        contacts.rope.SetActive(true);
        contacts.fireHose.SetActive(true);
        contacts.fireHoseOnTruckSide.SetActive(false);
        contacts.fireHose.transform.SetParent(null, worldPositionStays: true);
        contacts.fireHose.transform.position = Stance;
        contacts.fireHose.transform.rotation = Quaternion.Identity;

        contacts.hosePumpScript.enabled = true;
        var beam = contacts.waterLaserParticle.GetComponent<WaterBeam>()!;
        // Both lists are null on a freshly built truck, so they are filled from the beam's own
        // children before its renderer is enabled.
        beam.effects = contacts.waterLaserParticle.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        beam.hits = beam.hitEffect!.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        beam.beamRenderer!.enabled = true;
        foreach (var spray in contacts.fireHoseParticle)
        {
            spray.loop = true;
            spray.Play();
        }

        return contacts;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void TheJetsDrops_LandWhereTheBeamShows(int index)
    {
        var contacts = HoseOut(index);
        var spray = contacts.fireHoseParticle[0];
        var wall = _wall;
        var events = new List<ParticleCollisionEvent>();
        // The first drops need time to cross the gap, so sampling begins only once one has struck
        // the wall.
        _yard.Host.StepUntil(() => spray.GetCollisionEvents(wall, events) > 0, 3);
        var hits = new List<Vector3>();
        for (var frame = 0; frame < 90; frame++)
        {
            _yard.Host.Step();
            spray.GetCollisionEvents(wall, events);
            hits.AddRange(events.Select(e => e.intersection));
        }

        var beam = contacts.waterLaserParticle.GetComponent<WaterBeam>()!;
        var landed = beam.lastHit!.Value;
        Assert.Same(wall, landed.collider.gameObject);
        Assert.Equal(WallFront, landed.point.Z, 1e-3f);
        Assert.True(landed.point.Y < Stance.Y, "The beam bends down as the drops fall.");
        // Enough contacts make the average below meaningful, and a count above 60 also keeps the
        // division away from zero.
        Assert.True(hits.Count > 60, $"Only {hits.Count} drops reached the wall.");
        // Single drops scatter, so their mean landing point is compared with the beam's one hit,
        // within 0.15.
        var drops = hits.Aggregate(Vector3.Zero, (sum, hit) => sum + hit) / hits.Count;
        Assert.True(Vector3.Distance(drops, landed.point) < 0.15f, $"The drops land at {drops}, the beam at {landed.point}.");
        Assert.True(Vector3.Distance(beam.hitEffect!.transform.position, landed.point) < 0.05f);
        Assert.All(beam.hits!, splash => Assert.True(splash.isEmitting));
    }

    [Fact]
    public void TheAimingRing_IsDrawnWhereTheBeamLands_AndGoesAwayWithTheNozzle()
    {
        var contacts = HoseOut(1);
        _yard.Host.Step(2);

        var beam = contacts.waterLaserParticle.GetComponent<WaterBeam>()!;
        var aim = contacts.waterLaserParticle.GetComponent<AimMark>()!;
        var ring = aim.mark.GetComponentInChildren<Hoseline.Engine.Rendering.MeshRenderer>()!;
        Assert.True(ring.isActiveAndEnabled);
        Assert.True(Vector3.Distance(beam.lastHit!.Value.point, ring.transform.position) < 0.1f, $"The ring is at {ring.transform.position}, the beam lands at {beam.lastHit.Value.point}.");
        // Extents are half sizes, so doubling gives the ring's width: an extent of 0.25 to 0.6
        // passes.
        Assert.InRange(ring.bounds.extents.X * 2f, 0.5f, 1.2f);

        contacts.fireHose.SetActive(false);
        _yard.Host.Step();
        Assert.False(ring.isActiveAndEnabled);
    }

    [Fact]
    public void TheLine_RunsFromTheReelToTheNozzle_LiesOnTheYard_AndCarriesTheWater()
    {
        var contacts = HoseOut(2);
        _yard.Host.StepSeconds(4);

        var rope = contacts.rope.GetComponent<Rope>()!;
        // The start must match the reel exactly, while the far end is allowed 0.3 from the
        // nozzle's origin.
        Assert.Equal(contacts.fireHoseOnTruckSide.transform.position, rope.points[0]);
        Assert.True(Vector3.Distance(contacts.fireHose.transform.position, rope.points[^1]) < 0.3f, "The line ends at the nozzle.");
        // The points run along the middle of the hose and the floor is at y = 0, so a point
        // resting on it sits one radius up. The next check wants at least one point within 0.01 of
        // that height, so a line hanging in the air fails.
        Assert.All(rope.points.ToArray(), p => Assert.True(p.Y >= rope.radius - 1e-3f, $"{p} is under the yard."));
        Assert.Contains(rope.points.ToArray(), p => p.Y < rope.radius + 0.01f);
        Assert.Contains(contacts.hosePumpScript.pulses, pulse => pulse.isActiveAndEnabled);

        contacts.hosePumpScript.enabled = false;
        _yard.Host.Step();
        // Disabling the pump alone must hide the pulses by the next step, although the line stays
        // out.
        Assert.DoesNotContain(contacts.hosePumpScript.pulses, pulse => pulse.isActiveAndEnabled);
    }
}
