using System.Numerics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Timing;

namespace SushiFocus.Game.Play;

/// <summary>Scrolls the main texture of its object's material at a steady rate per second of engine time.</summary>
public sealed class UVScroll : Behaviour
{
    public Vector2 m_uvScrollSpeed = new(0f, -0.24f);
    public MeshRenderer? m_renderer;

    protected override void Start() => m_renderer = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        if (m_renderer?.Material is not { } material) return;
        material.MainTextureOffset += m_uvScrollSpeed * Time.DeltaTime;
    }
}
