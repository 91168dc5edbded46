using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.Tweening;

/// <summary>Tweens of a transform's local pose; each targets the transform, so it stops when the object is destroyed.</summary>
public static class TransformTweenExtensions
{
    public static Tween DoScale(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, end, duration, t);

    public static Tween DoScale(this Transform t, float uniform, float duration) => t.DoScale(new Vector3(uniform), duration);

    public static Tween DoLocalMove(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration, t);

    public static Tween DoLocalMoveX(this Transform t, float end, float duration) => t.DoLocalMoveAxis(0, end, duration);

    public static Tween DoLocalMoveY(this Transform t, float end, float duration) => t.DoLocalMoveAxis(1, end, duration);

    public static Tween DoLocalMoveZ(this Transform t, float end, float duration) => t.DoLocalMoveAxis(2, end, duration);

    /// <summary>Turns the shortest way to the rotation given as Euler angles in degrees (applied z, then x, then y).</summary>
    public static Tween DoLocalRotate(this Transform t, Vector3 eulerDegrees, float duration) =>
        t.DoLocalRotateQuaternion(EulerAngles.ToQuaternion(eulerDegrees), duration);

    public static Tween DoLocalRotateQuaternion(this Transform t, Quaternion end, float duration) =>
        Tweens.To(() => t.LocalRotation, v => t.LocalRotation = v, end, duration, t);

    /// <summary>Kills every tween of this transform, and every sequence that moves it.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Tweens.Kill(t, complete);

    // Tweening one axis leaves the other two free for other tweens.
    private static Tween DoLocalMoveAxis(this Transform t, int axis, float end, float duration) =>
        Tweens.To(() => t.LocalPosition[axis], v => t.LocalPosition = WithAxis(t.LocalPosition, axis, v), end, duration, t);

    private static Vector3 WithAxis(Vector3 v, int axis, float value)
    {
        v[axis] = value;
        return v;
    }
}
