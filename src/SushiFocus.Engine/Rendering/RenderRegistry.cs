using SushiFocus.Engine.Hosting;

namespace SushiFocus.Engine.Rendering;

/// <summary>The mesh renderers of a host, kept in creation order so drawing never searches the scene.</summary>
internal sealed class RenderRegistry
{
    private readonly List<MeshRenderer> renderers = new();

    internal List<MeshRenderer> Renderers => renderers;

    /// <summary>Cameras and lights in creation order, so the main camera and the sun are found without a scene search.</summary>
    internal List<Camera> Cameras { get; } = new();

    internal List<DirectionalLight> Lights { get; } = new();

    internal static RenderRegistry Current => GameHost.Current.Renderers;

    internal void Add(MeshRenderer r) => renderers.Add(r);

    internal void Remove(MeshRenderer r) => renderers.Remove(r);
}
