using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Vehicle;
using Hoseline.Game.Tests.Scenes;

namespace Hoseline.Game.Tests.Mission;

/// <summary>Parking in the real mission scene: the truck put into the level's zone parks, and the firefighter takes over.</summary>
public class ParkingInTheCityTests
{
    [Fact]
    public void ATruckInCareerLevelOnesZone_Parks_AndHandsOverToTheOnFootControls()
    {
        using var mission = GameplayHost.Open(terrorist: false, level: 1);
        var game = mission.Game;
        mission.Drive();
        var zone = Assert.Single(GameObject.FindGameObjectsWithTag(TruckCollisionDetect.ParkingTag), z => z.activeInHierarchy);

        game.truck.transform.position = zone.transform.position;
        game.truck.transform.rotation = zone.transform.rotation;
        mission.Host.StepUntil(() => game.truck.GetComponent<Rigidbody>()!.isKinematic, 3);

        Assert.False(game.truck.GetComponent<VehicleController>()!.enabled);
        Assert.False(game.lvl1_GoToPlaneParticle.activeSelf);
        Assert.False(game.map.activeSelf);
        mission.Host.StepUntil(() => game.playerCanvas.activeSelf, 3.4);
        Assert.True(game.player.activeInHierarchy);
        Assert.True(game.playerCamera.activeInHierarchy);
        Assert.False(game.truckCamera.activeSelf);
        Assert.False(game.carCanvas.activeSelf);
        Assert.True(game.roadBlocks[0].activeSelf);
        // Placed at the arrival point, the firefighter's body then settles onto the ground by a few millimetres.
        Assert.True(Vector3.Distance(game.playerPosPoints[0].transform.position, game.player.transform.position) < 0.01f, $"the firefighter stands at {game.player.transform.position}");
        Assert.Equal(MissionPhase.OnFoot, MissionPhase.Of(game));
        Assert.Empty(mission.Host.Errors);
    }
}
