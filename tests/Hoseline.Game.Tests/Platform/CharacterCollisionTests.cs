/*
 * Walks a scripted figure into boxes of different heights and angles and checks where it ends up.
 * Each test starts a CharacterRig with one block, holds movement keys, runs for a few seconds and
 * reads the figure's position. Peaks are gathered in a callback during the run where a passing
 * overshoot matters, since the final position alone would hide it. Expected limits come from the
 * block's near face less the capsule's radius.
 */
using System.Numerics;
using Hoseline.Engine.Input;

namespace Hoseline.Game.Tests.Platform;

/// <summary>The firefighter against the city's static boxes: walls stop them, kerbs are stepped onto.</summary>
public sealed class CharacterCollisionTests
{
    private const float WallFace = 3f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWallStopsTheCapsuleWalkingOrRunning(bool running)
    {
        // The box is 0.5 m thick and centred at 3.25, which puts its near face exactly at
        // WallFace.
        using var rig = CharacterRig.Start(() => CharacterRig.Block("Wall", new Vector3(0f, 2f, WallFace + 0.25f), new Vector3(10f, 4f, 0.5f)));
        rig.Host.Script.Hold(Key.W);
        if (running)
        {
            rig.Host.Script.Hold(Key.LeftShift);
        }

        var furthest = 0f;
        rig.Run(4, () => furthest = Math.Max(furthest, rig.Figure.position.Z));

        // The lower bound proves the figure really reached the wall; the upper one allows 5 cm of
        // overlap.
        Assert.InRange(furthest, WallFace - CharacterRig.Radius - 0.1f, WallFace - CharacterRig.Radius + 0.05f);
        Assert.True(MathF.Abs(rig.Figure.position.Y) < 0.05f, $"Climbed the wall to {rig.Figure.position.Y} m.");
    }

    [Fact]
    public void AWallAtAnAngleIsSlidAlongNotPassed()
    {
        // The wall runs along +Z at x = 1.5; walking forward and right presses into it.
        using var rig = CharacterRig.Start(() => CharacterRig.Block("Wall", new Vector3(1.75f, 2f, 0f), new Vector3(0.5f, 4f, 40f)));
        rig.Host.Script.Hold(Key.W);
        rig.Host.Script.Hold(Key.D);
        var furthest = 0f;
        rig.Run(3, () => furthest = Math.Max(furthest, rig.Figure.position.X));

        Assert.True(furthest < 1.5f - CharacterRig.Radius + 0.03f, $"Reached x = {furthest}.");
        // Forward progress is needed too, because a figure stuck against the wall would pass the
        // check on X.
        Assert.True(rig.Figure.position.Z > 2f, $"Stuck at z = {rig.Figure.position.Z}.");
    }

    [Theory]
    [InlineData(0.15f, false)]
    [InlineData(0.15f, true)]
    [InlineData(0.25f, false)]
    [InlineData(0.25f, true)]
    public void AKerbOrStepIsSteppedOntoAndWalkedOn(float kerb, bool running)
    {
        // Half the kerb height as centre puts the top at kerb, e.g. 0.125 gives 0.25; the near
        // edge is at z = 2.
        using var rig = CharacterRig.Start(() => CharacterRig.Block("Pavement", new Vector3(0f, kerb / 2f, 12f), new Vector3(10f, kerb, 20f)));
        rig.Host.Script.Hold(Key.W);
        if (running)
        {
            rig.Host.Script.Hold(Key.LeftShift);
        }

        var highest = 0f;
        rig.Run(3, () => highest = Math.Max(highest, rig.Figure.position.Y));

        Assert.True(rig.Figure.position.Z > 4f, $"Stopped at the kerb, z = {rig.Figure.position.Z}.");
        Assert.InRange(rig.Figure.position.Y, kerb - 0.03f, kerb + 0.03f);
        // The peak may pass the kerb by less than 10 cm, so being thrown up and landing again
        // fails.
        Assert.True(highest < kerb + 0.1f, $"Jumped to {highest} m.");
    }

    [Fact]
    public void AStepTallerThanAKerbIsAWall()
    {
        // The top is at 0.8 m and the near edge at z = 2, the same edge as the kerb's, so only the
        // height differs.
        using var rig = CharacterRig.Start(() => CharacterRig.Block("Loading Dock", new Vector3(0f, 0.4f, 12f), new Vector3(10f, 0.8f, 20f)));
        rig.Host.Script.Hold(Key.W);
        rig.Run(3);

        Assert.True(rig.Figure.position.Z < 2f - CharacterRig.Radius + 0.03f, $"Got onto the dock, z = {rig.Figure.position.Z}.");
        Assert.True(rig.Figure.position.Y < 0.05f, $"Feet at {rig.Figure.position.Y} m.");
    }

    [Fact]
    public void WalkingOffAKerbComesDownToTheRoad()
    {
        using var rig = CharacterRig.Start(() => CharacterRig.Block("Pavement", new Vector3(0f, 0.075f, 0f), new Vector3(10f, 0.15f, 4f)));
        // The pavement ends at z = 2, so the figure starts on its top and must walk off that edge
        // to pass z = 4.
        rig.Figure.position = new Vector3(0f, 0.15f, 0f);
        rig.Host.Script.Hold(Key.W);
        rig.Run(3);

        Assert.True(rig.Figure.position.Z > 4f);
        Assert.True(MathF.Abs(rig.Figure.position.Y) < 0.03f, $"Feet at {rig.Figure.position.Y} m.");
    }
}
