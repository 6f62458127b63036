using System.Numerics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// The city's own shapes: boxes whose textures repeat by the metre, road surfaces whose lane
/// marks run along the street, and the low-polygon trees and posts of the street furniture.
/// Every mesh stands on its origin's centre as the engine's primitives do.
/// </summary>
internal static class CityMeshes
{
    /// <summary>Metres of street for one repeat of the asphalt's dashed centre line.</summary>
    public const float DashRepeat = 12f;

    /// <summary>A box whose faces repeat their texture every <paramref name="tile"/> metres, so big walls show more bricks rather than bigger ones.</summary>
    public static Mesh TiledBox(Vector3 size, float tile) => TiledBox(size, new Vector2(tile, tile));

    /// <summary>As <see cref="TiledBox(Vector3, float)"/>, with separate repeats across and up a face (windows: bay width and storey height).</summary>
    public static Mesh TiledBox(Vector3 size, Vector2 tile)
    {
        var box = Meshes.Box(size);
        var uv = new Vector2[box.vertexCount];
        for (var i = 0; i < uv.Length; i++)
        {
            uv[i] = box.uv[i] * FaceSize(box.normals[i], size) / tile;
        }

        return new Mesh("Tiled Box", box.vertices.ToArray(), box.normals.ToArray(), uv, box.triangles.ToArray());
    }

    /// <summary>A flat rectangle facing up whose texture repeats every <paramref name="tile"/> metres both ways.</summary>
    public static Mesh TiledPlane(float width, float depth, float tile)
    {
        var plane = Meshes.Plane(width, depth);
        var uv = plane.uv.ToArray();
        for (var i = 0; i < uv.Length; i++)
        {
            uv[i] *= new Vector2(width, depth) / tile;
        }

        return new Mesh("Tiled Plane", plane.vertices.ToArray(), plane.normals.ToArray(), uv, plane.triangles.ToArray());
    }

    /// <summary>
    /// A flat street surface running along +Z, one road width across: the texture spans the
    /// width once and repeats along the length, so the dashes keep their size on any street.
    /// </summary>
    public static Mesh Street(float width, float length)
    {
        var plane = Meshes.Plane(width, length);
        var uv = plane.uv.ToArray();
        for (var i = 0; i < uv.Length; i++)
        {
            uv[i] = new Vector2(uv[i].X, uv[i].Y * length / DashRepeat);
        }

        return new Mesh("Street", plane.vertices.ToArray(), plane.normals.ToArray(), uv, plane.triangles.ToArray());
    }

    /// <summary>
    /// A junction's square of asphalt: its texture coordinates stay inside the band between the
    /// asphalt's edge line and its centre line, so the square shows bare road and no marks.
    /// </summary>
    public static Mesh Junction(float width)
    {
        var plane = Meshes.Plane(width, width);
        var uv = plane.uv.ToArray();
        for (var i = 0; i < uv.Length; i++)
        {
            uv[i] = new Vector2(0.12f + (uv[i].X * 0.3f), uv[i].Y * 0.3f);
        }

        return new Mesh("Junction", plane.vertices.ToArray(), plane.normals.ToArray(), uv, plane.triangles.ToArray());
    }

    /// <summary>Zebra stripes across a road of <paramref name="width"/> running along +Z, <paramref name="depth"/> long.</summary>
    public static Mesh Crossing(float width, float depth)
    {
        const float stripe = 0.6f;
        const float pitch = 1.2f;
        var stripes = (int)((width - 1f) / pitch);
        var first = -(stripes - 1) * pitch * 0.5f;
        var plane = Meshes.Plane(stripe, depth);
        return Meshes.Merge(Enumerable.Range(0, stripes)
            .Select(i => (plane, Matrix4x4.CreateTranslation(first + (i * pitch), 0f, 0f))));
    }

    /// <summary>
    /// A lamp post <paramref name="height"/> tall whose arm reaches <paramref name="reach"/>
    /// metres along +X with the lantern's housing at its end: a plinth, a pole that narrows in
    /// two steps, the arm with a brace under it, and the housing, in one mesh.
    /// </summary>
    public static Mesh LampPost(float height, float reach)
    {
        var pole = Meshes.Cylinder(0.5f, 1f, 6);
        var box = Mesh.UnitBox;
        var lower = height * 0.45f;
        return Meshes.Merge(
        [
            (box, Matrix4x4.CreateScale(0.34f, 0.7f, 0.34f) * Matrix4x4.CreateTranslation(0f, 0.35f, 0f)),
            (pole, Matrix4x4.CreateScale(0.24f, lower, 0.24f) * Matrix4x4.CreateTranslation(0f, lower * 0.5f, 0f)),
            (pole, Matrix4x4.CreateScale(0.17f, height - lower, 0.17f) * Matrix4x4.CreateTranslation(0f, lower + ((height - lower) * 0.5f), 0f)),
            (box, Matrix4x4.CreateScale(reach, 0.1f, 0.1f) * Matrix4x4.CreateTranslation(reach * 0.5f, height - 0.1f, 0f)),
            (box, Matrix4x4.CreateScale(0.9f, 0.07f, 0.07f) * Matrix4x4.CreateRotationZ(0.6f) * Matrix4x4.CreateTranslation(0.38f, height - 0.35f, 0f)),
            (box, Matrix4x4.CreateScale(0.95f, 0.16f, 0.42f) * Matrix4x4.CreateTranslation(reach - 0.3f, height - 0.12f, 0f)),
        ]);
    }

    /// <summary>The lit glass under the lamp's housing, in the lamp post's axes.</summary>
    public static Mesh LampLens(float height, float reach) =>
        Meshes.Merge([(Mesh.UnitBox, Matrix4x4.CreateScale(0.75f, 0.1f, 0.32f) * Matrix4x4.CreateTranslation(reach - 0.3f, height - 0.25f, 0f))]);

    /// <summary>A park bench's wooden seat and back, two metres long, facing +Z.</summary>
    public static Mesh BenchSeat()
    {
        var seat = new ShapeBuilder();
        for (var k = 0; k < 3; k++)
        {
            seat.Box(new Vector3(0f, 0.43f, -0.12f + (k * 0.13f)), new Vector3(1.9f, 0.04f, 0.11f));
        }

        foreach (var y in (ReadOnlySpan<float>)[0.58f, 0.74f])
        {
            seat.Box(new Vector3(0f, y, -0.23f), new Vector3(1.9f, 0.11f, 0.03f));
        }

        return seat.Build("Bench Seat");
    }

    /// <summary>The bench's iron ends: legs under the seat and a stay up the back.</summary>
    public static Mesh BenchFrame()
    {
        var frame = new ShapeBuilder();
        foreach (var x in (ReadOnlySpan<float>)[-0.8f, 0.8f])
        {
            frame.Box(new Vector3(x, 0f, 0f), new Vector3(0.06f, 0.43f, 0.42f));
            frame.Box(new Vector3(x, 0.43f, -0.26f), new Vector3(0.06f, 0.45f, 0.04f));
        }

        return frame.Build("Bench Frame");
    }

    /// <summary>A pillar hydrant: barrel, two outlets and a domed cap.</summary>
    public static Mesh Hydrant()
    {
        var barrel = Meshes.Cylinder(0.5f, 1f, 6);
        return new ShapeBuilder()
            .Upright(barrel, Vector3.Zero, new Vector3(0.24f, 0.62f, 0.24f))
            .Box(new Vector3(0f, 0.38f, 0f), new Vector3(0.4f, 0.1f, 0.1f))
            .Upright(Meshes.Cone(0.5f, 1f, 6), new Vector3(0f, 0.62f, 0f), new Vector3(0.28f, 0.16f, 0.28f))
            .Build("Hydrant");
    }

    /// <summary>A litter bin with its lid.</summary>
    public static Mesh Bin()
    {
        var barrel = Meshes.Cylinder(0.5f, 1f, 8);
        return new ShapeBuilder()
            .Upright(barrel, Vector3.Zero, new Vector3(0.5f, 0.85f, 0.5f))
            .Upright(barrel, new Vector3(0f, 0.85f, 0f), new Vector3(0.56f, 0.07f, 0.56f))
            .Build("Bin");
    }

    /// <summary>A kerbside bollard.</summary>
    public static Mesh Bollard() => new ShapeBuilder().Upright(Meshes.Cylinder(0.5f, 1f, 6), Vector3.Zero, new Vector3(0.18f, 0.9f, 0.18f)).Build("Bollard");

    /// <summary>A sphere of few faces, for tree crowns and glows that are many and small on screen.</summary>
    public static Mesh Ball() => Meshes.Sphere(0.5f, 5, 8);

    /// <summary>A cone of few faces, for fir trees.</summary>
    public static Mesh Spire() => Meshes.Cone(0.5f, 1f, 8);

    /// <summary>A cylinder of few faces, for trunks and posts.</summary>
    public static Mesh Post() => Meshes.Cylinder(0.5f, 1f, 6);

    private static Vector2 FaceSize(Vector3 normal, Vector3 size) =>
        MathF.Abs(normal.X) > 0.5f ? new Vector2(size.Z, size.Y)
        : MathF.Abs(normal.Y) > 0.5f ? new Vector2(size.X, size.Z)
        : new Vector2(size.X, size.Y);
}
