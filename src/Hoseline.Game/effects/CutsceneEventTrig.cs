using Hoseline.Engine.Core;

namespace Hoseline.Game.Effects;

/// <summary>
/// Calls its list of scene callbacks, in order, each time it is enabled: a cutscene times an
/// event by activating this object.
/// </summary>
public sealed class CutsceneEventTrig : Behaviour
{
    /// <summary>What to call, in order; none when unset.</summary>
    public List<Action>? events;

    protected override void OnEnable()
    {
        if (events is null)
        {
            return;
        }

        foreach (var callback in events)
        {
            callback();
        }
    }
}
