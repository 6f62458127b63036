using System.Runtime.CompilerServices;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Rendering;

/// <summary>Engine meshes uploaded to the GPU once each, keyed by the mesh object; meshes are never changed once made.</summary>
public sealed class GpuMeshes : IDisposable
{
    private readonly ConditionalWeakTable<Mesh, Box> _uploaded = new();
    private readonly List<Raylib_cs.Mesh> _all = [];

    public Raylib_cs.Mesh this[Mesh mesh]
    {
        get
        {
            if (!_uploaded.TryGetValue(mesh, out var box))
            {
                box = new Box(MeshUpload.Upload(mesh));
                _uploaded.Add(mesh, box);
                _all.Add(box.Mesh);
            }

            return box.Mesh;
        }
    }

    public void Dispose()
    {
        foreach (var mesh in _all)
        {
            Raylib_cs.Raylib.UnloadMesh(mesh);
        }

        _all.Clear();
        _uploaded.Clear();
    }

    private sealed record Box(Raylib_cs.Mesh Mesh);
}
