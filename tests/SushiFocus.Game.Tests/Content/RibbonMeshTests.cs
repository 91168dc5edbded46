/*
 * Checks the geometry of the racetrack-shaped belt mesh: which way its triangles face, how wide it
 * is, and how its texture coordinate grows along the loop.
 */
using System.Numerics;
using SushiFocus.Game.Content.Restaurant;

namespace SushiFocus.Game.Tests.Content;

public sealed class RibbonMeshTests
{
    [Theory]
    [InlineData(0.28f, 3.3f, 0.17f)]
    [InlineData(0.5f, 1f, 0.1f)]
    public void Belt_faces_up_everywhere_and_keeps_its_width(float offset, float length, float halfWidth)
    {
        var mesh = RibbonMesh.Racetrack(offset, length, halfWidth, 0.2f);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]);
            // Triangles are wound so that this cross product points down when the visible side is
            // up, hence the negative sign.
            Assert.True(Vector3.Cross(b - a, c - a).Y < 0, $"triangle {i / 3} faces down");
        }
        // Vertices come in pairs, one on each edge of the belt, so the distance within a pair is
        // the full width.
        for (var i = 0; i < mesh.Vertices.Length; i += 2)
        {
            Assert.Equal(2 * halfWidth, Vector3.Distance(mesh.Vertices[i], mesh.Vertices[i + 1]), 3);
        }
    }

    [Fact]
    public void Texture_runs_along_the_loop_so_scrolling_it_moves_the_belt()
    {
        var mesh = RibbonMesh.Racetrack(0.3f, 2f, 0.1f, 0.25f);
        var v = mesh.Uvs.Select(uv => uv.Y).ToArray();
        // Two straights of 2 and a full circle of radius 0.3 give about 5.885; at 0.25 per texture
        // repeat, V ends near 23.5.
        var loop = 2 * 2f + MathF.Tau * 0.3f;
        Assert.Equal(loop / 0.25f, v.Max(), 1);
        // Stepping back by two compares a vertex with the previous one on the same edge.
        for (var i = 2; i < v.Length; i++) Assert.True(v[i] >= v[i - 2]);
    }
}
