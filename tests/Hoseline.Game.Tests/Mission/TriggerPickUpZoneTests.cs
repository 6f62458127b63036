/*
 * Moves the firefighter between trigger boxes and checks whether the take-hose button is active.
 * OnFoot prepares a career mission with a PlayerCollisionDetect on the firefighter and leaves him
 * outside the boxes, which each test then adds for itself. WalkTo sets his position and steps the
 * host, since entering and leaving are noticed only while it steps.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Tests.Mission;

/// <summary>The take-hose button is shown exactly while the firefighter stands in a hose pick-up zone.</summary>
public class TriggerPickUpZoneTests
{
    private static readonly Vector3 ZoneAt = new(20f, 0f, 20f);
    private static readonly Vector3 Away = new(-20f, 0f, -20f);

    [Fact]
    public void WalkingInAndOut_ShowsAndHidesTheTakeHoseButton_EachTime()
    {
        using var mission = OnFoot(out var firefighter);
        TriggerZone.Box("Pick Zone", PlayerCollisionDetect.PickTag, ZoneAt, new Vector3(3f, 3f, 3f));
        var button = mission.Scene.TakeHoseButton;

        // Two visits, so that a button which works only the first time would fail.
        for (var visit = 0; visit < 2; visit++)
        {
            WalkTo(mission, firefighter, ZoneAt);
            Assert.True(button.activeSelf, $"in the zone, visit {visit}");
            // Standing still for a second must not hide the button again.
            mission.Host.StepSeconds(1);
            Assert.True(button.activeSelf);

            WalkTo(mission, firefighter, Away);
            Assert.False(button.activeSelf, $"out of the zone, visit {visit}");
        }
    }

    [Fact]
    public void AZoneWithAnotherTag_ShowsNothing()
    {
        using var mission = OnFoot(out var firefighter);
        TriggerZone.Box("Other Zone", "Parking", ZoneAt, new Vector3(3f, 3f, 3f));

        WalkTo(mission, firefighter, ZoneAt);

        Assert.False(mission.Scene.TakeHoseButton.activeSelf);
        // Looks at the panel's children from 0 up to and including the take-hose button, hence the
        // + 1, so the wrong zone may not bring up a neighbouring button either.
        Assert.DoesNotContain(Enumerable.Range(0, PlayerCanvasChildren.TakeHoseButton + 1), i => PlayerCanvasChildren.ButtonPanelOf(mission.Game.playerCanvas.transform).GetChild(i).gameObject.activeSelf);
    }

    [Fact]
    public void LeavingAnotherZone_LeavesTheButtonShown()
    {
        using var mission = OnFoot(out var firefighter);
        TriggerZone.Box("Pick Zone", PlayerCollisionDetect.PickTag, ZoneAt, new Vector3(3f, 3f, 3f));
        TriggerZone.Box("Other Zone", "Untagged", ZoneAt + new Vector3(0f, 0f, 4f), new Vector3(3f, 3f, 3f));
        WalkTo(mission, firefighter, ZoneAt + new Vector3(0f, 0f, 4f));
        // Goes straight from one zone to the other, so leaving the first and entering the second
        // fall in the same move; the exit must not undo the entry.
        WalkTo(mission, firefighter, ZoneAt);
        Assert.True(mission.Scene.TakeHoseButton.activeSelf);

        // A shift of 1 unit towards the other zone must not hide the button either.
        WalkTo(mission, firefighter, ZoneAt + new Vector3(0f, 0f, 1f));

        Assert.True(mission.Scene.TakeHoseButton.activeSelf);
    }

    private static MissionHost OnFoot(out GameObject firefighter)
    {
        var mission = MissionHost.Career(1);
        firefighter = mission.Game.player;
        TriggerZone.MakeWalker(firefighter, TransportPlayer.PlayerTag);
        // The component that reacts to the zones is added by hand, before the first step on foot.
        firefighter.AddComponent<PlayerCollisionDetect>();
        firefighter.transform.position = Away;
        mission.Drive();
        mission.WalkOnFoot();
        mission.Host.Step();
        return mission;
    }

    private static void WalkTo(MissionHost mission, GameObject firefighter, Vector3 at)
    {
        firefighter.transform.position = at;
        mission.Host.Step(2);
    }
}
