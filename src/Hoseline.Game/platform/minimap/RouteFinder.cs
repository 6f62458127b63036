using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Platform.Minimap;

/// <summary>
/// The way by road from <see cref="startPoint"/> to <see cref="destinationPoint"/>: A* over
/// <see cref="roads"/> between the roads beside the start and beside the destination.
/// Nothing is worked out until it is told to start; from then on the route is worked out again
/// as the start moves, at most every <see cref="RouteSettings.RecalculateInterval"/>, and at once
/// when the start leaves the route by more than <see cref="RouteSettings.OffRouteDistance"/>
/// (a missed turn shows its new way while the junction is still in sight); it is drawn
/// as a line a little above the road and on the <see cref="minimap"/>. With no way through, the
/// route is empty and nothing is drawn.
/// </summary>
public sealed class RouteFinder : Behaviour
{
    public GameObject? startPoint;

    public GameObject? destinationPoint;

    /// <summary>The road network, which the scene builder fills.</summary>
    public RoadGraph roads = new();

    public RouteSettings settings = RouteSettings.Default;

    /// <summary>The line the route is drawn with; one is made on this object when the scene gives none.</summary>
    public LineRenderer? routeLine;

    public MinimapRenderer? minimap;

    private readonly List<Vector3> _route = [];
    private Vector3 _routedFrom;
    private Vector3 _routedTo;
    private float _routedAt;

    /// <summary>True once told to start; from then on it keeps the route to the destination shown.</summary>
    public bool IsShowingRoutes { get; private set; }

    /// <summary>The route as world points: the start, its place on the road, the road nodes in order, the destination's place on the road, the destination. Empty with no route.</summary>
    public IReadOnlyList<Vector3> route => _route;

    /// <summary>How many times the route has been worked out.</summary>
    public int calculationCount { get; private set; }

    /// <summary>The first point of the route after the start; null with no route.</summary>
    public Vector3? nextWaypoint => _route.Count > 1 ? _route[1] : null;

    /// <summary>Metres still to go along the route from where the start is now; 0 with no route.</summary>
    public float distanceLeft
    {
        get
        {
            if (_route.Count < 2 || !startPoint.Exists())
            {
                return 0f;
            }

            var left = Vector3.Distance(startPoint.transform.position, _route[1]);
            for (var i = 2; i < _route.Count; i++)
            {
                left += Vector3.Distance(_route[i - 1], _route[i]);
            }

            return left;
        }
    }

    public void StartCalculatingRoutes()
    {
        IsShowingRoutes = true;
        Recalculate();
    }

    protected override void Awake()
    {
        routeLine ??= GetComponent<LineRenderer>() ?? gameObject.AddComponent<LineRenderer>();
        routeLine.positionCount = 0;
        routeLine.enabled = false;
    }

    protected override void Update()
    {
        if (!IsShowingRoutes || !startPoint.Exists() || !destinationPoint.Exists())
        {
            return;
        }

        var moved = Vector3.Distance(startPoint.transform.position, _routedFrom) > settings.MoveThreshold
            || Vector3.Distance(destinationPoint.transform.position, _routedTo) > settings.MoveThreshold;
        if (moved && (Time.time - _routedAt >= settings.RecalculateInterval || OffRoute(startPoint.transform.position)))
        {
            Recalculate();
        }
    }

    /// <summary>Whether a point stands further than the off-route distance from every leg of the route, measured across the ground.</summary>
    private bool OffRoute(Vector3 point)
    {
        if (_route.Count < 2)
        {
            return false;
        }

        var flat = new Vector2(point.X, point.Z);
        var limit = settings.OffRouteDistance * settings.OffRouteDistance;
        for (var i = 1; i < _route.Count; i++)
        {
            if (DistanceSquaredToLeg(flat, _route[i - 1], _route[i]) <= limit)
            {
                return false;
            }
        }

        return true;
    }

    private static float DistanceSquaredToLeg(Vector2 point, Vector3 from, Vector3 to)
    {
        var a = new Vector2(from.X, from.Z);
        var leg = new Vector2(to.X, to.Z) - a;
        var along = leg.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(point - a, leg) / leg.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.DistanceSquared(point, a + (leg * along));
    }

    private void Recalculate()
    {
        _route.Clear();
        _routedAt = Time.time;
        calculationCount++;
        if (startPoint.Exists() && destinationPoint.Exists())
        {
            _routedFrom = startPoint.transform.position;
            _routedTo = destinationPoint.transform.position;
            FindRoute(_routedFrom, _routedTo);
        }

        Show();
    }

    /// <summary>
    /// Joins the start and the destination to the road beside each (of the roads at its nearest
    /// node, the one passing nearest), so that a route neither begins nor ends by doubling back to
    /// a junction; of the ways between the two roads' ends, the shortest in all.
    /// </summary>
    private void FindRoute(Vector3 from, Vector3 to)
    {
        var first = roads.Nearest(from);
        var last = roads.Nearest(to);
        if (first < 0)
        {
            return;
        }

        var start = roads.NearestRoadAt(first, from);
        var end = roads.NearestRoadAt(last, to);
        if (start is not { } s || end is not { } e)
        {
            return;
        }

        List<Vector3>? best = null;
        var bestLength = float.PositiveInfinity;
        if (SameRoad(s, e))
        {
            best = [s.Point, e.Point];
            bestLength = Vector3.Distance(s.Point, e.Point);
        }

        foreach (var leave in (ReadOnlySpan<int>)[s.From, s.To])
        {
            foreach (var arrive in (ReadOnlySpan<int>)[e.From, e.To])
            {
                var nodes = roads.FindPath(leave, arrive);
                if (nodes.Count == 0)
                {
                    continue;
                }

                var way = new List<Vector3> { s.Point };
                way.AddRange(nodes.Select(roads.Position));
                way.Add(e.Point);
                var length = Length(way);
                if (length < bestLength - 1e-3f)
                {
                    best = way;
                    bestLength = length;
                }
            }
        }

        if (best is null)
        {
            return;
        }

        AddPoint(from);
        foreach (var point in best)
        {
            AddPoint(point);
        }

        AddPoint(to);
    }

    private static bool SameRoad((int From, int To, Vector3 Point) a, (int From, int To, Vector3 Point) b) =>
        (a.From == b.From && a.To == b.To) || (a.From == b.To && a.To == b.From);

    private static float Length(List<Vector3> way)
    {
        var length = 0f;
        for (var i = 1; i < way.Count; i++)
        {
            length += Vector3.Distance(way[i - 1], way[i]);
        }

        return length;
    }

    /// <summary>Adds a point unless it repeats the last one, as where the start stands on a node.</summary>
    private void AddPoint(Vector3 point)
    {
        if (_route.Count == 0 || Vector3.DistanceSquared(_route[^1], point) > 1e-6f)
        {
            _route.Add(point);
        }
    }

    private void Show()
    {
        if (minimap.Exists())
        {
            minimap.route = [.. _route];
        }

        if (!routeLine.Exists())
        {
            return;
        }

        var lift = Vector3.UnitY * settings.LineHeight;
        routeLine.SetPositions([.. _route.Select(p => p + lift)]);
        routeLine.startWidth = routeLine.endWidth = settings.LineWidth;
        routeLine.enabled = _route.Count > 0;
    }
}
