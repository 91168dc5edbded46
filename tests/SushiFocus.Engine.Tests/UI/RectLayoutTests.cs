/*
 * Checks how rect transforms turn anchors, pivot, size, position and scale into screen rectangles,
 * and how the canvas chooses its scale. Each test builds its own UiTestScene, as screen sizes
 * differ; the default is 1080x1920, where one unit is one pixel. Anchored positions count upwards,
 * while screen rectangles have y growing downwards from the top. Rectangles are read right after a
 * change, without running a frame, so the layout has to bring itself up to date when asked.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.UI;

namespace SushiFocus.Engine.Tests.UI;

public sealed class RectLayoutTests
{
    [Theory]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(2160, 1920, 0f, 2f)]
    [InlineData(2160, 1920, 1f, 1f)]
    [InlineData(2160, 1920, 0.5f, 1.4142135f)]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(1920, 1080, 1f, 0.5625f)]
    public void Canvas_scale_blends_width_and_height_ratios_in_log_space(int width, int height, float match, float expected)
    {
        using var ui = new UiTestScene(width, height);
        // Match 0 takes the width ratio, 1 the height ratio. For 2160x1920 these are 2 and 1, and
        // halfway gives 2^0.5 * 1^0.5 = 1.414, where a plain average would give 1.5.
        ui.Canvas.MatchWidthOrHeight = match;
        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
        var canvasRect = (RectTransform)ui.Canvas.Transform;
        Assert.Equal(new RectF(0, 0, width, height), canvasRect.ScreenRect);
        // The canvas measures itself in reference units: 540 pixels at scale 0.5 are 1080 units.
        Assert.Equal(width / expected, canvasRect.RectSize.X, 2);
    }

    // Screen 540x960, so one reference unit is half a pixel.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 200, 100, 0, 0, 220, 455, 100, 50)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 200, 100, 10, 20, 5, 900, 100, 50)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 200, 100, -10, -20, 435, 10, 100, 50)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -100, -200, 0, 0, 25, 50, 490, 860)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0, 150, 0, 0, 0, 0, 540, 75)]
    [InlineData(0.5f, 0f, 0.5f, 0f, 0f, 0f, 100, 100, 0, 40, 270, 890, 50, 50)]
    public void Anchors_pivot_size_and_position_place_the_screen_rect(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float sizeX, float sizeY, float posX, float posY,
        float x, float y, float w, float h)
    {
        using var ui = new UiTestScene(540, 960);
        // Second case: anchored bottom left and offset by (10, 20), the rect starts 5 pixels in
        // and its lower edge is 10 pixels above the bottom, at 950; with a height of 50 its top is
        // at 900. Fourth case: stretched anchors make the size an offset to the parent's, so -100
        // and -200 leave 540 - 50 = 490 by 960 - 100 = 860.
        var rect = (RectTransform)UiObjects.Create("e", ui.Canvas.Transform).Transform;
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        AssertRect(new RectF(x, y, w, h), rect.ScreenRect);
    }

    [Fact]
    public void Local_scales_of_self_and_ancestors_grow_the_rect_about_each_pivot()
    {
        using var ui = new UiTestScene();
        var panel = (RectTransform)ui.Box("panel", Vector2.Zero, new Vector2(400, 400)).Transform;
        var corner = (RectTransform)ui.Box("corner", Vector2.Zero, new Vector2(100, 100), panel).Transform;
        // Anchor and pivot both sit at the panel's lower left corner, (340, 1160) on screen, so
        // doubling the scale keeps that point fixed and grows the rect up and to the right.
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.Zero;
        AssertRect(new RectF(340, 1060, 100, 100), corner.ScreenRect);

        corner.LocalScale = new Vector3(2, 2, 1);
        AssertRect(new RectF(340, 960, 200, 200), corner.ScreenRect);

        // The panel grows about its centre (540, 960); the corner's pivot moves out with it and the scales multiply.
        panel.LocalScale = new Vector3(1.5f, 1.5f, 1);
        AssertRect(new RectF(240, 660, 600, 600), panel.ScreenRect);
        // The panel's lower left corner moves to (240, 1260) and the scale becomes 2 * 1.5 = 3, so
        // 100 units cover 300 pixels and the top is at 1260 - 300 = 960.
        AssertRect(new RectF(240, 960, 300, 300), corner.ScreenRect);
        Assert.Equal(new Vector2(3, 3), corner.ScreenScale);
    }

    [Fact]
    public void Cached_layout_follows_parent_moves_screen_resizes_and_canvas_settings()
    {
        using var ui = new UiTestScene();
        var parent = (RectTransform)ui.Box("parent", Vector2.Zero, new Vector2(200, 200)).Transform;
        var child = (RectTransform)ui.Box("child", Vector2.Zero, new Vector2(100, 100), parent).Transform;
        // Gives the layout a chance to be computed and cached first; the changes below then have
        // to invalidate it.
        ui.Fx.Host.RunFrame();
        AssertRect(new RectF(490, 910, 100, 100), child.ScreenRect);

        parent.AnchoredPosition = new Vector2(100, 0);
        AssertRect(new RectF(590, 910, 100, 100), child.ScreenRect);

        ui.Fx.Backend.Resize(540, 960);
        // At half scale the parent's offset of 100 becomes 50 pixels: the centre is 270 + 50 = 320
        // and the 50-pixel child starts at 295.
        AssertRect(new RectF(295, 455, 50, 50), child.ScreenRect);

        ui.Canvas.MatchWidthOrHeight = 0f;
        ui.Canvas.ReferenceResolution = new Vector2(540, 960);
        // The reference now equals the screen, so the scale is 1: the centre is 270 + 100 = 370
        // and the child starts at 320.
        AssertRect(new RectF(320, 430, 100, 100), child.ScreenRect);
    }

    [Fact]
    public void Malformed_values_are_logged_and_the_previous_value_kept()
    {
        using var ui = new UiTestScene();
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var rect = (RectTransform)ui.Box("e", Vector2.Zero, new Vector2(100, 100)).Transform;
            rect.SizeDelta = new Vector2(float.NaN, 5);
            ui.Canvas.ReferenceResolution = new Vector2(0, 1920);
            // The whole vector is refused, so the valid 5 is dropped along with the NaN.
            Assert.Equal(new Vector2(100, 100), rect.SizeDelta);
            Assert.Equal(Canvas.DefaultReferenceResolution, ui.Canvas.ReferenceResolution);
            Assert.True(sink.Contains(LogLevel.Warning, "SizeDelta"));
            Assert.True(sink.Contains(LogLevel.Warning, "reference resolution"));
            AssertRect(new RectF(490, 910, 100, 100), rect.ScreenRect);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    /// <summary>
    /// Compares to two decimals, since scaling leaves small float errors, and does so part by part,
    /// so a failure shows which edge or size is off.
    /// </summary>
    private static void AssertRect(RectF expected, RectF actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
