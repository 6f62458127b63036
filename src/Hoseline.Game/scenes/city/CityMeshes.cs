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
    /// metres along +X with the lamp at its end: pole, arm and head in one mesh.
    /// </summary>
    public static Mesh LampPost(float height, float reach)
    {
        var pole = Meshes.Cylinder(0.5f, 1f, 6);
        var box = Mesh.UnitBox;
        return Meshes.Merge(
        [
            (pole, Matrix4x4.CreateScale(0.22f, height, 0.22f) * Matrix4x4.CreateTranslation(0f, height * 0.5f, 0f)),
            (box, Matrix4x4.CreateScale(reach, 0.12f, 0.12f) * Matrix4x4.CreateTranslation(reach * 0.5f, height - 0.1f, 0f)),
            (box, Matrix4x4.CreateScale(0.9f, 0.18f, 0.4f) * Matrix4x4.CreateTranslation(reach - 0.3f, height - 0.25f, 0f)),
        ]);
    }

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
