namespace SushiFocus.Engine.Tweening;

/// <summary>A tween that changes nothing: a pause in a sequence, or with no duration a callback.</summary>
internal sealed class EmptyTween : Tween
{
    internal EmptyTween(float duration) : base(null, duration) { }

    private protected override void OnFirstStep() { }

    private protected override void Render(double intoLoop, int loopIndex) { }
}
