using System.Numerics;
using Hoseline.Engine.Rendering;
using static Hoseline.Engine.Tests.Rendering.MeshTests;

namespace Hoseline.Engine.Tests.Rendering;

public class ShapesTests
{
    /// <summary>An L-shaped outline, concave at (1, 1): the ear clipping must not fill the notch.</summary>
    private static readonly Vector2[] ElShape = [new(0f, 0f), new(3f, 0f), new(3f, 1f), new(1f, 1f), new(1f, 2f), new(0f, 2f)];

    /// <summary>A wheel's section: out along the inner face, up over the tread, in along the outer face.</summary>
    private static readonly Vector2[] TyreSection = [new(0f, -0.2f), new(0.3f, -0.2f), new(0.5f, -0.15f), new(0.54f, 0f), new(0.5f, 0.15f), new(0.3f, 0.2f), new(0f, 0.2f)];

    /// <summary>Each closed shape of the kit with the volume it encloses (of the smooth shape where it is round).</summary>
    public static TheoryData<string, float> ClosedShapes => new()
    {
        { "L slab", 4f * 0.5f },
        { "L slab, clockwise", 4f * 0.5f },
        { "bevelled box", (2f * 3f * 4f) - BevelLoss(new Vector3(2f, 3f, 4f), 0.2f) },
        { "straight tube", MathF.PI * 0.25f * 5f },
        { "bent tube", MathF.PI * 0.01f * (2f + 2f + 1f) },
        { "lathed cylinder", MathF.PI * 2f },
        { "lathed tyre", TyreVolume() },
    };

    public static Mesh MakeShape(string kind) => kind switch
    {
        "L slab" => Shapes.Extrude(ElShape, 0.5f),
        "L slab, clockwise" => Shapes.Extrude([.. ElShape.Reverse()], 0.5f),
        "bevelled box" => Shapes.BevelledBox(new Vector3(2f, 3f, 4f), 0.2f),
        "straight tube" => Shapes.Tube([new(0f, 0f, 0f), new(0f, 0f, 5f)], 0.5f, 48),
        "bent tube" => Shapes.Tube([new(0f, 0f, 0f), new(0f, 2f, 0f), new(2f, 2f, 0f), new(2f, 2f, 1f)], 0.1f, 32),
        "lathed cylinder" => Shapes.Lathe([new(0f, -1f), new(1f, -1f), new(1f, 1f), new(0f, 1f)], 64),
        "lathed tyre" => Shapes.Lathe(TyreSection, 64),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void ClosedShape_IsWatertight_FacesOut_AndEnclosesItsVolume(string kind, float volume)
    {
        var mesh = MakeShape(kind);

        Assert.Empty(OpenEdges(mesh));

        Assert.InRange(Geometry.Volume(mesh), volume * 0.98f, volume * 1.02f);
        for (var t = 0; t < mesh.triangleCount; t++)
        {
            Assert.True(Geometry.FaceNormal(mesh, t).Length() > 1e-7f, $"{kind}: triangle {t} has no area.");
            Assert.True(Geometry.WorstAgreement(mesh, t) > 0.5f, $"{kind}: the normals of triangle {t} disagree with its winding.");
        }

        foreach (var normal in mesh.normals)
        {
            Assert.Equal(1f, normal.Length(), 4);
        }
    }

    [Fact]
    public void Extrude_KeepsTheNotchOfAConcaveOutline_AndItsDepth()
    {
        var mesh = Shapes.Extrude(ElShape, 0.5f);

        // Two caps of 4 triangles each, a side of 2 for each of the 6 edges.
        Assert.Equal(8 + 12, mesh.triangleCount);
        AssertClose(new Vector3(1.5f, 1f, 0f), mesh.bounds.center);
        AssertClose(new Vector3(1.5f, 1f, 0.25f), mesh.bounds.extents);
        for (var t = 0; t < mesh.triangleCount; t++)
        {
            var centre = Geometry.Centroid(mesh, t);
            Assert.False(centre.X > 1.01f && centre.Y > 1.01f, $"Triangle {t} fills the notch at {centre}.");
        }
    }

    [Fact]
    public void BevelledBox_HasTwentySixFlatFacets_AndItsFullSize()
    {
        var mesh = Shapes.BevelledBox(new Vector3(2f, 3f, 4f), 0.2f);

        // 6 faces and 12 strips of 2 triangles, 8 corner triangles.
        Assert.Equal((18 * 2) + 8, mesh.triangleCount);
        AssertClose(new Vector3(1f, 1.5f, 2f), mesh.bounds.extents);
        var facings = Enumerable.Range(0, mesh.triangleCount)
            .Select(t => Vector3.Normalize(Geometry.FaceNormal(mesh, t)))
            .Select(n => (MathF.Round(n.X, 3), MathF.Round(n.Y, 3), MathF.Round(n.Z, 3)))
            .Distinct();
        Assert.Equal(26, facings.Count());
    }

    [Fact]
    public void Tube_FollowsItsPath_WithoutTwisting_AtItsRadius()
    {
        var path = new Vector3[] { new(0f, 0f, 0f), new(0f, 2f, 0f), new(2f, 2f, 0f) };
        var mesh = Shapes.Tube(path, 0.1f, 16, capped: false);

        Assert.NotEmpty(OpenEdges(mesh));
        Assert.Equal(3 * 17, mesh.vertexCount);
        static float FromLine(Vector3 p, Vector3 a, Vector3 b) => Vector3.Cross(p - a, Vector3.Normalize(b - a)).Length();
        for (var j = 0; j < 17; j++)
        {
            // The end rings stand round their points; the joint's ring is the mitre, on the surface of both runs.
            Assert.Equal(0.1f, Vector3.Distance(mesh.vertices[j], path[0]), 4);
            Assert.Equal(0.1f, Vector3.Distance(mesh.vertices[34 + j], path[2]), 4);
            Assert.Equal(0.1f, FromLine(mesh.vertices[17 + j], path[0], path[1]), 4);
            Assert.Equal(0.1f, FromLine(mesh.vertices[17 + j], path[1], path[2]), 4);
            AssertClose(Vector3.Normalize(mesh.vertices[j] - path[0]), mesh.normals[j], 1e-4f);
        }

        // The path bends only in the XY plane, so each ring's seam stays on the same side of it.
        for (var ring = 1; ring < 3; ring++)
        {
            AssertClose(mesh.normals[0], mesh.normals[ring * 17], 1e-4f);
        }
    }

    [Fact]
    public void WithMirror_AddsTheMirrorImage_StillFacingOut()
    {
        var wing = Shapes.BevelledBox(new Vector3(1f, 1f, 1f), 0.1f);
        var placed = Meshes.Merge([(wing, Matrix4x4.CreateTranslation(2f, 0f, 0f))]);

        var pair = Shapes.WithMirror(placed);

        Assert.Equal(2 * wing.triangleCount, pair.triangleCount);
        AssertClose(new Vector3(-2.5f, -0.5f, -0.5f), pair.bounds.min);
        AssertClose(new Vector3(2.5f, 0.5f, 0.5f), pair.bounds.max);
        Assert.Equal(2f * Geometry.Volume(wing), Geometry.Volume(pair), 3);
        Assert.Empty(OpenEdges(pair));
    }

    public static TheoryData<string, Func<Mesh>> BadShapes => new()
    {
        { "outline of two corners", () => Shapes.Extrude([Vector2.Zero, Vector2.One], 1f) },
        { "flat outline", () => Shapes.Extrude([Vector2.Zero, Vector2.UnitX, new Vector2(2f, 0f)], 1f) },
        { "slab of no depth", () => Shapes.Extrude(ElShape, 0f) },
        { "bevel as deep as half the box", () => Shapes.BevelledBox(Vector3.One, 0.5f) },
        { "no bevel", () => Shapes.BevelledBox(Vector3.One, 0f) },
        { "tube of one point", () => Shapes.Tube([Vector3.Zero], 0.1f, 8) },
        { "tube through a repeated point", () => Shapes.Tube([Vector3.Zero, Vector3.Zero, Vector3.UnitZ], 0.1f, 8) },
        { "tube of two sides", () => Shapes.Tube([Vector3.Zero, Vector3.UnitZ], 0.1f, 2) },
        { "profile of one point", () => Shapes.Lathe([Vector2.One], 8) },
        { "profile inside out", () => Shapes.Lathe([new(-1f, 0f), new(1f, 1f)], 8) },
    };

    [Theory]
    [MemberData(nameof(BadShapes))]
    public void BadShape_IsRefused(string what, Func<Mesh> make)
    {
        Assert.False(string.IsNullOrEmpty(what));
        Assert.ThrowsAny<ArgumentException>(() => make());
    }

    /// <summary>
    /// The edges that do not meet an edge of another triangle running the other way, with corners
    /// welded by position: a watertight mesh wound one way throughout has none.
    /// </summary>
    private static List<(Vector3, Vector3)> OpenEdges(Mesh mesh)
    {
        static (int, int, int) Key(Vector3 v) => ((int)MathF.Round(v.X * 1e4f), (int)MathF.Round(v.Y * 1e4f), (int)MathF.Round(v.Z * 1e4f));
        var edges = new Dictionary<((int, int, int) From, (int, int, int) To), int>();
        var open = new List<(Vector3, Vector3)>();
        for (var t = 0; t < mesh.triangleCount; t++)
        {
            var (a, b, c) = Geometry.Corners(mesh, t);
            foreach (var (p, q) in new[] { (a, b), (b, c), (c, a) })
            {
                var (from, to) = (Key(p), Key(q));
                if (from == to)
                {
                    continue;
                }

                edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
            }
        }

        foreach (var ((from, to), count) in edges)
        {
            if (edges.GetValueOrDefault((to, from)) != count)
            {
                open.Add((new Vector3(from.Item1, from.Item2, from.Item3) / 1e4f, new Vector3(to.Item1, to.Item2, to.Item3) / 1e4f));
            }
        }

        return open;
    }

    /// <summary>What bevelling every edge takes off a box: a prism along each of the twelve edges, and each corner's cube but for the small pyramid the corner facet leaves.</summary>
    private static float BevelLoss(Vector3 size, float bevel)
    {
        var strips = 4f * (size.X + size.Y + size.Z - (6f * bevel)) * (bevel * bevel / 2f);
        var corners = 8f * ((bevel * bevel * bevel) - (bevel * bevel * bevel / 6f));
        return strips + corners;
    }

    /// <summary>The tyre section's solid of revolution, by Pappus: each band's area times the path of its centre.</summary>
    private static float TyreVolume()
    {
        // Split the section into thin slices in height and add up the discs.
        var volume = 0.0;
        const int slices = 4000;
        for (var i = 0; i < slices; i++)
        {
            var y = -0.2f + ((i + 0.5f) * 0.4f / slices);
            var r = RadiusAt(y);
            volume += Math.PI * r * r * (0.4 / slices);
        }

        return (float)volume;
    }

    private static float RadiusAt(float y)
    {
        // The outer edge of the section, from the tread's middle out to its shoulders.
        var outer = TyreSection[1..^1];
        for (var i = 0; i + 1 < outer.Length; i++)
        {
            var (p, q) = (outer[i], outer[i + 1]);
            if (y >= MathF.Min(p.Y, q.Y) && y <= MathF.Max(p.Y, q.Y) && p.Y != q.Y)
            {
                return p.X + ((q.X - p.X) * (y - p.Y) / (q.Y - p.Y));
            }
        }

        return 0.3f;
    }
}
