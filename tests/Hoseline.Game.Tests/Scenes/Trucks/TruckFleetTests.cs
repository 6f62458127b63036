/*
 * Checks the trucks and the driving camera exactly as the builder leaves them, without activating
 * a truck or stepping further than the yard does. Each test reads the fleet from the shared yard
 * field and follows the TruckChildren indexes or the references on TruckCollisionDetect, which
 * must lead to the same objects. Because the trucks are switched off, searches ask for inactive
 * objects and most state is read from activeSelf. Tests that take an index run once for each of
 * the six trucks; the others compare the fleet as a whole.
 */
using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Beam;
using Hoseline.Game.Platform.Hose;
using Hoseline.Game.Platform.Minimap;
using Hoseline.Game.Platform.Vehicle;
using Hoseline.Game.Scenes.Trucks;

namespace Hoseline.Game.Tests.Scenes.Trucks;

/// <summary>The six trucks as built: looks, the children the mission reaches by index, the root's components and references.</summary>
public sealed class TruckFleetTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case gets freshly built
    /// trucks and Dispose releases their host afterwards.
    /// </summary>
    private readonly FleetYard _yard = new();

    public static TheoryData<int> Indexes => [0, 1, 2, 3, 4, 5];

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void SixTrucks_InactiveAtTheOrigin_OnTheVehicleLayer_NotTaggedAsSplineVehicles()
    {
        Assert.Equal(6, _yard.Trucks.Count);
        Assert.All(_yard.Trucks, truck =>
        {
            Assert.False(truck.activeSelf);
            Assert.Equal(Vector3.Zero, truck.transform.position);
            Assert.Equal(Layers.Vehicle, truck.layer);
            Assert.Equal(Tags.Untagged, truck.tag);
            Assert.Null(truck.transform.parent);
        });
    }

    [Fact]
    public void EachTruckLooksItsOwn_InPaint_Size_AndWhatItCarries()
    {
        // A truck's paint is read from the first renderer under child 0 that casts a blob shadow,
        // so the order of renderers and that flag decide which material stands for the truck.
        var paints = _yard.Trucks.Select(t => Renderers(t, 0).First(r => r.castBlobShadow).sharedMaterial!.color).ToList();
        var sizes = _yard.Trucks.Select(t => t.GetComponent<BoxCollider>()!.size).ToList();
        var loads = _yard.Trucks.Select(t => (Ladder: Has(t, "Ladder"), Tank: Has(t, "Water Tank"))).ToList();

        Assert.Equal(6, paints.Distinct().Count());
        Assert.Equal(6, sizes.Distinct().Count());
        Assert.All(sizes, size =>
        {
            Assert.InRange(size.Z, 8f, 10f);
            Assert.InRange(size.X, 2.5f, 2.7f);
        });
        // Carrying neither a ladder nor a tank is the one combination ruled out; the three checks
        // after it require each remaining combination to occur at least once.
        Assert.All(loads, load => Assert.True(load.Ladder || load.Tank));
        Assert.Contains((true, false), loads);
        Assert.Contains((false, true), loads);
        Assert.Contains((true, true), loads);
    }

    [Fact]
    public void HeavierTrucksAreBiggerAndPullAwayMoreSlowly_AllWithTheSameTopSpeed()
    {
        var masses = _yard.Trucks.Select(t => t.GetComponent<Rigidbody>()!.mass).ToList();
        var lengths = _yard.Trucks.Select(t => t.GetComponent<BoxCollider>()!.size.Z).ToList();
        var handlings = _yard.Trucks.Select(t => t.GetComponent<VehicleController>()!.handling).ToList();

        Assert.All(masses, mass => Assert.InRange(mass, 9000f, 14000f));
        // The list must equal its own sorted copy, so mass may not fall as the fleet index rises.
        // Length follows the same rule and engine acceleration the reverse, which ties the three
        // together through the order of the fleet. Equal neighbours would pass.
        Assert.Equal(masses.Order(), masses);
        Assert.Equal(lengths.Order(), lengths);
        Assert.Equal(handlings.Select(h => h.EngineAcceleration).OrderDescending(), handlings.Select(h => h.EngineAcceleration));
        // The factor 3.6 turns metres a second into kilometres an hour, so the allowed top speed
        // is roughly 16.1 to 17.2 m/s.
        Assert.All(handlings, h => Assert.InRange(h.TopSpeed * 3.6f, 58f, 62f));
    }

    [Theory]
    [MemberData(nameof(Indexes))]
    public void TheChildrenTheMissionReachesByIndex(int index)
    {
        var truck = _yard.Trucks[index].transform;
        var contacts = truck.gameObject.GetComponent<TruckCollisionDetect>()!;

        // Guards the lookups by index below: a child at SirenLights exists only if the count is
        // greater than that index.
        Assert.True(truck.childCount > TruckChildren.SirenLights);
        Assert.NotEmpty(Renderers(truck.gameObject, TruckChildren.Body));
        Assert.Contains(Renderers(truck.gameObject, TruckChildren.Cab), r => r.sharedMaterial!.transparent);

        var engine = truck.GetChild(TruckChildren.EngineSound).gameObject;
        Assert.Equal("Engine Sound", engine.name);
        var hum = engine.GetComponent<AudioSource>()!;
        Assert.True(hum.loop && hum.playOnAwake);
        // The source is set to loop and to play on waking, but the builder gives it no clip.
        Assert.Null(hum.clip);

        // Same compares identity: the reference on the contacts component and the child index must
        // reach one object, or code using one route would switch something other than code using
        // the other.
        Assert.Same(contacts.driver, truck.GetChild(TruckChildren.Driver).gameObject);
        Assert.Same(contacts.fireHoseOnTruckSide, truck.GetChild(TruckChildren.HoseOnTruckSide).gameObject);
        Assert.Same(contacts.pickFireHoseParticle, truck.GetChild(TruckChildren.HosePickMarker).gameObject);
        Assert.False(truck.GetChild(TruckChildren.HosePickMarker).gameObject.activeSelf);

        var siren = truck.GetChild(TruckChildren.SirenLights).gameObject;
        Assert.False(siren.activeSelf);
        // The siren is switched off at this point, so its lights have to be looked up with
        // inactive objects included.
        var lights = siren.GetComponentsInChildren<Light>(includeInactive: true);
        Assert.Equal(2, lights.Count);
        // Colours are told apart by comparing red with blue. With a count of two, passing both
        // checks means one light of each.
        Assert.Contains(lights, l => l.color.r > l.color.b);
        Assert.Contains(lights, l => l.color.b > l.color.r);
        Assert.All(siren.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => Assert.NotEqual(Color.Black, r.sharedMaterial!.emission));
    }

    [Theory]
    [MemberData(nameof(Indexes))]
    public void TheRootCarriesTheDrivingMinimapAndContactComponents(int index)
    {
        var truck = _yard.Trucks[index];

        Assert.NotNull(truck.GetComponent<Rigidbody>());
        Assert.NotNull(truck.GetComponent<BoxCollider>());
        Assert.NotNull(truck.GetComponent<VehicleController>());
        Assert.NotNull(truck.GetComponent<VehicleInput>());
        Assert.NotNull(truck.GetComponent<MinimapCamera>());
        Assert.NotNull(truck.GetComponent<TruckCollisionDetect>());
        var wheels = truck.GetComponentInChildren<TruckWheels>(includeInactive: true)!;
        // The wheels component must sit somewhere under the body child, not merely anywhere on the
        // truck.
        Assert.True(wheels.transform.IsChildOf(truck.transform.GetChild(TruckChildren.Body)));
        Assert.Equal(2, wheels.wheels.Count(w => w.Steers));
        // The list holds one non-steering entry for each rear axle, not one for each wheel. With
        // the two steering entries, a truck with a single rear axle has three in all and one with
        // a twin rear axle has four.
        Assert.Equal(TruckFleet.Looks[index].RearAxles.Count, wheels.wheels.Count(w => !w.Steers));
        Assert.Equal(TruckFleet.Looks[index].HasTwinRearAxle ? 2 : 1, TruckFleet.Looks[index].RearAxles.Count);
        var box = truck.GetComponent<BoxCollider>()!;
        // Measured from the collider's centre, so each limit is half the box's size. On a box 9
        // long, the eyes must lie less than 4.5 ahead of the centre, but more than 4.5 minus the
        // cab's length, which keeps them behind the front and ahead of the cab's rear.
        var eye = truck.GetComponent<CabEye>()!.point - box.center;
        Assert.True(MathF.Abs(eye.X) < box.size.X / 2f && MathF.Abs(eye.Y) < box.size.Y / 2f && eye.Z < box.size.Z / 2f && eye.Z > (box.size.Z / 2f) - TruckLook.CabLength, $"The driver's eyes at {eye} must be in the cab.");
    }

    /// <summary>
    /// A truck is drawn one renderer at a time, so its parts are merged by material: a few
    /// dozen renderers and a few thousand triangles for all that shows while it drives.
    /// </summary>
    [Theory]
    [MemberData(nameof(Indexes))]
    public void ATruckDrawsWithFewRenderers_AndAFewThousandTriangles(int index)
    {
        var truck = _yard.Trucks[index];
        // The truck itself is off, so activeInHierarchy would be false for all its renderers.
        // Visibility is judged instead from the flags of the renderer's own object and its direct
        // parent, which leaves out things such as the siren's parts that stay hidden while
        // driving.
        var shown = truck.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.gameObject.activeSelf && r.transform.parent!.gameObject.activeSelf && r.enabled)
            .ToList();

        Assert.InRange(shown.Count, 10, 40);
        Assert.InRange(shown.Sum(r => r.mesh!.triangleCount), 1500, 7000);
        // No two visible renderers under the same parent may share a material, since such a pair
        // should have been merged. The same material under different parents is allowed, as those
        // parts may move separately.
        Assert.Equal(shown.Count, shown.Select(r => (r.transform.parent, r.sharedMaterial)).Distinct().Count());
    }

    [Fact]
    public void SixSilhouettes_EachKindOnce_TheLongestOnThreeAxles()
    {
        Assert.Equal(6, TruckFleet.Looks.Select(l => l.Kind).Distinct().Count());
        // Compares two truths, so it works both ways: a look 9.4 or longer must have two rear
        // axles, and a shorter one must not. The next two checks make sure that both kinds are
        // present, so the rule is tried on each side.
        Assert.All(TruckFleet.Looks, look => Assert.Equal(look.Length >= 9.4f, look.RearAxles.Count == 2));
        Assert.Contains(TruckFleet.Looks, look => look.RearAxles.Count == 2);
        Assert.Contains(TruckFleet.Looks, look => look.RearAxles.Count == 1);
    }

    [Theory]
    [MemberData(nameof(Indexes))]
    public void EveryHoseReferenceIsSet_AndIsThisTrucksOwn(int index)
    {
        var truck = _yard.Trucks[index];
        var contacts = truck.GetComponent<TruckCollisionDetect>()!;
        // The objects behind the hose references, gathered so that one set of checks covers them:
        // each lies under this truck, no two are the same, and none is found on another truck.
        GameObject[] parts = [contacts.pickFireHoseParticle, contacts.driver, contacts.rope, contacts.fireHose, contacts.fireHoseOnTruckSide, contacts.waterLaserParticle, contacts.waterHoseParticlesScript.gameObject];
        Assert.NotNull(contacts.hosePumpScript);

        Assert.All(parts, part => Assert.True(part.transform.IsChildOf(truck.transform), $"{part.Path} is not on {truck.name}."));
        Assert.Equal(parts.Length, parts.Distinct().Count());
        // Holds the transforms of the other five trucks, so a reference shared between trucks by
        // mistake in the builder shows up here.
        var others = _yard.Trucks.Where(t => t != truck).SelectMany(t => t.GetComponentsInChildren<Transform>(includeInactive: true)).ToHashSet();
        Assert.DoesNotContain(parts, part => others.Contains(part.transform));

        // Off while driving: the line, the nozzle and the beam come out with the hose; the beam draws only while the water runs.
        Assert.False(contacts.rope.activeSelf);
        Assert.NotNull(contacts.rope.GetComponent<LineRenderer>());
        Assert.False(contacts.fireHose.activeSelf);
        Assert.False(contacts.waterLaserParticle.activeInHierarchy);
        Assert.True(contacts.waterLaserParticle.transform.IsChildOf(contacts.fireHose.transform));
        Assert.False(contacts.waterLaserParticle.GetComponent<WaterBeam>()!.beamRenderer!.enabled);
        Assert.True(contacts.fireHoseOnTruckSide.activeSelf);
        Assert.True(contacts.driver.activeSelf);

        // Single both checks that there is exactly one spray and returns it for the checks that
        // follow.
        var spray = Assert.Single(contacts.fireHoseParticle);
        Assert.Same(spray.gameObject, contacts.waterHoseParticlesScript.gameObject);
        Assert.False(spray.playOnAwake);
        Assert.True(spray.collision.enabled);
        // The layer mask is a set of bits, so a zero result means it contains none of these three
        // layers: the drops do not collide with vehicles, the player or triggers.
        Assert.Equal(0, spray.collision.collidesWith & Layers.Mask(Layers.Vehicle, Layers.Player, Layers.Triggers));
        Assert.True(spray.transform.IsChildOf(contacts.fireHose.transform), "The spray must go where the nozzle points.");
        Assert.NotNull(contacts.waterHoseParticlesScript.fireExtinguished);
    }

    [Theory]
    [MemberData(nameof(Indexes))]
    public void TheHoseLine_RunsFromTheReelToTheNozzle_WithItsPumpOffUntilTheWaterRuns(int index)
    {
        var truck = _yard.Trucks[index];
        var contacts = truck.GetComponent<TruckCollisionDetect>()!;
        var rope = contacts.rope.GetComponent<Rope>()!;

        Assert.Same(contacts.rope, truck.transform.GetChild(TruckChildren.HoseLine).gameObject);
        Assert.Same(contacts.fireHose, truck.transform.GetChild(TruckChildren.Nozzle).gameObject);
        Assert.Same(contacts.fireHoseOnTruckSide.transform, rope.start);
        // The line ends on the nozzle or something beneath it, so moving the nozzle carries the
        // end of the line along.
        Assert.True(rope.end!.IsChildOf(contacts.fireHose.transform));
        Assert.Same(contacts.rope, contacts.hosePumpScript.gameObject);
        // The pump shares its object with the line, so showing the line would start it too if the
        // component were enabled. Its own flag keeps the water apart from the hose being out.
        Assert.False(contacts.hosePumpScript.enabled);
        var line = contacts.rope.GetComponent<LineRenderer>()!;
        Assert.InRange(line.startWidth, 0.07f, 0.11f);
        var hose = line.material!.color;
        // Dark red here means red below 0.6 and more than twice the green: red 0.5 with green 0.1
        // passes, red 0.5 with green 0.3 does not.
        Assert.True(hose.r > 2f * hose.g && hose.r < 0.6f, $"The hose should be dark red, not {hose}.");
    }

    [Theory]
    [MemberData(nameof(Indexes))]
    public void TheBeam_LeavesWithTheJet_AndBendsAsItsDropsFall_ToTheSameThings(int index)
    {
        var contacts = _yard.Trucks[index].GetComponent<TruckCollisionDetect>()!;
        var beam = contacts.waterLaserParticle.GetComponent<WaterBeam>()!;
        var spray = Assert.Single(contacts.fireHoseParticle);

        // The beam computes its own path rather than following drops, so it matches the jet only
        // while start, direction, speed, gravity and collision mask agree. Changing one of these
        // on the spray means changing it on the beam.
        Assert.Equal(spray.transform.position, beam.transform.position);
        Assert.Equal(spray.transform.forward, beam.transform.forward);
        Assert.Equal(spray.startSpeed, beam.jetSpeed);
        Assert.Equal(spray.gravityModifier, beam.jetGravity);
        Assert.Equal(spray.collision.collidesWith, beam.collidesWith);
        Assert.Same(beam.gameObject, beam.beamRenderer!.gameObject);
        // The builder leaves both effect lists unset; whoever turns the water on fills them, as
        // HoseOut does in TruckHoseTests.
        Assert.Null(beam.effects);
        Assert.Null(beam.hits);

        var splash = beam.hitEffect!;
        Assert.True(splash.transform.IsChildOf(beam.transform));
        Assert.All(splash.GetComponentsInChildren<ParticleSystem>(includeInactive: true), drops => Assert.False(drops.playOnAwake));
        // All passes on an empty list, so this makes sure that there were splash systems to check.
        Assert.NotEmpty(splash.GetComponentsInChildren<ParticleSystem>(includeInactive: true));
    }

    [Fact]
    public void TheDrivingCamera_IsOffUntilHandedOver_AndCarriesTheDrivingEars()
    {
        var rig = _yard.Camera;

        Assert.Equal("Truck Camera", rig.name);
        Assert.False(rig.activeSelf);
        Assert.NotNull(rig.GetComponent<Camera>());
        Assert.NotNull(rig.GetComponent<AudioListener>());
        // The camera starts with nothing to follow, so a target has to be assigned when it is
        // handed over.
        Assert.Null(rig.GetComponent<VehicleCamera>()!.target);
    }

    /// <summary>
    /// Takes a child index on the truck's root and searches that child's whole subtree, inactive
    /// objects included because the trucks are built switched off.
    /// </summary>
    private static List<MeshRenderer> Renderers(GameObject truck, int child) =>
        truck.transform.GetChild(child).gameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);

    /// <summary>
    /// Matches an exact object name at any depth under the body, so renaming a part in the builder
    /// makes it count as absent.
    /// </summary>
    private static bool Has(GameObject truck, string part) =>
        truck.transform.GetChild(TruckChildren.Body).gameObject.GetComponentsInChildren<Transform>(includeInactive: true).Any(t => t.gameObject.name == part);
}
