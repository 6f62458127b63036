using System.Numerics;

namespace Hoseline.Engine.Rendering;

/// <summary>
/// The modelling kit for things built in code: an outline pushed out into a slab, a box with
/// bevelled edges, a tube along a path, a profile turned on a lathe, and a part with its mirror
/// image. Every closed shape comes out watertight and wound to face out, so it lights and culls
/// like the primitives; place and join the results with <see cref="Meshes.Merge"/>.
/// </summary>
public static class Shapes
{
    /// <summary>
    /// A slab: the outline, in the XY plane, pushed out ±<paramref name="depth"/>/2 along Z. The
    /// outline is a simple polygon (it may be concave, and may run either way round); its sides
    /// come out flat, with hard edges, as panels of bodywork are.
    /// </summary>
    public static Mesh Extrude(ReadOnlySpan<Vector2> outline, float depth)
    {
        if (outline.Length < 3)
        {
            throw new ArgumentException($"An outline needs at least 3 corners, not {outline.Length}.", nameof(outline));
        }

        RequirePositive(depth, nameof(depth));
        var half = depth / 2f;
        var front = new Vector3[outline.Length];
        var back = new Vector3[outline.Length];
        var area = 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            front[i] = new Vector3(outline[i], half);
            back[i] = new Vector3(outline[i], -half);
            var next = outline[(i + 1) % outline.Length];
            area += (outline[i].X * next.Y) - (next.X * outline[i].Y);
        }

        if (MathF.Abs(area) < 1e-9f)
        {
            throw new ArgumentException("The outline encloses no area.", nameof(outline));
        }

        var builder = new MeshBuilder();
        builder.AddPolygon(front, Vector3.UnitZ);
        builder.AddPolygon(back, -Vector3.UnitZ);
        var turn = area > 0f ? 1f : -1f;
        for (var i = 0; i < outline.Length; i++)
        {
            var j = (i + 1) % outline.Length;
            var edge = outline[j] - outline[i];
            if (edge.LengthSquared() < 1e-12f)
            {
                continue;
            }

            // Counter-clockwise in XY, the inside is on the left of each edge: out is its right.
            var outward = new Vector3(edge.Y * turn, -edge.X * turn, 0f);
            builder.AddQuad(back[i], back[j], front[j], front[i], outward);
        }

        return builder.Build("Extrusion");
    }

    /// <summary>
    /// A box of <paramref name="size"/>, centred on its origin, with every edge cut off by a bevel
    /// <paramref name="bevel"/> deep: six faces, twelve edge strips and eight corner triangles, so
    /// that light catches the edges as on pressed panels.
    /// </summary>
    public static Mesh BevelledBox(Vector3 size, float bevel)
    {
        RequirePositive(size.X, nameof(size));
        RequirePositive(size.Y, nameof(size));
        RequirePositive(size.Z, nameof(size));
        var half = size / 2f;
        var smallest = MathF.Min(half.X, MathF.Min(half.Y, half.Z));
        if (!(bevel > 0f) || !(bevel < smallest))
        {
            throw new ArgumentOutOfRangeException(nameof(bevel), bevel, $"A bevel must be above 0 and under half the smallest side ({smallest}).");
        }

        var inner = half - new Vector3(bevel);
        var builder = new MeshBuilder();

        // A face, an edge strip or a corner for each direction of the 26 from the centre to a
        // neighbour cell: its corners are the points of the bevelled box that lie furthest along it.
        for (var x = -1; x <= 1; x++)
        {
            for (var y = -1; y <= 1; y++)
            {
                for (var z = -1; z <= 1; z++)
                {
                    if (x == 0 && y == 0 && z == 0)
                    {
                        continue;
                    }

                    var direction = new Vector3(x, y, z);
                    builder.AddPolygon(OrderedAround(BevelCorners(direction, half, inner), direction), direction);
                }
            }
        }

        return builder.Build("Bevelled Box");
    }

    /// <summary>
    /// A round tube of <paramref name="radius"/> through the points of <paramref name="path"/>,
    /// its rings square to the path (turned with it as little as possible, so it does not twist),
    /// closed at both ends when <paramref name="capped"/>: handrails, pipes, hoses, bars.
    /// </summary>
    public static Mesh Tube(ReadOnlySpan<Vector3> path, float radius, int segments, bool capped = true)
    {
        if (path.Length < 2)
        {
            throw new ArgumentException($"A tube needs a path of at least 2 points, not {path.Length}.", nameof(path));
        }

        RequirePositive(radius, nameof(radius));
        RequireSegments(segments);
        var tangents = new Vector3[path.Length];
        for (var i = 0; i < path.Length; i++)
        {
            var into = i > 0 ? path[i] - path[i - 1] : Vector3.Zero;
            var outOf = i + 1 < path.Length ? path[i + 1] - path[i] : Vector3.Zero;
            if ((i > 0 && into.LengthSquared() < 1e-12f) || (outOf.LengthSquared() < 1e-12f && i + 1 < path.Length))
            {
                throw new ArgumentException($"Path point {i} repeats its neighbour.", nameof(path));
            }

            // Square to the mean of the runs in and out: the plane that halves the joint.
            var ahead = (i > 0 ? Vector3.Normalize(into) : Vector3.Zero) + (i + 1 < path.Length ? Vector3.Normalize(outOf) : Vector3.Zero);
            tangents[i] = ahead.LengthSquared() > 1e-8f ? Vector3.Normalize(ahead) : Vector3.Normalize(into);
        }

        var side = Vector3.Cross(tangents[0], MathF.Abs(tangents[0].Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        var rings = new List<(Vector3[] Points, Vector3[] Normals)>();
        for (var i = 0; i < path.Length; i++)
        {
            // Carry the ring's reference direction along, taking out only the part the path's turn makes.
            side = Vector3.Normalize(side - (Vector3.Dot(side, tangents[i]) * tangents[i]));
            var up = Vector3.Cross(tangents[i], side);
            var (bend, stretch) = Mitre(path, i);
            var points = new Vector3[segments + 1];
            var normals = new Vector3[segments + 1];
            for (var j = 0; j <= segments; j++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * (j % segments) / segments);
                normals[j] = (side * cos) + (up * sin);

                // At a joint the ring is the mitre of the two straight runs: longer across the bend, so the tube keeps its girth.
                var offset = normals[j] * radius;
                points[j] = path[i] + offset + (bend * (Vector3.Dot(offset, bend) * (stretch - 1f)));
            }

            rings.Add((points, normals));
        }

        var builder = new MeshBuilder();
        builder.AddRings(rings);
        if (capped)
        {
            builder.AddPolygon(rings[0].Points.AsSpan(0, segments), -tangents[0]);
            builder.AddPolygon(rings[^1].Points.AsSpan(0, segments), tangents[^1]);
        }

        return builder.Build("Tube");
    }

    /// <summary>The direction across the bend at a path's joint, and how much longer the mitred ring is that way (1 where the path runs straight).</summary>
    private static (Vector3 Bend, float Stretch) Mitre(ReadOnlySpan<Vector3> path, int i)
    {
        if (i == 0 || i == path.Length - 1)
        {
            return (Vector3.Zero, 1f);
        }

        var into = Vector3.Normalize(path[i] - path[i - 1]);
        var outOf = Vector3.Normalize(path[i + 1] - path[i]);
        var across = outOf - into;
        if (across.LengthSquared() < 1e-10f)
        {
            return (Vector3.Zero, 1f);
        }

        var halfTurn = Vector3.Dot(into, Vector3.Normalize(into + outOf));
        return (Vector3.Normalize(across), 1f / MathF.Max(halfTurn, 0.2f));
    }

    /// <summary>
    /// A profile turned about the Y axis: each point is (radius, height). The profile runs from
    /// the lower end to the upper one over the outside of the shape (out along the bottom, up
    /// the side, in along the top); starting and ending at radius 0 closes it. Each step of the
    /// profile is a band of its own, smooth around the axis and hard where the profile bends, as a
    /// turned wheel rim or a tyre's shoulder is.
    /// </summary>
    public static Mesh Lathe(ReadOnlySpan<Vector2> profile, int segments)
    {
        if (profile.Length < 2)
        {
            throw new ArgumentException($"A profile needs at least 2 points, not {profile.Length}.", nameof(profile));
        }

        RequireSegments(segments);
        var builder = new MeshBuilder();
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            var (from, to) = (profile[i], profile[i + 1]);
            if (from.X < 0f || to.X < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(profile), "A profile's radius cannot be negative.");
            }

            var step = to - from;
            if (step.LengthSquared() < 1e-12f)
            {
                continue;
            }

            // Walking the profile the way the summary says, the outside is on the right of each step.
            var outward = Vector2.Normalize(new Vector2(step.Y, -step.X));
            var v0 = i / (float)(profile.Length - 1);
            var v1 = (i + 1) / (float)(profile.Length - 1);
            builder.AddRevolution([new(from.X, from.Y, outward.X, outward.Y, v0), new(to.X, to.Y, outward.X, outward.Y, v1)], segments);
        }

        return builder.Build("Lathe");
    }

    /// <summary>The part and its mirror image across the YZ plane (x → −x), as one mesh: the two sides of a symmetrical vehicle.</summary>
    public static Mesh WithMirror(Mesh part) =>
        Meshes.Merge([(part, Matrix4x4.Identity), (part, Matrix4x4.CreateScale(-1f, 1f, 1f))]);

    /// <summary>The corners of the bevelled box furthest along a direction of the 26: a face, an edge strip or a corner.</summary>
    private static List<Vector3> BevelCorners(Vector3 direction, Vector3 half, Vector3 inner)
    {
        var corners = new List<Vector3>();

        // Every corner of the bevelled box has one coordinate at the full half size and the others
        // at the inner size; it belongs to the facet if it is at the extreme on each axis the direction names.
        for (var axis = 0; axis < 3; axis++)
        {
            for (var s = 0; s < 8; s++)
            {
                var corner = new Vector3(
                    ((s & 1) == 0 ? -1f : 1f) * (axis == 0 ? half.X : inner.X),
                    ((s & 2) == 0 ? -1f : 1f) * (axis == 1 ? half.Y : inner.Y),
                    ((s & 4) == 0 ? -1f : 1f) * (axis == 2 ? half.Z : inner.Z));
                if (OnFacet(corner, direction, axis))
                {
                    corners.Add(corner);
                }
            }
        }

        return corners;
    }

    private static bool OnFacet(Vector3 corner, Vector3 direction, int fullAxis)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            var d = direction[axis];
            if (d == 0f)
            {
                // A face or strip spans this axis only with its own full coordinate elsewhere.
                if (axis == fullAxis)
                {
                    return false;
                }

                continue;
            }

            if (MathF.Sign(corner[axis]) != (int)d)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Corners of a convex facet put in order round its middle, so they make its outline.</summary>
    private static Vector3[] OrderedAround(List<Vector3> corners, Vector3 normal)
    {
        var centre = corners.Aggregate(Vector3.Zero, (sum, c) => sum + c) / corners.Count;
        var across = Vector3.Normalize(Vector3.Cross(MathF.Abs(Vector3.Normalize(normal).Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, normal));
        var upward = Vector3.Cross(Vector3.Normalize(normal), across);
        return [.. corners.OrderBy(c => MathF.Atan2(Vector3.Dot(c - centre, upward), Vector3.Dot(c - centre, across)))];
    }

    private static void RequirePositive(float value, string name)
    {
        if (!(value > 0f) || !float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(name, value, "Must be a finite size above 0.");
        }
    }

    private static void RequireSegments(int segments) => ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3, nameof(segments));
}
