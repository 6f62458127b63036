/*
 * Places simple colliders at known distances and checks what ray casts and overlap queries find in
 * the physics world of a headless host. Expected distances follow from the geometry: the
 * collider's centre minus its half depth along the ray. Most queries run without a step after the
 * scenery is built, so new colliders must be visible at once; a static collider moved later is
 * looked up after the next step. One test goes through the static facade, which answers for
 * whichever host is current.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Physics;

namespace Hoseline.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// States of the nearer box in the ray test. Solid leaves it as built; the others each take it
    /// out of the query in a different way.
    /// </summary>
    public enum Blocker
    {
        Solid,
        Trigger,
        DisabledCollider,
        InactiveObject,
        OtherLayer,
    }

    /// <summary>
    /// Both boxes are one unit deep, so the near one at z = 5 is hit at 4.5 and the far one at z =
    /// 10 at 9.5. A distance of 9.5 thus means that the ray went through the near box.
    /// </summary>
    [Theory]
    [InlineData(Blocker.Solid, "near", 4.5f)]
    [InlineData(Blocker.Trigger, "far", 9.5f)]
    [InlineData(Blocker.DisabledCollider, "far", 9.5f)]
    [InlineData(Blocker.InactiveObject, "far", 9.5f)]
    [InlineData(Blocker.OtherLayer, "far", 9.5f)]
    public void Raycast_HitsTheNearestSolidCollider_PassingWhatDoesNotTakePart(Blocker near, string expected, float distance)
    {
        using var host = new HeadlessHost();
        var far = Scenery.StaticBox("far", new Vector3(0f, 0f, 10f), Vector3.One);
        var blocker = Scenery.StaticBox("near", new Vector3(0f, 0f, 5f), Vector3.One);
        switch (near)
        {
            case Blocker.Trigger: blocker.isTrigger = true; break;
            case Blocker.DisabledCollider: blocker.enabled = false; break;
            case Blocker.InactiveObject: blocker.gameObject.SetActive(false); break;
            case Blocker.OtherLayer: blocker.gameObject.layer = Layers.Player; break;
        }

        // The mask holds every layer but Player, so moving the near box to Player hides it from
        // this ray.
        var mask = Layers.AllMask & ~Layers.Mask(Layers.Player);
        // The direction has length 3 on purpose: distances must still come out in world units, not
        // in multiples of the vector. No step has run, so the changes made to the box just above
        // must already count.
        var found = host.Physics.Raycast(Vector3.Zero, new Vector3(0f, 0f, 3f), 100f, mask, out var hit);

        Assert.True(found);
        Assert.Equal(expected, hit.collider.name);
        Assert.Equal(distance, hit.distance, 1e-4f);
        Assert.Equal(new Vector3(0f, 0f, distance), hit.point);
        Assert.Equal(-Vector3.UnitZ, hit.normal);
        Assert.Null(hit.rigidbody);
        // Without a rigid body the hit reports the transform of the collider's own object.
        Assert.Same(expected == "far" ? far.transform : blocker.transform, hit.transform);
    }

    /// <summary>
    /// The expected distance is 10 minus the half depth along Z. The scaled box is 2 · 3 = 6 deep,
    /// so 7; the box moved by −2 has its face at 8 − 0.5 = 7.5. A capsule's height includes its
    /// caps: height 6 along Z gives 7, and a height of 0.1 with radius 1 leaves a sphere, hit at 9.
    /// </summary>
    public static TheoryData<string, Action<GameObject>, float> ShapeCases => new()
    {
        // Each shape sits at z = 10 and is hit by a ray along +Z from the origin.
        { "box scaled by its transform", o => { o.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 2f); o.transform.localScale = new Vector3(1f, 1f, 3f); }, 7f },
        { "box with its centre moved", o => o.AddComponent<BoxCollider>().center = new Vector3(0f, 0f, -2f), 7.5f },
        { "box turned 90° about Y", o => { o.AddComponent<BoxCollider>().size = new Vector3(6f, 1f, 1f); o.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f); }, 7f },
        { "sphere", o => o.AddComponent<SphereCollider>().radius = 2f, 8f },
        { "sphere under an uneven scale takes the largest axis", o => { o.AddComponent<SphereCollider>().radius = 1f; o.transform.localScale = new Vector3(3f, 1f, 1f); }, 7f },
        { "capsule along Z", o => { var c = o.AddComponent<CapsuleCollider>(); c.direction = CapsuleDirection.Z; c.height = 6f; c.radius = 0.5f; }, 7f },
        { "capsule along Y, hit on its side", o => { var c = o.AddComponent<CapsuleCollider>(); c.height = 6f; c.radius = 0.5f; }, 9.5f },
        { "capsule shorter than its caps is a sphere", o => { var c = o.AddComponent<CapsuleCollider>(); c.height = 0.1f; c.radius = 1f; }, 9f },
    };

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void Raycast_SeesEachShapeAsTheTransformPlacesAndScalesIt(string shape, Action<GameObject> build, float distance)
    {
        using var host = new HeadlessHost();
        // The case builds its collider on an object already in place, and changes scale or
        // rotation after adding it, so the query has to use the transform as it stands now.
        build(Scenery.Place(shape, new Vector3(0f, 0f, 10f)));

        Assert.True(host.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, Layers.AllMask, out var hit), shape);
        Assert.Equal(distance, hit.distance, 1e-3f);
    }

    /// <summary>
    /// The near face is at 9.5, so a reach of 9.4 falls short and 9.6 arrives; an infinite reach is
    /// allowed. A ray starting inside the box does not hit it, and a zero direction or zero reach
    /// gives false.
    /// </summary>
    [Fact]
    public void Raycast_MissesBeyondItsReach_FromInside_AndWithoutDirection()
    {
        using var host = new HeadlessHost();
        Scenery.StaticBox("box", new Vector3(0f, 0f, 10f), Vector3.One);
        var world = host.Physics;

        Assert.False(world.Raycast(Vector3.Zero, Vector3.UnitZ, 9.4f, Layers.AllMask, out _));
        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, 9.6f, Layers.AllMask, out _));
        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, float.PositiveInfinity, Layers.AllMask, out _));
        Assert.False(world.Raycast(new Vector3(0f, 0f, 10f), Vector3.UnitZ, 100f, Layers.AllMask, out _));
        Assert.False(world.Raycast(Vector3.Zero, Vector3.Zero, 100f, Layers.AllMask, out _));
        Assert.False(world.Raycast(Vector3.Zero, Vector3.UnitZ, 0f, Layers.AllMask, out _));
    }

    [Fact]
    public void Raycast_FindsAStaticColliderWhereItsTransformMovedIt_AfterTheNextStep()
    {
        using var host = new HeadlessHost();
        var door = Scenery.StaticBox("door", new Vector3(0f, 0f, 10f), Vector3.One);
        var world = host.Physics;
        // This step runs with the door in its first place, so the second step has to move a
        // collider the world already holds.
        host.Step();

        door.transform.position = new Vector3(0f, 0f, 20f);
        door.transform.localScale = new Vector3(1f, 1f, 2f);
        host.Step();

        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, Layers.AllMask, out var hit));
        // The door is now 2 deep around z = 20, so its near face is at 19. The bounds take the
        // full size, not the half size.
        Assert.Equal(19f, hit.distance, 1e-3f);
        Assert.Equal(new Bounds(new Vector3(0f, 0f, 20f), new Vector3(1f, 1f, 2f)), door.bounds);
    }

    [Fact]
    public void ThePhysicsFacade_AsksTheCurrentHost()
    {
        using var first = new HeadlessHost();
        Scenery.StaticBox("first", new Vector3(0f, 0f, 5f), Vector3.One);
        using var second = new HeadlessHost();
        Scenery.StaticBox("second", new Vector3(0f, 0f, 8f), Vector3.One);

        // The second host was created last, so hitting the first box shows that the facade follows
        // MakeCurrent and not the order of creation.
        first.MakeCurrent();
        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, Layers.AllMask, out var hit));
        Assert.Equal("first", hit.collider.name);
        second.MakeCurrent();
        // Single also fails if boxes from both hosts are found.
        Assert.Equal("second", Engine.Physics.Physics.OverlapSphere(new Vector3(0f, 0f, 8f), 1f).Single().name);
    }

    [Fact]
    public void OverlapQueries_ReturnTheSolidCollidersTheyTouch_InCreationOrder()
    {
        using var host = new HeadlessHost();
        var world = host.Physics;
        Scenery.StaticBox("a", new Vector3(0f, 0f, 0f), Vector3.One);
        Scenery.StaticBox("b", new Vector3(2f, 0f, 0f), Vector3.One);
        Scenery.StaticBox("c", new Vector3(0f, 0f, 3f), Vector3.One);
        Scenery.Trigger("zone", new Vector3(1f, 0f, 0f), Vector3.One);
        Scenery.Body("ball", new Vector3(-2f, 0f, 0f), gravity: false).gameObject.layer = Layers.Player;

        // Keeps the order of the result, so the comparisons below check creation order as well as
        // content.
        string[] Names(Collider[] found) => [.. found.Select(c => c.name)];

        // The near sides of b and ball are 1.5 from the origin, so a radius of 1.6 reaches them
        // and 1.4 does not. The trigger zone starts at 0.5 and is still left out.
        Assert.Equal(["a", "b", "ball"], Names(world.OverlapSphere(Vector3.Zero, 1.6f)));
        Assert.Equal(["a", "b"], Names(world.OverlapSphere(Vector3.Zero, 1.6f, ~Layers.Mask(Layers.Player))));
        Assert.Equal(["a"], Names(world.OverlapSphere(Vector3.Zero, 1.4f)));
        // A radius of zero finds nothing, even with the centre inside a.
        Assert.Empty(world.OverlapSphere(Vector3.Zero, 0f));

        // A long thin box along X reaches a, b and ball but not c; turned to run along Z it reaches a and c.
        Assert.Equal(["a", "b", "ball"], Names(world.OverlapBox(Vector3.Zero, new Vector3(2.5f, 0.2f, 0.2f), Quaternion.Identity)));
        var alongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // The vector holds half extents: 2.8 along Z passes c's near face at 2.5, where a full
        // length of 2.8 would end at 1.4.
        Assert.Equal(["a", "c"], Names(world.OverlapBox(Vector3.Zero, new Vector3(2.8f, 0.2f, 0.2f), alongZ)));
    }
}
