/*
 * Copies the host's screen size, sky, main camera and first enabled light into the frame, then
 * adds a draw command for each enabled renderer with a material and a mesh. With a camera, meshes
 * outside its frustum are skipped and the rest sorted; without one, neither happens. Particle
 * draws come last.
 */
using SushiFocus.Engine.Hosting;

namespace SushiFocus.Engine.Rendering;

/// <summary>Fills the 3D part of a frame: camera, light, sky and every visible mesh renderer.</summary>
internal static class RenderCollector
{
    private static readonly DrawOrder Order = new();

    internal static void Collect(GameHost host, FrameDrawData frame)
    {
        frame.ScreenWidth = host.ScreenWidth;
        frame.ScreenHeight = host.ScreenHeight;
        frame.Sky = RenderSettings.Sky;
        var camera = Camera.Main;
        ViewFrustum? frustum = null;
        if (camera is not null)
        {
            frame.HasCamera = true;
            frame.View = camera.ViewMatrix;
            // The height is raised to at least 1 so a zero-height screen does not divide by zero.
            frame.Projection = camera.ProjectionMatrix(host.ScreenWidth / (float)Math.Max(1, host.ScreenHeight));
            frame.CameraPosition = camera.Transform.Position;
            frame.ClearColor = camera.Background;
            frustum = new ViewFrustum(frame.View * frame.Projection);
        }
        frame.AmbientColor = frame.Sky?.Ambient ?? RenderSettings.Ambient;
        foreach (var light in host.Renderers.Lights)
        {
            if (!light.IsActiveAndEnabled) continue;
            frame.LightDirection = light.Transform.Forward;
            frame.LightColor = light.Color * new Mathematics.Color(light.Intensity, light.Intensity, light.Intensity);
            break;
        }
        foreach (var r in host.Renderers.Renderers)
        {
            if (!r.IsActiveAndEnabled || r.Material is null) continue;
            // The lookup result is kept on the renderer, so the component search repeats only
            // while no filter has been found.
            var filter = r.CachedFilter ??= r.SceneObject.GetComponent<MeshFilter>();
            if (filter?.Mesh is null) continue;
            var world = r.Transform.LocalToWorldMatrix;
            if (frustum is { } f && !f.MaySee(filter.Mesh.Bounds, world)) continue;
            frame.Meshes.Add(new MeshDrawCommand(filter.Mesh, r.Material, world));
        }
        // Sorting comes before the particles are appended, so they stay behind the sorted meshes
        // in the list.
        if (frame.HasCamera) Order.Sort(frame.Meshes, frame.CameraPosition);
        Particles.ParticleRegistry.Of(host).AppendDraws(frame.Meshes);
    }
}
