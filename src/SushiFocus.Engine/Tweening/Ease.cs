namespace SushiFocus.Engine.Tweening;

/// <summary>Shapes of a tween's progress over time; every curve starts at 0 and ends exactly at 1.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
}
