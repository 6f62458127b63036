using Hoseline.Engine.Core;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>The café opening's cue for its bottle: switching the blast on throws the bottle up.</summary>
public sealed class CylinderBurst : Behaviour
{
    public CylnderBlast blast = null!;

    public void Burst() => blast.enabled = true;
}
