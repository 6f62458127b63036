using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Effects;

/// <summary>Switches the game's clock between slow motion and normal speed, from a scene event.</summary>
public sealed class SlowmoToggler : Behaviour
{
    /// <summary>The time scale of slow motion: a quarter of normal speed.</summary>
    public const float SlowMotionScale = 0.25f;

    public void Slowmo(bool slowmo) => Time.timeScale = slowmo ? SlowMotionScale : 1f;
}
