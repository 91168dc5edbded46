using System.Numerics;
using SushiFocus.Engine.Audio;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Timing;

namespace SushiFocus.Engine.Backends.Headless;

/// <summary>
/// A backend without a window: a fixed screen size, a fixed 1/30 s frame step, scripted pointer and
/// key input fed through the same event queue a window uses (each scripted step is read on its own
/// frame, stamped with the manual clock), settable focus and minimised state, simulated audio, and no drawing.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    public const long FrameTicks = EngineClock.TicksPerSecond / 30;

    private readonly Queue<Action<InputState, double>> script = new();

    public HeadlessBackend(int width = 1080, int height = 1920)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public string Name => "headless";

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public bool CloseRequested { get; private set; }

    public SimulatedAudioBackend SimulatedAudio { get; } = new();

    public IAudioBackend Audio => SimulatedAudio;

    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>The manual clock's time: scripted events are read, and frames presented, on it.</summary>
    public double MonotonicSeconds => GameHost.CurrentOrNull?.Clock.Seconds ?? 0;

    public double LastPresentedSeconds { get; private set; }

    public bool IsFocused { get; private set; } = true;

    public bool IsMinimized { get; private set; }

    public bool IsFullscreen { get; private set; }

    /// <summary>How often the game switched full screen.</summary>
    public int FullscreenToggles { get; private set; }

    public long NextFrameTicks(int targetFrameRate) => FrameTicks;

    public void Resize(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public void SetWindowSize(int width, int height) => Resize(width, height);

    /// <summary>Presses the primary pointer at the point on the next frame and releases it on the one after.</summary>
    public void Tap(Vector2 screenPoint)
    {
        PressPointer(screenPoint);
        ReleasePointer(screenPoint);
    }

    /// <summary>Presses and releases at the point within one frame, as a zero-hold click or a touchpad tap arrives.</summary>
    public void Click(Vector2 screenPoint) => Burst(InputEvent.Down(screenPoint, 0), InputEvent.Up(screenPoint, 0));

    /// <summary>The pointer goes down at the point on the next scripted frame.</summary>
    public void PressPointer(Vector2 screenPoint) => Script((input, now) => input.Enqueue(InputEvent.Down(screenPoint, now)));

    /// <summary>The pointer goes up at the point on the next scripted frame.</summary>
    public void ReleasePointer(Vector2 screenPoint) => Script((input, now) => input.Enqueue(InputEvent.Up(screenPoint, now)));

    /// <summary>Moves the pointer without pressing, on the next scripted frame.</summary>
    public void MovePointer(Vector2 screenPoint) => Script((input, now) => input.Enqueue(InputEvent.Move(screenPoint, now)));

    public void PressKey(Key key) => PressKey(key, KeyModifiers.None);

    /// <summary>The key goes down with these modifiers held, on the next scripted frame.</summary>
    public void PressKey(Key key, KeyModifiers modifiers) => Script((input, now) => input.Enqueue(InputEvent.KeyPress(key, modifiers, now)));

    /// <summary>Queues events that are all read in one poll on the next scripted frame, stamped with that poll's time.</summary>
    public void Burst(params InputEvent[] events) => Script((input, now) =>
    {
        foreach (var e in events) input.Enqueue(e with { Time = now });
    });

    /// <summary>The window gains or loses the keyboard focus, from now on.</summary>
    public void SetFocus(bool focused) => IsFocused = focused;

    /// <summary>The window is minimised or restored, from now on.</summary>
    public void SetMinimized(bool minimized) => IsMinimized = minimized;

    /// <summary>Makes the next frame behave as if the window's close button was pressed.</summary>
    public void RequestClose() => Script((_, _) => CloseRequested = true);

    public bool HasScriptedInput => script.Count > 0;

    /// <summary>The last text put on the clipboard, or null before any.</summary>
    public string? ClipboardText { get; private set; }

    /// <summary>Keeps the text and prints it, since a headless run has no clipboard to look at.</summary>
    public void SetClipboardText(string text)
    {
        ClipboardText = text;
        Console.Out.WriteLine(text);
    }

    public void ToggleFullscreen()
    {
        IsFullscreen = !IsFullscreen;
        FullscreenToggles++;
    }

    public void PollInput(InputState input)
    {
        if (script.Count > 0) script.Dequeue()(input, MonotonicSeconds);
    }

    public void Draw(FrameDrawData frame)
    {
        FramesDrawn++;
        LastPresentedSeconds = MonotonicSeconds;
    }

    public void Dispose() { }

    private void Script(Action<InputState, double> step) => script.Enqueue(step);
}
