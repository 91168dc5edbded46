using SushiFocus.Engine.Hosting;

namespace SushiFocus.Engine.Rendering.Particles;

/// <summary>The particle effects of one host, so drawing reaches them without searching the scene.</summary>
internal sealed class ParticleRegistry
{
    private readonly List<ParticleEffect> effects = new();

    internal IReadOnlyList<ParticleEffect> Effects => effects;

    internal static ParticleRegistry Of(GameHost host) => host.GetService(static _ => new ParticleRegistry());

    internal void Add(ParticleEffect effect) => effects.Add(effect);

    internal void Remove(ParticleEffect effect) => effects.Remove(effect);

    internal void AppendDraws(List<MeshDrawCommand> meshes)
    {
        foreach (var effect in effects) effect.AppendDraws(meshes);
    }
}
