using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Timing;

namespace SushiFocus.Game.Screens;

/// <summary>
/// The pause of one attempt, like a phone app sent to the background: while the window is away
/// (unfocused or minimised) or after <see cref="Pause"/>, the attempt's clock and the physics stand still
/// under the overlay. A click, a key or the window coming back starts a 3-2-1 count, and play goes on
/// when it ends. Time paused, the count included, is summed on the backend's timeline.
/// </summary>
public sealed class SelectPause
{
    /// <summary>Each number of the count shows this long.</summary>
    public const float CountStepSeconds = 0.5f;

    public const int CountFrom = 3;

    private bool paused;
    private bool counting;
    private bool wasAway;
    private long pausedFrame;
    private double pausedAt;
    private float countLeft;

    public PauseOverlay? Overlay { get; set; }

    public bool IsPaused => paused || counting;

    /// <summary>Seconds this attempt has spent paused so far.</summary>
    public double PausedSeconds { get; private set; }

    public void Pause()
    {
        var host = GameHost.Current;
        if (!IsPaused)
        {
            pausedAt = host.Backend.MonotonicSeconds;
            host.Physics.Paused = true;
        }
        paused = true;
        counting = false;
        pausedFrame = host.FrameCount;
        Overlay?.ShowPaused();
    }

    /// <summary>Runs the pause for this frame; true while the attempt must not run.</summary>
    public bool Update(GameHost host)
    {
        var backend = host.Backend;
        if (!backend.IsFocused || backend.IsMinimized)
        {
            if (!paused) Pause();
            wasAway = true;
            return true;
        }
        if (paused)
        {
            // The key or click that paused is not also the one that resumes.
            if (wasAway || (host.FrameCount > pausedFrame && (host.Input.PointerDown || host.Input.AnyKeyPressed))) StartCount();
            wasAway = false;
            return true;
        }
        if (!counting) return false;
        countLeft -= Time.DeltaTime;
        if (countLeft > 0f) Overlay?.ShowCount((int)MathF.Ceiling(countLeft / CountStepSeconds));
        else Resume(host);
        return true;
    }

    /// <summary>Ends any pause at once and forgets the paused time (a new attempt begins).</summary>
    public void Clear()
    {
        if (IsPaused && GameHost.CurrentOrNull is { } host) host.Physics.Paused = false;
        paused = counting = wasAway = false;
        PausedSeconds = 0;
        Overlay?.Hide();
    }

    private void StartCount()
    {
        paused = false;
        counting = true;
        countLeft = CountFrom * CountStepSeconds;
        Overlay?.ShowCount(CountFrom);
    }

    private void Resume(GameHost host)
    {
        counting = false;
        PausedSeconds += host.Backend.MonotonicSeconds - pausedAt;
        host.Physics.Paused = false;
        Overlay?.Hide();
    }
}
