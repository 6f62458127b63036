using System.Numerics;
using Jitter2.LinearMath;

namespace Hoseline.Engine.Physics;

/// <summary>Conversions between the engine's vectors and the physics library's; both use the same axes.</summary>
internal static class VectorConversions
{
    public static JVector ToPhysics(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToPhysics(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
