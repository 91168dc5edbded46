using System.Numerics;
using SushiFocus.Engine.Audio;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Timing;

namespace SushiFocus.Engine.Backends.Headless;

/// <summary>
/// A backend without a window: a fixed screen size, a fixed 1/30 s frame step, scripted pointer and
/// key input, simulated audio, and no drawing.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    public const long FrameTicks = EngineClock.TicksPerSecond / 30;

    private readonly Queue<Action<InputState>> script = new();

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

    public long NextFrameTicks(int targetFrameRate) => FrameTicks;

    public void Resize(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>Presses the primary pointer at the point on the next frame and releases it on the one after.</summary>
    public void Tap(Vector2 screenPoint)
    {
        PressPointer(screenPoint);
        ReleasePointer(screenPoint);
    }

    /// <summary>The pointer goes down at the point on the next scripted frame.</summary>
    public void PressPointer(Vector2 screenPoint) => script.Enqueue(input =>
    {
        input.PointerPosition = screenPoint;
        input.PointerDown = true;
        input.PointerHeld = true;
    });

    /// <summary>The pointer goes up at the point on the next scripted frame.</summary>
    public void ReleasePointer(Vector2 screenPoint) => script.Enqueue(input =>
    {
        input.PointerPosition = screenPoint;
        input.PointerUp = true;
        input.PointerHeld = false;
    });

    /// <summary>Moves the pointer without pressing, on the next scripted frame.</summary>
    public void MovePointer(Vector2 screenPoint) => script.Enqueue(input => input.PointerPosition = screenPoint);

    public void PressKey(Key key) => script.Enqueue(input => input.PressKey(key));

    /// <summary>Makes the next frame behave as if the window's close button was pressed.</summary>
    public void RequestClose() => script.Enqueue(_ => CloseRequested = true);

    public bool HasScriptedInput => script.Count > 0;

    public void PollInput(InputState input)
    {
        if (script.Count > 0) script.Dequeue()(input);
    }

    public void Draw(FrameDrawData frame) => FramesDrawn++;

    public void Dispose() { }
}
