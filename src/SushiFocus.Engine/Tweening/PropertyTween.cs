namespace SushiFocus.Engine.Tweening;

/// <summary>Animates one value through a getter and setter, from the value it reads on its first step to a fixed end.</summary>
internal sealed class PropertyTween<T> : Tween where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> interpolate;
    private readonly T end;
    private T start;

    internal PropertyTween(Func<T> getter, Action<T> setter, T end, float duration, object? target, Func<T, T, float, T> interpolate)
        : base(target, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.interpolate = interpolate;
    }

    private protected override void OnFirstStep() => start = getter();

    private protected override void Render(double intoLoop, int loopIndex) =>
        setter(interpolate(start, end, EasedProgress(intoLoop, loopIndex)));
}
