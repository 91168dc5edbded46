using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.Rendering;

/// <summary>A sun-like light shining along its object's forward axis; the first active one lights the scene.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = new(1f, 0.97f, 0.92f);

    public float Intensity { get; set; } = 1f;

    protected internal override void OnEnterWorld() => RenderRegistry.Current.Lights.Add(this);

    protected internal override void OnLeaveWorld() => RenderRegistry.Current.Lights.Remove(this);
}
