using System.Numerics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Rendering;

/// <summary>The six planes of a view volume, taken from its view-projection matrix, for rejecting boxes that cannot be seen.</summary>
public readonly struct Frustum
{
    private readonly Vector4[] _planes;

    /// <param name="viewProjection">Row-vector world-to-clip matrix with OpenGL depth (−w..w).</param>
    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _planes = [w + x, w - x, w + y, w - y, w + z, w - z];
    }

    /// <summary>False only when the box lies wholly outside one plane; a box across an edge counts as seen.</summary>
    public bool Intersects(Bounds box)
    {
        foreach (var plane in _planes)
        {
            var normal = new Vector3(plane.X, plane.Y, plane.Z);
            var reach = Vector3.Dot(Vector3.Abs(normal), box.extents);
            if (Vector3.Dot(normal, box.center) + plane.W + reach < 0f)
            {
                return false;
            }
        }

        return true;
    }
}
