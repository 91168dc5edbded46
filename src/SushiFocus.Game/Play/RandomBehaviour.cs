using SushiFocus.Engine.Animation;

namespace SushiFocus.Game.Play;

/// <summary>A state marker of the animated scenery: entering its state sets no parameter and has no effect of its own.</summary>
public sealed class RandomBehaviour : AnimatorStateBehaviour
{
}
