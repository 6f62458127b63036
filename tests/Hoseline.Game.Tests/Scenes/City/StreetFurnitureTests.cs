/*
 * Checks the tagged trees, street lights and signals of one built city, which the class fixture
 * shares among the tests, so no test may move or release anything in it. Tagged gathers the
 * objects by tag, and each test then looks at one side of them: footing and collider, the parts
 * needed when something is hit, or the distance to junctions and mission sites.
 */
using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Mission;
using Hoseline.Game.Scenes;

namespace Hoseline.Game.Tests.Scenes.City;

/// <summary>Trees, street lights and signals carry what the truck's contacts need, and stand on the pavements.</summary>
public sealed class StreetFurnitureTests(CityScene city) : IClassFixture<CityScene>
{
    public static TheoryData<string> Tags => new() { "Tree", "StreetLight", "Signal" };

    /// <summary>
    /// Goes through transforms because each leads to its game object, whatever other components
    /// that object has.
    /// </summary>
    private List<GameObject> Tagged(string tag) =>
        city.Content.Root.GetComponentsInChildren<Transform>().Select(t => t.gameObject).Where(o => o.tag == tag).ToList();

    [Theory]
    [MemberData(nameof(Tags))]
    public void FurnitureIsSolidAndStandsOnThePavementOrTheVerge(string tag)
    {
        var things = Tagged(tag);

        // Assert.All passes on an empty list, so this line is what makes a tag that matches
        // nothing fail, here and for the other tests that use the same tags.
        Assert.NotEmpty(things);
        Assert.All(things, thing =>
        {
            var collider = Assert.Single(thing.GetComponents<Collider>());
            Assert.False(collider.isTrigger);
            Assert.True(thing.activeInHierarchy);

            // Off the carriageway, standing on what is beneath it (a pavement, a lot, or the verge at road level).
            var foot = thing.transform.position with { Y = collider.bounds.min.Y };
            // The ray starts inside the thing itself, which it therefore passes through.
            Assert.True(city.Physics.Raycast(foot + new Vector3(0f, 0.5f, 0f), -Vector3.UnitY, 2f, Layers.AllMask, out var below));
            // The foot may sink 1 mm into the ground or hover up to 5 cm above it.
            Assert.InRange(foot.Y - below.point.Y, -1e-3f, 0.05f);
            var onStreet = CityScene.Carriageways().Any(street => CityScene.Inside(foot, street.Min, street.Max));
            Assert.False(onStreet, $"{thing.Path} stands on a street");
        });
    }

    [Fact]
    public void ATreeCarriesItsOwnSpeakerWithoutAClipAndIsDrawnApartFromTheStaticCity()
    {
        Assert.All(Tagged("Tree"), tree =>
        {
            var speaker = Assert.Single(tree.GetComponents<AudioSource>());
            // With no clip and no play on awake, the speaker stays silent until something gives it
            // a sound.
            Assert.Null(speaker.clip);
            Assert.False(speaker.playOnAwake);
            Assert.Null(tree.GetComponent<Rigidbody>());

            // A hit tree is hidden after a while; static renderers would stay drawn in the merged city meshes.
            Assert.All(tree.GetComponentsInChildren<MeshRenderer>(), r => Assert.False(r.isStatic));
            Assert.NotEmpty(tree.GetComponentsInChildren<MeshRenderer>());
        });
    }

    [Theory]
    [InlineData("StreetLight")]
    [InlineData("Signal")]
    public void APostHasAnInactiveHitEffectWithASpeakerAsChildZero(string tag)
    {
        Assert.All(Tagged(tag), post =>
        {
            var effect = post.transform.GetChild(StreetFurnitureChildren.HitEffect).gameObject;
            Assert.False(effect.activeSelf);
            Assert.NotNull(effect.GetComponent<AudioSource>());
            // The effect is inactive at this point, so the search has to include inactive objects
            // to find its renderer.
            Assert.NotNull(effect.GetComponentInChildren<MeshRenderer>(includeInactive: true));
        });
    }

    [Fact]
    public void ASignalIsAFrozenBodyWithoutGravity()
    {
        Assert.All(Tagged("Signal"), signal =>
        {
            var body = signal.GetComponent<Rigidbody>();
            Assert.NotNull(body);
            Assert.Equal(RigidbodyConstraints.FreezeAll, body.constraints);
            Assert.False(body.useGravity);
            // The body is dynamic and held by its constraints alone, so lifting them and turning
            // gravity on is enough to let it fall.
            Assert.False(body.isKinematic);
            Assert.All(signal.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => Assert.False(r.isStatic));
        });
    }

    [Fact]
    public void SignalsStandAtTheCornersOfJunctions()
    {
        Assert.All(Tagged("Signal"), signal =>
        {
            var p = signal.transform.position;
            // The inner Min tries each crossing on one street and the outer one each street, which
            // leaves the distance to the nearest junction, measured flat without height.
            var nearest = CityScene.Lines.Min(x => CityScene.Lines.Min(z => Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(x, z))));
            // The corner of a crossing lies half a road width away on both axes, about 0.71 widths
            // in a straight line, which falls between these bounds.
            Assert.InRange(nearest, CityLayout.RoadWidth * 0.5f, CityLayout.RoadWidth);
        });
    }

    [Fact]
    public void NoFurnitureStandsBesideAMissionSitesParkingSpot()
    {
        // Pairs each piece of furniture with each site and keeps those closer than 12 m, so a
        // failure lists the offenders by path; exactly 12 m passes.
        var near =
            from tag in new[] { "Tree", "StreetLight", "Signal" }
            from thing in Tagged(tag)
            from site in CityLayout.Sites
            let distance = Vector3.Distance(thing.transform.position with { Y = 0f }, site.Marker)
            where distance < 12f
            select $"{thing.Path} {distance:0.0} m from the {site.Name} spot";

        Assert.Empty(near);
    }
}
