/*
 * Checks which draw commands the UI makes from a tree of canvases, images, texts and particles,
 * and which element a pointer hits. Most tests build a tree through the shared scene, run a frame
 * and read its command list back; the last calls dispatch and collection directly so that it can
 * count allocated bytes. The window is 540x960 against a 1080x1920 reference, so reference units
 * halve on the way to pixels, and the expected numbers rest on that.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.UI;

namespace SushiFocus.Engine.Tests.UI;

public sealed class UiDrawTests : IDisposable
{
    private static readonly Vector2 Size = new(200, 100);
    private readonly UiTestScene ui = new(540, 960);

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Runs a whole host frame, so a call also handles pending pointer input and moves time on; two
    /// calls look at two different frames.
    /// </summary>
    private List<UiDrawCommand> Frame()
    {
        ui.Fx.Host.RunFrame();
        return ui.Fx.Host.LastFrame.Ui;
    }

    [Fact]
    public void Canvases_draw_by_sort_order_and_each_tree_depth_first_in_child_order()
    {
        // Made first but sorted at 3, this canvas must still draw after the default one at 0, so
        // creation order cannot pass for sort order.
        var top = ui.NewCanvas("top", 3);
        ui.Box("top.a", Vector2.Zero, Size, top.Transform, new Color(1, 0, 0));
        var a = ui.Box("a", Vector2.Zero, Size, color: new Color(0, 0.1f, 0));
        ui.Box("a.child", Vector2.Zero, Size, a.Transform, new Color(0, 0.2f, 0));
        ui.Box("b", Vector2.Zero, Size, color: new Color(0, 0.3f, 0));
        ui.Box("hidden", Vector2.Zero, Size).SceneObject.SetActive(false);
        ui.Box("disabled", Vector2.Zero, Size).Enabled = false;

        // The green value serves as each box's label. The inactive and the disabled box are white,
        // so if either drew, it would add a "top" entry and break the match.
        var greens = Frame().Select(c => c.Color.R > 0 ? "top" : $"{c.Color.G:0.0}");
        Assert.Equal(new[] { "0.1", "0.2", "0.3", "top" }, greens);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree_into_the_graphic_colour()
    {
        var panel = ui.Box("panel", Vector2.Zero, Size, color: new Color(1, 1, 1, 0.8f));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ui.Box("inner", Vector2.Zero, Size, panel.Transform);
        inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        ui.Box("leaf", Vector2.Zero, Size, inner.Transform, new Color(1, 1, 1, 0.5f));
        var disabledGroup = ui.Box("plain", Vector2.Zero, Size).SceneObject.AddComponent<CanvasGroup>();
        disabledGroup.Alpha = 0f;
        disabledGroup.Enabled = false;

        // Each graphic's own alpha is multiplied by the groups on its object and above it: panel
        // 0.8 x 0.5 = 0.4, inner 1 x 0.5 x 0.5 = 0.25, leaf 0.5 x 0.25 = 0.125. The last box keeps
        // 1 because its group, though at alpha 0, is disabled.
        var alphas = Frame().Select(c => c.Color.A).ToArray();
        Assert.Equal(new[] { 0.4f, 0.25f, 0.125f, 1f }, alphas);
    }

    [Fact]
    public void Group_that_does_not_block_raycasts_hides_its_subtree_from_hits_but_not_from_drawing()
    {
        var behind = ui.ButtonBox("behind", Vector2.Zero, new Vector2(400, 400));
        var panel = ui.Box("panel", Vector2.Zero, Size);
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        ui.ButtonBox("front", Vector2.Zero, Size, panel.Transform);
        Assert.Equal("front", UiInput.HitTest(ui.Screen(Vector2.Zero))!.Name);

        // Both buttons cover the centre and the front one wins by being later in the tree. Once
        // its parent's group stops blocking, the same point falls through to the button behind,
        // while all three images are still drawn.
        group.BlocksRaycasts = false;
        Assert.Same(behind.SceneObject, UiInput.HitTest(ui.Screen(Vector2.Zero))!.SceneObject);
        Assert.Equal(3, Frame().Count);
    }

    [Fact]
    public void Button_state_tints_its_target_graphic()
    {
        var button = ui.ButtonBox("b", Vector2.Zero, Size);
        button.Colors = new ColorBlock(Color.White, new Color(0.9f, 0.9f, 0.9f), new Color(0.5f, 0.5f, 0.5f), new Color(1, 1, 1, 0.2f));
        var image = button.GetComponent<Image>()!;
        image.Color = new Color(1, 0, 0);
        // Reading the colour runs a frame, which is what lets the pointer change queued just
        // before it reach the button. The image is pure red, so its red channel equals the red of
        // the tint in force.
        float Red() => Frame().Single().Color.R;

        // A button takes a press only after it has been on screen for the guard time, so without
        // this wait the pressed tint would not appear.
        ui.Settle();
        ui.Fx.Backend.MovePointer(ui.Screen(new Vector2(0, 300)));
        Assert.Equal(1f, Red());
        ui.Fx.Backend.MovePointer(ui.Screen(Vector2.Zero));
        Assert.Equal(0.9f, Red());
        ui.Fx.Backend.PressPointer(ui.Screen(Vector2.Zero));
        Assert.Equal(0.5f, Red());
        // The pointer is still over the button after the release, so the tint returns to the hover
        // value 0.9 and not to 1.
        ui.Fx.Backend.ReleasePointer(ui.Screen(Vector2.Zero));
        Assert.Equal(0.9f, Red());
        button.Interactable = false;
        Assert.Equal(0.2f, Frame().Single().Color.A);
    }

    [Fact]
    public void Text_sizes_scale_with_the_canvas_and_markup_is_parsed_once_per_change()
    {
        var o = UiObjects.Create("label", ui.Canvas.Transform);
        ((RectTransform)o.Transform).SizeDelta = new Vector2(400, 100);
        o.Transform.LocalScale = new Vector3(2, 2, 1);
        var text = o.AddComponent<Text>();
        text.Value = "Hi <size=80>there</size>";
        text.FontSize = 40;
        text.Alignment = TextAlignment.UpperLeft;
        text.LineSpacing = 1.5f;

        var first = Frame().Single();
        Assert.Equal(UiDrawKind.Text, first.Kind);
        // Font size 40 x canvas scale 0.5 x local scale 2 = 40. The size inside the markup stays
        // at its written 80, with the markup scale (0.5 x 2 = 1) carried beside it.
        Assert.Equal(40f, first.FontSize);
        Assert.Equal(1f, first.MarkupScale);
        Assert.Equal(1.5f, first.LineSpacing);
        Assert.Equal(TextAlignment.UpperLeft, first.Alignment);
        Assert.Equal(new TextRun("there", 80), first.Text!.Lines[0][1]);
        // Same instance, not just equal content: an unchanged text must reuse its parsed lines
        // from frame to frame.
        Assert.Same(first.Text, Frame().Single().Text);

        text.RichText = false;
        Assert.Equal("Hi <size=80>there</size>", Frame().Single().Text!.Lines[0].Single().Text);
        text.Value = "";
        Assert.Empty(Frame());
    }

    [Fact]
    public void Image_sprite_region_keeps_its_aspect_and_rounds_corners_in_reference_units()
    {
        var image = ui.Box("pic", Vector2.Zero, new Vector2(400, 200));
        image.Sprite = Texture.Solid("sq", Color.White, 8);
        image.UvRect = new RectF(0.5f, 0, 0.5f, 1);
        image.PreserveAspect = true;
        image.CornerRadius = 20;

        var quad = Frame().Single();
        Assert.Same(image.Sprite, quad.Texture);
        Assert.Equal(new RectF(0.5f, 0, 0.5f, 1), quad.Uv);
        // A half-width region of a square is twice as tall as wide: 50x100 px centred in 200x100 px.
        Assert.Equal(new RectF(245, 430, 50, 100), quad.Rect);
        // The radius follows the canvas scale: 20 reference units x 0.5 = 10 px.
        Assert.Equal(10f, quad.CornerRadius);

        image.Sprite = null;
        // With no sprite there is no aspect to keep, so the zero-width region must not shrink the
        // quad or upset the division; it fills the full 200x100 px.
        image.UvRect = new RectF(0, 0, 0, 1);
        var plain = Frame().Single();
        Assert.Null(plain.Texture);
        Assert.Equal(new RectF(170, 430, 200, 100), plain.Rect);
    }

    [Fact]
    public void Steady_state_pointer_dispatch_drawing_and_particles_allocate_nothing()
    {
        var panel = ui.Box("panel", Vector2.Zero, new Vector2(600, 600));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.7f;
        var button = ui.ButtonBox("b", Vector2.Zero, Size, panel.Transform);
        var label = UiObjects.Create("label", button.Transform).AddComponent<Text>();
        label.Value = "<size=50>Go</size>";
        var emitter = UiObjects.Create("confetti", panel.Transform).AddComponent<UiParticleEmitter>();
        emitter.Play();
        ui.NewCanvas("second", 1);
        ui.Fx.Backend.MovePointer(ui.Screen(Vector2.Zero));
        // Warm-up: first-time work such as parsing the label has to happen before the count
        // starts.
        ui.Fx.Host.RunFrames(10);
        var host = ui.Fx.Host;
        var frame = new FrameDrawData();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            // A new scale on each pass makes the button's layout change, so the zero is not earned
            // by a tree that stands still.
            button.Transform.LocalScale = new Vector3(1 + i * 0.01f, 1 + i * 0.01f, 1);
            host.Ui.DispatchPointer(host);
            emitter.Advance(1 / 30f);
            frame.Reset();
            host.Ui.CollectDraw(host, frame);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Panel, button and label account for three commands, so a fourth shows that particles
        // were really drawn during the measured passes.
        Assert.True(frame.Ui.Count > 3);
    }
}
