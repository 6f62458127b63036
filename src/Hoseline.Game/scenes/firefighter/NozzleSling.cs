using Hoseline.Engine.Core;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Character;

namespace Hoseline.Game.Scenes.Firefighter;

/// <summary>
/// Slings the nozzle on the firefighter's back while the hose is not in use — the on-foot
/// controls gone (the fires out, the time up, the game paused) and the water off — and brings
/// it back to the hand when the controls return. A nozzle not yet in the hand is left alone.
/// </summary>
public sealed class NozzleSling : Behaviour
{
    /// <summary>The hand's place among the carry point's holders.</summary>
    private const int HandHolder = 1;

    public mParent carrier = null!;

    private bool _slung;

    protected override void Update()
    {
        if (!_slung && !InHand())
        {
            return;
        }

        var game = GameManager.Instance!;
        var idle = !game.playerCanvas.activeInHierarchy && !game.isWaterOn;
        if (idle == _slung)
        {
            return;
        }

        _slung = idle;
        if (idle)
        {
            carrier.back();
        }
        else
        {
            carrier.hand();
        }
    }

    private bool InHand() => carrier.mParentCon.GetComponent<MultiParentConstraint>()!.sources[HandHolder].Weight >= 1f;
}
