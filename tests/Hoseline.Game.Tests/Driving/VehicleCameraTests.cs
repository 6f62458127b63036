/*
 * Drives the DrivingRig truck on the flat floor and checks where the camera sits and looks. Follow
 * gives a new camera only its target, so distances and the default cab point are the component's
 * own. Game time passes through rig.Drive, key presses go through the host, and the checks then
 * compare the camera's transform with the truck's, mostly in the truck's frame, so they hold
 * wherever the truck has got to.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Game.Platform.Vehicle;

namespace Hoseline.Game.Tests.Driving;

/// <summary>The driving camera following a truck that drives on the flat floor.</summary>
public sealed class VehicleCameraTests
{
    [Fact]
    public void AtSpeedItHoldsBehindAndAboveWithoutJitter()
    {
        using var rig = DrivingRig.Start();
        var camera = Follow(rig);
        rig.Host.Script.Hold(Key.W);
        rig.Drive(15);

        // The gap is sampled only after 15 s of throttle, when the truck is near top speed, so a
        // gap that changes while it accelerates is not taken for jitter.
        var gaps = new List<float>();
        rig.Drive(1, () => gaps.Add(Vector3.Distance(camera.transform.position, rig.Truck.position)));
        var behind = rig.Truck.InverseTransformPoint(camera.transform.position);
        // Both vectors have unit length, so the dot product is the cosine of the angle between
        // them; 0.98 allows about 11 degrees.
        var look = Vector3.Dot(camera.transform.forward, Vector3.Normalize(rig.Truck.position - camera.transform.position));

        Assert.True(behind.Z < -5f && behind.Y > 2f, $"Camera at {behind} in the truck's frame.");
        Assert.True(look > 0.98f, $"Camera looks {look} along the way to the truck.");
        Assert.True(gaps.Max() - gaps.Min() < 0.01f, $"Gap swung between {gaps.Min()} and {gaps.Max()} m.");
    }

    [Fact]
    public void CSwitchesToTheCabAndBack()
    {
        using var rig = DrivingRig.Start();
        var camera = Follow(rig);
        rig.Drive(1);
        var chase = camera.transform.position;

        rig.Host.PressKey(Key.C);
        Assert.True(camera.inCab);
        // This truck carries no CabEye, so the cab view falls back on the camera's own CabPoint,
        // taken through the truck's transform.
        Assert.Equal(rig.Truck.TransformPoint(camera.view.CabPoint), camera.transform.position);
        Assert.True(Vector3.Dot(camera.transform.forward, rig.Truck.forward) > 0.999f);

        rig.Host.PressKey(Key.C);
        Assert.False(camera.inCab);
        // No pedal is held in this test, so the truck has not moved and the earlier chase position
        // is still the right one.
        Assert.True(Vector3.Distance(chase, camera.transform.position) < 0.01f);
    }

    [Fact]
    public void InTheCab_ItSitsAtTheDriversEyes_AndShowsTheInsideOnlyWhileThere()
    {
        using var rig = DrivingRig.Start();
        var eye = rig.Truck.gameObject.AddComponent<CabEye>();
        eye.point = new Vector3(-0.55f, 0.7f, 2.75f);
        eye.inside = new GameObject("Inside", rig.Truck);
        eye.inside.SetActive(false);
        var camera = Follow(rig);
        rig.Host.Script.Hold(Key.W);
        rig.Drive(2);
        Assert.False(eye.inside.activeSelf);

        rig.Host.PressKey(Key.C);
        // Half a second at speed shows the camera staying on the eye point as the truck moves, not
        // only at the switch.
        rig.Drive(0.5);

        Assert.True(Vector3.Distance(rig.Truck.TransformPoint(eye.point), camera.transform.position) < 1e-4f);
        Assert.True(Vector3.Dot(camera.transform.forward, rig.Truck.forward) > 0.999f);
        Assert.True(eye.inside.activeSelf);

        // Out of the cab, or with the driving camera switched off at the parking, the inside goes again.
        rig.Host.PressKey(Key.C);
        Assert.False(eye.inside.activeSelf);
        rig.Host.PressKey(Key.C);
        Assert.True(eye.inside.activeSelf);
        // The camera is still in cab view here, and no step runs before the check, so switching
        // the object off must itself hide the inside.
        camera.gameObject.SetActive(false);
        Assert.False(eye.inside.activeSelf);
    }

    [Fact]
    public void WithoutATargetItStaysPut()
    {
        using var rig = DrivingRig.Start();
        var camera = new GameObject("Camera").AddComponent<VehicleCamera>();
        // A place away from the origin would show up a camera that resets itself when it has no
        // target.
        camera.transform.position = new Vector3(3f, 4f, 5f);
        rig.Drive(0.5);

        Assert.Equal(new Vector3(3f, 4f, 5f), camera.transform.position);
    }

    private static VehicleCamera Follow(DrivingRig rig)
    {
        var camera = new GameObject("Camera").AddComponent<VehicleCamera>();
        camera.target = rig.Truck;
        return camera;
    }
}
