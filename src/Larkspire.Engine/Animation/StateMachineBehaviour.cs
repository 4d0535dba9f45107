namespace Larkspire.Engine;

/// <summary>Code attached to a controller's state; told each time an animator enters the state, its first default state included.</summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }
}
