using SushiFocus.Engine.Audio;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Rendering;

namespace SushiFocus.Engine.Hosting;

/// <summary>The device side of a host: screen, input, frame timing, drawing and audio.</summary>
public interface IBackend : IDisposable
{
    string Name { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>The user asked to close the window.</summary>
    bool CloseRequested { get; }

    IAudioBackend Audio { get; }

    /// <summary>Engine ticks the coming frame advances the clock by.</summary>
    long NextFrameTicks(int targetFrameRate);

    /// <summary>Queues the input events read since the last poll (<see cref="InputState.Enqueue"/>).</summary>
    void PollInput(InputState input);

    /// <summary>Now, in seconds on the monotonic timeline that input and presentation times use.</summary>
    double MonotonicSeconds => Hosting.GameHost.CurrentOrNull?.Clock.Seconds ?? 0;

    /// <summary>When the last frame was presented (after the buffer swap), on the same timeline.</summary>
    double LastPresentedSeconds => MonotonicSeconds;

    /// <summary>The window has the keyboard focus (always true without a window).</summary>
    bool IsFocused => true;

    /// <summary>The window is minimised (never without a window).</summary>
    bool IsMinimized => false;

    bool IsFullscreen => false;

    /// <summary>Switches between full screen and a window; does nothing without a window.</summary>
    void ToggleFullscreen() { }

    /// <summary>Resizes the window to the size in pixels; does nothing without a window.</summary>
    void SetWindowSize(int width, int height) { }

    /// <summary>Resizes the window to the portrait size that fits its monitor; does nothing without a window.</summary>
    void FitWindowToMonitor() { }

    /// <summary>Puts the text on the system clipboard; does nothing without a window.</summary>
    void SetClipboardText(string text) { }

    void Draw(FrameDrawData frame);
}
