/*
 * Checks the SceneObjectExtensions helpers for the active flag, position, parent and UI transform
 * on a small parent and child pair. The constructor builds that pair afresh for each test, with an
 * offset and scaled parent, so that world and local coordinates differ and a helper mixing them up
 * would fail.
 */
using System.Numerics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Tests.Services;

public sealed class SceneObjectExtensionsTests : IDisposable
{
    private readonly HeadlessFixture fx = new();
    private readonly SceneObject parent = new("parent");
    private readonly SceneObject child;

    public SceneObjectExtensionsTests()
    {
        // With this offset and scale, the child's local (1, 2, 3) lands at world (10 + 2·1, 20 +
        // 2·2, 30 + 2·3) = (12, 24, 36), the values the world test expects to keep.
        parent.Transform.LocalPosition = new Vector3(10, 20, 30);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        child = new SceneObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
    }

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Active_flag_is_the_objects_own_even_under_an_inactive_parent()
    {
        parent.SetActive(false);
        child.Transform.SetActive(false);
        Assert.False(child.Transform.GetActiveSelf());

        child.Transform.SetActive(true);

        Assert.True(child.Transform.GetActiveSelf());
        // The child's own flag is on again, but the parent is still off, so the child stays
        // inactive in the hierarchy.
        Assert.False(child.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0, 5f, 5f, 24f, 36f)]
    [InlineData(1, 5f, 12f, 5f, 36f)]
    [InlineData(2, 5f, 12f, 24f, 5f)]
    public void Setting_one_world_coordinate_keeps_the_other_two(int axis, float value, float x, float y, float z)
    {
        // Setting world X to 5 means a local X of (5 - 10) / 2 = -2.5, while Y and Z must stay at
        // 24 and 36.
        Action<Component, float> set = axis switch
        {
            0 => SceneObjectExtensions.SetPositionX,
            1 => SceneObjectExtensions.SetPositionY,
            _ => SceneObjectExtensions.SetPositionZ,
        };
        set(child.Transform, value);
        AssertClose(new Vector3(x, y, z), child.Transform.Position);
    }

    [Theory]
    [InlineData(0, 7f, 7f, 2f, 3f)]
    [InlineData(1, 7f, 1f, 7f, 3f)]
    [InlineData(2, 7f, 1f, 2f, 7f)]
    public void Setting_one_local_coordinate_keeps_the_other_two(int axis, float value, float x, float y, float z)
    {
        Action<Component, float> set = axis switch
        {
            0 => SceneObjectExtensions.SetLocalPositionX,
            1 => SceneObjectExtensions.SetLocalPositionY,
            _ => SceneObjectExtensions.SetLocalPositionZ,
        };
        set(child.Transform, value);
        // Local values need no conversion through the parent, so exact equality is fair here.
        Assert.Equal(new Vector3(x, y, z), child.Transform.LocalPosition);
    }

    [Fact]
    public void Parent_is_the_parent_transform_or_null_at_the_root()
    {
        Assert.Same(parent.Transform, child.Transform.GetParent());
        Assert.Null(parent.Transform.GetParent());
    }

    [Fact]
    public void Ui_transform_is_the_layout_rectangle_of_ui_objects_only()
    {
        var ui = UiObjects.Create("ui");
        var image = ui.AddComponent<Image>();
        Assert.Same(ui.Transform, image.GetUiTransform());
        Assert.IsType<RectTransform>(image.GetUiTransform());
        // A plain scene object has no layout rectangle, and the helper answers null instead of
        // throwing.
        Assert.Null(child.Transform.GetUiTransform());
    }

    /// <summary>
    /// World positions pass through the parent's offset and scale, so a small rounding error is
    /// allowed.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
