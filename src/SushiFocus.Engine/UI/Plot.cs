using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;

namespace SushiFocus.Engine.UI;

/// <summary>
/// A chart's marks inside its rectangle: line segments and round dots placed in 0..1 of the rectangle
/// (x right, y up), so a chart is drawn by one graphic however many marks it has. Sizes are reference units.
/// </summary>
public sealed class Plot : Graphic
{
    private readonly List<(Vector2 From, Vector2 To, Color Color, float Width)> segments = new();
    private readonly List<(Vector2 At, Color Color, float Size)> dots = new();

    public int MarkCount => segments.Count + dots.Count;

    public Plot() => RaycastTarget = false;

    public void Clear()
    {
        segments.Clear();
        dots.Clear();
    }

    public void AddSegment(Vector2 from, Vector2 to, Color color, float width = 5f)
    {
        if (IsFinite(from) && IsFinite(to)) segments.Add((from, to, color, width));
    }

    public void AddDot(Vector2 at, Color color, float size = 14f)
    {
        if (IsFinite(at)) dots.Add((at, color, size));
    }

    internal override void Emit(List<UiDrawCommand> output, RectTransform rect, Color painted)
    {
        var area = rect.ScreenRect;
        var scale = Math.Min(Math.Abs(rect.ScreenScale.X), Math.Abs(rect.ScreenScale.Y));
        foreach (var (from, to, color, width) in segments)
        {
            Vector2 a = ToScreen(area, from), b = ToScreen(area, to);
            var length = Vector2.Distance(a, b);
            if (length <= 0) continue;
            var thickness = width * scale;
            var mid = (a + b) / 2;
            var command = UiDrawCommand.Quad(new RectF(mid.X - length / 2, mid.Y - thickness / 2, length, thickness), color * painted);
            // Screen y points down, so atan2 of the screen step is already the clockwise angle.
            command.Rotation = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180f / MathF.PI;
            output.Add(command);
        }
        foreach (var (at, color, size) in dots)
        {
            var p = ToScreen(area, at);
            var s = size * scale;
            output.Add(UiDrawCommand.Quad(new RectF(p.X - s / 2, p.Y - s / 2, s, s), color * painted, cornerRadius: s / 2));
        }
    }

    private static Vector2 ToScreen(RectF area, Vector2 unit) => new(area.X + unit.X * area.Width, area.Y + (1 - unit.Y) * area.Height);

    private static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
