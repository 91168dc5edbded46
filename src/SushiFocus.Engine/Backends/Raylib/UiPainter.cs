/*
 * Walks a list of UI commands and draws each at once, so later ones land on top of earlier ones.
 * Text goes to the text painter; anything else goes to DrawQuad, which needs no painter instance
 * because its texture is looked up beforehand.
 */
using System.Numerics;
using Raylib_cs;
using SushiFocus.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineTexture = SushiFocus.Engine.Rendering.Texture;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>Paints UI commands in order, without depth: plain, textured, rotated and rounded quads, and text.</summary>
internal sealed class UiPainter(GpuCache<EngineTexture, Texture2D> textures, TextPainter text)
{
    private const int CornerSegments = 8;

    public void Paint(List<UiDrawCommand> commands, long frameIndex)
    {
        foreach (var command in commands)
        {
            if (command.Kind == UiDrawKind.Text) text.Paint(command, frameIndex);
            else DrawQuad(command, command.Texture is { } t ? textures.Get(t, frameIndex) : null);
        }
    }

    /// <summary>Draws a quad command with its texture already on the GPU.</summary>
    public static void DrawQuad(in UiDrawCommand command, Texture2D? gpu)
    {
        var r = command.Rect;
        if (r.Width <= 0 || r.Height <= 0) return;
        var color = RaylibColors.ToRaylib(command.Color);
        if (color.A == 0) return;
        // raylib puts the origin point at the rectangle's position and rotates around it, so both
        // are moved to the centre: a 100 by 40 quad at (10, 20) is given (60, 40) with origin (50,
        // 20).
        var centred = new Rectangle(r.X + r.Width / 2f, r.Y + r.Height / 2f, r.Width, r.Height);
        var origin = new Vector2(r.Width / 2f, r.Height / 2f);
        if (gpu is { } texture)
        {
            var uv = command.Uv;
            var source = new Rectangle(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
            DrawTexturePro(texture, source, centred, origin, command.Rotation, color);
        }
        else if (command.CornerRadius > 0)
        {
            // raylib takes roundness as a share of half the shorter side: radius 10 on 100 by 40
            // gives 0.5, and anything from 20 up gives 1.
            var roundness = Math.Clamp(2f * command.CornerRadius / Math.Min(r.Width, r.Height), 0f, 1f);
            DrawRectangleRounded(new Rectangle(r.X, r.Y, r.Width, r.Height), roundness, CornerSegments, color);
        }
        else
        {
            DrawRectanglePro(centred, origin, command.Rotation, color);
        }
    }
}
