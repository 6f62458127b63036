using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Platform.Minimap;

/// <summary>
/// Arrows on the road ahead of the truck, pointing along the route: while the route finder on
/// the same object shows a route, <see cref="count"/> arrows lie on it every
/// <see cref="spacing"/> metres from <see cref="firstAhead"/> metres beyond the start's place on
/// it, up to the destination. They are laid again every frame, so they keep ahead of the truck.
/// </summary>
public sealed class RouteArrows : Behaviour
{
    public int count = 6;

    public float spacing = 9f;

    public float firstAhead = 10f;

    /// <summary>How far above the road the arrows lie.</summary>
    public float lift = 0.06f;

    /// <summary>The arrow's shape, its point along +Z; a flat chevron when the scene gives none.</summary>
    public Mesh? mesh;

    public Material? material;

    private readonly List<Transform> _arrows = [];
    private RouteFinder? _finder;

    /// <summary>The arrows that are shown now.</summary>
    public IEnumerable<Transform> shown => _arrows.Where(arrow => arrow.gameObject.activeSelf);

    protected override void Awake()
    {
        _finder = GetComponent<RouteFinder>();
        mesh ??= Chevron();
        for (var i = 0; i < count; i++)
        {
            var arrow = new GameObject($"Route Arrow {i}", transform);
            var renderer = arrow.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.sharedMaterial = material;
            arrow.SetActive(false);
            _arrows.Add(arrow.transform);
        }
    }

    protected override void LateUpdate()
    {
        var route = _finder.Exists() && _finder.IsShowingRoutes && _finder.startPoint.Exists() ? _finder.route : [];
        var placed = 0;
        if (route.Count >= 2)
        {
            var (segment, along) = RouteGeometry.Nearest(route, _finder!.startPoint!.transform.position);
            var distance = along + firstAhead;
            for (var i = segment; i < route.Count - 1 && placed < _arrows.Count; i++)
            {
                var leg = RouteGeometry.Flat(route[i + 1] - route[i]);
                var length = leg.Length();
                while (distance <= length && placed < _arrows.Count)
                {
                    Place(_arrows[placed++], Vector3.Lerp(route[i], route[i + 1], distance / length), leg / length);
                    distance += spacing;
                }

                distance -= length;
            }
        }

        for (var i = 0; i < _arrows.Count; i++)
        {
            _arrows[i].gameObject.SetActive(i < placed);
        }
    }

    private void Place(Transform arrow, Vector3 at, Vector2 direction)
    {
        arrow.position = new Vector3(at.X, at.Y + lift, at.Z);
        arrow.rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(direction.X, direction.Y), 0f, 0f);
    }

    /// <summary>Two flat bars meeting at a point on +Z, about 2.4 m across, facing up.</summary>
    private static Mesh Chevron()
    {
        (Mesh, Matrix4x4) Arm(float side)
        {
            // Each bar runs back and out from the point at 45°.
            var yaw = side * 135f * Rotations.Deg2Rad;
            var direction = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
            var centre = new Vector3(0f, 0f, 0.7f) + (direction * 0.8f);
            return (Mesh.UnitPlane, Matrix4x4.CreateScale(0.5f, 1f, 1.6f) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(centre));
        }

        return Meshes.Merge([Arm(-1f), Arm(1f)]);
    }
}
