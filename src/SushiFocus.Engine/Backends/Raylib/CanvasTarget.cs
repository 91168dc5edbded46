using System.Runtime.InteropServices;
using Raylib_cs;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// An off-screen framebuffer laid out like the window's own: 8-bit RGBA colour and a 24-bit depth buffer
/// with 8-bit stencil, so that depth ties between nearly coplanar surfaces resolve as they do on screen.
/// raylib's render textures let the driver choose the depth precision, which can differ.
/// </summary>
internal static unsafe class CanvasTarget
{
    private const int Renderbuffer = 0x8D41;
    private const int Depth24Stencil8 = 0x88F0;

    /// <summary>A complete framebuffer of the size, or null when one cannot be made.</summary>
    public static RenderTexture2D? Load(int width, int height)
    {
        var gen = (delegate* unmanaged<int, uint*, void>)GlDriver.Export("glGenRenderbuffers");
        var bind = (delegate* unmanaged<int, uint, void>)GlDriver.Export("glBindRenderbuffer");
        var storage = (delegate* unmanaged<int, int, int, int, void>)GlDriver.Export("glRenderbufferStorage");
        if (gen is null || bind is null || storage is null) return null;
        var fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return null;
        var color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        uint depth;
        gen(1, &depth);
        bind(Renderbuffer, depth);
        storage(Renderbuffer, Depth24Stencil8, width, height);
        bind(Renderbuffer, 0);
        Rlgl.FramebufferAttach(fbo, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        var target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Texture2D { Id = depth, Width = width, Height = height },
        };
        if (Rlgl.FramebufferComplete(fbo)) return target;
        Unload(target);
        return null;
    }

    /// <summary>Frees the framebuffer, its depth buffer and its colour texture.</summary>
    public static void Unload(RenderTexture2D target)
    {
        Rlgl.UnloadFramebuffer(target.Id);
        Rlgl.UnloadTexture(target.Texture.Id);
    }
}
