using SushiFocus.Engine.Platform;

namespace SushiFocus.Engine.Tweening;

/// <summary>
/// Tweens, pauses and callbacks on one timeline. Each step starts from where the steps before it left
/// things; time left over in a frame flows into the next step and the next loop, and every restart
/// plays from the beginning with each step capturing its start again.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> steps = new();
    private double lastStart;

    internal Sequence() : base(null, 0) { }

    private protected override bool SupportsYoyo => false;

    /// <summary>Plays the tween after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Place(End(), tween, moveJoinPoint: true);

    public Sequence AppendInterval(float seconds) => Append(new EmptyTween(seconds));

    public Sequence AppendCallback(Action callback) => Append(new EmptyTween(0).OnComplete(callback));

    /// <summary>Plays the tween together with the one appended or inserted last.</summary>
    public Sequence Join(Tween tween) => Place(lastStart, tween, moveJoinPoint: false);

    /// <summary>Plays the tween at a time from the start of the sequence.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        if (!(at >= 0) || !float.IsFinite(at))
        {
            Log.Warning($"Sequence insert time must be a finite number of seconds from 0, not {at}; using 0.");
            at = 0;
        }
        return Place(at, tween, moveJoinPoint: true);
    }

    internal override bool Animates(object target)
    {
        if (base.Animates(target)) return true;
        foreach (var (_, tween) in steps)
        {
            if (tween.Animates(target)) return true;
        }
        return false;
    }

    internal override void Rewind()
    {
        base.Rewind();
        RewindSteps();
    }

    // Steps may have changed their delay or loops since they were placed.
    private protected override void OnFirstStep() => LoopDuration = (float)End();

    private protected override void Render(double intoLoop, int loopIndex)
    {
        for (var i = 0; i < steps.Count; i++)
        {
            var (start, tween) = steps[i];
            if (intoLoop < start - Epsilon) break;
            tween.AdvanceTo(intoLoop - start);
            if (!IsActive) return;
        }
    }

    private protected override void OnLoopRestart() => RewindSteps();

    private protected override void OnKilled()
    {
        foreach (var (_, tween) in steps) tween.Kill();
    }

    private void RewindSteps()
    {
        foreach (var (_, tween) in steps) tween.Rewind();
    }

    private double End()
    {
        var end = 0.0;
        foreach (var (start, tween) in steps) end = Math.Max(end, start + tween.Span);
        return end;
    }

    private Sequence Place(double at, Tween? tween, bool moveJoinPoint)
    {
        if (!CanTake(tween)) return this;
        tween!.Owner = this;
        if (tween.Loops < 0)
        {
            Log.Warning("A tween inside a sequence cannot loop forever; playing it once.");
            tween.SetLoops(1, tween.LoopType);
        }
        var index = steps.Count;
        while (index > 0 && steps[index - 1].Start > at) index--;
        steps.Insert(index, (at, tween));
        if (moveJoinPoint) lastStart = at;
        LoopDuration = (float)End();
        return this;
    }

    private bool CanTake(Tween? tween)
    {
        var problem = tween switch
        {
            null => "no tween",
            _ when ReferenceEquals(tween, this) => "the sequence itself",
            _ when tween.Owner is not null => "a tween that already belongs to a sequence",
            _ when tween.HasStarted || !tween.IsActive => "a tween that has already run",
            _ when HasStarted => "a tween after the sequence began playing",
            _ => null,
        };
        if (problem is null) return true;
        Log.Warning($"Sequence cannot take {problem}; ignoring it.");
        return false;
    }
}
