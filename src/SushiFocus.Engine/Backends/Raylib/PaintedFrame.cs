using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using EngineMesh = SushiFocus.Engine.Rendering.Mesh;
using EngineTexture = SushiFocus.Engine.Rendering.Texture;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// What the last painted frame showed, down to material values and mesh and texture versions, and where
/// on screen each mesh and UI element lay, so that the next frame's changes are found as a box of pixels
/// that holds every pixel they can touch. Reused storage: remembering and comparing allocate nothing
/// once the lists have grown.
/// </summary>
internal sealed class PaintedFrame(Func<UiDrawCommand, PixelBox> uiExtent)
{
    // Rasterisation and filtering may touch a pixel beyond the exact outline.
    private const int Margin = 2;
    private List<(MeshState State, PixelBox Box)> meshes = new(256);
    private List<(UiState State, PixelBox Box)> ui = new(256);
    private List<(MeshState State, PixelBox Box)> nextMeshes = new(256);
    private List<(UiState State, PixelBox Box)> nextUi = new(256);
    private bool nextKnown;
    private FrameState frame;
    private FrameState nextFrame;
    private int fontVersion;
    private bool valid;

    /// <summary>Forgets the frame, so the next one is painted whole.</summary>
    public void Forget() => valid = false;

    /// <summary>
    /// Remembers <paramref name="next"/> and returns the pixels where it can differ from the frame before:
    /// empty when it paints the same picture, the whole screen when the camera, light, sky or order of things changed.
    /// </summary>
    public PixelBox Advance(FrameDrawData next, int nextFontVersion)
    {
        var damage = Damage(next, nextFontVersion);
        Remember(next, nextFontVersion);
        return damage;
    }

    /// <summary>Whether mesh <paramref name="index"/> of the frame taken last can paint a pixel of <paramref name="damage"/>.</summary>
    public bool MayTouch(int index, PixelBox damage) =>
        index >= meshes.Count || !meshes[index].Box.Intersect(damage).IsEmpty;

    private PixelBox Damage(FrameDrawData next, int nextFontVersion)
    {
        nextKnown = false;
        var screen = PixelBox.Screen(next.ScreenWidth, next.ScreenHeight);
        nextFrame = FrameState.Of(next);
        if (!valid || nextFontVersion != fontVersion || !nextFrame.Equals(frame)) return screen;
        if (next.Meshes.Count != meshes.Count || next.Ui.Count + next.Overlay.Count != ui.Count) return screen;
        var damage = PixelBox.Empty;
        var viewProjection = ViewProjection(next);
        nextMeshes.Clear();
        nextUi.Clear();
        for (var i = 0; i < meshes.Count; i++)
        {
            var state = MeshState.Of(next.Meshes[i]);
            var (was, wasBox) = meshes[i];
            if (state.Equals(was))
            {
                nextMeshes.Add((was, wasBox));
                continue;
            }
            // A different mesh or material in a slot means the painting order changed.
            if (!ReferenceEquals(state.Mesh, was.Mesh) || !ReferenceEquals(state.Material, was.Material)) return screen;
            var box = MeshBox(next.Meshes[i], viewProjection, screen);
            nextMeshes.Add((state, box));
            damage = damage.Union(wasBox).Union(box);
        }
        for (var i = 0; i < ui.Count; i++)
        {
            var command = i < next.Ui.Count ? next.Ui[i] : next.Overlay[i - next.Ui.Count];
            var state = UiState.Of(command);
            var (was, wasBox) = ui[i];
            if (state.Equals(was))
            {
                nextUi.Add((was, wasBox));
                continue;
            }
            if (state.Kind != was.Kind) return screen;
            var box = uiExtent(command);
            nextUi.Add((state, box));
            damage = damage.Union(wasBox).Union(box);
        }
        nextKnown = true;
        return damage.Intersect(screen);
    }

    // What the comparison worked out carries over whole, so unchanged labels are not laid out again and
    // no state is taken twice; only a frame painted whole is taken afresh.
    private void Remember(FrameDrawData painted, int paintedFontVersion)
    {
        frame = nextFrame;
        fontVersion = paintedFontVersion;
        valid = true;
        if (nextKnown)
        {
            (meshes, nextMeshes) = (nextMeshes, meshes);
            (ui, nextUi) = (nextUi, ui);
            nextKnown = false;
            return;
        }
        var screen = PixelBox.Screen(painted.ScreenWidth, painted.ScreenHeight);
        var viewProjection = ViewProjection(painted);
        meshes.Clear();
        for (var i = 0; i < painted.Meshes.Count; i++)
        {
            var command = painted.Meshes[i];
            meshes.Add((MeshState.Of(command), MeshBox(command, viewProjection, screen)));
        }
        ui.Clear();
        for (var i = 0; i < painted.Ui.Count + painted.Overlay.Count; i++)
        {
            var command = i < painted.Ui.Count ? painted.Ui[i] : painted.Overlay[i - painted.Ui.Count];
            ui.Add((UiState.Of(command), uiExtent(command)));
        }
    }

    /// <summary>The pixels a quad or label may cover: its rectangle, turned about its centre when rotated.</summary>
    public static PixelBox QuadBox(in UiDrawCommand command)
    {
        var r = command.Rect;
        if (command.Rotation == 0f) return PixelBox.Around(r.X, r.Y, r.X + r.Width, r.Y + r.Height, Margin);
        var (cx, cy) = (r.X + r.Width / 2f, r.Y + r.Height / 2f);
        var reach = MathF.Sqrt(r.Width * r.Width + r.Height * r.Height) / 2f;
        return PixelBox.Around(cx - reach, cy - reach, cx + reach, cy + reach, Margin);
    }

    /// <summary>The pixels around a run of text at a position and size, <paramref name="width"/> wide.</summary>
    public static PixelBox RunBox(Vector2 position, float size, float width) =>
        // Glyphs may reach past their advance and line box; a quarter of the size holds their overhang.
        PixelBox.Around(position.X - size / 4f, position.Y - size / 4f, position.X + width + size / 4f, position.Y + size * 1.25f, Margin);

    private static Matrix4x4 ViewProjection(FrameDrawData f) => f.View * f.Projection * SceneRenderer.ShakeInClipSpace(f);

    // The mesh's bounds as the camera sees them; the whole screen when any corner lies behind the eye.
    private static PixelBox MeshBox(in MeshDrawCommand command, in Matrix4x4 viewProjection, PixelBox screen)
    {
        var b = command.Mesh.Bounds;
        var world = command.World * viewProjection;
        var (x0, y0, x1, y1) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? b.Min.X : b.Max.X, (corner & 2) == 0 ? b.Min.Y : b.Max.Y, (corner & 4) == 0 ? b.Min.Z : b.Max.Z);
            var clip = Vector4.Transform(new Vector4(local, 1f), world);
            if (clip.W <= 1e-4f) return screen;
            var x = (clip.X / clip.W + 1f) * 0.5f * screen.Width;
            var y = (1f - clip.Y / clip.W) * 0.5f * screen.Height;
            (x0, y0, x1, y1) = (MathF.Min(x0, x), MathF.Min(y0, y), MathF.Max(x1, x), MathF.Max(y1, y));
        }
        return PixelBox.Around(x0, y0, x1, y1, Margin);
    }

    private readonly record struct FrameState(
        int Width, int Height, Color Clear, SkyState Sky, bool HasCamera, Matrix4x4 View, Matrix4x4 Projection,
        Vector3 Eye, Vector3 LightDirection, Color LightColor, Color Ambient, Vector2 Shake)
    {
        public static FrameState Of(FrameDrawData f) => new(
            f.ScreenWidth, f.ScreenHeight, f.ClearColor, SkyState.Of(f.Sky), f.HasCamera, f.View, f.Projection,
            f.CameraPosition, f.LightDirection, f.LightColor, f.AmbientColor, f.ShakeOffset);
    }

    private readonly record struct SkyState(SkyMaterial? Sky, Color Zenith, Color Horizon, Color Ground, Color Sun, Vector2 SunPosition)
    {
        public static SkyState Of(SkyMaterial? s) =>
            s is null ? default : new(s, s.Zenith, s.Horizon, s.Ground, s.SunColor, s.SunPosition);
    }

    private readonly record struct MeshState(
        EngineMesh Mesh, int MeshVersion, Matrix4x4 World, Material Material, Color Color, TextureState Texture,
        Vector2 Offset, Vector2 Scale, bool Lit, float Glossiness)
    {
        public static MeshState Of(MeshDrawCommand c)
        {
            var m = c.Material;
            return new(c.Mesh, c.Mesh.Version, c.World, m, m.Color, TextureState.Of(m.MainTexture),
                m.MainTextureOffset, m.MainTextureScale, m.Lit, m.Glossiness);
        }
    }

    // The painter reads these fields; the source object is only for tools.
    private readonly record struct UiState(
        UiDrawKind Kind, RectF Rect, Color Color, TextureState Texture, RectF Uv, float Rotation, float CornerRadius,
        RichText? Text, float FontSize, float MarkupScale, TextAlignment Alignment, float LineSpacing)
    {
        public static UiState Of(UiDrawCommand c) => new(
            c.Kind, c.Rect, c.Color, TextureState.Of(c.Texture), c.Uv, c.Rotation, c.CornerRadius,
            c.Text, c.FontSize, c.MarkupScale, c.Alignment, c.LineSpacing);
    }

    private readonly record struct TextureState(EngineTexture? Texture, int Version, bool Repeat, bool Smooth)
    {
        public static TextureState Of(EngineTexture? t) => t is null ? default : new(t, t.Version, t.Repeat, t.Smooth);
    }
}
