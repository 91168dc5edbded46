/*
 * Checks that StaticBatch.Combine merges still pieces sharing a material into one mesh per patch
 * of floor, hides the pieces it merged and leaves the named moving piece alone.
 */
using System.Numerics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Meshes;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Content.Restaurant;

namespace SushiFocus.Game.Tests.Content;

public sealed class StaticBatchTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Still_pieces_merge_per_material_and_patch_so_far_ones_can_be_left_out_of_view()
    {
        var root = new SceneObject("room");
        var wood = new Material("wood");
        var box = MeshBuilder.Box(Vector3.One);
        SceneObject Piece(float x, float z) => Parts.Add("piece", root.Transform, box, wood, new Vector3(x, 0, z));
        var near = new[] { Piece(0.5f, 0.5f), Piece(1.5f, 0.5f) };
        var far = new[] { Piece(19.5f, 0.5f), Piece(20.5f, 1.5f) };
        // It shares the material and stands between the two near pieces, so only being passed to
        // Combine keeps it out of the batch.
        var moving = Piece(1f, 1f);

        StaticBatch.Combine(root.Transform, moving);

        var batches = root.Transform.Children.Select(c => c.SceneObject).Where(o => o.Name == "batched wood").ToList();
        Assert.Equal(2, batches.Count);
        // Two boxes in each batch; a third box's triangles would mean that the moving piece was
        // merged too.
        Assert.All(batches, b => Assert.Equal(2 * box.TriangleCount, b.GetComponent<MeshFilter>()!.Mesh!.TriangleCount));
        // The merged pieces stay in the scene with their renderers off, otherwise they would be
        // drawn twice.
        Assert.All(near.Concat(far), p => Assert.False(p.GetComponent<MeshRenderer>()!.Enabled));
        Assert.True(moving.GetComponent<MeshRenderer>()!.Enabled);
        // The near boxes span X 0 to 2 and the far ones 19 to 21, giving centres 1 and 20. A
        // single merged mesh would have its centre at 10.5.
        var centres = batches.Select(b => b.GetComponent<MeshFilter>()!.Mesh!.Bounds.Center.X).Order().ToArray();
        Assert.Equal([1f, 20f], centres);
    }
}
