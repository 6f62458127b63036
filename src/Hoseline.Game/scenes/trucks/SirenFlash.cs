using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Scenes.Trucks;

/// <summary>
/// Flashes the siren's lamp groups in turn while the siren lights are on: each group lit for its
/// share of the cycle, lamps and light together, so every lamp flashes twice a second.
/// </summary>
public sealed class SirenFlash : Behaviour
{
    /// <summary>The groups in the order they light: a lamp renderer and the light it throws.</summary>
    public List<(MeshRenderer Lamps, Light Light)> phases = [];

    /// <summary>One round of all the groups, in seconds of game time.</summary>
    public float cycle = 0.5f;

    protected override void OnEnable() => Show(0);

    protected override void Update()
    {
        if (phases.Count == 0 || !(cycle > 0f))
        {
            return;
        }

        var phase = (int)(Time.time / cycle * phases.Count) % phases.Count;
        Show(phase);
    }

    private void Show(int lit)
    {
        for (var i = 0; i < phases.Count; i++)
        {
            var (lamps, light) = phases[i];
            if (lamps.Exists())
            {
                lamps.enabled = i == lit;
            }

            if (light.Exists())
            {
                light.enabled = i == lit;
            }
        }
    }
}
