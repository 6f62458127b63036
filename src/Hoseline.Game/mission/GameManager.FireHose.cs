using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;
using Hoseline.Game.Platform.Beam;

namespace Hoseline.Game.Mission;

/// <summary>
/// The water button: it turns the jet on and off. On, the spray loops and plays, the hose pump
/// runs and the beam takes its effects; off, the spray stops looping and stops, and the beam's
/// lists are emptied. The firefighter's shake is left as it is when the water stops.
/// </summary>
public sealed partial class GameManager
{
    private const string FireShakeState = "FireShake";

    public void FireHoseBtn()
    {
        // Each reference is reached at the step that needs it, so a missing one stops the
        // operation there with the earlier steps done.
        if (!isWaterOn)
        {
            isWaterOn = true;
            WaterRunningIndicator().SetActive(true);
            TruckHoseParts().hosePumpScript.enabled = true;
            firseHoseWater.Play();
            player_BodyAim.GetComponent<Animator>()!.Play(FireShakeState);
            foreach (var spray in TruckHoseParts().fireHoseParticle)
            {
                spray.loop = true;
                spray.Play();
            }

            var beam = Beam();
            beam.effects = TruckHoseParts().waterLaserParticle.GetComponentsInChildren<ParticleSystem>();
            beam.hits = beam.hitEffect!.GetComponentsInChildren<ParticleSystem>();
        }
        else
        {
            isWaterOn = false;
            WaterRunningIndicator().SetActive(false);
            TruckHoseParts().hosePumpScript.enabled = false;
            firseHoseWater.Stop();
            foreach (var spray in TruckHoseParts().fireHoseParticle)
            {
                spray.loop = false;
                spray.Stop();
            }

            var beam = Beam();
            beam.effects = null;
            beam.hits = null;
        }

        Beam().beamRenderer!.enabled = isWaterOn;
    }

    private GameObject WaterRunningIndicator() => PlayerCanvasChildren.ButtonPanelOf(playerCanvas.transform).GetChild(PlayerCanvasChildren.WaterButton).GetChild(PlayerCanvasChildren.WaterRunning).gameObject;

    /// <summary>The mission truck's contact component, which carries the hose's parts.</summary>
    private TruckCollisionDetect TruckHoseParts() => truck.GetComponent<TruckCollisionDetect>()!;

    private WaterBeam Beam() => TruckHoseParts().waterLaserParticle.GetComponent<WaterBeam>()!;
}
