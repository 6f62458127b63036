using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Platform;

/// <summary>
/// The way by road from <see cref="startPoint"/> to <see cref="destinationPoint"/>: A* over
/// <see cref="roads"/> from the node nearest the start to the node nearest the destination.
/// Nothing is worked out until it is told to start; from then on the route is worked out again
/// as the start moves, at most every <see cref="RouteSettings.RecalculateInterval"/>, and drawn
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

    /// <summary>The route as world points: the start, the road nodes in order, the destination. Empty with no route.</summary>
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
        if (moved && Time.time - _routedAt >= settings.RecalculateInterval)
        {
            Recalculate();
        }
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

    private void FindRoute(Vector3 from, Vector3 to)
    {
        var first = roads.Nearest(from);
        var last = roads.Nearest(to);
        if (first < 0)
        {
            return;
        }

        var nodes = roads.FindPath(first, last);
        if (nodes.Count == 0)
        {
            return;
        }

        _route.Add(from);
        _route.AddRange(nodes.Select(roads.Position));
        _route.Add(to);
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
