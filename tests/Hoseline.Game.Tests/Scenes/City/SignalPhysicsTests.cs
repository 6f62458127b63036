using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;

namespace Hoseline.Game.Tests.Scenes.City;

/// <summary>A signal in the built city stays put until it is released, and then falls like a post.</summary>
public sealed class SignalPhysicsTests
{
    [Fact]
    public void AFrozenSignalStandsStillAndAReleasedOneTopplesWhenPushed()
    {
        using var city = new CityScene();
        var signal = city.Content.Root.GetComponentsInChildren<Rigidbody>().First(b => b.gameObject.tag == "Signal");
        var standing = signal.transform.position;
        city.Host.StepSeconds(2);

        Assert.Equal(standing, signal.transform.position);
        Assert.True(signal.transform.up.Y > 0.9999f);

        // Released as the truck's contact releases it, and set tipping as a bump at its foot would.
        signal.constraints = RigidbodyConstraints.None;
        signal.useGravity = true;
        signal.WakeUp();
        signal.angularVelocity = new Vector3(0f, 0f, 1.5f);
        city.Host.StepSeconds(3);

        Assert.True(signal.transform.up.Y < 0.5f, $"the released signal still stands (up {signal.transform.up})");
        city.Host.StepSeconds(3);

        Assert.True(signal.transform.up.Y < 0.5f, $"the fallen signal got up again (up {signal.transform.up})");
    }
}
