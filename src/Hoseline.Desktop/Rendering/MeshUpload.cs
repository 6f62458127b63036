/*
 * Checks the vertex count, fills unmanaged raylib buffers from the engine mesh, then sends them to
 * the GPU and hands the caller a mesh to unload.
 */
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Rendering;

/// <summary>Copies an engine mesh into a raylib mesh and uploads it. The positions stay in the engine's frame; see <see cref="ViewMath"/>.</summary>
public static class MeshUpload
{
    public static Raylib_cs.Mesh Upload(Mesh source)
    {
        if (source.vertexCount > StaticBatchPlan.MaxVertices)
        {
            throw new ArgumentException($"Mesh '{source.name}' has {source.vertexCount} vertices; one GPU mesh holds at most {StaticBatchPlan.MaxVertices}.", nameof(source));
        }

        var mesh = new Raylib_cs.Mesh(source.vertexCount, source.triangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        // CopyTo throws if the source is longer than the buffer, so normals and uv may not
        // outnumber the vertices.
        source.vertices.CopyTo(mesh.VerticesAs<System.Numerics.Vector3>());
        source.normals.CopyTo(mesh.NormalsAs<System.Numerics.Vector3>());
        source.uv.CopyTo(mesh.TexCoordsAs<System.Numerics.Vector2>());
        var indices = mesh.IndicesAs<ushort>();
        var triangles = source.triangles;
        for (var i = 0; i < triangles.Length; i++)
        {
            // Unchecked, index 65,536 would wrap to 0, hence the vertex limit above.
            indices[i] = (ushort)triangles[i];
        }

        // Passed by ref because the upload writes the GPU ids into the struct; false asks for
        // static buffers.
        Raylib_cs.Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
