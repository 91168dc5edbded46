/*
 * Copies managed mesh arrays and texture pixels into raylib resources. The two cache factories
 * pair each upload method with its raylib unload call and the source's Version, so GpuCache
 * decides when an upload runs and when its result is released. Uploading needs an open window,
 * because it calls OpenGL.
 */
using SushiFocus.Engine.Rendering;
using Raylib_cs;
using RaylibMesh = Raylib_cs.Mesh;
using EngineMesh = SushiFocus.Engine.Rendering.Mesh;
using EngineTexture = SushiFocus.Engine.Rendering.Texture;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>Turns engine meshes and textures into GPU resources and back.</summary>
internal static unsafe class GpuUploads
{
    public static GpuCache<EngineMesh, RaylibMesh> MeshCache() =>
        new(UploadMesh, m => Raylib_cs.Raylib.UnloadMesh(m), m => m.Version);

    public static GpuCache<EngineTexture, Texture2D> TextureCache() =>
        new(UploadTexture, t => Raylib_cs.Raylib.UnloadTexture(t), t => t.Version);

    /// <summary>
    /// The id belongs to raylib's own built-in texture, so this value must not be unloaded.
    /// </summary>
    public static Texture2D WhiteTexture => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    private static RaylibMesh UploadMesh(EngineMesh source)
    {
        // This count sizes the per-vertex arrays, so Normals, Uvs and, when present, Colors need
        // at least n entries.
        var n = source.Vertices.Length;
        var mesh = new RaylibMesh
        {
            VertexCount = n,
            TriangleCount = source.TriangleCount,
            Vertices = Alloc<float>(n * 3),
            Normals = Alloc<float>(n * 3),
            TexCoords = Alloc<float>(n * 2),
            Indices = Alloc<ushort>(source.Indices.Length),
        };
        for (var i = 0; i < n; i++)
        {
            var p = source.Vertices[i];
            var nm = source.Normals[i];
            var uv = source.Uvs[i];
            // Flattened by stride: vertex 2 fills floats 6 to 8 here and in Normals, and 4 and 5
            // in TexCoords.
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = nm.X;
            mesh.Normals[i * 3 + 1] = nm.Y;
            mesh.Normals[i * 3 + 2] = nm.Z;
            mesh.TexCoords[i * 2] = uv.X;
            mesh.TexCoords[i * 2 + 1] = uv.Y;
        }
        source.Indices.AsSpan().CopyTo(new Span<ushort>(mesh.Indices, source.Indices.Length));
        // Without colours the pointer stays null and raylib supplies white, which leaves the
        // material colour unchanged.
        if (source.Colors is { } colors)
        {
            mesh.Colors = Alloc<byte>(n * 4);
            for (var i = 0; i < n; i++)
            {
                var c = RaylibColors.ToRaylib(colors[i]);
                mesh.Colors[i * 4] = c.R;
                mesh.Colors[i * 4 + 1] = c.G;
                mesh.Colors[i * 4 + 2] = c.B;
                mesh.Colors[i * 4 + 3] = c.A;
            }
        }
        // Passed by ref because raylib writes the buffer ids into the struct, and drawing and
        // unloading need them.
        Raylib_cs.Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static Texture2D UploadTexture(EngineTexture source)
    {
        // The pixels stay pinned only while raylib copies them to the GPU. The image is not
        // unloaded, since its data is managed memory.
        Texture2D texture;
        fixed (byte* pixels = source.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = source.Width,
                Height = source.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        // Filter and wrap are set only at upload, so a cached texture takes up a change when its
        // Version changes.
        Raylib_cs.Raylib.SetTextureFilter(texture, source.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib_cs.Raylib.SetTextureWrap(texture, source.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    // raylib frees these arrays itself when the mesh is unloaded, so they come from its allocator.
    private static T* Alloc<T>(int count) where T : unmanaged =>
        (T*)Raylib_cs.Raylib.MemAlloc((uint)(count * sizeof(T)));
}
