namespace SushiFocus.Engine.Tweening;

/// <summary>How a looping tween begins its next loop: from its start again, or back the way it came.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
}
