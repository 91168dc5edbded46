using System.Numerics;
using SushiFocus.Engine.Animation;
using SushiFocus.Engine.Mathematics;

namespace SushiFocus.Game.Play;

/// <summary>On entering its state, sets an integer parameter to a real drawn from minMax (both ends included), truncated toward zero.</summary>
public sealed class Common_RandomInt : AnimatorStateBehaviour
{
    public string intparameterName = "";
    public Vector2 minMax;

    public override void OnStateEnter(Animator animator, string state)
    {
        animator.SetInteger(intparameterName, 0);
        animator.SetInteger(intparameterName, (int)EngineRandom.Range(minMax.X, minMax.Y));
    }
}
