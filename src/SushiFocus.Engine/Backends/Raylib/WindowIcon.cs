using System.Runtime.InteropServices;
using Raylib_cs;
using SushiFocus.Engine.Platform;
using StbImageSharp;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// Gives the window the game's icon in every size found under Resources/Icons ("sushifocus-{size}.png");
/// missing or unreadable files are skipped with a log line and the window keeps the system's icon.
/// </summary>
public static class WindowIcon
{
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256];

    /// <summary>The icon's name at a size, without the ".png" its file adds.</summary>
    public static string Name(int size) => $"sushifocus-{size}";

    internal static string Folder => Path.Combine(AppContext.BaseDirectory, "Resources", "Icons");

    /// <summary>Sets the icons read and returns how many there were.</summary>
    internal static unsafe int Apply()
    {
        var pixels = new List<ImageResult>();
        foreach (var size in Sizes)
        {
            var path = Path.Combine(Folder, Name(size) + ".png");
            if (!File.Exists(path)) continue;
            try
            {
                pixels.Add(ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
            {
                Log.Warning($"Window icon '{path}' could not be read ({e.Message}); skipped.");
            }
        }
        if (pixels.Count == 0)
        {
            Log.Info($"No window icon under '{Folder}'; the window keeps the system's.");
            return 0;
        }
        // The windowing library copies the pixels before it returns, so pinning them for the call is enough.
        var handles = pixels.Select(p => GCHandle.Alloc(p.Data, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = new Image[pixels.Count];
            for (var i = 0; i < images.Length; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = pixels[i].Width,
                    Height = pixels[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            fixed (Image* first = images) Raylib_cs.Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var handle in handles) handle.Free();
        }
        return pixels.Count;
    }
}
