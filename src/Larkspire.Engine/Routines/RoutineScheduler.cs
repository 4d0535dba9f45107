/*
 * Runs routines as stacks of enumerators, advancing the top one. Start lists a routine and steps
 * it at once; later RunPass goes over a copy of the running list and calls Step for those whose
 * wait is over. Step advances the stack until Suspend records a wait, or until the routine
 * finishes, fails or is stopped; then End disposes what is left and wakes the routines waiting for
 * it. User code runs inside these calls and may start or stop routines, so state flags guard
 * against re-entry.
 */
using System.Collections;

namespace Larkspire.Engine;

/// <summary>
/// The routines of one engine, resumed in start order: in the routine phase, and at the end of the frame for
/// those waiting for it. Each routine is resumed at most once per pass; a nested routine runs its first step at
/// once and its parent goes on in the same pass when it ends.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly Engine engine;
    /// <summary>
    /// In start order. End leaves an ended routine here; the sweep after a pass takes it out.
    /// </summary>
    private readonly List<Routine> running = [];

    // The passes run every frame: their tests and the copy of the running list are made once, not per pass.
    private readonly Func<Routine, bool> framePassReady;
    private readonly Func<Routine, bool> endOfFramePassReady;
    private readonly List<Routine> passCopy = [];
    /// <summary>
    /// Number of the latest pass. Routine.LastPass starts at -1 and the first pass is 1, so a
    /// routine not yet stepped in a pass is not taken for a finished one.
    /// </summary>
    private int pass;
    private int passDepth;
    private bool inPass;
    private bool inEndOfFramePass;

    public RoutineScheduler(Engine engine)
    {
        this.engine = engine;
        framePassReady = IsReadyInFramePass;
        endOfFramePassReady = r => r.Wait == RoutineWait.EndOfFrame && r.WaitTarget <= Time.FrameCount;
    }

    private FrameTime Time => engine.Time;

    /// <summary>
    /// The routine is listed with its owner before its first step, so a StopAll made by that step
    /// finds it. A body that does not suspend has already ended when the handle is returned.
    /// </summary>
    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, true);
        routine.Stack.Push(body);
        running.Add(routine);
        owner.RoutinesCore.Add(routine);
        Step(routine);
        return routine;
    }

    public void Stop(Routine routine)
    {
        if (!routine.IsRunning)
        {
            return;
        }

        // A routine stopped from inside its own step ends when that step returns, never mid-step.
        if (routine.Stepping)
        {
            routine.StopRequested = true;
            return;
        }

        End(routine);
    }

    public void StopAll(Behaviour owner)
    {
        // End removes the routine from RoutinesCore, so the loop needs a copy.
        foreach (var routine in owner.RoutinesCore.ToArray())
        {
            Stop(routine);
        }
    }

    public void RunFramePass() => RunPass(false, framePassReady);

    public void RunEndOfFramePass() => RunPass(true, endOfFramePassReady);

    private void RunPass(bool endOfFrame, Func<Routine, bool> isReady)
    {
        if (running.Count == 0)
        {
            return;
        }

        // A pass started from inside another takes a copy of its own (the depth, not the in-pass flag, which an
        // inner pass clears when it ends).
        var routines = passDepth++ > 0 ? new List<Routine>(running) : passCopy;
        if (ReferenceEquals(routines, passCopy))
        {
            passCopy.Clear();
            passCopy.AddRange(running);
        }

        pass++;
        inPass = true;
        inEndOfFramePass = endOfFrame;
        try
        {
            // Routines started during the pass are not in the copy; Start gave them their first
            // step. One already stepped by WakeWaiters carries this pass's number in LastPass and
            // is passed over.
            for (var i = 0; i < routines.Count; i++)
            {
                var routine = routines[i];
                // A wait condition may itself have ended the routine (stopped it, or deactivated its object).
                if (routine.IsRunning && !routine.Stepping && routine.LastPass != pass && isReady(routine) && routine.IsRunning)
                {
                    Step(routine);
                }
            }
        }
        finally
        {
            inPass = false;
            inEndOfFramePass = false;
            running.RemoveAll(r => !r.IsRunning);
            passDepth--;
            if (ReferenceEquals(routines, passCopy))
            {
                // The copy holds no routine past its pass.
                passCopy.Clear();
            }
        }
    }

    private bool IsReadyInFramePass(Routine routine)
    {
        // Keeps a timed or one-frame wait from ending in the frame it began, however short it is:
        // a yield in frame 10 is due in frame 11 at the earliest.
        var laterFrame = Time.FrameCount > routine.YieldFrame;
        switch (routine.Wait)
        {
            case RoutineWait.NextFrame:
                return laterFrame;
            case RoutineWait.GameTime:
                return laterFrame && Time.TimeAsDouble >= routine.WaitTarget - FrameTime.Tolerance;
            case RoutineWait.RealTime:
                return laterFrame && Time.RealtimeAsDouble >= routine.WaitTarget - FrameTime.Tolerance;
            case RoutineWait.Operation:
                return routine.Operation!.IsDone;
            case RoutineWait.Ready:
                return true;
            case RoutineWait.Condition:
                return laterFrame && ConditionMet(routine);
            default:
                return false;
        }
    }

    private bool ConditionMet(Routine routine)
    {
        try
        {
            // ConditionIsWhile turns the test round: WaitUntil is met by true (true != false),
            // WaitWhile by false (false != true).
            return routine.Condition!() != routine.ConditionIsWhile;
        }
        catch (Exception failure)
        {
            engine.Logger.Exception(failure, $"The wait condition of a routine of {Describe(routine)} failed");
            End(routine);
            return false;
        }
    }

    /// <summary>
    /// Advances the routine until it has something to wait for or ends. Stepping stays set
    /// meanwhile, so a Stop from the body only sets StopRequested, and a pass started by the body
    /// does not enter the same enumerator again.
    /// </summary>
    private void Step(Routine routine)
    {
        if (inPass)
        {
            routine.LastPass = pass;
        }

        routine.Stepping = true;
        try
        {
            while (!routine.StopRequested)
            {
                var top = routine.Stack.Peek();
                bool more;
                try
                {
                    more = top.MoveNext();
                }
                catch (Exception failure)
                {
                    engine.Logger.Exception(failure, $"A routine of {Describe(routine)} failed");
                    // Ends the routine as a whole: an exception in a nested enumerator is not
                    // passed to the one that yielded it, which End only disposes.
                    break;
                }

                if (routine.StopRequested)
                {
                    break;
                }

                if (!more)
                {
                    // Popped before it is disposed, so End does not dispose it a second time. The
                    // enumerator below then goes on at once, in the same step.
                    routine.Stack.Pop();
                    DisposeQuietly(routine, top);
                    if (routine.Stack.Count == 0)
                    {
                        break;
                    }

                    continue;
                }

                if (Suspend(routine, top.Current))
                {
                    return;
                }
            }
        }
        finally
        {
            routine.Stepping = false;
        }

        End(routine);
    }

    /// <summary>Sets what the routine waits for; false when it goes on at once (a nested routine, an ended handle).</summary>
    private bool Suspend(Routine routine, object? yielded)
    {
        routine.YieldFrame = Time.FrameCount;
        routine.Condition = null;
        routine.Operation = null;
        routine.Awaited = null;
        switch (yielded)
        {
            case null:
                routine.Wait = RoutineWait.NextFrame;
                return true;
            case EndOfFrame:
                routine.Wait = RoutineWait.EndOfFrame;
                // A frame number here, not a time. A yield in frame 10 gives 10, met by that
                // frame's own end pass; a yield made during that end pass gives 11, so the routine
                // waits for the next one.
                routine.WaitTarget = Time.FrameCount + (inEndOfFramePass ? 1 : 0);
                return true;
            case WaitSeconds wait:
                WaitFor(routine, RoutineWait.GameTime, Time.TimeAsDouble, wait.Seconds);
                return true;
            case WaitRealSeconds wait:
                WaitFor(routine, RoutineWait.RealTime, Time.RealtimeAsDouble, wait.Seconds);
                return true;
            case WaitUntil wait:
                routine.Wait = RoutineWait.Condition;
                routine.Condition = wait.Condition;
                routine.ConditionIsWhile = false;
                return true;
            case WaitWhile wait:
                routine.Wait = RoutineWait.Condition;
                routine.Condition = wait.Condition;
                routine.ConditionIsWhile = true;
                return true;
            // Must come before the general case: as its own waiter the routine would not be woken,
            // since only its end wakes waiters.
            case Routine other when other == routine:
                engine.Logger.Error($"A routine of {Describe(routine)} waits for itself; it resumes next frame instead.");
                routine.Wait = RoutineWait.NextFrame;
                return true;
            case Routine other:
                if (!other.IsRunning)
                {
                    return false;
                }

                routine.Wait = RoutineWait.Routine;
                routine.Awaited = other;
                // The entry is not taken back if this routine is stopped first; WakeWaiters skips
                // such entries.
                other.Waiters.Add(routine);
                return true;
            case AsyncOperation operation:
                routine.Wait = RoutineWait.Operation;
                routine.Operation = operation;
                return true;
            case IEnumerator nested:
                // False sends Step round again, and the nested enumerator, now on top, runs its
                // first step.
                routine.Stack.Push(nested);
                return false;
            default:
                routine.Wait = RoutineWait.NextFrame;
                return true;
        }
    }

    private static void WaitFor(Routine routine, RoutineWait kind, double now, float seconds)
    {
        // The negated test sends NaN here along with zero and negatives. A NaN target would fail
        // the time comparison in every frame, and the routine would not resume.
        if (!(seconds > 0f))
        {
            routine.Wait = RoutineWait.NextFrame;
            return;
        }

        routine.Wait = kind;
        routine.WaitTarget = now + seconds;
    }

    private void End(Routine routine)
    {
        if (!routine.IsRunning)
        {
            return;
        }

        // Cleared before any Dispose runs, so a Stop of this routine made from there returns at
        // once.
        routine.IsRunning = false;
        routine.Wait = RoutineWait.None;
        // Innermost first, so the finally blocks of a nested iterator run before those of its
        // parent.
        while (routine.Stack.Count > 0)
        {
            DisposeQuietly(routine, routine.Stack.Pop());
        }

        routine.Owner?.RoutinesCore.Remove(routine);
        WakeWaiters(routine);
    }

    private void WakeWaiters(Routine ended)
    {
        var waiters = ended.Waiters.ToArray();
        ended.Waiters.Clear();
        foreach (var waiter in waiters)
        {
            if (!waiter.IsRunning || waiter.Wait != RoutineWait.Routine || waiter.Awaited != ended)
            {
                continue;
            }

            waiter.Awaited = null;
            // In a pass the waiter goes on here, ahead of its place in the list, and if that ends
            // it, its own waiters follow the same way. Outside a pass it is only marked, so its
            // body does not run inside the caller's Stop.
            if (inPass && !waiter.Stepping)
            {
                Step(waiter);
            }
            else
            {
                waiter.Wait = RoutineWait.Ready;
            }
        }
    }

    /// <summary>
    /// Dispose runs the finally blocks an iterator is still inside. A failure there is logged and
    /// held back, so End can dispose the remaining enumerators and wake the waiters.
    /// </summary>
    private void DisposeQuietly(Routine routine, IEnumerator enumerator)
    {
        if (enumerator is not IDisposable disposable)
        {
            return;
        }

        try
        {
            disposable.Dispose();
        }
        catch (Exception failure)
        {
            engine.Logger.Exception(failure, $"Ending a routine of {Describe(routine)} failed");
        }
    }

    private static string Describe(Routine routine) =>
        routine.Owner is { } owner ? $"{owner.GetType().FullName} on '{owner.Owner?.Path}'" : "no owner";
}
