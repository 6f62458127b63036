using System.Diagnostics.CodeAnalysis;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.Platform.Character;

namespace Hoseline.Game.Mission;

/// <summary>
/// Moves a carried item between its three holders (0 ground, 1 hand, 2 back) by the weights of
/// a multi-parent constraint. A request is kept until the next frame and applied once; a later
/// request in the same frame replaces an earlier one, and exactly one holder ends at weight 1.
/// It runs after the frame's other behaviours, so that a request made by a key's button in
/// that frame is applied before the holders are followed.
/// </summary>
[ExecutionOrder(AfterControls)]
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component and its `hand` and `back` keep the names the scene's animation events and controls call them by.")]
public sealed class mParent : Behaviour
{
    private const int AfterControls = 1;

    public enum Mode
    {
        Idle = 0,
        Ground = 1,
        Hand = 2,
        Back = 3,
    }

    /// <summary>The object with the multi-parent constraint whose sources are, in order, the ground, the hand and the back.</summary>
    public GameObject mParentCon = null!;

    private Mode m_Mode;

    public void hand()
    {
        m_Mode = Mode.Hand;
        Log.Info("hand");
    }

    public void back()
    {
        m_Mode = Mode.Back;
        Log.Info("back");
    }

    protected override void Start()
    {
        m_Mode = Mode.Ground;
        Log.Info("ground");
    }

    protected override void Update()
    {
        if (m_Mode == Mode.Idle)
        {
            return;
        }

        var constraint = mParentCon.GetComponent<MultiParentConstraint>()!;
        var sources = constraint.sources;
        sources[0] = sources[0] with { Weight = m_Mode == Mode.Ground ? 1f : 0f };
        sources[1] = sources[1] with { Weight = m_Mode == Mode.Hand ? 1f : 0f };
        sources[2] = sources[2] with { Weight = m_Mode == Mode.Back ? 1f : 0f };
        constraint.sources = sources;
        m_Mode = Mode.Idle;
    }
}
