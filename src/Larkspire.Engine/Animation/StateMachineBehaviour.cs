namespace Larkspire.Engine;

/// <summary>
/// Code attached to a controller's state, told each time an animator enters the state (its first default state
/// included), or to the controller's state machine, told each time an animator comes in through the machine's entry.
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>The animator came in through the entry: its first evaluation, or an exit transition that leads back to the default state.</summary>
    public virtual void OnStateMachineEnter(Animator animator, int stateMachinePathHash)
    {
    }
}
