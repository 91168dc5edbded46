namespace SushiFocus.Engine.Tweening;

/// <summary>Steps every running tween once per frame.</summary>
internal sealed class TweenRunner
{
    internal void Update(float deltaSeconds) { }

    internal void Clear() { }
}
