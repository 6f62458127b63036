using System.Numerics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Rendering;

/// <summary>A solid static box that hides what stands behind it: its mesh's bounds, where they are placed, and the box that holds them in the world.</summary>
public sealed record Occluder(Bounds Local, Matrix4x4 LocalToWorld, Bounds World)
{
    /// <summary>Boxes thinner than this, in metres, on their second-longest side (posts, kerbs) hide too little to be worth drawing.</summary>
    public const float LeastSpan = 1.5f;

    /// <summary>The renderer as an occluder, or null if it promises none or is too thin to hide much.</summary>
    public static Occluder? Of(MeshRenderer renderer)
    {
        if (renderer is not { occluder: true, isStatic: true, mesh: { } mesh })
        {
            return null;
        }

        var matrix = renderer.transform.localToWorldMatrix;
        var size = mesh.bounds.extents * 2f;
        var spans = new[]
        {
            (size.X * new Vector3(matrix.M11, matrix.M12, matrix.M13)).Length(),
            (size.Y * new Vector3(matrix.M21, matrix.M22, matrix.M23)).Length(),
            (size.Z * new Vector3(matrix.M31, matrix.M32, matrix.M33)).Length(),
        };
        Array.Sort(spans);
        return spans[1] < LeastSpan ? null : new Occluder(mesh.bounds, matrix, renderer.bounds);
    }
}
