using System.Numerics;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Engine.Tweening;

/// <summary>Makes tweens on the running host and kills them by target; every tween made here starts on the next frame.</summary>
public static class Tweens
{
    private static readonly Func<float, float, float, float> LerpFloat = (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector = Vector3.Lerp;
    private static readonly Func<Color, Color, float, Color> LerpColor = Color.Lerp;
    private static readonly Func<Quaternion, Quaternion, float, Quaternion> SlerpRotation =
        (a, b, t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t));

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null) =>
        Make(getter, setter, end, duration, target, LerpFloat);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, object? target = null) =>
        Make(getter, setter, end, duration, target, LerpVector);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration, object? target = null) =>
        Make(getter, setter, end, duration, target, LerpColor);

    /// <summary>Turns the shortest way from the rotation read on the first step to the end rotation.</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration, object? target = null) =>
        Make(getter, setter, Quaternion.Normalize(end), duration, target, SlerpRotation);

    /// <summary>An empty sequence that starts playing on the next frame.</summary>
    public static Sequence Sequence() => Register(new Sequence());

    /// <summary>Kills every tween (and every sequence holding one) that animates the target; returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        var host = GameHost.CurrentOrNull;
        return host is null ? 0 : host.Tweens.Kill(target, complete);
    }

    private static Tween Make<T>(Func<T>? getter, Action<T>? setter, T end, float duration, object? target, Func<T, T, float, T> interpolate)
        where T : struct
    {
        if (getter is not null && setter is not null)
            return Register(new PropertyTween<T>(getter, setter, end, duration, target, interpolate));
        Log.Warning($"Tween of {typeof(T).Name} needs both a getter and a setter; it will not run.");
        var inert = new EmptyTween(0);
        inert.Kill();
        return inert;
    }

    private static T Register<T>(T tween) where T : Tween
    {
        var host = GameHost.CurrentOrNull;
        if (host is null)
        {
            Log.Warning("A tween was made with no game host running; it will not run.");
            tween.Kill();
        }
        else host.Tweens.Add(tween, host.FrameCount);
        return tween;
    }
}
