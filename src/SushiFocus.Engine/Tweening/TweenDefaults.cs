namespace SushiFocus.Engine.Tweening;

/// <summary>The settings every tween has until it is told otherwise.</summary>
public static class TweenDefaults
{
    public const Ease Ease = Tweening.Ease.OutQuad;
}
