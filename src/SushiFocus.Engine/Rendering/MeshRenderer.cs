using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.Rendering;

/// <summary>Draws the object's <see cref="MeshFilter"/> mesh with a material while the object is active.</summary>
public sealed class MeshRenderer : Component
{
    public Material? Material { get; set; }

    internal MeshFilter? CachedFilter { get; set; }

    protected internal override void OnEnterWorld() => RenderRegistry.Current.Renderers.Add(this);

    protected internal override void OnLeaveWorld() => RenderRegistry.Current.Renderers.Remove(this);

    protected internal override void OnCloned(Component source) => CachedFilter = null;
}
