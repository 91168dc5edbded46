using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.Tweening;

/// <summary>
/// A handle to one running animation. It first steps on the frame after it was made, lands exactly on
/// its end on the frame its time reaches the duration and then calls back once; a killed tween never
/// calls back, and one whose target or linked object is destroyed stops silently.
/// </summary>
public abstract class Tween
{
    /// <summary>Slack for float frame steps, so 15 steps of 1/30 s do finish a 0.5 s tween.</summary>
    internal const double Epsilon = 1e-5;

    private Action? onComplete;
    private SceneObject? link;
    private bool started;
    private int loopsDone;

    private protected Tween(object? target, float duration)
    {
        Target = target;
        LoopDuration = NonNegative(duration, "duration");
    }

    /// <summary>What the tween animates; <see cref="Tweens.Kill"/> finds tweens by it.</summary>
    public object? Target { get; }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration => LoopDuration;

    public float Delay { get; private set; }

    /// <summary>How many loops are played; -1 plays forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; private set; } = TweenDefaults.Ease;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => !IsKilled && !IsComplete;

    private protected float LoopDuration { get; set; }

    internal bool IsKilled { get; private set; }

    internal bool IsComplete { get; private set; }

    /// <summary>The sequence that steps this tween; owned tweens are not stepped by the runner.</summary>
    internal Sequence? Owner { get; set; }

    internal long BornFrame { get; set; }

    /// <summary>Time since the tween (or its latest restart inside a sequence) began, delay included.</summary>
    internal double Elapsed { get; private set; }

    internal bool HasStarted => started;

    /// <summary>Delay plus every loop; endless tweens count one loop.</summary>
    internal double Span => Delay + (double)LoopDuration * Math.Max(1, Loops);

    private protected virtual bool SupportsYoyo => true;

    /// <summary>Replaces the callback run once when the tween reaches its end.</summary>
    public Tween OnComplete(Action callback)
    {
        onComplete = callback;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        if (Enum.IsDefined(ease)) Ease = ease;
        else Log.Warning($"Unknown ease {(int)ease}; using {TweenDefaults.Ease}.");
        return this;
    }

    /// <summary>Plays the tween this many times; -1 loops forever (not inside a sequence).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (loops == 0 || loops < -1)
        {
            Log.Warning($"Tween loops must be -1 or at least 1, not {loops}; playing once.");
            loops = 1;
        }
        if (loops == -1 && Owner is not null)
        {
            Log.Warning("A tween inside a sequence cannot loop forever; playing it once.");
            loops = 1;
        }
        if (type == LoopType.Yoyo && !SupportsYoyo)
        {
            Log.Warning($"{GetType().Name} cannot play back and forth; restarting instead.");
            type = LoopType.Restart;
        }
        Loops = loops;
        LoopType = type;
        return this;
    }

    /// <summary>Kills the tween, silently, when the object is destroyed.</summary>
    public Tween SetLink(SceneObject owner)
    {
        link = owner;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = NonNegative(seconds, "delay");
        return this;
    }

    /// <summary>Stops the tween. Completing jumps to the end value and calls back; otherwise the value stays where it is.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (!complete)
        {
            IsKilled = true;
            OnKilled();
            return;
        }
        BeginIfNeeded();
        Render(LoopDuration, Loops < 0 ? loopsDone : Loops - 1);
        if (IsActive) Complete();
    }

    /// <summary>Moves the tween to the given time since it began; finishes it when the time covers every loop.</summary>
    internal void AdvanceTo(double time)
    {
        if (!IsActive) return;
        if (IsTargetGone())
        {
            IsKilled = true;
            OnKilled();
            return;
        }
        Elapsed = time;
        var t = time - Delay;
        if (t < -Epsilon) return;
        BeginIfNeeded();
        double loop = LoopDuration;
        while (true)
        {
            var intoLoop = t - loopsDone * loop;
            if (intoLoop < loop - Epsilon)
            {
                Render(Math.Max(0, intoLoop), loopsDone);
                return;
            }
            Render(loop, loopsDone);
            if (!IsActive) return;
            loopsDone++;
            if (Loops >= 0 && loopsDone >= Loops)
            {
                Complete();
                return;
            }
            OnLoopRestart();
        }
    }

    /// <summary>True when this tween, or a tween it plays, animates the target.</summary>
    internal virtual bool Animates(object target) => ReferenceEquals(Target, target);

    /// <summary>Rewinds so the next step starts over and captures its start values again.</summary>
    internal virtual void Rewind()
    {
        started = false;
        IsComplete = false;
        loopsDone = 0;
        Elapsed = 0;
    }

    /// <summary>Linear progress through one loop, turned around on the way back of a yoyo, then eased.</summary>
    private protected float EasedProgress(double intoLoop, int loopIndex)
    {
        var p = LoopDuration <= 0 ? 1f : (float)Math.Clamp(intoLoop / LoopDuration, 0, 1);
        if (LoopType == LoopType.Yoyo && loopIndex % 2 == 1) p = 1f - p;
        return EaseCurves.Evaluate(Ease, p);
    }

    /// <summary>Captures start values; called on the first step, after the delay.</summary>
    private protected abstract void OnFirstStep();

    /// <summary>Shows the state at a time into the given loop (0 to <see cref="LoopDuration"/>).</summary>
    private protected abstract void Render(double intoLoop, int loopIndex);

    private protected virtual void OnLoopRestart() { }

    private protected virtual void OnKilled() { }

    private void BeginIfNeeded()
    {
        if (started) return;
        started = true;
        OnFirstStep();
        if (Loops < 0 && LoopDuration <= Epsilon)
        {
            Log.Warning("A tween without duration cannot loop forever; playing it once.");
            Loops = 1;
        }
    }

    private void Complete()
    {
        IsComplete = true;
        var callback = onComplete;
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"Tween completion callback failed: {e}");
        }
    }

    private bool IsTargetGone() =>
        (link?.IsDestroyed ?? false) || Target switch
        {
            Component c => c.IsDestroyed || c.SceneObject.IsDestroyed,
            SceneObject o => o.IsDestroyed,
            _ => false,
        };

    private static float NonNegative(float seconds, string what)
    {
        if (seconds >= 0 && float.IsFinite(seconds)) return seconds;
        Log.Warning($"Tween {what} must be a finite number of seconds, not {seconds}; using 0.");
        return 0;
    }
}
