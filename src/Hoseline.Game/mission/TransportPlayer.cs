using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;

namespace Hoseline.Game.Mission;

/// <summary>
/// At the ladder of the first terrorist level: the firefighter who walks into it is carried to
/// the level's second place behind the second phase's short cutscene, and that phase's wreckage
/// and fires come up with the fire total raised to both phases' fires. The water stops with the hose line.
/// Every entry repeats the whole of it.
/// </summary>
public sealed class TransportPlayer : Behaviour
{
    public const string PlayerTag = "Player";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(PlayerTag))
        {
            return;
        }

        var game = GameManager.Instance!;
        var firefighter = other.gameObject;
        firefighter.SetActive(false);
        firefighter.transform.position = game.newMode_lvl1_playerPos2.position;
        firefighter.transform.rotation = game.newMode_lvl1_playerPos2.rotation;
        game.playerCamera.SetActive(false);
        game.cutsceneCamera.SetActive(true);
        game.newMode_lvl1_subCutscene.SetActive(true);
        game.playerCanvas.SetActive(false);

        // The line goes; the nozzle stays in the firefighter's hand. The water goes with the
        // line (the spray stopped as the firefighter left), so the button shows it off and one
        // press at the new place turns it on again.
        game.truck.GetComponent<TruckCollisionDetect>()!.rope.SetActive(false);
        if (game.isWaterOn)
        {
            game.FireHoseBtn();
        }

        Invoke(nameof(TransportNow), game.CurrentMission!.SecondPhase!.CutsceneLength);
    }

    private void TransportNow()
    {
        var game = GameManager.Instance!;
        game.player.SetActive(true);
        game.playerCamera.SetActive(true);
        game.cutsceneCamera.SetActive(false);
        game.newMode_lvl1_subCutscene.SetActive(false);
        game.playerCanvas.SetActive(true);
        game.totalFireCount = game.CurrentMission!.SecondPhase!.FireCount;
        game.ladder.SetActive(false);
        foreach (var wreck in game.newMode_lvl1_destroyedExtraObjs)
        {
            wreck.SetActive(true);
        }

        foreach (var marker in game.newMode_lvl1_Extra_FireHUD)
        {
            marker.SetActive(true);
        }
    }
}
