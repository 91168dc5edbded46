/*
 * Checks that UVScroll moves the main texture offset of its renderer's material by speed times
 * elapsed engine time, and that it copes with a renderer that has no material yet.
 */
using System.Numerics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Play;

namespace SushiFocus.Game.Tests.Play;

public sealed class UVScrollTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The headless host runs 30 frames per engine second, so 45 frames at the default vertical
    /// speed of -0.24 give -0.36, and 60 frames at (0.5, 0.1) give (1, 0.2). Null speeds leave the
    /// component's default in place.
    /// </summary>
    [Theory]
    [InlineData(null, null, 30, 0f, -0.24f)]
    [InlineData(null, null, 45, 0f, -0.36f)]
    [InlineData(0.5f, 0.1f, 60, 1f, 0.2f)]
    public void The_offset_grows_by_the_speed_per_second_of_engine_time(float? speedX, float? speedY, int frames, float dx, float dy)
    {
        var material = new Material("belt") { MainTextureOffset = new Vector2(0.3f, 0.7f) };
        var o = new SceneObject("belt");
        o.AddComponent<MeshRenderer>().Material = material;
        var scroll = o.AddComponent<UVScroll>();
        if (speedX is { } x && speedY is { } y) scroll.m_uvScrollSpeed = new Vector2(x, y);
        fx.Host.RunFrame();
        var before = material.MainTextureOffset;

        fx.Host.RunFrames(frames);

        var moved = material.MainTextureOffset - before;
        Assert.Equal(dx, moved.X, 4);
        Assert.Equal(dy, moved.Y, 4);
    }

    [Fact]
    public void A_renderer_without_a_material_is_left_alone()
    {
        var o = new SceneObject("bare");
        var renderer = o.AddComponent<MeshRenderer>();
        o.AddComponent<UVScroll>();
        fx.Host.RunFrames(3);

        var late = new Material("late");
        renderer.Material = late;
        fx.Host.RunFrames(30);
        // Only the 30 frames since the material arrived count; had the three bare frames been
        // saved up, the offset would be -0.264.
        Assert.Equal(-0.24f, late.MainTextureOffset.Y, 4);
    }
}
