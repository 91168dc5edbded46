namespace SushiFocus.Engine.Physics;

/// <summary>The rigid-body world of a host, stepped at a fixed 1/60 s.</summary>
public sealed class PhysicsWorld : IDisposable
{
    internal void Simulate(float deltaSeconds) { }

    public void Dispose() { }
}
