using System.Numerics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Meshes;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.Tests.Rendering;

public sealed class ViewCullingTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    private static SceneObject Box(Vector3 at, float scale = 1f)
    {
        var o = new SceneObject($"box at {at}");
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = new Vector3(scale);
        o.AddComponent<MeshFilter>().Mesh = MeshBuilder.Box(Vector3.One);
        o.AddComponent<MeshRenderer>().Material = new Material("m");
        return o;
    }

    // The camera at the origin looks along +Z with a 60° view.
    [Theory]
    [InlineData(0f, 0f, 5f, 1f, true)]
    [InlineData(0f, 0f, -5f, 1f, false)]
    [InlineData(40f, 0f, 5f, 1f, false)]
    [InlineData(0f, -30f, 5f, 1f, false)]
    // Its centre is off screen, but a scaled-up box still reaches into the view.
    [InlineData(6f, 0f, 5f, 6f, true)]
    // Just behind the camera, yet big enough to wrap around it.
    [InlineData(0f, 0f, -1f, 4f, true)]
    public void Only_meshes_that_reach_into_the_view_are_drawn(float x, float y, float z, float scale, bool drawn)
    {
        new SceneObject("camera").AddComponent<Camera>();
        var box = Box(new Vector3(x, y, z), scale);

        fx.Host.RunFrame();

        Assert.Equal(drawn, fx.Host.LastFrame.Meshes.Exists(c => c.Mesh == box.GetComponent<MeshFilter>()!.Mesh));
    }
}
