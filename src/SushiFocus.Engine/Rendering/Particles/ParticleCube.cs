/*
 * Builds the mesh that ParticleEffect draws when its Shape is null. The first read of Mesh runs
 * Build, and later reads return that same instance, so effects without a shape share it.
 */
using System.Numerics;

namespace SushiFocus.Engine.Rendering.Particles;

/// <summary>The default particle shape: a unit cube centred on the origin, one flat-shaded quad per face.</summary>
internal static class ParticleCube
{
    private static readonly Lazy<Mesh> Shared = new(Build);

    internal static Mesh Mesh => Shared.Value;

    private static Mesh Build()
    {
        var faces = new (Vector3 Normal, Vector3 Across)[]
        {
            (Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitY, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX),
            (Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitZ, Vector3.UnitX),
        };
        // Four vertices per face rather than eight shared corners, because each face needs its own
        // normal and texture coordinates; two triangles per face make 36 indices.
        var vertices = new Vector3[24];
        var normals = new Vector3[24];
        var uvs = new Vector2[24];
        var indices = new ushort[36];
        for (var f = 0; f < faces.Length; f++)
        {
            var (n, u) = faces[f];
            // With this cross product, u × v equals n, so the corners run anticlockwise seen from
            // outside and the indices below reverse them. For n = X and u = Z, v is -Y.
            var v = Vector3.Cross(n, u);
            var first = f * 4;
            var corners = new[] { -u - v, u - v, u + v, -u + v };
            for (var c = 0; c < 4; c++)
            {
                vertices[first + c] = (n + corners[c]) * 0.5f;
                normals[first + c] = n;
                uvs[first + c] = new Vector2(c is 1 or 2 ? 1 : 0, c >= 2 ? 1 : 0);
            }
            // Edge cross products point inward: front faces wind clockwise seen from outside.
            var i = f * 6;
            indices[i] = (ushort)first;
            indices[i + 1] = (ushort)(first + 2);
            indices[i + 2] = (ushort)(first + 1);
            indices[i + 3] = (ushort)first;
            indices[i + 4] = (ushort)(first + 3);
            indices[i + 5] = (ushort)(first + 2);
        }
        return new Mesh("particle cube", vertices, normals, uvs, indices);
    }
}
