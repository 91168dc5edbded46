using System.Numerics;
using SushiFocus.Engine.Audio;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Rendering;

namespace SushiFocus.Game.App.Autoplay;

/// <summary>
/// Wraps a backend and queues scripted presses behind the events it read, so a tap reaches the game
/// exactly as a person's would: down on one frame, up at the same point on the next, stamped on the
/// backend's own timeline. Everything else is the wrapped backend's.
/// </summary>
public sealed class PointerInjector(IBackend inner) : IBackend
{
    private Vector2? pressAt;
    private Vector2? releaseAt;

    public IBackend Inner => inner;

    public string Name => inner.Name;

    public int ScreenWidth => inner.ScreenWidth;

    public int ScreenHeight => inner.ScreenHeight;

    public bool CloseRequested => inner.CloseRequested;

    public IAudioBackend Audio => inner.Audio;

    public double MonotonicSeconds => inner.MonotonicSeconds;

    public double LastPresentedSeconds => inner.LastPresentedSeconds;

    public bool IsFocused => inner.IsFocused;

    public bool IsMinimized => inner.IsMinimized;

    public bool IsFullscreen => inner.IsFullscreen;

    /// <summary>A tap is on its way and has not been released yet.</summary>
    public bool IsTapping => pressAt is not null || releaseAt is not null;

    /// <summary>The injector of the running host, or null when its backend is not wrapped.</summary>
    public static PointerInjector? Current => GameHost.CurrentOrNull?.Backend as PointerInjector;

    /// <summary>Presses at the screen point on the next frame and releases there on the one after; ignored while a tap is on its way.</summary>
    public bool Tap(Vector2 screenPoint)
    {
        if (IsTapping) return false;
        pressAt = screenPoint;
        return true;
    }

    public void ToggleFullscreen() => inner.ToggleFullscreen();

    public void SetWindowSize(int width, int height) => inner.SetWindowSize(width, height);

    public void FitWindowToMonitor() => inner.FitWindowToMonitor();

    public void SetClipboardText(string text) => inner.SetClipboardText(text);

    public long NextFrameTicks(int targetFrameRate) => inner.NextFrameTicks(targetFrameRate);

    public void PollInput(InputState input)
    {
        inner.PollInput(input);
        if (pressAt is { } down)
        {
            input.Enqueue(InputEvent.Down(down, inner.MonotonicSeconds));
            releaseAt = down;
            pressAt = null;
        }
        else if (releaseAt is { } up)
        {
            input.Enqueue(InputEvent.Up(up, inner.MonotonicSeconds));
            releaseAt = null;
        }
    }

    public void Draw(FrameDrawData frame) => inner.Draw(frame);

    public void Dispose() => inner.Dispose();
}
