using System.Numerics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Engine.Tests.Rendering;

/// <summary>Measures of a mesh's triangles, worked out from the winding rule alone.</summary>
internal static class Geometry
{
    public static (Vector3 A, Vector3 B, Vector3 C) Corners(Mesh mesh, int triangle)
    {
        var t = mesh.triangles;
        var v = mesh.vertices;
        return (v[t[3 * triangle]], v[t[(3 * triangle) + 1]], v[t[(3 * triangle) + 2]]);
    }

    /// <summary>The outward normal that the winding gives, not normalised: counter-clockwise from outside in a left-handed frame.</summary>
    public static Vector3 FaceNormal(Mesh mesh, int triangle)
    {
        var (a, b, c) = Corners(mesh, triangle);
        return Vector3.Cross(c - a, b - a);
    }

    public static Vector3 Centroid(Mesh mesh, int triangle)
    {
        var (a, b, c) = Corners(mesh, triangle);
        return (a + b + c) / 3f;
    }

    /// <summary>The enclosed volume by the divergence theorem: positive only if every face is wound to face out.</summary>
    public static float Volume(Mesh mesh)
    {
        var sum = 0.0;
        for (var t = 0; t < mesh.triangleCount; t++)
        {
            var (a, b, c) = Corners(mesh, t);
            sum += Vector3.Dot(a, Vector3.Cross(c, b));
        }

        return (float)(sum / 6.0);
    }

    /// <summary>Every stored normal of the triangle leans the way its winding says it faces.</summary>
    public static float WorstAgreement(Mesh mesh, int triangle)
    {
        var face = Vector3.Normalize(FaceNormal(mesh, triangle));
        var t = mesh.triangles;
        var worst = 1f;
        for (var k = 0; k < 3; k++)
        {
            worst = Math.Min(worst, Vector3.Dot(face, mesh.normals[t[(3 * triangle) + k]]));
        }

        return worst;
    }
}
