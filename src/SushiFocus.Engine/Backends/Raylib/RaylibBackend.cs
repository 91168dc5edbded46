using Raylib_cs;
using SushiFocus.Engine.Audio;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineTexture = SushiFocus.Engine.Rendering.Texture;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// The desktop window: a resizable raylib window that paces the loop, queues every pointer press,
/// release and move and every key press with the time it was read (through XInput2 on X11, else through
/// raylib's polls), stamps each frame when it is presented, switches full screen, paints the sky, the lit
/// scene and the UI with a Japanese-capable font, plays audio and saves screenshots. Only one can be open at a time.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    // GPU copies unused for this many frames are unloaded.
    private const long MaxIdleFrames = 600;

    private readonly FramePacer pacer = new();
    private readonly GpuCache<EngineTexture, Texture2D> textures = GpuUploads.TextureCache();
    private readonly SceneRenderer scene;
    private readonly UiPainter ui;
    private readonly TextPainter text;
    private readonly RaylibAudioBackend audio;
    private readonly TimedEventQueue events = new();
    private readonly XInputReader? reader;
    private readonly WindowInputSampler sampler;
    private readonly Action pollWindow;
    private (int Width, int Height)? windowedSize;
    private readonly RetainedCanvas? canvas;
    private readonly Action<FrameDrawData, Func<int, bool>?> paint;
    private readonly List<PlacedRun> extentRuns = [];
    private FrameDrawData? lastFrame;
    private long frameIndex;
    private bool disposed;

    public RaylibBackend(RaylibBackendOptions? options = null)
    {
        var o = options ?? new RaylibBackendOptions();
        var flags = ConfigFlags.ResizableWindow;
        if (o.Hidden) flags |= ConfigFlags.HiddenWindow;
        SetTraceLogLevel(TraceLogLevel.Warning);
        // The input reader talks to the X server from its own thread.
        if (OperatingSystem.IsLinux()) X11Native.InitThreads();
        // raylib cannot drop a sample count once asked for, so a software renderer found below
        // switches multisampling off instead of reopening the window.
        if (o.Antialiasing != Antialiasing.Off) flags |= ConfigFlags.Msaa4xHint;
        SetConfigFlags(flags);
        InitWindow(Math.Max(1, o.Width), Math.Max(1, o.Height), string.IsNullOrEmpty(o.Title) ? "SushiFocus" : o.Title);
        if (!IsWindowReady()) throw new InvalidOperationException($"The window could not be opened. {DisplayCheck.NoDisplayMessage}");
        WindowIcon.Apply();
        // raylib keeps the flags of a window opened earlier in the process, so a hidden one would hide this one too.
        if (!o.Hidden && IsWindowState(ConfigFlags.HiddenWindow)) ClearWindowState(ConfigFlags.HiddenWindow);
        Renderer = GlDriver.RendererName() ?? "unknown";
        // Multisampling quadruples what a software renderer writes per pixel.
        var multisampled = o.Antialiasing != Antialiasing.Off;
        if (o.Antialiasing == Antialiasing.Auto && GlDriver.IsSoftware(Renderer) && GlDriver.DisableMultisampling())
        {
            multisampled = false;
            Log.Info($"Software renderer ({Renderer}): anti-aliasing is off to keep the frame rate ({AntialiasingSetting} on forces it).");
        }
        SetTargetFPS(0); // the pacer waits; raylib's own wait would stack on top of it
        SetExitKey(KeyboardKey.Null); // Escape belongs to the game
        Font = new FontAtlas(FontLocator.Locate(o.FontPath, o.FontFaceIndex), o.FontBaseSize);
        scene = new SceneRenderer(textures);
        text = new TextPainter(Font);
        ui = new UiPainter(textures, text);
        // A still or nearly still screen repaints only what changed; a one-sample canvas would lose multisampling.
        canvas = multisampled ? null : new RetainedCanvas(new PaintedFrame(UiExtent));
        paint = Paint;
        audio = new RaylibAudioBackend(o.Audio);
        reader = StartReader(events);
        sampler = new WindowInputSampler(events, buttonsAndKeys: reader is null);
        pollWindow = PollWindow;
    }

    /// <summary>Whether presses and keys come from XInput2 raw events rather than from raylib's polls.</summary>
    public bool ReadsRawInput => reader is not null;

    /// <summary>The setting that chooses <see cref="RaylibBackendOptions.Antialiasing"/>.</summary>
    public const string AntialiasingSetting = "Window:Antialiasing";

    public string Name => "raylib";

    /// <summary>The OpenGL renderer's own name, or "unknown".</summary>
    public string Renderer { get; }

    public int ScreenWidth => GetScreenWidth();

    public int ScreenHeight => GetScreenHeight();

    public bool CloseRequested => WindowShouldClose();

    public IAudioBackend Audio => audio;

    /// <summary>The text font and its atlas; <see cref="FontAtlas.Info"/> tells which font was loaded.</summary>
    public FontAtlas Font { get; }

    /// <summary>The frame drawn last, or null before the first.</summary>
    public FrameDrawData? LastFrame => lastFrame;

    internal TextPainter Text => text;

    public double MonotonicSeconds => MonotonicClock.Now;

    /// <summary>Taken right after the buffer swap of the last frame.</summary>
    public double LastPresentedSeconds { get; private set; }

    public bool IsFocused => IsWindowFocused();

    public bool IsMinimized => IsWindowMinimized();

    public bool IsFullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode) || IsWindowFullscreen();

    /// <summary>Polls made while frames waited and the time they waited, for the input figures.</summary>
    internal (long Polls, double Seconds) WaitPolling => (pacer.WaitPolls, pacer.WaitSeconds);

    public long NextFrameTicks(int targetFrameRate) => pacer.NextFrameTicks(targetFrameRate, pollWindow);

    public void PollInput(InputState input) => events.DrainInto(input);

    public void SetWindowSize(int width, int height) => Raylib_cs.Raylib.SetWindowSize(width, height);

    public void FitWindowToMonitor() => MonitorFit.FitOpenWindow(null);

    public void SetClipboardText(string text) => Raylib_cs.Raylib.SetClipboardText(text);

    /// <summary>
    /// Full screen as a borderless window over the whole monitor (no video mode change, so switching
    /// away is instant); back in a window it returns to the size it had.
    /// </summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen) windowedSize = (GetScreenWidth(), GetScreenHeight());
        ToggleBorderlessWindowed();
        if (!IsFullscreen && windowedSize is var (width, height))
        {
            SetWindowSize(width, height);
            windowedSize = null;
        }
    }

    public void Draw(FrameDrawData frame)
    {
        frameIndex++;
        RequireGlyphs(frame.Ui);
        RequireGlyphs(frame.Overlay);
        Font.Refresh();
        if (canvas is not null) canvas.Present(frame, Font.Builds, paint);
        else
        {
            BeginDrawing();
            Paint(frame);
            EndDrawing();
        }
        // EndDrawing swaps, then polls the window once.
        LastPresentedSeconds = MonotonicClock.Now;
        sampler.Sample(LastPresentedSeconds);
        lastFrame = frame;
        if (frameIndex % 60 == 0)
        {
            textures.Sweep(frameIndex, MaxIdleFrames);
            scene.Sweep(frameIndex, MaxIdleFrames);
            text.Sweep(frameIndex, MaxIdleFrames);
        }
    }

    /// <summary>Writes the last drawn frame as a PNG; false (with a logged reason) when that is not possible.</summary>
    public bool SaveScreenshot(string pngPath)
    {
        if (lastFrame is null)
        {
            Log.Warning($"No frame drawn yet; screenshot '{pngPath}' skipped.");
            return false;
        }
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(pngPath));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Screenshot folder for '{pngPath}' could not be created ({e.Message}).");
            return false;
        }
        // The presented buffer cannot be read back reliably, so the frame is painted again off-screen
        // into the back buffer and read before anything swaps it.
        Rlgl.LoadIdentity();
        Paint(lastFrame);
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        var saved = ExportImage(image, pngPath);
        UnloadImage(image);
        if (!saved) Log.Warning($"Screenshot '{pngPath}' could not be written.");
        return saved;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        reader?.Dispose();
        audio.Dispose();
        canvas?.Dispose();
        scene.Dispose();
        textures.Clear();
        Font.Dispose();
        CloseWindow();
    }

    private void PollWindow()
    {
        PollInputEvents();
        sampler.Sample(MonotonicClock.Now);
    }

    private static XInputReader? StartReader(TimedEventQueue events)
    {
        string? whyNot;
        if (!OperatingSystem.IsLinux()) whyNot = "raw input is read on X11 only";
        else if (XInputReader.TryStart(GetScreenWidth(), GetScreenHeight(), events, out whyNot) is { } started) return started;
        Log.Info($"Input is read through the window's polls ({whyNot}); a press and release between two polls may be lost.");
        return null;
    }

    private void Paint(FrameDrawData frame) => Paint(frame, null);

    private void Paint(FrameDrawData frame, Func<int, bool>? mayTouch)
    {
        ClearBackground(RaylibColors.ToRaylib(frame.ClearColor));
        // With a 3D view the sky goes in behind the opaque meshes; without one it is the whole picture.
        if (!scene.Draw(frame, frameIndex, mayTouch) && frame.Sky is { } sky) SkyPainter.Paint(sky, GetScreenWidth(), GetScreenHeight());
        ui.Paint(frame.Ui, frameIndex);
        ui.Paint(frame.Overlay, frameIndex);
    }

    // Where a UI command can paint: a label's laid-out runs may reach past its rectangle.
    private PixelBox UiExtent(UiDrawCommand command)
    {
        var box = PaintedFrame.QuadBox(command);
        if (command.Kind != UiDrawKind.Text) return box;
        extentRuns.Clear();
        text.Layout(command, frameIndex, extentRuns);
        foreach (var run in extentRuns)
        {
            float width;
            unsafe
            {
                fixed (byte* utf8 = run.Utf8) width = MeasureTextEx(Font.Font, (sbyte*)utf8, run.Size, 0).X;
            }
            box = box.Union(PaintedFrame.RunBox(run.Position, run.Size, width));
        }
        return box;
    }

    private void RequireGlyphs(List<UiDrawCommand> commands)
    {
        foreach (var command in commands)
        {
            if (command.Kind == UiDrawKind.Text && command.Text is { } text) Font.Require(text.Source);
        }
    }
}
