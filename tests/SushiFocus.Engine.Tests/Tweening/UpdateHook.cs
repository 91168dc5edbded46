using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.Tests.Tweening;

/// <summary>Runs a test's action from inside a behaviour update, i.e. during a frame before tweens step.</summary>
public sealed class UpdateHook : Behaviour
{
    public Action? OnUpdate { get; set; }

    protected override void Update() => OnUpdate?.Invoke();
}
