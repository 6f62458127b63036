using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// The objective under the clock says what to do now, read from the mission as it stands each
/// frame: drive to the zone, stand in it to park, take the hose, put out the fires and how many
/// are left. It sits on the HUD canvas, which stays active, so that it can show and hide the
/// objective panel; between the steps (the opening, the fade after parking, the results) the
/// panel is hidden.
/// </summary>
public sealed class ObjectiveHint : Behaviour
{
    public const string DriveText = "Drive to the marked area: follow the route on the map";
    public const string ParkText = "Stay in the zone until the ring fills to park";
    public const string TakeHoseText = "Walk to the truck and take the hose (E)";

    public GameManager game = null!;

    public Text caption = null!;

    /// <summary>The objective for the mission as it stands; null between steps.</summary>
    public static string? For(GameManager game)
    {
        switch (MissionPhase.Of(game))
        {
            case MissionPhase.Driving when game.parkingImage.gameObject.activeInHierarchy:
                return ParkText;
            case MissionPhase.Driving when game.carCanvas.transform.GetChild(CarCanvasChildren.DrivingControls).gameObject.activeInHierarchy:
                return DriveText;
            case MissionPhase.OnFoot:
                return TakeHoseText;
            case MissionPhase.HoseInHand:
                var left = game.totalFireCount - MissionPhase.FiresOut(game);
                return left > 0 ? FiresLeftText(left) : null;
            default:
                return null;
        }
    }

    public static string FiresLeftText(int left) => left == 1 ? "Put out the last fire" : $"Put out the fires: {left} left";

    protected override void LateUpdate()
    {
        var objective = For(game);
        game.objectiveImage.SetActive(objective is not null);
        if (objective is not null)
        {
            caption.text = objective;
        }
    }
}
