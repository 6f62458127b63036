/*
 * Answers ray casts and overlap queries against the library's dynamic tree. Each query first
 * flushes pending colliders, so shapes added or changed since the last step are seen. Rays filter
 * candidates by layer inside the tree search; overlaps gather candidates by bounding box, then
 * test exact shapes. The mask and lists are shared between calls, so queries on one world must not
 * run at the same time.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Hoseline.Engine.Physics;

/// <summary>
/// Ray casts and overlap queries. They see solid colliders only: triggers, disabled colliders
/// and colliders on inactive objects are passed through. A ray that starts inside a collider
/// does not hit that collider.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    /// <summary>
    /// The library reports a zero normal when the ray starts inside a shape, so such hits are
    /// dropped and the search goes on.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPost _rayFromOutside = static result => result.Normal.LengthSquared() > 0f;
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private readonly List<PhysicsCollider> _found = [];
    /// <summary>
    /// Set before each ray cast, because the filter delegate is created once and cannot receive the
    /// mask as an argument.
    /// </summary>
    private int _queryMask;

    /// <summary>The nearest solid collider on a layer of <paramref name="layerMask"/> along the ray, within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        var length = direction.Length();
        // Written as negations so that NaN is refused along with zero and negative values.
        if (!(length > 0f) || !(maxDistance > 0f))
        {
            return false;
        }

        Flush();
        _queryMask = layerMask;
        // With a unit direction, lambda is a distance in world units and maxDistance applies
        // whatever the length of the direction given.
        var unit = direction / length;
        var reach = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (!_world.DynamicTree.RayCast(origin.ToPhysics(), unit.ToPhysics(), reach, _rayFilter, _rayFromOutside, out var proxy, out var normal, out var lambda)
            || ColliderOf(proxy) is not { } collider)
        {
            return false;
        }

        hit = new RaycastHit(collider, origin + (unit * lambda), normal.ToNumerics(), lambda);
        return true;
    }

    /// <summary>The solid colliders that overlap the sphere, in a stable order.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.AllMask)
    {
        if (!(radius > 0f))
        {
            return [];
        }

        var reach = new Vector3(radius);
        var sphere = SupportPrimitives.CreateSphere(radius);
        return Overlap(sphere, center, Quaternion.Identity, center - reach, center + reach, layerMask);
    }

    /// <summary>The solid colliders that overlap the box (half sizes, turned by <paramref name="rotation"/>), in a stable order.</summary>
    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = Layers.AllMask)
    {
        var half = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(PhysicsCollider.MinimumExtent));
        var turn = Matrix4x4.CreateFromQuaternion(rotation);
        // Half sizes of the upright box enclosing the turned one: each world axis sums the
        // absolute share of the three box axes. Half sizes (2, 1, 1) turned 45° about Y reach
        // about 2.12 on X and Z, and 1 on Y.
        var reach = new Vector3(
            (MathF.Abs(turn.M11) * half.X) + (MathF.Abs(turn.M21) * half.Y) + (MathF.Abs(turn.M31) * half.Z),
            (MathF.Abs(turn.M12) * half.X) + (MathF.Abs(turn.M22) * half.Y) + (MathF.Abs(turn.M32) * half.Z),
            (MathF.Abs(turn.M13) * half.X) + (MathF.Abs(turn.M23) * half.Y) + (MathF.Abs(turn.M33) * half.Z));
        var box = SupportPrimitives.CreateBox(half.ToPhysics());
        return Overlap(box, center, rotation, center - reach, center + reach, layerMask);
    }

    private Collider[] Overlap<TShape>(in TShape shape, Vector3 center, Quaternion rotation, Vector3 min, Vector3 max, int layerMask)
        where TShape : ISupportMappable
    {
        Flush();
        _candidates.Clear();
        _found.Clear();
        var box = new JBoundingBox(min.ToPhysics(), max.ToPhysics());
        _world.DynamicTree.Query(_candidates, box);
        var position = center.ToPhysics();
        var orientation = rotation.ToPhysics();
        foreach (var proxy in _candidates)
        {
            if (ColliderOf(proxy) is { } collider && OnLayer(collider, layerMask))
            {
                var other = collider.Shape!;
                var body = collider.Body!;
                // The body's pose is enough, since any offset of the collider on its body is
                // already built into the shape.
                if (NarrowPhase.Overlap(shape, other, orientation, body.Orientation, position, body.Position))
                {
                    _found.Add(collider);
                }
            }
        }

        // Sorting by Serial makes the result independent of the order in which the tree yields
        // candidates.
        _found.Sort(static (a, b) => a.Serial.CompareTo(b.Serial));
        return [.. _found];
    }

    /// <summary>
    /// Layer 3 tests bit value 8, so masks 8 and 12 accept it and mask 4 does not.
    /// </summary>
    private static bool OnLayer(Collider collider, int layerMask) => (layerMask & (1 << collider.gameObject.layer)) != 0;

    private bool AcceptsRay(IDynamicTreeProxy proxy) => ColliderOf(proxy) is { } collider && OnLayer(collider, _queryMask);
}
