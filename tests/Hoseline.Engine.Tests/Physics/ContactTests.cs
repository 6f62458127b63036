/*
 * Drops and pushes bodies on a headless host and checks which collision callbacks arrive, in what
 * number and with what data. Recorders on the objects write into one shared journal, so a single
 * list shows both sides of a contact and, where the lists are compared whole, their order. The
 * recorders also keep the collision objects, from which the tests read colliders, normals,
 * impulses and velocities.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Physics;

namespace Hoseline.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the journal starts empty.
    /// </summary>
    private readonly List<string> _journal = [];

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the library's first body is then the box: the sides must not swap
    public void ABoxLandingOnTheFloor_TellsBothSidesOnce_WithTheRightOtherObject(bool floorFirst)
    {
        using var host = new HeadlessHost();
        // Creation order is what the two cases vary: the box is made either before the floor or,
        // by the ??= below, after it.
        var box = floorFirst ? null : Scenery.Body("box", new Vector3(0f, 1.5f, 0f), mass: 2f);
        var floor = Scenery.Floor();
        box ??= Scenery.Body("box", new Vector3(0f, 1.5f, 0f), mass: 2f);
        var floorRecorder = floor.Record(_journal);
        var boxRecorder = box.Record(_journal);

        // The fall takes about 0.45 s, so the box then rests for over two seconds. Two entries in
        // total therefore also show that lasting contact is not reported again.
        host.StepSeconds(3.0);

        Assert.Equal(2, _journal.Count);
        Assert.Contains("floor:CollisionEnter:box", _journal);
        Assert.Contains("box:CollisionEnter:floor", _journal);
        var hitFloor = boxRecorder.Collisions[0];
        Assert.Same(floor, hitFloor.collider);
        Assert.Same(floor.gameObject, hitFloor.gameObject);
        // The floor has a collider but no rigid body, so the box is given null here.
        Assert.Null(hitFloor.rigidbody);
        Assert.Same(box.GetComponent<Collider>(), hitFloor.thisCollider);

        // The box fell 1 m: it met the floor at about 4.4 m/s, and the floor pushed it back up.
        Assert.InRange(hitFloor.relativeVelocity.Y, -4.6f, -4.0f);
        Assert.True(hitFloor.impulse.Y > 0f, $"impulse {hitFloor.impulse}");
        Assert.NotEmpty(hitFloor.contacts);
        // Normals point towards the object that receives the callback: up for the box, down for
        // the floor. Contact points lie within the box's half width of 0.5 plus a small margin.
        Assert.All(hitFloor.contacts, c =>
        {
            Assert.Equal(1f, c.normal.Y, 1e-3f);
            Assert.Equal(0f, c.point.Y, 0.05f);
            Assert.InRange(c.point.X, -0.55f, 0.55f);
        });

        var hitBox = floorRecorder.Collisions[0];
        Assert.Same(box.GetComponent<Collider>(), hitBox.collider);
        Assert.Same(box, hitBox.rigidbody);
        // Both sides describe the same contact, so the floor's impulse and relative velocity are
        // the box's with the sign turned.
        Assert.Equal(-hitFloor.impulse, hitBox.impulse);
        Assert.Equal(-hitFloor.relativeVelocity, hitBox.relativeVelocity);
        Assert.All(hitBox.contacts, c => Assert.Equal(-1f, c.normal.Y, 1e-3f));
    }

    [Fact]
    public void TouchingAgainAfterParting_IsANewContact()
    {
        using var host = new HeadlessHost();
        Scenery.Floor().Record(_journal);
        var ball = Scenery.Body("ball", new Vector3(0f, 0.5f, 0f));
        host.StepSeconds(1.0);
        Assert.Single(_journal);

        // Leaving at 5 m/s, the ball is in the air for 2 · 5 / 9.81, about 1 s, so two seconds are
        // enough for it to part and land once more.
        ball.AddForce(new Vector3(0f, 5f, 0f), ForceMode.VelocityChange);
        host.StepSeconds(2.0);

        Assert.Equal(["floor:CollisionEnter:ball", "floor:CollisionEnter:ball"], _journal);
    }

    [Fact]
    public void OnlyContactsWithADynamicBodyCount()
    {
        using var host = new HeadlessHost();
        Scenery.Floor().Record(_journal);
        var pusher = Scenery.Body("pusher", new Vector3(-2f, 0.5f, 0f), kinematic: true);
        pusher.Record(_journal);
        var crate = Scenery.Body("crate", new Vector3(1f, 0.5f, 0f));
        crate.Record(_journal);
        host.StepSeconds(1.0);
        // The crate's own landing on the floor is journalled during the first second and must not
        // count below.
        _journal.Clear();

        // The kinematic pusher rests on the static floor without a contact, then shoves the crate.
        for (var i = 0; i < 60; i++)
        {
            // The gap between the two faces is 2 m and the pusher covers 0.05 m a frame, so it
            // meets the crate after about 40 of the 60 frames.
            pusher.transform.position += new Vector3(0.05f, 0f, 0f);
            host.Step();
        }

        Assert.Equal(["pusher:CollisionEnter:crate", "crate:CollisionEnter:pusher"], _journal);
    }

    [Fact]
    public void AColliderOnAChild_AlsoTellsItsRigidBodysObject_AndNamesTheBodyAsTheOther()
    {
        using var host = new HeadlessHost();
        var floor = Scenery.Floor();
        var floorRecorder = floor.Record(_journal);
        var truck = Scenery.Place("truck", new Vector3(0f, 1f, 0f));
        var wheel = Scenery.StaticBox("wheel", new Vector3(0f, 1f, 0f), Vector3.One);
        // The truck has no collider of its own. The wheel is parented before the rigid body is
        // added, so the body has to find its shape on a child.
        wheel.transform.SetParent(truck.transform);
        truck.AddComponent<Rigidbody>();
        wheel.Record(_journal);
        truck.transform.Record(_journal);

        host.StepSeconds(1.5);

        // The floor is told the name of the body's object, truck, although the shape it touched is
        // the wheel. On the other side both the wheel and the truck get the callback, the
        // collider's object first.
        Assert.Equal(["floor:CollisionEnter:truck", "wheel:CollisionEnter:floor", "truck:CollisionEnter:floor"], _journal);
        Assert.Same(wheel, floorRecorder.Collisions[0].collider);
        Assert.Same(truck.transform, floorRecorder.Collisions[0].transform);
    }
}
