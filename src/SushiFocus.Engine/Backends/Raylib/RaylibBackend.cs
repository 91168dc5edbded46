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
/// The desktop window: a resizable raylib window that paces the loop, reads the mouse, touch and keys,
/// paints the sky, the lit scene and the UI with a Japanese-capable font, plays audio and saves screenshots.
/// Only one can be open at a time.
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
    private FrameDrawData? lastFrame;
    private long frameIndex;
    private bool disposed;

    public RaylibBackend(RaylibBackendOptions? options = null)
    {
        var o = options ?? new RaylibBackendOptions();
        var flags = ConfigFlags.ResizableWindow;
        if (o.Hidden) flags |= ConfigFlags.HiddenWindow;
        SetTraceLogLevel(TraceLogLevel.Warning);
        // raylib cannot drop a sample count once asked for, so a software renderer found below
        // switches multisampling off instead of reopening the window.
        if (o.Antialiasing != Antialiasing.Off) flags |= ConfigFlags.Msaa4xHint;
        SetConfigFlags(flags);
        InitWindow(Math.Max(1, o.Width), Math.Max(1, o.Height), string.IsNullOrEmpty(o.Title) ? "SushiFocus" : o.Title);
        if (!IsWindowReady()) throw new InvalidOperationException($"The window could not be opened. {DisplayCheck.NoDisplayMessage}");
        Renderer = GlDriver.RendererName() ?? "unknown";
        // Multisampling quadruples what a software renderer writes per pixel.
        if (o.Antialiasing == Antialiasing.Auto && GlDriver.IsSoftware(Renderer) && GlDriver.DisableMultisampling())
            Log.Info($"Software renderer ({Renderer}): anti-aliasing is off to keep the frame rate ({AntialiasingSetting} on forces it).");
        SetTargetFPS(0); // the pacer waits; raylib's own wait would stack on top of it
        SetExitKey(KeyboardKey.Null); // Escape belongs to the game
        Font = new FontAtlas(FontLocator.Locate(o.FontPath, o.FontFaceIndex), o.FontBaseSize);
        scene = new SceneRenderer(textures);
        text = new TextPainter(Font);
        ui = new UiPainter(textures, text);
        audio = new RaylibAudioBackend(o.Audio);
    }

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

    public long NextFrameTicks(int targetFrameRate) => pacer.NextFrameTicks(targetFrameRate);

    public void PollInput(InputState input)
    {
        var touching = GetTouchPointCount() > 0;
        input.PointerPosition = touching ? GetTouchPosition(0) : GetMousePosition();
        var held = touching || IsMouseButtonDown(MouseButton.Left);
        if (held && !input.PointerHeld) input.PointerDown = true;
        if (!held && input.PointerHeld) input.PointerUp = true;
        input.PointerHeld = held;
        foreach (var (window, engine) in KeyMap.Pairs)
        {
            if (IsKeyPressed(window)) input.PressKey(engine);
        }
    }

    public void Draw(FrameDrawData frame)
    {
        frameIndex++;
        RequireGlyphs(frame.Ui);
        RequireGlyphs(frame.Overlay);
        Font.Refresh();
        BeginDrawing();
        Paint(frame);
        EndDrawing();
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
        audio.Dispose();
        scene.Dispose();
        textures.Clear();
        Font.Dispose();
        CloseWindow();
    }

    private void Paint(FrameDrawData frame)
    {
        ClearBackground(RaylibColors.ToRaylib(frame.ClearColor));
        // With a 3D view the sky goes in behind the opaque meshes; without one it is the whole picture.
        if (!scene.Draw(frame, frameIndex) && frame.Sky is { } sky) SkyPainter.Paint(sky, GetScreenWidth(), GetScreenHeight());
        ui.Paint(frame.Ui, frameIndex);
        ui.Paint(frame.Overlay, frameIndex);
    }

    private void RequireGlyphs(List<UiDrawCommand> commands)
    {
        foreach (var command in commands)
        {
            if (command.Kind == UiDrawKind.Text && command.Text is { } text) Font.Require(text.Source);
        }
    }
}
