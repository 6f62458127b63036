using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Tests.Scenes.City;

/// <summary>The station's roller door: solid while it stands, and the only thing between the hall's truck and the street.</summary>
public sealed class FireStationDoorTests
{
    [Fact]
    public void WithTheDoorOpenTheHallTruckDrivesStraightOutOntoTheStreet()
    {
        using var city = new CityScene();
        var hall = city.Content.TruckStartPoints[0].transform;
        city.Content.FireStationDoor.SetActive(false);
        city.Host.Step();

        // From the hall, over the forecourt and across the street's near lane; at road level too, so no kerb stands in the way.
        var toStreet = Hoseline.Game.Scenes.CityLayout.StationExit.Z - hall.position.Z;
        foreach (var height in new[] { 0.08f, 1f, 3f })
        {
            Assert.False(city.Physics.Raycast(hall.position + new Vector3(0f, height, 0f), hall.forward, toStreet, Layers.AllMask, out var hit), $"'{hit.collider?.gameObject.Path}' at {height} m");
        }
    }

    [Fact]
    public void TheDoorIsASolidDrawnObjectThatIsNotMergedIntoTheStaticCity()
    {
        using var city = new CityScene();
        var door = city.Content.FireStationDoor;

        var collider = Assert.Single(door.GetComponents<Collider>());
        Assert.False(collider.isTrigger);
        Assert.Null(door.GetComponent<Rigidbody>());

        // Opening the door hides it; a static renderer would be baked into the city's merged meshes and stay drawn.
        var renderer = door.GetComponent<MeshRenderer>();
        Assert.NotNull(renderer);
        Assert.False(renderer.isStatic);
        Assert.True(collider.bounds.size.X >= 2.6f + 1f, "the doorway is too narrow for a truck");
    }
}
