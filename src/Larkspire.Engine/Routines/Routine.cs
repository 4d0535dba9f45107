using System.Collections;

namespace Larkspire.Engine;

/// <summary>
/// The handle of a running routine. Yield it from another routine to wait until it has ended, for whatever
/// reason (completed, stopped, failed, owner gone).
/// </summary>
public sealed class Routine
{
    internal Routine(Behaviour? owner, bool running)
    {
        Owner = owner;
        IsRunning = running;
    }

    public Behaviour? Owner { get; }

    public bool IsRunning { get; internal set; }

    public bool IsDone => !IsRunning;

    /// <summary>True for the handle given when the routine could not start (its object was inactive).</summary>
    public bool IsEmpty { get; init; }

    internal Stack<IEnumerator> Stack { get; } = new();

    internal bool Stepping { get; set; }

    internal bool StopRequested { get; set; }

    internal int LastPass { get; set; } = -1;

    internal RoutineWait Wait { get; set; }

    internal int YieldFrame { get; set; }

    internal double WaitTarget { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal bool ConditionIsWhile { get; set; }

    internal Routine? Awaited { get; set; }

    internal AsyncOperation? Operation { get; set; }

    internal List<Routine> Waiters { get; } = [];
}
