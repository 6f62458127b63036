using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>Shows the recover button (which puts the truck back on the road as R does) only while the truck is stuck.</summary>
public sealed class RecoverPrompt : Behaviour
{
    public Button button = null!;

    protected override void Update()
    {
        var offered = Recovery() is { isOffered: true };
        if (button.gameObject.activeSelf != offered)
        {
            button.gameObject.SetActive(offered);
        }
    }

    public static TruckRecovery? Recovery() =>
        GameManager.Instance is { } game && game.truck.Exists() ? game.truck.GetComponent<TruckRecovery>() : null;
}
