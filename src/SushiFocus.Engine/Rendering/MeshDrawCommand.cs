using System.Numerics;

namespace SushiFocus.Engine.Rendering;

/// <summary>One mesh to draw this frame with its material and world matrix (row-vector convention).</summary>
public readonly record struct MeshDrawCommand(Mesh Mesh, Material Material, Matrix4x4 World);
