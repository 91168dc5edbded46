using System.Numerics;
using Jitter2.LinearMath;

namespace SushiFocus.Engine.Physics;

/// <summary>Converts between engine maths and the physics library's vector and quaternion types.</summary>
internal static class JitterMath
{
    internal static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);

    internal static Vector3 ToEngine(this JVector v) => new(v.X, v.Y, v.Z);

    internal static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    internal static Quaternion ToEngine(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
