/*
 * Checks where the route arrows lie and point as the truck is moved along a route with one corner.
 * The constructor builds the roads and steps one frame; a test then starts the route finder, moves
 * the truck by hand and steps a frame before reading the shown arrows. Distances are measured
 * along the route from the truck, so an arrow's place follows from the truck's position and the
 * corner at 60 m.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.Platform.Minimap;

namespace Hoseline.Game.Tests.Driving;

/// <summary>The arrows on the road ahead, on an L of roads: 60 m north along +Z from the origin, then 60 m east.</summary>
public sealed class RouteArrowsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private RouteFinder _finder = null!;
    private RouteArrows _arrows = null!;
    private GameObject _truck = null!;

    public RouteArrowsTests()
    {
        _host.BuildScene(_ =>
        {
            _truck = new GameObject("Truck");
            var destination = new GameObject("Destination");
            destination.transform.position = new Vector3(60f, 0f, 60f);
            var guide = new GameObject("Route Finder");
            _finder = guide.AddComponent<RouteFinder>();
            _arrows = guide.AddComponent<RouteArrows>();
            _finder.startPoint = _truck;
            _finder.destinationPoint = destination;
            // The corner is added first and so is node 0; the origin becomes node 1 and the east
            // end node 2. AddNode returns the index that Connect needs, which is why the calls can
            // be nested.
            var corner = _finder.roads.AddNode(new Vector3(0f, 0f, 60f));
            _finder.roads.Connect(_finder.roads.AddNode(Vector3.Zero), corner);
            _finder.roads.Connect(corner, _finder.roads.AddNode(new Vector3(60f, 0f, 60f)));
        });
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void NoArrows_UntilTheRouteIsShown()
    {
        _host.Step(3);

        Assert.Empty(_arrows.shown);
    }

    [Fact]
    public void Arrows_LieAheadAlongTheRoute_PointingTheWay_RoundTheCorner()
    {
        _finder.StartCalculatingRoutes();
        _host.Step();

        var arrows = _arrows.shown.ToList();
        Assert.Equal(_arrows.count, arrows.Count);
        // The first arrow lies 10 m ahead of the truck and the rest follow 9 m apart; the sixth,
        // at 55 m, is still short of the corner, so all of them point north.
        var distances = new[] { 10f, 19f, 28f, 37f, 46f, 55f };
        Assert.All(arrows.Zip(distances), pair =>
        {
            Assert.Equal(0f, pair.First.position.X, 0.01f);
            Assert.Equal(pair.Second, pair.First.position.Z, 0.01f);
            Assert.Equal(_arrows.lift, pair.First.position.Y, 0.001f);
            Assert.True(Vector3.Dot(pair.First.forward, Vector3.UnitZ) > 0.999f, $"arrow at {pair.First.position} points {pair.First.forward}");
        });

        // Further on, the later arrows turn the corner and point east.
        _truck.transform.position = new Vector3(0f, 0f, 40f);
        _host.Step();
        var turned = _arrows.shown.ToList();
        // From z = 40 the corner is 20 m off. The arrows at 10 and 19 m are still on the north
        // leg, while the one at 28 m has 8 m left over for the east leg, giving (8, 60).
        Assert.Equal(new Vector3(0f, 0.06f, 50f), turned[0].position);
        Assert.Equal(new Vector3(8f, 0.06f, 60f), turned[2].position);
        Assert.True(Vector3.Dot(turned[^1].forward, Vector3.UnitX) > 0.999f);

        // Near the end only the arrows short of the destination are shown.
        _truck.transform.position = new Vector3(30f, 0f, 60f);
        _host.Step();
        // From x = 30 the route has 30 m left: 10, 19 and 28 m fit, and the next arrow, at 37 m,
        // would lie past the destination. Rounding keeps float error out of the exact comparison.
        Assert.Equal([40f, 49f, 58f], _arrows.shown.Select(arrow => MathF.Round(arrow.position.X, 2)));
    }
}
