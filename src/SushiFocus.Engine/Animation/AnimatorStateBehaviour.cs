namespace SushiFocus.Engine.Animation;

/// <summary>Logic attached to one state of an <see cref="Animator"/>; it is told each time the state is entered.</summary>
public abstract class AnimatorStateBehaviour
{
    public virtual void OnStateEnter(Animator animator, string state) { }

    internal AnimatorStateBehaviour Copy() => (AnimatorStateBehaviour)MemberwiseClone();
}
