/*
 * Builds a subdivided rectangle and a round fan in the XZ plane, centred on the origin. Both add
 * their vertices to a MeshAccumulator first, then triangles by index, and leave the winding to it.
 */
using System.Numerics;

namespace SushiFocus.Engine.Rendering.Meshes;

/// <summary>Flat meshes facing +Y, textured by their X and Z position (top of the texture towards +Z).</summary>
internal static class FlatMeshes
{
    /// <summary>
    /// 200 subdivisions give 201 * 201 = 40401 vertices, within the accumulator's 65535.
    /// </summary>
    internal const int MaxSubdivisions = 200;

    internal static Mesh Plane(Vector2 size, int subdivisions)
    {
        var mesh = new MeshAccumulator();
        for (var row = 0; row <= subdivisions; row++)
        {
            for (var column = 0; column <= subdivisions; column++)
            {
                var uv = new Vector2((float)column / subdivisions, (float)row / subdivisions);
                // V grows as Z falls: with size.Y 2, row 0 lies at Z 1 and the last at -1.
                var position = new Vector3((uv.X - 0.5f) * size.X, 0f, (0.5f - uv.Y) * size.Y);
                mesh.AddVertex(position, Vector3.UnitY, uv);
            }
        }
        mesh.AddGrid(0, subdivisions, subdivisions);
        return mesh.ToMesh("Plane");
    }

    internal static Mesh Disc(float radius, int segments)
    {
        var mesh = new MeshAccumulator();
        var centre = mesh.AddVertex(Vector3.Zero, Vector3.UnitY, new Vector2(0.5f, 0.5f));
        for (var i = 0; i < segments; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / segments);
            mesh.AddVertex(new Vector3(cos * radius, 0f, sin * radius), Vector3.UnitY, new Vector2(0.5f + cos / 2f, 0.5f - sin / 2f));
        }
        // The modulo closes the fan: with 24 segments the last triangle joins rim vertices 24 and
        // 1.
        for (var i = 0; i < segments; i++) mesh.AddTriangle(centre, centre + 1 + i, centre + 1 + (i + 1) % segments);
        return mesh.ToMesh("Disc");
    }
}
