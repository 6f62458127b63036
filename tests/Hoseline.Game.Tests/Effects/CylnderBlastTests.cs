/*
 * Checks the push that a cylinder's rigid body gets each time its blast component is enabled. The
 * Cylinder helpers build a gravity-free body with the blast disabled, so a test decides when it
 * goes off. Each test then enables the component, steps the physics and reads the body's velocity,
 * or the position where there is no body.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Physics;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Tests.Effects;

/// <summary>A gas cylinder's blast throws it straight up, whatever its place and turn, on every enabling.</summary>
public class CylnderBlastTests
{
    /// <summary>
    /// Pairs of position and Euler angles in degrees: at the origin, moved, lying on its side, and
    /// turned about all three axes. A push along the cylinder's own up axis would fail the last
    /// two.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Cylinders => new()
    {
        { Vector3.Zero, Vector3.Zero },
        { new Vector3(12f, 0.5f, -7f), Vector3.Zero },
        { new Vector3(-3f, 4f, 2f), new Vector3(0f, 0f, 90f) },
        { new Vector3(1f, 1f, 1f), new Vector3(30f, 45f, 60f) },
    };

    [Theory]
    [MemberData(nameof(Cylinders))]
    public void Enabling_ThrowsTheCylinderStraightUp(Vector3 position, Vector3 angles)
    {
        using var host = new HeadlessHost();
        var blast = Cylinder(host, position, angles);
        host.Step();

        blast.enabled = true;
        host.Step();

        var velocity = blast.GetComponent<Rigidbody>()!.velocity;
        // Only the direction and a minimum speed are fixed, so tuning the force does not break the
        // test while the upward speed stays above 1.
        Assert.True(velocity.Y > 1f, $"Moves at {velocity}.");
        Assert.True(MathF.Abs(velocity.X) < 0.001f && MathF.Abs(velocity.Z) < 0.001f, $"Moves at {velocity}, not straight up.");
    }

    [Fact]
    public void EveryEnabling_BlastsAgain()
    {
        using var host = new HeadlessHost();
        var blast = Cylinder(host, Vector3.Zero, Vector3.Zero);
        var body = blast.GetComponent<Rigidbody>()!;
        host.Step();

        blast.enabled = true;
        host.Step();
        // With gravity off, the first blast's speed carries over. An equal second push would give
        // about twice this value, clear of the 1.5 limit, while a blast that merely reset the
        // velocity would stay at about 1 times.
        var once = body.velocity.Y;
        blast.enabled = false;
        blast.enabled = true;
        host.Step();

        Assert.True(body.velocity.Y > once * 1.5f, $"{body.velocity.Y} after a second blast, {once} after one.");
    }

    [Fact]
    public void NoRigidBody_ThePropStaysPut()
    {
        // Built by hand because the helper would add the Rigidbody that this case has to lack.
        using var host = new HeadlessHost();
        CylnderBlast blast = null!;
        host.BuildScene(_ =>
        {
            blast = new GameObject("Gas Cylinder").AddComponent<CylnderBlast>();
            blast.enabled = false;
            (blast.power, blast.radius) = (300f, 5f);
        });
        host.Step();
        host.ExpectError("CylnderBlast");

        blast.enabled = true;
        host.Step(5);

        Assert.Equal(Vector3.Zero, blast.transform.position);
    }

    /// <summary>A weightless cylinder with its blast ready but not yet enabled.</summary>
    internal static CylnderBlast Cylinder(HeadlessHost host, Vector3 position, Vector3 angles)
    {
        CylnderBlast blast = null!;
        host.BuildScene(_ => blast = Cylinder("Gas Cylinder", position, angles));
        return blast;
    }

    /// <summary>
    /// Must be called inside a BuildScene callback, as the overload above does; taking a name lets
    /// a caller put several cylinders in one scene.
    /// </summary>
    internal static CylnderBlast Cylinder(string name, Vector3 position, Vector3 angles)
    {
        var cylinder = new GameObject(name);
        cylinder.transform.position = position;
        cylinder.transform.rotation = Rotations.FromEuler(angles);
        cylinder.AddComponent<Rigidbody>().useGravity = false;
        var blast = cylinder.AddComponent<CylnderBlast>();
        // Disabled before the scene is finished, so no blast goes off until a caller enables it.
        blast.enabled = false;
        (blast.power, blast.radius) = (300f, 5f);
        return blast;
    }
}
