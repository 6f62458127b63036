using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Effects;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Tests.Scenes.Props;

/// <summary>
/// The billboards of the real mission scene face the camera the player looks through: the fire
/// warning signs at the site follow the cutscene camera, then the truck's once it is handed over,
/// then the firefighter's once the truck has parked; the sign with the site's name over the
/// go-to marker faces the truck's camera as it drives up.
/// </summary>
public class BillboardTests
{
    public static TheoryData<bool, int> Levels => new() { { false, 1 }, { false, 6 }, { true, 0 }, { true, 3 } };

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheFireWarningSigns_FaceTheCameraShown_ThroughTheCutsceneTheDriveAndOnFoot(bool terrorist, int level)
    {
        using var mission = GameplayHost.Open(terrorist, level);
        var game = mission.Game;
        mission.Host.StepSeconds(3);
        var signs = WarningSigns();
        Assert.Equal(2, signs.Count);
        AssertAllFace(signs, game.cutsceneCamera);

        mission.Drive();
        mission.Host.StepSeconds(0.5);
        AssertAllFace(signs, game.truckCamera);

        var zone = Assert.Single(GameObject.FindGameObjectsWithTag(TruckCollisionDetect.ParkingTag), z => z.activeInHierarchy);
        game.truck.transform.position = zone.transform.position;
        game.truck.transform.rotation = zone.transform.rotation;
        mission.Host.StepUntil(() => game.playerCanvas.activeSelf, 6);
        mission.Host.StepSeconds(0.5);
        Assert.False(game.truckCamera.activeSelf);
        AssertAllFace(signs, game.playerCamera);
        Assert.Empty(mission.Host.Errors);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheMarkersNameSign_FacesTheTruckCamera_AsTheTruckDrives(bool terrorist, int level)
    {
        using var mission = GameplayHost.Open(terrorist, level);
        var game = mission.Game;
        mission.Drive();
        var marker = game.routeFinder.destinationPoint!.transform.parent!.gameObject;
        var label = Assert.Single(marker.GetComponentsInChildren<LookAtCamera>());

        Assert.True(label.transform.position.Y > 10f, "the name hangs below the beacon's top");
        mission.Host.StepSeconds(0.5);
        AssertFaces(label.transform, game.truckCamera);

        // The truck (and its camera with it) moves; the sign turns after it.
        game.truck.transform.position += game.truck.transform.right * 8f;
        mission.Host.StepSeconds(0.5);
        AssertFaces(label.transform, game.truckCamera);
        Assert.Empty(mission.Host.Errors);
    }

    private static List<Transform> WarningSigns() =>
        EngineObject.FindObjectsOfType<LookAtCamera>().Where(s => s.name == "Fire Warning Sign").Select(s => s.transform).ToList();

    private static void AssertAllFace(List<Transform> signs, GameObject camera) => Assert.All(signs, sign => AssertFaces(sign, camera));

    /// <summary>Facing within a degree or so: the billboards turn in Update, before the cameras move in LateUpdate, so they may lag a frame's move.</summary>
    private static void AssertFaces(Transform sign, GameObject camera)
    {
        Assert.True(camera.activeInHierarchy, $"{camera.name} is not the camera shown");
        var toCamera = Vector3.Normalize(camera.transform.position - sign.position);
        Assert.True(Vector3.Dot(toCamera, sign.forward) > 0.999f, $"{sign.name} looks along {sign.forward}, {camera.name} is towards {toCamera}");
        Assert.Equal(0f, sign.right.Y, 3);
    }
}
