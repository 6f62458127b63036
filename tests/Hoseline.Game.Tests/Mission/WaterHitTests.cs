using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Timing;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Tests.Mission;

/// <summary>What the water does to what it hits: fires shrink per drop and go out once at 0; loose things are pushed; everything is told "Extinguish".</summary>
public class WaterHitTests
{
    /// <summary>What one drop takes off a fire in one frame at the headless step.</summary>
    private static float PerDrop => 0.1f * Time.deltaTime;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void EveryDropOfAFrame_ShrinksTheFireOnce(int drops)
    {
        GameObject fire = null!;
        using var range = new WaterRange(_ => fire = WaterRange.Fire(0.5f));

        range.Shoot(drops);

        Assert.Equal((fire, drops), range.Calls.Events.Single());
        Assert.Equal(0.5f - (drops * PerDrop), fire.GetComponent<ParticleSystem>()!.startSize, 6);
        Assert.Equal("Fire", fire.tag);
        Assert.Equal(0, range.Jet.fireCount);
    }

    /// <summary>Strength in drops' worth; the drop that would take it below 0 leaves exactly 0 and puts it out.</summary>
    [Theory]
    [InlineData(0.5f, 1, true, 0)]
    [InlineData(2.5f, 3, true, 2)]
    [InlineData(2.5f, 8, true, 2)]
    [InlineData(2.5f, 2, false, 2)]
    public void TheDropThatReachesZero_ClampsAtZero_AndPutsTheFireOutOnce(float dropsWorth, int drops, bool goesOut, int messagesToSmoke)
    {
        GameObject fire = null!;
        ExtinguishReceiver smoke = null!;
        using var range = new WaterRange(_ =>
        {
            fire = WaterRange.Fire(dropsWorth * 0.1f / 60f);
            smoke = fire.transform.GetChild(FireChildren.Smoke).gameObject.AddComponent<ExtinguishReceiver>();
        });

        range.Shoot(drops);

        var flames = fire.GetComponent<ParticleSystem>()!;
        Assert.Equal(goesOut, flames.startSize == 0f);
        Assert.Equal(goesOut ? 1 : 0, range.Jet.fireCount);
        Assert.Equal(goesOut ? "Untagged" : "Fire", fire.tag);
        Assert.Equal(!goesOut, fire.GetComponent<BoxCollider>()!.enabled);
        Assert.Equal(!goesOut, fire.transform.GetChild(FireChildren.Smoke).gameObject.activeSelf);
        Assert.Equal(goesOut, range.Jet.fireExtinguished.isPlaying);

        // The message follows each drop's shrink: the smoke hears the drops before the one that
        // put the fire out and switched it off, and none after.
        Assert.Equal(messagesToSmoke, smoke.Received);
    }

    [Fact]
    public void AFireThatIsOut_IsNeverCountedAgain()
    {
        GameObject fire = null!;
        using var range = new WaterRange(_ => fire = WaterRange.Fire(0.5f / 60f * 0.1f));
        range.Shoot(4);
        Assert.Equal(1, range.Jet.fireCount);

        // The box is off now, so drops fly through; lit again by hand it still is not a fire.
        fire.GetComponent<BoxCollider>()!.enabled = true;
        range.Shoot(4);

        Assert.Equal(1, range.Jet.fireCount);
        Assert.Equal(0f, fire.GetComponent<ParticleSystem>()!.startSize);
    }

    [Theory]
    [InlineData(1f, 1f, 1)]
    [InlineData(0.5f, 2f, 1)]
    [InlineData(1f, 4f, 3)]
    public void ALooseBody_IsPushedAlongTheDrops_ByVelocityTimesForce(float force, float mass, int drops)
    {
        Rigidbody crate = null!;
        using var range = new WaterRange(r =>
        {
            r.Jet.force = force;
            crate = WaterRange.Crate(mass);
        });

        range.Shoot(drops);

        var expected = drops * WaterRange.DropSpeed * force / mass;
        Assert.Equal(expected, crate.velocity.Z, expected * 0.02f);
        Assert.Equal(0f, crate.velocity.X, 3);
        Assert.Equal(0f, crate.velocity.Y, 3);
    }

    [Fact]
    public void AStaticWall_IsNotPushed_ButIsToldToExtinguish_AndAHitWithoutAReceiverIsNoError()
    {
        GameObject wall = null!;
        ExtinguishReceiver deep = null!;
        using var range = new WaterRange(_ =>
        {
            wall = WaterRange.Wall();
            deep = new GameObject("Sprinkler", new GameObject("Pipe", wall.transform).transform).AddComponent<ExtinguishReceiver>();
            WaterRange.Crate(1f).transform.position = new Vector3(3f, 0f, WaterRange.TargetDistance - 1f);
        });
        var before = wall.transform.position;

        range.Shoot(2);

        Assert.Equal(before, wall.transform.position);
        Assert.Equal(2, deep.Received);
        Assert.Equal(0, range.Jet.fireCount);
        range.Host.Step(5);
    }
}
