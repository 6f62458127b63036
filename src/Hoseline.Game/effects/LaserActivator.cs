using Hoseline.Engine.Core;
using Hoseline.Game.Platform.Beam;

namespace Hoseline.Game.Effects;

/// <summary>
/// Drives a laser beam with its object: enabling switches the beam on at <see cref="newSize"/>,
/// every frame has it update itself, and disabling switches it off at once.
/// </summary>
public sealed class LaserActivator : Behaviour
{
    public LaserBeam laser = null!;

    public float newSize = 2f;

    private List<LaserBeam> lasers = null!;

    protected override void Awake() => lasers = [laser];

    protected override void OnEnable()
    {
        foreach (var beam in lasers)
        {
            beam.EnableBeam();
        }

        foreach (var beam in lasers)
        {
            beam.size = newSize;
            beam.ApplySize();
        }
    }

    protected override void Update()
    {
        foreach (var beam in lasers)
        {
            beam.UpdateBeam();
        }
    }

    protected override void OnDisable()
    {
        foreach (var beam in lasers)
        {
            beam.DisableBeam(0f);
        }
    }
}
