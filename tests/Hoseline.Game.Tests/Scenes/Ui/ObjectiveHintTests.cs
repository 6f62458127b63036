/*
 * Tests the choice of the objective's text apart from its display. The theory puts a small mission
 * into one step and asks ObjectiveHint.For for the text; the fact plays the hand-over in the real
 * scene and reads the caption from the screen.
 */
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;
using Hoseline.Game.Scenes.Ui;
using Hoseline.Game.Tests.Mission;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Scenes.Ui;

/// <summary>
/// The objective follows the mission's steps: drive, park, take the hose, put out the fires with
/// the count left, and nothing between the steps. The steps are set up on the small mission
/// scene as the mission's own code leaves them; the real scene shows the text on screen.
/// </summary>
public class ObjectiveHintTests
{
    /// <summary>
    /// A null stands for a step with no objective. The last fire has its own wording, which is why
    /// that row spells the text out.
    /// </summary>
    public static TheoryData<string, string?> Steps() => new()
    {
        { "opening", null },
        { "driving", ObjectiveHint.DriveText },
        { "in the zone", ObjectiveHint.ParkText },
        { "parked, fading out", null },
        { "on foot", ObjectiveHint.TakeHoseText },
        { "hose in hand, none out", ObjectiveHint.FiresLeftText(3) },
        { "hose in hand, two out", "Put out the last fire" },
        { "all out", null },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void TheObjective_IsTheStepAtHand(string step, string? expected)
    {
        using var mission = MissionHost.Career(1);
        var game = mission.Game;
        // The count left is this total less the jet's fireCount: 3 - 0 gives three fires, 3 - 2
        // the last one, and 3 - 3 none.
        game.totalFireCount = 3;
        var drivingControls = game.carCanvas.transform.GetChild(CarCanvasChildren.DrivingControls).gameObject;
        // The later steps build on driving with its controls shown. "driving" itself needs nothing
        // more and so has no case in the switch.
        if (step != "opening")
        {
            mission.Drive();
            drivingControls.SetActive(true);
        }

        switch (step)
        {
            case "in the zone":
                game.parkingImage.gameObject.SetActive(true);
                break;
            case "parked, fading out":
                // Hidden driving controls while the player is not yet on foot make up the gap
                // between the two steps, where no text is due.
                drivingControls.SetActive(false);
                break;
            case "on foot":
                mission.WalkOnFoot();
                break;
            case "hose in hand, none out":
            case "hose in hand, two out":
            case "all out":
                mission.WalkOnFoot();
                // The water button being shown is what marks the hose as taken; without it the
                // step would still be "on foot".
                mission.Scene.WaterButton.SetActive(true);
                mission.Jet.fireCount = step == "all out" ? 3 : step == "hose in hand, two out" ? 2 : 0;
                if (step == "all out")
                {
                    // The clock is stopped as well, since finishing the last fire ends the timed
                    // part.
                    game.timeON = false;
                }

                break;
        }

        Assert.Equal(expected, ObjectiveHint.For(game));
    }

    [Fact]
    public void InTheRealScene_TheDrivingObjectiveShowsAtTheHandOver_InALevelThatShowedNone_AndGoesOnFoot()
    {
        using var mission = GameplayHost.Open(terrorist: false, level: 2);
        var game = mission.Game;
        // The image is still hidden here, and the search would pass over its text without
        // includeInactive.
        var caption = game.objectiveImage.GetComponentInChildren<Text>(includeInactive: true)!;
        mission.Host.Step();
        Assert.False(game.objectiveImage.activeInHierarchy);

        mission.Host.PressKey(Key.Tab);
        mission.Host.PressKey(Key.Enter);
        // A full-screen ad may be up at this point and is closed first, so that the second Enter
        // reaches the mission.
        FullScreenAds.CloseIfShown(mission.Host);
        mission.Host.PressKey(Key.Enter);

        Assert.True(game.objectiveImage.activeInHierarchy);
        Assert.Equal(ObjectiveHint.DriveText, caption.text);

        // Sets up the change to walking by hand, without driving and parking; the step after it
        // gives the caption the chance to follow.
        game.carCanvas.transform.GetChild(CarCanvasChildren.DrivingControls).gameObject.SetActive(false);
        game.player.SetActive(true);
        mission.Host.Step();
        Assert.True(game.objectiveImage.activeInHierarchy);
        Assert.Equal(ObjectiveHint.TakeHoseText, caption.text);
    }
}
