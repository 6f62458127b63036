using Hoseline.Game.Scenes.People;

namespace Hoseline.Game.Tests.Scenes.People;

/// <summary>The animation state from the controller's speed: the gait, with room to hover at a threshold, the arms' hold and the cycle rate.</summary>
public class LocomotionTests
{
    public static TheoryData<Gait, float, bool, string, string> States() => new()
    {
        // From standing, nothing short of a real step starts the walk.
        { Gait.Idle, 0f, false, "Idle", "Idle" },
        { Gait.Idle, 0.25f, false, "Idle", "Idle" },
        { Gait.Idle, 0.3f, false, "Walk", "Walk" },
        { Gait.Idle, 2.5f, false, "Walk", "Walk" },
        { Gait.Idle, 5f, false, "Run", "Run" },

        // A walk slowing towards a stop goes on until the speed is nearly gone.
        { Gait.Walk, 0.2f, false, "Walk", "Walk" },
        { Gait.Walk, 0.1f, false, "Idle", "Idle" },
        { Gait.Walk, 3.7f, false, "Walk", "Walk" },
        { Gait.Walk, 3.9f, false, "Run", "Run" },

        // A run easing off stays a run down to a little below where it began.
        { Gait.Run, 3.7f, false, "Run", "Run" },
        { Gait.Run, 3.4f, false, "Walk", "Walk" },
        { Gait.Run, 0.05f, false, "Idle", "Idle" },

        // The nozzle in hand holds the arms whatever the legs do.
        { Gait.Idle, 0f, true, "Idle", "Aim" },
        { Gait.Idle, 2.5f, true, "Walk", "Aim" },
        { Gait.Walk, 5f, true, "Run", "Aim" },

        // A speed that is no number is standing still.
        { Gait.Walk, float.NaN, false, "Idle", "Idle" },
        { Gait.Run, float.PositiveInfinity, false, "Idle", "Idle" },
        { Gait.Walk, -3f, false, "Idle", "Idle" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void TheStates_FollowTheSpeedAcrossTheGround_AndTheHold(Gait current, float speed, bool holding, string legs, string arms)
    {
        var locomotion = Locomotion.Next(current, speed, holding);

        Assert.Equal(legs, locomotion.LegsState);
        Assert.Equal(arms, locomotion.ArmsState);
    }

    [Theory]
    [InlineData(Gait.Walk, 2.5f, 2.5f / Locomotion.WalkStride)]
    [InlineData(Gait.Walk, 1.7f, 1f)]
    [InlineData(Gait.Walk, 0.4f, Locomotion.SlowestRate)]
    [InlineData(Gait.Run, 5f, 5f / Locomotion.RunStride)]
    [InlineData(Gait.Idle, 0f, 1f)]
    public void TheCycleRate_KeepsTheFeetWithTheGround_DownToTheSlowestWalk(Gait current, float speed, float rate) =>
        Assert.Equal(rate, Locomotion.Next(current, speed, false).Rate, 4);

    [Fact]
    public void ASpeedHoveringAtTheWalkingThreshold_SettlesOnOneGait()
    {
        var gait = Gait.Idle;
        var changes = 0;
        foreach (var speed in (float[])[0.29f, 0.31f, 0.28f, 0.32f, 0.2f, 0.3f, 0.18f])
        {
            var next = Locomotion.Next(gait, speed, false).Legs;
            changes += next == gait ? 0 : 1;
            gait = next;
        }

        Assert.Equal(1, changes);
        Assert.Equal(Gait.Walk, gait);
    }
}
