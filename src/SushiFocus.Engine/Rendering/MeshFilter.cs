using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.Rendering;

/// <summary>Holds the mesh of an object; replacing <see cref="Mesh"/> changes what is drawn.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh { get; set; }
}
