using Larkspire.Engine;

/// <summary>Picks a random idle variant each time its state machine is entered, by an integer parameter of the animator.</summary>
public class RandomAniBehaviour : StateMachineBehaviour
{
    public string m_parameterName = "IdleID";
    public int[] m_stateIDArray = [0, 1, 2, 3, 4];

    public override void OnStateMachineEnter(Animator animator, int stateMachinePathHash)
    {
        ArgumentNullException.ThrowIfNull(animator);
        var id = m_stateIDArray.Length == 0 ? 0 : m_stateIDArray[Rng.Range(0, m_stateIDArray.Length)];
        animator.SetInteger(m_parameterName, id);
    }
}
