using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Game.Scenes;

namespace Hoseline.Game.Tests.Scenes.City;

/// <summary>Where trucks start: in the hall behind the door, or outside with open road ahead and no kerb between them and the street.</summary>
public sealed class TruckStartPointTests(CityScene city) : IClassFixture<CityScene>
{
    private const float TruckLength = 9f;
    private const float TruckWidth = 2.6f;
    private const float ClearAhead = 20f;

    public static TheoryData<int> OutsidePoints => new() { 1, 2, 3, 4, 5, 6, 7 };

    private GameObject Point(int index) => city.Content.TruckStartPoints[index];

    private bool Ray(GameObject point, float height, float distance, out Engine.Physics.RaycastHit hit) =>
        city.Physics.Raycast(point.transform.position + new Vector3(0f, height, 0f), point.transform.forward, distance, Layers.AllMask, out hit);

    [Fact]
    public void EightPointsStandAtRoadLevelFacingAlongTheGround()
    {
        Assert.Equal(8, city.Content.TruckStartPoints.Count);
        Assert.All(city.Content.TruckStartPoints, point =>
        {
            Assert.Equal(0f, point.transform.position.Y);
            Assert.Equal(0f, point.transform.forward.Y, 1e-4f);
        });
    }

    [Fact]
    public void TheFirstPointIsInTheHallFacingTheClosedDoor()
    {
        var hall = Point(0);

        Assert.True(Ray(hall, 1f, ClearAhead, out var hit), "nothing ahead of the hall's start point");
        Assert.Same(city.Content.FireStationDoor, hit.collider.gameObject);
        Assert.True(Vector3.Dot(hall.transform.forward, Vector3.UnitZ) > 0.99f, "the hall's truck does not face north");

        // The whole truck fits between the hall's walls and the door.
        Assert.InRange(hit.distance, (TruckLength * 0.5f) + 0.5f, ClearAhead);
        foreach (var side in new[] { hall.transform.right, -hall.transform.right })
        {
            Assert.True(city.Physics.Raycast(hall.transform.position + Vector3.UnitY, side, 20f, Layers.AllMask, out var wall), "the hall has no side wall");
            Assert.InRange(wall.distance, (TruckWidth * 0.5f) + 0.5f, 20f);
        }
    }

    [Theory]
    [MemberData(nameof(OutsidePoints))]
    public void APointOutsideHasClearRoadAhead(int index)
    {
        var point = Point(index);

        Assert.False(Ray(point, 1f, ClearAhead, out var hit), $"start {index} faces '{hit.collider?.gameObject.Path}' {hit.distance:0.0} m ahead");
    }

    [Theory]
    [MemberData(nameof(OutsidePoints))]
    public void APointOutsideHasNoKerbBetweenItAndTheStreet(int index)
    {
        // A ray just above the road meets any kerb, slab or wall; from the forecourt it must run out onto the street.
        var point = Point(index);

        Assert.False(Ray(point, 0.08f, ClearAhead, out var hit), $"start {index} meets '{hit.collider?.gameObject.Path}' {hit.distance:0.0} m ahead at road level");
    }

    [Fact]
    public void AKerbIsFeltAtRoadLevelWhereThePavementIsNotDropped()
    {
        // The control for the test above: the same low ray from a lane of another street stops at its kerb.
        var from = new Vector3(CityLayout.StreetLine(1) + 50f, 0.08f, CityLayout.StreetLine(1));

        Assert.True(city.Physics.Raycast(from, -Vector3.UnitZ, ClearAhead, Layers.AllMask, out var hit));
        Assert.Equal(CityLayout.RoadWidth * 0.5f, hit.distance, 0.01f);
    }

    [Theory]
    [InlineData(0)]
    [MemberData(nameof(OutsidePoints))]
    public void ATruckAtAPointTouchesNothingAboveTheRoad(int index)
    {
        var point = Point(index);
        var centre = point.transform.position + new Vector3(0f, 2f, 0f);
        var half = new Vector3(TruckWidth * 0.5f, 1.9f, TruckLength * 0.5f);

        Assert.Empty(city.Physics.OverlapBox(centre, half, point.transform.rotation));
    }

    [Theory]
    [InlineData(0)]
    [MemberData(nameof(OutsidePoints))]
    public void TheRouteFromAPointStartsOnTheStreetInFrontOfTheStation(int index)
    {
        // The route finder starts from the node nearest the truck; a node behind the station would lead through its back wall.
        var node = city.Content.Roads.Position(city.Content.Roads.Nearest(Point(index).transform.position));

        Assert.Equal(CityLayout.StationExit.Z, node.Z);
        Assert.InRange(node.X, CityLayout.StreetLine(CityLayout.StationBlock.Column), CityLayout.StreetLine(CityLayout.StationBlock.Column + 1));
    }
}
