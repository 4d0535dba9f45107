using System.Collections;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.Utility;

/// <summary>
/// Runs a routine with its nested routines and keeps what made it throw, instead of ending the routine that waits
/// on it. Other waits are handed on to the engine.
/// </summary>
internal sealed class GuardedRoutine(IEnumerator routine) : IEnumerator
{
    private readonly Stack<IEnumerator> stack = new([routine]);

    public Exception? Failure { get; private set; }

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        while (stack.Count > 0)
        {
            bool moved;
            try
            {
                moved = stack.Peek().MoveNext();
            }
            catch (Exception failure)
            {
                Failure = failure;
                stack.Clear();
                return false;
            }

            if (!moved)
            {
                stack.Pop();
                continue;
            }

            if (stack.Peek().Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }

            Current = stack.Peek().Current;
            return true;
        }

        return false;
    }

    public void Reset() => throw new NotSupportedException();
}
