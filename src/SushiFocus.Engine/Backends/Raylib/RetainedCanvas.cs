using System.Runtime.InteropServices;
using Raylib_cs;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// Paints frames into an off-screen canvas that keeps its pixels, and repaints only the box where the
/// frame differs from the last one (every command, clipped to that box), then copies the canvas to the
/// window. The picture is the one a whole repaint would give; a still screen costs a copy. A frame that
/// changed over more than half the window is painted straight to it, and the canvas is repainted whole later.
/// Used without multisampling only, since the canvas has one sample a pixel.
/// </summary>
internal sealed partial class RetainedCanvas : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;
    private RenderTexture2D target;
    private bool warned;
    // The canvas missed a frame painted straight to the window.
    private bool stale = true;
    private PixelBox damage;
    private readonly PaintedFrame painted;
    private readonly Func<int, bool> mayTouch;

    public RetainedCanvas(PaintedFrame painted)
    {
        this.painted = painted;
        mayTouch = index => painted.MayTouch(index, damage);
    }

    /// <summary>
    /// Paints what changed with <paramref name="paint"/> inside a scissor box and presents the canvas;
    /// <paramref name="paint"/> is told which meshes can reach the box, or null when all are painted.
    /// </summary>
    public void Present(FrameDrawData frame, int fontVersion, Action<FrameDrawData, Func<int, bool>?> paint)
    {
        var (width, height) = (GetRenderWidth(), GetRenderHeight());
        // Damage is worked out in screen pixels, so a scaled (high-density) window is painted whole.
        if (width != frame.ScreenWidth || height != frame.ScreenHeight || !Fit(width, height))
        {
            PaintStraight(frame, paint);
            return;
        }
        var damage = painted.Advance(frame, fontVersion);
        // A mostly changed frame goes straight to the window: through the canvas it would cost a copy more.
        if ((long)damage.Width * damage.Height > (long)width * height / 2)
        {
            PaintStraight(frame, paint);
            return;
        }
        if (stale) damage = PixelBox.Screen(width, height);
        stale = false;
        if (!damage.IsEmpty)
        {
            BeginTextureMode(target);
            BeginScissorMode(damage.X0, damage.Y0, damage.Width, damage.Height);
            this.damage = damage;
            paint(frame, mayTouch);
            EndScissorMode();
            EndTextureMode();
        }
        BeginDrawing();
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        rlBlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        EndDrawing();
    }

    private void PaintStraight(FrameDrawData frame, Action<FrameDrawData, Func<int, bool>?> paint)
    {
        stale = true;
        BeginDrawing();
        paint(frame, null);
        EndDrawing();
    }

    // A canvas of the window's size; a new one starts blank, so the next frame is painted whole.
    private bool Fit(int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return true;
        if (warned) return false;
        if (target.Id != 0) CanvasTarget.Unload(target);
        stale = true;
        target = CanvasTarget.Load(width, height) ?? default;
        if (target.Id == 0 && !warned)
        {
            warned = true;
            Log.Warning("The off-screen canvas could not be made; every frame is painted whole.");
        }
        return target.Id != 0;
    }

    public void Dispose()
    {
        if (target.Id != 0) CanvasTarget.Unload(target);
        target = default;
    }

    // The binding's own declaration takes no arguments.
    [LibraryImport("raylib")]
    private static partial void rlBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
