using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;

namespace SushiFocus.Engine.UI;

/// <summary>
/// Paints the keyboard focus ring: a thick white band inside a dark one, so it reads on light cards and
/// on the dark 3D scene alike. Each side is a rounded bar; the painter has filled rounded quads but no
/// outline, so the corners are squared off by the overlapping bars.
/// </summary>
internal static class FocusRing
{
    internal const float Thickness = 8f;
    internal const float Gap = 6f;

    private static readonly Color Outer = new(0.08f, 0.08f, 0.12f, 0.95f);
    private static readonly Color Inner = Color.White;

    internal static void Draw(List<UiDrawCommand> output, RectF target)
    {
        var inner = Grow(target, Gap);
        var outer = Grow(inner, Thickness);
        Band(output, Grow(outer, Thickness / 2), Thickness, Outer);
        Band(output, outer, Thickness, Inner);
    }

    private static void Band(List<UiDrawCommand> output, RectF r, float width, Color color)
    {
        var radius = width / 2;
        output.Add(UiDrawCommand.Quad(new RectF(r.X, r.Y, r.Width, width), color, cornerRadius: radius));
        output.Add(UiDrawCommand.Quad(new RectF(r.X, r.Bottom - width, r.Width, width), color, cornerRadius: radius));
        output.Add(UiDrawCommand.Quad(new RectF(r.X, r.Y, width, r.Height), color, cornerRadius: radius));
        output.Add(UiDrawCommand.Quad(new RectF(r.Right - width, r.Y, width, r.Height), color, cornerRadius: radius));
    }

    private static RectF Grow(RectF r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
}
