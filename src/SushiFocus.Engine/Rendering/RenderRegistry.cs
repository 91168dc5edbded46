using SushiFocus.Engine.Hosting;

namespace SushiFocus.Engine.Rendering;

/// <summary>The mesh renderers of a host, kept in creation order so drawing never searches the scene.</summary>
internal sealed class RenderRegistry
{
    private readonly List<MeshRenderer> renderers = new();

    internal List<MeshRenderer> Renderers => renderers;

    internal static RenderRegistry Of(MeshRenderer r) => r.SceneObject.World == GameHost.Current.World
        ? GameHost.Current.Renderers
        : throw new InvalidOperationException("Renderer belongs to another host.");

    internal void Add(MeshRenderer r) => renderers.Add(r);

    internal void Remove(MeshRenderer r) => renderers.Remove(r);
}
