using Hoseline.Engine.Core;

namespace Hoseline.Game.Effects;

/// <summary>Sets off its missile's destruction on every enabling; a missile already gone stays gone.</summary>
public sealed class MissleDestroyer : Behaviour
{
    public MissileDestruction missileDestruction = null!;

    protected override void OnEnable()
    {
        if (missileDestruction.IsDestroyed)
        {
            return;
        }

        missileDestruction.DestroyMissile();
    }
}
