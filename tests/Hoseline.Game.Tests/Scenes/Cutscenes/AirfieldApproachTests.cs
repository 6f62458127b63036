/*
 * Flies the first career opening's plane in the real mission scene, once played out and once
 * skipped after a second. The test steps the host until the plane is hidden, noting on each step
 * its position, its arrival at the last waypoint and the turning of its propellers. Afterwards it
 * compares the time of hiding with the touchdown and the last position with the wreck's.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;
using Hoseline.Game.Effects;
using FlyingPlane = Hoseline.Game.Effects.Plane;

namespace Hoseline.Game.Tests.Scenes.Cutscenes;

/// <summary>
/// The airfield opening's plane in the real mission scene: it flies in along its waypoints with
/// both propellers turning and comes to the spot where the burning wreck lies just as the clip
/// takes it away at touchdown, 20 s in, played out or fast-forwarded.
/// </summary>
public class AirfieldApproachTests
{
    private const float Touchdown = 20f;

    [Theory]
    [InlineData(false, 0.3f)]
    [InlineData(true, 2.5f)]
    public void ThePlane_FliesItsWaypointsToTheWreck_ArrivingAsItIsTakenAwayAtTouchdown(bool skipped, float within)
    {
        using var mission = GameplayHost.Open(terrorist: false, 1);
        var game = mission.Game;
        // Sets the clip's start two fixed steps before the present time, and the times below are
        // measured from there.
        var opened = Time.time - (2 * (float)mission.Host.FixedStep);
        var plane = game.lvl1_CutScene.transform.Find("Opening/Falling Plane")!;
        var flyer = plane.GetComponent<FlyingPlane>()!;
        var propellers = plane.GetComponentsInChildren<PlaneFan>();
        var wreck = game.lvl1_fires[0].transform.parent!;
        Assert.True(flyer.wayPoints.Count >= 2, "the plane has a path to fly");
        Assert.Equal(2, propellers.Count);
        if (skipped)
        {
            mission.StepGameSeconds(1);
            game.SkipButton();
        }

        float? arrived = null;
        var turns = propellers.Select(p => p.transform.localRotation).ToArray();
        var lastSeen = plane.position;
        var spun = new bool[propellers.Count];
        mission.Host.StepUntil(() =>
        {
            if (!plane.gameObject.activeSelf)
            {
                return true;
            }

            // Recorded only while the plane is active, so after the loop it holds the last place
            // where the plane could be seen.
            lastSeen = plane.position;
            // An index equal to the count is one past the last waypoint: the whole path has been
            // flown.
            if (flyer.currentWayPoint == flyer.wayPoints.Count)
            {
                arrived ??= Time.time - opened;
            }

            for (var i = 0; i < propellers.Count; i++)
            {
                // A dot product below 0.999 means a turn of more than about 5 degrees since the
                // last step; once set, the flag stays set.
                spun[i] |= Quaternion.Dot(turns[i], propellers[i].transform.localRotation) < 0.999f;
                turns[i] = propellers[i].transform.localRotation;
            }

            return false;
        }, 40);

        var hiddenAt = Time.time - opened;
        // Fast-forwarding covers more game time in each step, so a skipped run may overshoot
        // further.
        Assert.InRange(hiddenAt, Touchdown - 0.05f, Touchdown + (skipped ? 0.15f : 0.05f));
        Assert.All(spun, Assert.True);
        var offWreck = new Vector2(lastSeen.X - wreck.position.X, lastSeen.Z - wreck.position.Z).Length();
        Assert.True(offWreck < within, $"the plane was last seen {offWreck:0.00} m from the wreck");
        if (!skipped)
        {
            Assert.NotNull(arrived);
            Assert.InRange(arrived!.Value, Touchdown - 0.1f, Touchdown);
        }
    }
}
