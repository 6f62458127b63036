using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Tests.Scenes.Cutscenes;

/// <summary>
/// The scene's static, opaque renderers as the camera meets them: rays against their triangles
/// (both sides, so a wall seen from inside still stops the ray), and whether a point lies inside
/// one, told by the faces above and below it both turning their backs to it.
/// Only the renderers whose world box meets <paramref name="region"/> are kept, so that a sweep
/// over one site tests a few hundred, not the whole city.
/// </summary>
internal sealed class SolidScenery
{
    private readonly List<Solid> _solids = [];

    public SolidScenery(IEnumerable<MeshRenderer> renderers, Bounds region)
    {
        foreach (var renderer in renderers)
        {
            if (!renderer.isStatic || renderer.mesh is null || renderer.sharedMaterial?.transparent == true || !renderer.isActiveAndEnabled)
            {
                continue;
            }

            var world = renderer.bounds;
            if (!Overlap(world, region) || !Matrix4x4.Invert(renderer.transform.localToWorldMatrix, out var toLocal))
            {
                continue;
            }

            _solids.Add(new Solid(renderer.gameObject.Path, renderer.mesh, toLocal, world));
        }

        // A renderer is one part of a thing (a roof, a wall, a shell); the thing is its parent, and its box holds all its parts.
        var things = _solids.GroupBy(s => Owner(s.Path)).ToDictionary(g => g.Key, g => Union(g.Select(s => s.World)));
        foreach (var solid in _solids)
        {
            solid.Thing = things[Owner(solid.Path)];
        }
    }

    public int Count => _solids.Count;

    /// <summary>The first surface along the ray within <paramref name="reach"/>, or null.</summary>
    public Hit? Cast(Vector3 origin, Vector3 direction, float reach)
    {
        Hit? nearest = null;
        foreach (var solid in _solids)
        {
            if (!RayMeetsBox(origin, direction, reach, solid.World))
            {
                continue;
            }

            var hit = solid.Cast(origin, direction, nearest?.Distance ?? reach);
            if (hit is { } found)
            {
                nearest = found;
            }
        }

        return nearest;
    }

    /// <summary>The solid that holds <paramref name="point"/>, if any: its faces straight above and below both face away from the point.</summary>
    public string? Holding(Vector3 point)
    {
        foreach (var solid in _solids)
        {
            var box = solid.World;
            if (Vector3.Clamp(point, box.min, box.max) != point)
            {
                continue;
            }

            if (solid.Cast(point, Vector3.UnitY, 1000f) is { BackFace: true } && solid.Cast(point, -Vector3.UnitY, 1000f) is { BackFace: true })
            {
                return solid.Path;
            }
        }

        return null;
    }

    private static string Owner(string path) => path[..Math.Max(0, path.LastIndexOf('/'))];

    private static Bounds Union(IEnumerable<Bounds> boxes)
    {
        var all = boxes.SelectMany(b => new[] { b.min, b.max }).ToArray();
        return Bounds.Enclosing(all);
    }

    private static bool Overlap(Bounds a, Bounds b) =>
        a.min.X <= b.max.X && a.max.X >= b.min.X && a.min.Y <= b.max.Y && a.max.Y >= b.min.Y && a.min.Z <= b.max.Z && a.max.Z >= b.min.Z;

    private static bool RayMeetsBox(Vector3 origin, Vector3 direction, float reach, Bounds box)
    {
        var near = 0f;
        var far = reach;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var low = box.min[axis];
            var high = box.max[axis];
            if (MathF.Abs(d) < 1e-8f)
            {
                if (o < low || o > high)
                {
                    return false;
                }

                continue;
            }

            var t1 = (low - o) / d;
            var t2 = (high - o) / d;
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
            if (near > far)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A surface met: how far along the ray, whose renderer, and whether the ray met it from behind (from inside the solid).</summary>
    public readonly record struct Hit(float Distance, string Path, bool BackFace, Bounds Box)
    {
        /// <summary>Whether the thing the surface belongs to (its renderer's parent) holds <paramref name="point"/> within its box, give or take <paramref name="margin"/>: the point is on or in that very thing.</summary>
        public bool Holds(Vector3 point, float margin) => Vector3.Clamp(point, Box.min - new Vector3(margin), Box.max + new Vector3(margin)) == point;
    }

    private sealed record Solid(string Path, Mesh Mesh, Matrix4x4 ToLocal, Bounds World)
    {
        /// <summary>The box of every part of the thing this renderer is a part of.</summary>
        public Bounds Thing { get; set; }

        /// <summary>Möller–Trumbore over every triangle, in the mesh's own axes; the distance stays the world one, since the direction is moved unnormalised.</summary>
        public Hit? Cast(Vector3 worldOrigin, Vector3 worldDirection, float reach)
        {
            var origin = Vector3.Transform(worldOrigin, ToLocal);
            var direction = Vector3.TransformNormal(worldDirection, ToLocal);
            var vertices = Mesh.vertices;
            var triangles = Mesh.triangles;
            Hit? nearest = null;
            var best = reach;
            for (var i = 0; i < triangles.Length; i += 3)
            {
                var a = vertices[triangles[i]];
                var ab = vertices[triangles[i + 1]] - a;
                var ac = vertices[triangles[i + 2]] - a;
                var p = Vector3.Cross(direction, ac);
                var det = Vector3.Dot(ab, p);
                if (MathF.Abs(det) < 1e-12f)
                {
                    continue;
                }

                var inv = 1f / det;
                var s = origin - a;
                var u = Vector3.Dot(s, p) * inv;
                if (u < 0f || u > 1f)
                {
                    continue;
                }

                var q = Vector3.Cross(s, ab);
                var v = Vector3.Dot(direction, q) * inv;
                if (v < 0f || u + v > 1f)
                {
                    continue;
                }

                var t = Vector3.Dot(ac, q) * inv;
                if (t <= 0f || t >= best)
                {
                    continue;
                }

                // Outward normal of (a, b, c) is Cross(c − a, b − a); the ray meets a back face when it runs along it.
                best = t;
                nearest = new Hit(t, Path, Vector3.Dot(Vector3.Cross(ac, ab), direction) > 0f, Thing);
            }

            return nearest;
        }
    }
}
