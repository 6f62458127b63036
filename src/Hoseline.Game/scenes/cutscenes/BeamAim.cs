using Hoseline.Engine.Core;

namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>Keeps a laser designator's emitter turned at its aim target, so the beam paints wherever the target is steered.</summary>
public sealed class BeamAim : Behaviour
{
    public Transform target = null!;

    protected override void Update() => transform.LookAt(target.position);
}
