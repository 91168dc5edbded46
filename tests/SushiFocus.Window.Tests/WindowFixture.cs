using System.Numerics;
using System.Runtime.InteropServices;
using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Backends.Raylib;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using StbImageSharp;

namespace SushiFocus.Window.Tests;

/// <summary>
/// A hidden 540×960 window shared by all window tests, plus a headless host that owns the camera maths.
/// Audio goes to an ALSA null device so no sound card is needed. Without an X server no window is opened
/// (the tests skip), since the window library would crash the test host.
/// </summary>
public sealed partial class WindowFixture : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    public WindowFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "sushifocus-window-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        var alsa = Path.Combine(Folder, "asound.conf");
        File.WriteAllText(alsa, "pcm.!default { type null }\n");
        // The sound library reads the native environment, which the managed one does not reach.
        SetNativeEnvironment("ALSA_CONFIG_PATH", alsa, 1);
        Host = new GameHost(new HeadlessBackend(Width, Height), new HostOptions { DataDirectory = Folder });
        Camera = new SceneObject("Camera").AddComponent<Camera>();
        Camera.Transform.LocalPosition = new Vector3(0, 2.5f, -4f);
        Camera.Transform.LocalEulerAngles = new Vector3(30, 0, 0);
        if (DisplayCheck.HasDisplay()) backend = new RaylibBackend(new RaylibBackendOptions { Width = Width, Height = Height, Hidden = true, Audio = false });
    }

    private readonly RaylibBackend? backend;

    public string Folder { get; }

    public GameHost Host { get; }

    public Camera Camera { get; }

    public RaylibBackend Backend => backend ?? throw new InvalidOperationException(DisplayCheck.NoDisplayMessage);

    /// <summary>A frame looking through the fixture's camera, with nothing in it yet.</summary>
    public FrameDrawData NewFrame()
    {
        var frame = new FrameDrawData { ScreenWidth = Width, ScreenHeight = Height, ClearColor = Engine.Mathematics.Color.Black };
        frame.HasCamera = true;
        frame.View = Camera.ViewMatrix;
        frame.Projection = Camera.ProjectionMatrix(Width / (float)Height);
        frame.CameraPosition = Camera.Transform.Position;
        return frame;
    }

    /// <summary>Draws the frame, saves it as PNG and reads the pixels back.</summary>
    public ImageResult Capture(FrameDrawData frame, string name)
    {
        Backend.Draw(frame);
        var path = Path.Combine(Folder, name + ".png");
        Assert.True(Backend.SaveScreenshot(path));
        return ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
    }

    public Vector2 ToScreen(Vector3 world) =>
        Camera.WorldToScreenPoint(world, new Vector2(Width, Height)) is var p ? new Vector2(p.X, p.Y) : default;

    public void Dispose()
    {
        backend?.Dispose();
        Host.Dispose();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnvironment(string name, string value, int overwrite);
}
