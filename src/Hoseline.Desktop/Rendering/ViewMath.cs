using System.Numerics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// The matrices of a view. All are System.Numerics row-vector matrices (v * M) in the engine's
/// own left-handed frame: the world is not mirrored. The handedness is dealt with in the
/// projection instead, which maps +Z in front of the camera into OpenGL's clip space, so a
/// triangle wound counter-clockwise seen from outside (the engine's rule) stays
/// counter-clockwise on screen and OpenGL's default front face holds.
/// </summary>
public static class ViewMath
{
    /// <summary>A matrix in the layout raylib takes: the transpose of the System.Numerics one.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    /// <summary>World to camera space: the camera at the origin, looking along +Z, +Y up; scale ignored.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));

    /// <summary>Camera space to clip space for a camera looking along +Z, depth −1 at the near plane and 1 at the far one.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var cotangent = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            cotangent / aspect, 0f, 0f, 0f,
            0f, cotangent, 0f, 0f,
            0f, 0f, (far + near) / (far - near), 1f,
            0f, 0f, -2f * far * near / (far - near), 0f);
    }

    /// <summary>An orthographic view <paramref name="halfHeight"/> metres above and below its centre.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far) => new(
        1f / (halfHeight * aspect), 0f, 0f, 0f,
        0f, 1f / halfHeight, 0f, 0f,
        0f, 0f, 2f / (far - near), 0f,
        0f, 0f, -(far + near) / (far - near), 1f);

    /// <summary>The same projection with every depth pushed to just before the far plane, for the sky dome behind everything.</summary>
    public static Matrix4x4 AtFarPlane(Matrix4x4 projection)
    {
        // Clip z becomes w times almost 1, whatever the distance.
        const float justInside = 0.99999f;
        projection.M13 = projection.M14 * justInside;
        projection.M23 = projection.M24 * justInside;
        projection.M33 = projection.M34 * justInside;
        projection.M43 = projection.M44 * justInside;
        return projection;
    }

    /// <summary>The camera's view and projection for a rectangle of the given aspect; a camera whose near plane is not in front of its far one gets a sliver of depth.</summary>
    public static (Matrix4x4 View, Matrix4x4 Projection) For(Camera camera, float aspect)
    {
        var near = Math.Max(0.01f, camera.nearClipPlane);
        var far = Math.Max(near + 0.01f, camera.farClipPlane);
        var view = View(camera.transform.position, camera.transform.rotation);
        var projection = camera.orthographic
            ? Orthographic(camera.orthographicSize, aspect, near, far)
            : Perspective(camera.fieldOfView, aspect, near, far);
        return (view, projection);
    }
}
