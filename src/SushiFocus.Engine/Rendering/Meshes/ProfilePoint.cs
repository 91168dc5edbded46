using System.Numerics;

namespace SushiFocus.Engine.Rendering.Meshes;

/// <summary>A point of a lathe profile: (radius, height), its outward normal in that plane, and its texture row (0 at the start).</summary>
internal readonly record struct ProfilePoint(Vector2 Position, Vector2 Normal, float V);
