/*
 * Checks which part of the screen PaintedFrame says must be repainted between one frame and the
 * next. Each test first advances over a baseline from Frame(), which becomes the frame to compare
 * with, then advances over a changed one and examines the returned box. The PaintedFrame keeps
 * state between calls, so the order of Advance calls matters, and an unchanged frame in between
 * resets the comparison.
 */
using System.Numerics;
using SushiFocus.Engine.Backends.Raylib;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Meshes;

namespace SushiFocus.Engine.Tests.Backends;

public sealed class PaintedFrameTests
{
    private const int Width = 540;
    private const int Height = 960;
    private static readonly PixelBox Screen = PixelBox.Screen(Width, Height);
    private readonly Mesh box = MeshBuilder.Box(Vector3.One);
    private readonly Material left = new("left");
    private readonly Material right = new("right");
    private readonly PaintedFrame painted = new(command => PaintedFrame.QuadBox(command));

    // A camera 10 m back looking down +z at a box left of centre and one right of centre, under one label.
    private FrameDrawData Frame(Action<FrameDrawData>? change = null)
    {
        var frame = new FrameDrawData { ScreenWidth = Width, ScreenHeight = Height, HasCamera = true };
        frame.View = Matrix4x4.CreateLookAt(new Vector3(0, 0, -10), Vector3.Zero, Vector3.UnitY);
        frame.Projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3, Width / (float)Height, 0.1f, 100f);
        // Looking down +z with y up puts +x on the left of the screen, so the mesh at x = 2 is the
        // left one. It is index 0 in Meshes and the right one is index 1, which MayTouch relies on
        // below.
        frame.Meshes.Add(new MeshDrawCommand(box, left, Matrix4x4.CreateTranslation(2, 0, 0)));
        frame.Meshes.Add(new MeshDrawCommand(box, right, Matrix4x4.CreateTranslation(-2, 0, 0)));
        frame.Ui.Add(UiDrawCommand.Quad(new RectF(20, 40, 100, 50), Color.White));
        change?.Invoke(frame);
        return frame;
    }

    [Fact]
    public void The_same_frame_again_damages_nothing_and_a_first_frame_everything()
    {
        Assert.Equal(Screen, painted.Advance(Frame(), 0));
        Assert.True(painted.Advance(Frame(), 0).IsEmpty);
    }

    [Fact]
    public void A_scrolled_texture_damages_its_mesh_only_and_the_other_mesh_is_left_out()
    {
        painted.Advance(Frame(), 0);
        // Both frames hold this same Material object, so the change can be noticed only if the
        // earlier Advance kept the offset's value and not just the reference.
        left.MainTextureOffset = new Vector2(0, 0.5f);
        var damage = painted.Advance(Frame(), 0);
        Assert.False(damage.IsEmpty);
        Assert.NotEqual(Screen, damage);
        Assert.True(painted.MayTouch(0, damage));
        Assert.False(painted.MayTouch(1, damage));
        // Scrolled back, it damages the same pixels again.
        left.MainTextureOffset = Vector2.Zero;
        Assert.Equal(damage, painted.Advance(Frame(), 0));
    }

    [Fact]
    public void A_moved_mesh_damages_where_it_was_and_where_it_is()
    {
        painted.Advance(Frame(), 0);
        // The box must take in the old place at y = 0 and the new one at y = 3; repainting only
        // the new place would leave the old picture behind.
        var before = painted.Advance(Frame(f => f.Meshes[0] = f.Meshes[0] with { World = Matrix4x4.CreateTranslation(2, 3, 0) }), 0);
        // Puts the mesh back, so that the next comparison starts from the same baseline as the
        // first.
        painted.Advance(Frame(), 0);
        // A move of 0.001 leaves old and new place nearly equal, so this damage is about the size
        // of one box and serves as the measure for the long move.
        var alone = painted.Advance(Frame(f => f.Meshes[0] = f.Meshes[0] with { World = Matrix4x4.CreateTranslation(2, 0.001f, 0) }), 0);
        Assert.True(before.Covers(alone));
        Assert.True(before.Height > alone.Height);
    }

    [Theory]
    [InlineData("camera")]
    [InlineData("light")]
    [InlineData("order")]
    [InlineData("count")]
    [InlineData("font")]
    [InlineData("shake")]
    public void A_change_of_view_light_order_count_font_or_shake_repaints_the_whole_screen(string what)
    {
        painted.Advance(Frame(), 0);
        var next = Frame(f =>
        {
            if (what == "camera") f.View = Matrix4x4.CreateLookAt(new Vector3(0, 1, -10), Vector3.Zero, Vector3.UnitY);
            if (what == "light") f.LightColor = Color.Black;
            if (what == "order") (f.Meshes[0], f.Meshes[1]) = (f.Meshes[1], f.Meshes[0]);
            if (what == "count") f.Meshes.RemoveAt(1);
            if (what == "shake") f.ShakeOffset = new Vector2(3, 0);
        });
        // The font case leaves the frame itself alone and differs only in the second argument, 1
        // after 0.
        Assert.Equal(Screen, painted.Advance(next, what == "font" ? 1 : 0));
    }

    [Fact]
    public void A_recoloured_label_damages_its_rectangle_with_a_margin()
    {
        painted.Advance(Frame(), 0);
        var damage = painted.Advance(Frame(f => f.Ui[0] = f.Ui[0] with { Color = Color.Black }), 0);
        // The label's x 20, y 40, width 100 and height 50 give the edges 20, 40, 120, 90. The
        // second check limits the margin to 4 pixels a side: 16, 36, 124, 94.
        Assert.True(damage.Covers(new PixelBox(20, 40, 120, 90)));
        Assert.True(new PixelBox(16, 36, 124, 94).Covers(damage));
    }

    [Fact]
    public void A_mesh_reaching_behind_the_eye_damages_the_whole_screen()
    {
        painted.Advance(Frame(), 0);
        // Scaled by 30 about the origin, the box extends past the eye at z = -10, where its
        // corners have no usable projection to bound.
        var damage = painted.Advance(Frame(f => f.Meshes[0] = f.Meshes[0] with { World = Matrix4x4.CreateScale(30) }), 0);
        Assert.Equal(Screen, damage);
    }
}
