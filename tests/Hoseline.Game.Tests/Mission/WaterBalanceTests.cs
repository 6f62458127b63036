using System.Numerics;
using Hoseline.Engine.Animation;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Timing;
using Hoseline.Game.Mission;
using Hoseline.Game.Scenes.Levels;
using Hoseline.Game.Scenes.Trucks;

namespace Hoseline.Game.Tests.Mission;

/// <summary>A fire of the default strength, sprayed steadily by the truck's own jet from 4 to 8 m, goes out in 2 to 5 s.</summary>
public class WaterBalanceTests
{
    [Theory]
    [InlineData(4f)]
    [InlineData(6f)]
    [InlineData(8f)]
    public void ADefaultFire_UnderTheTrucksJet_GoesOutIn2To5Seconds(float distance)
    {
        using var host = new HeadlessHost();
        GameManager game = null!;
        GameObject fire = null!;
        host.BuildScene(_ =>
        {
            var ground = new GameObject("Ground");
            ground.transform.position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().size = new Vector3(60f, 1f, 60f);
            fire = new FireBuilder(new LevelKit()).Fire(new GameObject("Site").transform, "Fire", new Vector3(0f, 0f, distance), new Vector3(1.5f, 1.5f, 1.5f));
            game = Controller(TruckFleet.Build()[0]);
        });
        host.Step();

        // The nozzle in the firefighter's hand, at hip height, aimed at the middle of the fire and a
        // little above it for the drops' fall (about 0.01 m per square metre of distance).
        var nozzle = game.truck.GetComponent<TruckCollisionDetect>()!.fireHose;
        nozzle.transform.SetParent(null);
        nozzle.SetActive(true);
        nozzle.transform.position = new Vector3(0f, 1.1f, 0f);
        nozzle.transform.LookAt(fire.transform.position + new Vector3(0f, 0.75f + (0.01f * distance * distance), 0f));

        game.FireHoseBtn();
        var start = Time.time;
        host.StepUntil(() => !fire.CompareTag("Fire"), 10);
        var seconds = Time.time - start;

        Assert.InRange(seconds, 2f, 5f);
        Assert.Equal(1, game.truck.GetComponent<TruckCollisionDetect>()!.waterHoseParticlesScript.fireCount);
    }

    /// <summary>A controller with what the water button and the truck's contacts reach: the on-foot panel's water button and indicator, the water sound, the firefighter's shake, the truck and the (hidden) parking gauge.</summary>
    private static GameManager Controller(GameObject truck)
    {
        var game = new GameObject("Mission").AddComponent<GameManager>();
        game.enabled = false;
        truck.SetActive(true);
        truck.GetComponent<Rigidbody>()!.isKinematic = true;
        truck.transform.position = new Vector3(-6f, 0f, 0f);
        game.truck = truck;
        game.playerCanvas = new GameObject("Player Canvas");
        var water = new GameObject("Water Button", new GameObject("Buttons", new GameObject("Controls", game.playerCanvas.transform).transform).transform);
        new GameObject("Running", water.transform).SetActive(false);
        game.firseHoseWater = new GameObject("Water Sound").AddComponent<AudioSource>();
        game.player_BodyAim = new GameObject("Body Aim");
        game.player_BodyAim.AddComponent<Animator>().AddState("FireShake", new AnimationClip("FireShake", 1f));

        // The truck's contacts look at the parking gauge every frame; here it is hidden, as on foot.
        game.parkingImage = new GameObject("Parking Gauge").AddComponent<Hoseline.Engine.UI.Image>();
        game.parkingImage.gameObject.SetActive(false);
        return game;
    }
}
