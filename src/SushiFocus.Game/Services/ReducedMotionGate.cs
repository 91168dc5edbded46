using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;

namespace SushiFocus.Game.Services;

/// <summary>
/// Keeps the UI particle emitter on its object switched off, and empty, while the player's reduced
/// motion is on: it neither moves nor draws, whoever starts it.
/// </summary>
public sealed class ReducedMotionGate : Behaviour
{
    private UiParticleEmitter? emitter;

    protected override void Awake() => emitter = GetComponent<UiParticleEmitter>();

    protected override void Update()
    {
        if (emitter is null) return;
        var allowed = !UserSettings.IsReducedMotion;
        if (emitter.Enabled == allowed) return;
        if (!allowed) emitter.Clear();
        emitter.Enabled = allowed;
    }
}
