/*
 * Checks how the route finder builds its route, when it works it out again, and what it passes on
 * to the line and the minimap. The constructor wires truck, destination, map and roads together
 * and steps one frame, but no route exists until a test calls StartCalculatingRoutes. Tests then
 * move the truck or the destination directly, step the host, and read the route or
 * calculationCount. That count is how they tell a new calculation from an old route that is still
 * right.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Platform.Minimap;

namespace Hoseline.Game.Tests.Driving;

/// <summary>The route finder on a straight road of five nodes 10 m apart along +Z, with a split-off stretch far away.</summary>
public sealed class RouteFinderTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private RouteFinder _finder = null!;
    private GameObject _truck = null!;
    private GameObject _destination = null!;
    private MinimapRenderer _map = null!;

    public RouteFinderTests()
    {
        _host.BuildScene(_ =>
        {
            _truck = new GameObject("Truck");
            _truck.transform.position = new Vector3(1f, 0f, -2f);
            _destination = new GameObject("Destination");
            _destination.transform.position = new Vector3(-1f, 0f, 41f);
            _map = new GameObject("Map").AddComponent<MinimapRenderer>();
            _finder = new GameObject("Route Finder").AddComponent<RouteFinder>();
            _finder.startPoint = _truck;
            _finder.destinationPoint = _destination;
            _finder.minimap = _map;
            // Nodes 0 to 4 stand at z = 0, 10, 20, 30 and 40. A node is joined to the one before
            // it only once both exist, since Connect refuses unknown indices.
            for (var i = 0; i < 5; i++)
            {
                _finder.roads.AddNode(new Vector3(0f, 0f, i * 10f));
                if (i > 0)
                {
                    _finder.roads.Connect(i - 1, i);
                }
            }

            // Node 5 is left unconnected, so a destination beside it can be found on the map but
            // not reached.
            _finder.roads.AddNode(new Vector3(500f, 0f, 0f));
        });
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void RunsFromTheStartAlongTheNodesToTheDestination_DrawnRaisedAndOnTheMap()
    {
        _finder.StartCalculatingRoutes();
        _host.Step();

        Vector3[] expected = [new(1f, 0f, -2f), new(0f, 0f, 0f), new(0f, 0f, 10f), new(0f, 0f, 20f), new(0f, 0f, 30f), new(0f, 0f, 40f), new(-1f, 0f, 41f)];
        Assert.Equal(expected, _finder.route);
        Assert.Equal(expected, _map.route);
        var line = _finder.GetComponent<LineRenderer>()!;
        Assert.True(line.enabled);
        // The line is lifted by LineHeight while the route itself stays at road level, so the two
        // are compared point by point with that offset.
        Assert.Equal(expected.Select(p => p + new Vector3(0f, _finder.settings.LineHeight, 0f)), Enumerable.Range(0, line.positionCount).Select(line.GetPosition));
        // The route's first point is the truck's own place, so the next waypoint is the second
        // one.
        Assert.Equal(new Vector3(0f, 0f, 0f), _finder.nextWaypoint);
        // From (1, -2) to the first node is √5, along the nodes 40, and from the last node to (-1,
        // 41) √2: about 43.65 m in all.
        Assert.Equal(MathF.Sqrt(5f) + 40f + MathF.Sqrt(2f), _finder.distanceLeft, 0.001f);
    }

    [Fact]
    public void NothingIsWorkedOutOrDrawnBeforeTheStart()
    {
        // One second is longer than the half-second interval, so this also shows that the interval
        // alone does not set off the first calculation.
        _host.StepSeconds(1);

        Assert.Empty(_finder.route);
        Assert.Equal(0, _finder.calculationCount);
        Assert.False(_finder.GetComponent<LineRenderer>()!.enabled);
    }

    [Fact]
    public void WhileTheTruckMovesTheRouteIsWorkedOutAtMostTwiceASecond()
    {
        _finder.StartCalculatingRoutes();
        var times = new List<float>();
        // Taken after the start has made its own calculation, so only the later ones are counted
        // below.
        var seen = _finder.calculationCount;
        // 180 frames are 3 s, in which 0.2 m a frame takes the truck from z = -2 to 34, still
        // short of the destination. At x = 1 it stays close to the road, so leaving the route does
        // not add calculations.
        for (var frame = 0; frame < 180; frame++)
        {
            _truck.transform.position += new Vector3(0f, 0f, 0.2f);
            _host.Step();
            if (_finder.calculationCount != seen)
            {
                seen = _finder.calculationCount;
                times.Add(frame / 60f);
            }
        }

        Assert.InRange(times.Count, 5, 6);
        // Pairs each calculation with the next. A gap of 30 frames is 0.5 s and passes; 29 frames,
        // about 0.483 s, would fail.
        Assert.All(times.Zip(times.Skip(1)), p => Assert.True(p.Second - p.First >= 0.49f, $"Worked out at {p.First} s and {p.Second} s."));
        // The truck covers 6 m in the half second a route may be old.
        Assert.InRange(Vector3.Distance(_truck.transform.position, _finder.route[0]), 0f, 6.01f);
        // The route leaves from the truck's place on the road beside it, not from a junction behind it.
        Assert.Equal(new Vector3(0f, 0f, _finder.route[0].Z), _finder.nextWaypoint);
    }

    /// <summary>
    /// In the first case the truck is between the nodes at 10 and 20 and the destination between
    /// those at 30 and 40. The route joins the road at z = 14 and leaves it at z = 36, so only the
    /// nodes at 20 and 30 remain in it.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3[]> BetweenNodes => new()
    {
        {
            "leaves and arrives along the road, never doubling back to a junction",
            new(1f, 0f, 14f), new(-1f, 0f, 36f),
            [new(1f, 0f, 14f), new(0f, 0f, 14f), new(0f, 0f, 20f), new(0f, 0f, 30f), new(0f, 0f, 36f), new(-1f, 0f, 36f)]
        },
        {
            "on the same stretch of road: straight along it",
            new(1f, 0f, 12f), new(-1f, 0f, 17f),
            [new(1f, 0f, 12f), new(0f, 0f, 12f), new(0f, 0f, 17f), new(-1f, 0f, 17f)]
        },
        {
            "backwards along the same stretch",
            new(1f, 0f, 17f), new(-1f, 0f, 12f),
            [new(1f, 0f, 17f), new(0f, 0f, 17f), new(0f, 0f, 12f), new(-1f, 0f, 12f)]
        },
    };

    [Theory]
    [MemberData(nameof(BetweenNodes))]
    public void BetweenJunctions_TheRouteJoinsTheRoadBesideTheStartAndTheDestination(string _, Vector3 truck, Vector3 destination, Vector3[] expected)
    {
        _truck.transform.position = truck;
        _destination.transform.position = destination;

        // No frame is stepped before the check, so the start has to work out the route within this
        // call.
        _finder.StartCalculatingRoutes();

        Assert.Equal(expected, _finder.route);
    }

    /// <summary>
    /// The offsets bracket the allowed distance from the route: 4 m to the side is tolerated, 9 m
    /// is not, and neither is z = 49, about 8.1 m from the route's end at (-1, 41).
    /// </summary>
    public static TheoryData<string, Vector3, bool> Leavings => new()
    {
        { "across into the far lane: still on the route", new(4f, 0f, 6f), false },
        { "down a side street", new(9f, 0f, 6f), true },
        { "on past the destination's end of the road", new(0f, 0f, 49f), true },
    };

    [Theory]
    [MemberData(nameof(Leavings))]
    public void LeavingTheRoute_WorksItOutAgainInThatFrame_NotAtTheNextInterval(string _, Vector3 to, bool atOnce)
    {
        _finder.StartCalculatingRoutes();
        // Only a tenth of a second has passed when the truck is moved, well inside the half-second
        // interval, so a calculation in the next frame can come only from leaving the route.
        _host.StepSeconds(0.1);
        var before = _finder.calculationCount;

        _truck.transform.position = to;
        _host.Step();

        Assert.Equal(atOnce ? before + 1 : before, _finder.calculationCount);
        if (atOnce)
        {
            Assert.Equal(to, _finder.route[0]);
        }
    }

    [Fact]
    public void StandingStillItIsNotWorkedOutAgain()
    {
        _finder.StartCalculatingRoutes();
        // Three seconds hold six intervals, yet the count stays at the start's single calculation:
        // with nothing moved, elapsed time is no reason for another.
        _host.StepSeconds(3);

        Assert.Equal(1, _finder.calculationCount);
    }

    [Fact]
    public void WithNoWayThroughTheRouteIsEmptyAndNothingIsDrawn()
    {
        _finder.StartCalculatingRoutes();
        _host.Step();
        // One metre from the unconnected node, which makes that the road's nearest point. The
        // truck stands still, so the moved destination must bring about the new calculation, and a
        // second of frames leaves room for the interval to pass. The old route must then be
        // cleared from the map and the line too.
        _destination.transform.position = new Vector3(499f, 0f, 0f);
        _host.StepSeconds(1);

        Assert.Empty(_finder.route);
        Assert.Empty(_map.route);
        Assert.False(_finder.GetComponent<LineRenderer>()!.enabled);
        Assert.Null(_finder.nextWaypoint);
        Assert.Equal(0f, _finder.distanceLeft);
    }
}
