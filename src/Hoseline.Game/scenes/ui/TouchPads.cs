using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.State;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// The on-screen pads (the driving arrows, pedals and wheel, the walk and look pads) stay
/// undrawn over the view for keyboard and gamepad players: they are there and take a press,
/// but show only once the pointer has held one of them, and from then on for the rest of the
/// mission. The saved setting <see cref="SaveKeys.TouchPads"/> = 1 shows them from the start.
/// </summary>
public sealed class TouchPads : Behaviour
{
    /// <summary>The groups that draw the pads: faded out while hidden, still hit by the pointer.</summary>
    public List<CanvasGroup> looks = [];

    /// <summary>The pads themselves; holding any one shows them all.</summary>
    public List<HoldButton> pads = [];

    public bool shown { get; private set; }

    protected override void Awake() => shown = Prefs.GetInt(SaveKeys.TouchPads, 0) == 1;

    protected override void LateUpdate()
    {
        shown |= pads.Exists(pad => pad.isHeld);
        foreach (var look in looks)
        {
            look.alpha = shown ? 1f : 0f;
        }
    }
}
