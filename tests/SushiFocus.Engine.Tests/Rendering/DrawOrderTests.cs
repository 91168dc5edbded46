/*
 * Checks the order in which a frame lists its meshes, and that a texture's opacity answer can be
 * refreshed. The ordering test builds boxes along the camera's view, runs one headless frame and
 * reads the draw list back. Labels keyed by mesh turn that list into readable text.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Meshes;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.Tests.Rendering;

public sealed class DrawOrderTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void A_texture_is_looked_at_again_for_transparency_once_marked_changed()
    {
        var texture = Texture.Solid("t", Color.White);
        // This first read gives the texture an answer to remember, so the second shows that
        // MarkChanged makes it look at the pixels again.
        Assert.True(texture.IsOpaque);
        texture.Pixels[7] = 10;
        texture.MarkChanged();
        Assert.False(texture.IsOpaque);
    }

    [Fact]
    public void Opaque_meshes_come_nearest_first_and_see_through_ones_farthest_first_after_them()
    {
        new SceneObject("camera").AddComponent<Camera>();
        var depthOf = new Dictionary<Mesh, string>();
        void Box(float z, float alpha, float offsetInMesh = 0f, Texture? texture = null)
        {
            var o = new SceneObject($"box {z}");
            o.Transform.LocalPosition = new Vector3(0, 0, z - offsetInMesh);
            var mesh = MeshBuilder.Box(Vector3.One);
            // A mesh whose vertices sit away from its pivot is placed by where it is drawn, not by the pivot.
            if (offsetInMesh != 0f) mesh = new Mesh("offset", [.. mesh.Vertices.Select(v => v + new Vector3(0, 0, offsetInMesh))], mesh.Normals, mesh.Uvs, mesh.Indices);
            o.AddComponent<MeshFilter>().Mesh = mesh;
            var material = new Material("m") { Color = new Color(1, 1, 1, alpha), MainTexture = texture };
            o.AddComponent<MeshRenderer>().Material = material;
            depthOf[mesh] = (material.IsSeeThrough ? "glass " : "solid ") + z;
        }
        Box(9, 1);
        Box(4, 0.5f);
        Box(3, 1);
        Box(8, 0.5f);
        // The pivot sits at z = 1 and the vertices 5 further on, so it is drawn at 6. Sorting by
        // pivot would put it ahead of "solid 3".
        Box(6, 1, offsetInMesh: 5f);
        // One clear pixel in its texture makes a white box see-through; a texture fully opaque does not.
        var cutout = Texture.Solid("cutout", Color.White);
        cutout.Pixels[3] = 0;
        Box(5, 1, texture: cutout);
        Box(7, 1, texture: Texture.Solid("plain", Color.White));

        fx.Host.RunFrame();

        Assert.Equal(["solid 3", "solid 6", "solid 7", "solid 9", "glass 8", "glass 5", "glass 4"], fx.Host.LastFrame.Meshes.Select(c => depthOf[c.Mesh]));
    }
}
