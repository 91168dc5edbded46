using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;

namespace SushiFocus.Engine.UI;

/// <summary>
/// A rectangle filled with its colour, or with a region of <see cref="Sprite"/> tinted by it.
/// With <see cref="PreserveAspect"/> the sprite keeps its proportions, centred inside the rectangle.
/// </summary>
public sealed class Image : Graphic
{
    private static readonly RectF FullUv = new(0, 0, 1, 1);
    private RectF uvRect = FullUv;
    private float cornerRadius;

    public Texture? Sprite { get; set; }

    /// <summary>The part of the sprite to show, in 0..1 texture coordinates from the top-left.</summary>
    public RectF UvRect
    {
        get => uvRect;
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y) && value.Width > 0 && value.Height > 0) uvRect = value;
            else
            {
                Platform.Log.Warning($"UI: image '{Name}' UV region {value} is empty; showing the whole sprite.");
                uvRect = FullUv;
            }
        }
    }

    public bool PreserveAspect { get; set; }

    /// <summary>Rounded corners, in reference units.</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set => cornerRadius = UiGuard.AtLeast(value, 0f, 0f, "Image.CornerRadius");
    }

    internal override void Emit(List<UiDrawCommand> output, RectTransform rect, Color painted)
    {
        var area = rect.ScreenRect;
        if (PreserveAspect && Sprite is not null) area = Fit(area, Sprite.Width * uvRect.Width / (Sprite.Height * uvRect.Height));
        var scale = rect.ScreenScale;
        var command = UiDrawCommand.Quad(area, painted, Sprite, cornerRadius * Math.Min(Math.Abs(scale.X), Math.Abs(scale.Y)));
        command.Uv = uvRect;
        output.Add(command);
    }

    private static RectF Fit(RectF area, float aspect)
    {
        if (area.Width <= 0 || area.Height <= 0) return area;
        if (area.Width / area.Height > aspect)
        {
            var width = area.Height * aspect;
            return new RectF(area.X + (area.Width - width) / 2, area.Y, width, area.Height);
        }
        var height = area.Width / aspect;
        return new RectF(area.X, area.Y + (area.Height - height) / 2, area.Width, height);
    }
}
