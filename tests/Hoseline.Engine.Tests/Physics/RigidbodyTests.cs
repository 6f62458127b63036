/*
 * Exercises rigid bodies on a headless host: falling, drag, forces, constraints, kinematic
 * movement, child colliders, and removal from the world. The usual path is to create the host,
 * place bodies, set a property or apply a force, step the host and compare position and velocity
 * with values computed by hand. Several expectations depend on a step of 1/60 s. Some values are
 * read before any step, because certain changes must act at once while others wait for the next
 * step.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Physics;

namespace Hoseline.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// A unit box rests with its centre at 0.5, and the range allows a little sinking into the
    /// floor. At −60 m/s the box moves further per step than the floor is thick, so without a swept
    /// test it could pass through. A single landing entry also rules out a bounce that breaks
    /// contact.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(5f, -60f)] // a metre per step onto a 0.2 m floor
    [InlineData(12f, -90f)]
    public void FallingBox_LandsOnTheFloorAndRests(float height, float speed)
    {
        using var host = new HeadlessHost();
        var landings = new List<string>();
        Scenery.Floor().Record(landings);
        var box = Scenery.Body("box", new Vector3(0f, height, 0f));
        box.velocity = new Vector3(0f, speed, 0f);

        host.StepSeconds(2.5);

        Assert.Equal(["floor:CollisionEnter:box"], landings);
        Assert.InRange(box.position.Y, 0.45f, 0.52f);
        Assert.InRange(box.transform.position.Y, 0.45f, 0.52f);
        Assert.True(box.velocity.Length() < 0.05f, $"still moving at {box.velocity}");
    }

    /// <summary>
    /// With drag, a step computes v = (v + g·dt)(1 − d·dt), which stops changing at g(1 − d·dt)/d.
    /// For d = 5 and dt = 1/60 that is 9.81 · 0.91667 / 5 = 1.7985. Without drag, half a second
    /// gives 9.81 · 0.5 = 4.905.
    /// </summary>
    [Theory]
    [InlineData(0f, 4.905f)] // drag 0 is true free fall: v = g·t
    [InlineData(5f, 1.7985f)] // terminal speed where the drag lost per step balances gravity: g(1 − d·dt)/d
    public void Drag_SetsTheFallSpeed(float drag, float expectedSpeed)
    {
        using var host = new HeadlessHost();
        var body = Scenery.Body("ball", new Vector3(0f, 1000f, 0f));
        body.drag = drag;

        // Free fall is measured at a fixed time, whereas the drag case needs time to reach its
        // final speed; five seconds are ample.
        host.StepSeconds(drag == 0f ? 0.5 : 5.0);

        Assert.Equal(-expectedSpeed, body.velocity.Y, expectedSpeed * 0.01f);
        Assert.Equal(0f, body.velocity.X);
    }

    [Fact]
    public void FreeFall_FirstStepAlreadyFalls_AndPositionFollowsTheVelocity()
    {
        using var host = new HeadlessHost();
        var body = Scenery.Body("ball", new Vector3(0f, 100f, 0f));

        host.Step();
        Assert.Equal(-9.81f / 60f, body.velocity.Y, 1e-4f);

        // One step has already run, so it is taken off to end at 0.5 s in total.
        host.StepSeconds(0.5 - (1.0 / 60.0));
        // The exact drop is 1.226 m. Moving by the updated velocity over 30 steps gives about
        // 1.267 m, and the tolerance covers that gap.
        Assert.Equal(100f - (0.5f * 9.81f * 0.25f), body.position.Y, 0.05f);
    }

    [Fact]
    public void SwitchingToKinematic_StopsTheBodyWhereItIs_AndItStays()
    {
        using var host = new HeadlessHost();
        var body = Scenery.Body("crate", new Vector3(0f, 10f, 0f));
        body.velocity = new Vector3(3f, 0f, 0f);
        host.StepSeconds(0.3);

        body.isKinematic = true;
        var stoppedAt = body.position;
        // Read before any step: the switch itself must clear the velocity.
        Assert.Equal(Vector3.Zero, body.velocity);

        // Both an impulse and a lasting force are tried, since they reach a body by different
        // routes. Neither may move it now, nor be saved up: once dynamic again, the body has to
        // fall more than 1 m in 0.5 s, where free fall gives about 1.23 m.
        body.AddForce(new Vector3(0f, 50f, 0f), ForceMode.Impulse);
        body.AddForce(new Vector3(0f, 500f, 0f));
        host.StepSeconds(1.0);
        Assert.Equal(stoppedAt, body.position);
        Assert.Equal(stoppedAt, body.transform.position);

        body.isKinematic = false;
        host.StepSeconds(0.5);
        Assert.True(body.position.Y < stoppedAt.Y - 1f, "dynamic again, it falls");
    }

    /// <summary>
    /// The second case is the control. It shows that the same spin and impact do tip a free post,
    /// so the upright result comes from the constraints.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ, true)]
    [InlineData(RigidbodyConstraints.None, false)]
    public void FreezingRotationXAndZ_KeepsAPushedBoxUpright_WhileItTurnsAboutY(RigidbodyConstraints constraints, bool upright)
    {
        using var host = new HeadlessHost();
        Scenery.Floor();
        Scenery.StaticBox("wall", new Vector3(3f, 1f, 0f), new Vector3(0.5f, 2f, 6f));
        var post = Scenery.Body("post", new Vector3(0f, 1f, 0f), size: new Vector3(0.5f, 2f, 0.5f));
        post.constraints = constraints;
        host.Step();

        // Spin it on every axis and drive it into the wall.
        post.angularVelocity = new Vector3(6f, 3f, 6f);
        post.velocity = new Vector3(6f, 0f, 1f);
        float maxTilt = 0f, maxYaw = 0f;
        // The largest angles are kept over two seconds, because the post may tip and settle again,
        // or turn full circle, before the last frame.
        for (var frame = 0; frame < 120; frame++)
        {
            host.Step();
            var up = Vector3.Transform(Vector3.UnitY, post.rotation);
            var forward = Vector3.Transform(Vector3.UnitZ, post.rotation);
            var lean = MathF.Sqrt((up.X * up.X) + (up.Z * up.Z));
            // The horizontal length of the up vector is the sine of the tilt: 0.5 means 30°. Min
            // keeps rounding above 1 from making Asin return NaN, and an up vector that is level
            // or points down counts as 90°, since the sine alone would shrink again.
            maxTilt = MathF.Max(maxTilt, (up.Y > 0f ? MathF.Asin(MathF.Min(lean, 1f)) : MathF.PI / 2f) * 180f / MathF.PI);
            // Yaw is the angle of the forward vector in the XZ plane, 0 while it points along +Z,
            // taken without its sign.
            maxYaw = MathF.Max(maxYaw, MathF.Abs(MathF.Atan2(forward.X, forward.Z)) * 180f / MathF.PI);
        }

        if (upright)
        {
            Assert.True(maxTilt < 0.01f, $"tilted {maxTilt}°");
            Assert.True(maxYaw > 20f, $"turned only {maxYaw}° about Y");
        }
        else
        {
            Assert.True(maxTilt > 20f, $"the control should tip, tilted {maxTilt}°");
        }
    }

    [Fact]
    public void FreezingPositionY_HoldsTheHeight_OtherAxesStillMove()
    {
        using var host = new HeadlessHost();
        var body = Scenery.Body("float", new Vector3(0f, 5f, 0f));
        body.constraints = RigidbodyConstraints.FreezePositionY;

        // The push has a part along the frozen axis, so the height must hold against both this 7
        // m/s and gravity, while X travels 2 m in the second.
        body.AddForce(new Vector3(2f, 7f, 0f), ForceMode.VelocityChange);
        host.StepSeconds(1.0);

        Assert.Equal(5f, body.position.Y, 1e-4f);
        Assert.Equal(2f, body.position.X, 0.05f);
        Assert.Equal(0f, body.velocity.Y);
    }

    [Fact]
    public void UseGravity_OffFloats_OnFallsAgain_EvenAfterFallingAsleep()
    {
        using var host = new HeadlessHost();
        var body = Scenery.Body("balloon", new Vector3(0f, 5f, 0f), gravity: false);
        host.StepSeconds(2.0);
        Assert.Equal(5f, body.position.Y);
        // The sleep is a precondition of the test: a sleeping body is not simulated, so switching
        // gravity on has to wake it.
        Assert.True(body.IsSleeping());

        body.useGravity = true;
        host.StepSeconds(0.5);

        // Half a second of free fall is about 1.23 m, which takes the body from 5 to below 4.
        Assert.True(body.position.Y < 4f, $"still at {body.position.Y}");
    }

    /// <summary>
    /// Impulse divides by mass, 8 / 4 = 2, and VelocityChange ignores it; both act at once. Force
    /// and Acceleration wait for the step and are scaled by its 1/60 s: 120 / 2 / 60 = 1 and 120 /
    /// 60 = 2.
    /// </summary>
    public static TheoryData<ForceMode, float, Vector3, Vector3, Vector3> ForceCases => new()
    {
        // mode, mass, vector, change at once, change after the next step
        { ForceMode.Impulse, 1f, new Vector3(3f, 0f, -2f), new Vector3(3f, 0f, -2f), new Vector3(3f, 0f, -2f) },
        { ForceMode.Impulse, 4f, new Vector3(8f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(2f, 0f, 0f) },
        { ForceMode.VelocityChange, 4f, new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, 5f) },
        { ForceMode.Force, 2f, new Vector3(120f, 0f, 0f), Vector3.Zero, new Vector3(1f, 0f, 0f) },
        { ForceMode.Acceleration, 2f, new Vector3(120f, 0f, 0f), Vector3.Zero, new Vector3(2f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(ForceCases))]
    public void AddForce_ChangesTheVelocity_AtOnceOrOverTheNextStep(ForceMode mode, float mass, Vector3 vector, Vector3 atOnce, Vector3 afterStep)
    {
        using var host = new HeadlessHost();
        var body = Scenery.Body("puck", Vector3.Zero, gravity: false, mass: mass);
        host.Step();

        body.AddForce(vector, mode);
        // Checked before stepping, which separates the modes that change the velocity directly
        // from those that are stored for the step.
        AssertClose(atOnce, body.velocity);
        host.Step();
        AssertClose(afterStep, body.velocity);

        // A force lasts one step only.
        host.Step(3);
        AssertClose(afterStep, body.velocity);
    }

    /// <summary>
    /// Strength falls evenly with the distance from the centre as given: 2 of 4 leaves half, 5, and
    /// at 4 or beyond nothing. Only the direction uses the centre lowered by the modifier: (0, 0,
    /// 2) lowered by 2 pushes along (0, 2, −2), or 5 · 0.7071 up and as much along −Z. The result
    /// is divided by mass, 10 / 2 = 5.
    /// </summary>
    public static TheoryData<Vector3, float, float, Vector3> ExplosionCases => new()
    {
        // blast centre (body at the origin, power 10, radius 4), upwards modifier, mass, velocity change
        { Vector3.Zero, 3f, 1f, new Vector3(0f, 10f, 0f) },
        { Vector3.Zero, 3f, 2f, new Vector3(0f, 5f, 0f) },
        { new Vector3(-2f, 0f, 0f), 0f, 1f, new Vector3(5f, 0f, 0f) },
        { new Vector3(0f, 0f, 2f), 2f, 1f, new Vector3(0f, 5f * 0.70710677f, -5f * 0.70710677f) },
        { new Vector3(4f, 0f, 0f), 0f, 1f, Vector3.Zero },
        { new Vector3(0f, 9f, 0f), 3f, 1f, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(ExplosionCases))]
    public void AddExplosionForce_PushesAwayFromTheLoweredCentre_WeakerWithDistance(Vector3 centre, float upwards, float mass, Vector3 expected)
    {
        using var host = new HeadlessHost();
        var body = Scenery.Body("barrel", Vector3.Zero, gravity: false, mass: mass);
        host.Step();

        body.AddExplosionForce(10f, centre, 4f, upwards);

        AssertClose(expected, body.velocity);
    }

    [Fact]
    public void MovingTheTransformOfADynamicBody_TeleportsIt_KeepingItsVelocity()
    {
        using var host = new HeadlessHost();
        var body = Scenery.Body("car", Vector3.Zero, gravity: false);
        body.velocity = new Vector3(1f, 0f, 0f);
        host.Step();

        // Adding to the current position keeps the X distance covered in the first step, so two
        // steps at 1 m/s end at 1/30.
        body.transform.position += new Vector3(0f, 0f, 50f);
        host.Step();

        Assert.Equal(50f, body.position.Z, 1e-4f);
        Assert.Equal(1f / 30f, body.position.X, 1e-4f);
        // The jump of 50 m must not be turned into speed, unlike the movement of a kinematic body.
        Assert.Equal(1f, body.velocity.X, 1e-5f);
    }

    [Fact]
    public void KinematicBodyMovedByItsTransform_SweepsThere_AndPushesWhatIsInTheWay()
    {
        using var host = new HeadlessHost();
        Scenery.Floor();
        var truck = Scenery.Body("truck", new Vector3(0f, 0.5f, 0f), kinematic: true);
        var crate = Scenery.Body("crate", new Vector3(2f, 0.5f, 0f));
        host.Step();

        for (var frame = 0; frame < 60; frame++)
        {
            // Moving 3/60 m a frame amounts to 3 m/s, which the body must report as its velocity
            // while it moves.
            truck.transform.position += new Vector3(3f / 60f, 0f, 0f);
            host.Step();
            if (frame == 30)
            {
                Assert.Equal(3f, truck.velocity.X, 1e-3f);
            }
        }

        Assert.Equal(3f, truck.position.X, 1e-3f);
        Assert.Equal(3f, truck.transform.position.X, 1e-5f);
        // The truck ends at x = 3 with its front at 3.5, so a crate pushed ahead of it has its
        // centre at about 4.
        Assert.True(crate.position.X > 3.9f, $"the crate was not pushed: {crate.position}");

        // A frame without movement must bring the derived velocity back to zero; otherwise the
        // truck would go on pushing.
        host.Step();
        Assert.Equal(Vector3.Zero, truck.velocity);
    }

    [Fact]
    public void MovePosition_OnAKinematicBody_ArrivesByTheEndOfTheFrame_EvenOverSeveralSteps()
    {
        using var host = new HeadlessHost();
        var lift = Scenery.Body("lift", Vector3.Zero, kinematic: true);
        host.Step();
        // Time runs three times as fast, so one frame holds three physics steps and the move has
        // to be spread over them.
        host.Clock.timeScale = 3f;

        lift.MovePosition(new Vector3(0f, 1f, 0f));
        lift.MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f));
        host.Step();

        Assert.Equal(3, host.Physics.StepsLastFrame);
        Assert.Equal(1f, lift.position.Y, 1e-4f);
        Assert.Equal(1f, lift.transform.position.Y, 1e-4f);
        // For a turn about Y, the quaternion's Y part is the sine of half the angle, so twice its
        // arcsine gives back 0.5.
        Assert.Equal(0.5f, 2f * MathF.Asin(lift.rotation.Y), 1e-3f);
    }

    [Fact]
    public void ARigidbodyAddedAfterItsCollider_TakesTheColliderAlong_AndRemovingItLeavesAStaticCollider()
    {
        using var host = new HeadlessHost();
        var collider = Scenery.StaticBox("rock", new Vector3(0f, 5f, 0f), Vector3.One);
        // The collider enters the world as a static one first, so adding the body has to convert
        // it.
        host.Step();

        var body = collider.gameObject.AddComponent<Rigidbody>();
        host.StepSeconds(0.5);
        Assert.Same(body, collider.attachedRigidbody);
        Assert.True(collider.transform.position.Y < 4f, "with a rigid body it falls");

        EngineObject.Destroy(body);
        host.Step();
        // The resting place is read after a step, so that the removal has taken effect before the
        // collider is checked for staying still.
        var restingAt = collider.transform.position;
        host.StepSeconds(0.5);

        Assert.Null(collider.attachedRigidbody);
        Assert.Equal(restingAt, collider.transform.position);
        // Staying still is not enough: the ray shows that the collider is still in the world, now
        // as a static one.
        Assert.True(host.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, Layers.AllMask, out var hit));
        Assert.Same(collider, hit.collider);
    }

    [Fact]
    public void CollidersOnChildren_MoveWithTheBody()
    {
        using var host = new HeadlessHost();
        var truck = Scenery.Place("truck", new Vector3(0f, 10f, 0f));
        var cab = Scenery.StaticBox("cab", new Vector3(0f, 10f, 2f), Vector3.One);
        // Parenting keeps the cab's place in the world, so it stays 2 units along Z from the truck
        // and ends at (6, 10, 2).
        cab.transform.SetParent(truck.transform);
        var body = truck.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.velocity = new Vector3(6f, 0f, 0f);

        host.StepSeconds(1.0);

        Assert.Same(body, cab.attachedRigidbody);
        Assert.Equal(6f, cab.transform.position.X, 0.01f);
        AssertClose(new Vector3(6f, 10f, 2f), cab.bounds.center, 0.01f);
        // The ray goes down through the cab's new place. The hit names the child as its collider,
        // but the body and transform are the truck's.
        Assert.True(host.Physics.Raycast(new Vector3(6f, 20f, 2f), -Vector3.UnitY, 20f, Layers.AllMask, out var hit));
        Assert.Same(cab, hit.collider);
        Assert.Same(body, hit.rigidbody);
        Assert.Same(truck.transform, hit.transform);
    }

    /// <summary>
    /// NaN has its own case because a plain test for mass &lt;= 0 is false for it and would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    public void AMassAtOrBelowZero_IsKeptPositive_AndTheBodyStaysFinite(float mass)
    {
        using var host = new HeadlessHost();
        Scenery.Floor();
        var body = Scenery.Body("dust", new Vector3(0f, 1f, 0f));
        body.mass = mass;

        // The box lands after about 0.32 s, so the corrected mass is used in a floor contact as
        // well as in free fall.
        host.StepSeconds(0.5);

        Assert.True(body.mass > 0f);
        Assert.True(float.IsFinite(body.position.Y) && body.position.Y > 0f);
    }

    [Fact]
    public void DestroyingAndUnloading_TakeTheBodiesOutOfTheWorld()
    {
        using var host = new HeadlessHost();
        host.BuildScene(_ =>
        {
            Scenery.Floor();
            Scenery.Body("box", new Vector3(0f, 0.5f, 0f));
        }, "Street");
        var world = host.Physics;
        host.Step();
        // The box lies on the floor under the ray and hides it, so after the box is destroyed the
        // same ray must reach the floor.
        Assert.True(world.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, Layers.AllMask, out var hit));
        Assert.Equal("box", hit.collider.name);

        EngineObject.Destroy(hit.collider.gameObject);
        host.Step();
        Assert.True(world.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, Layers.AllMask, out hit));
        Assert.Equal("floor", hit.collider.name);

        // Building another scene unloads the first, after which the same ray has nothing left to
        // hit.
        host.BuildScene(_ => { }, "Empty");
        host.Step();
        Assert.False(world.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, Layers.AllMask, out _));
    }

    /// <summary>
    /// Compares by the length of the difference, not by component. A NaN in either vector fails,
    /// because the comparison with the tolerance is then false.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
