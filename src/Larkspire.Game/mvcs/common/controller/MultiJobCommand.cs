using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>
/// A command that waits for several jobs at once and ends once, after the last of them. The start itself counts as
/// a job until <see cref="StartJobs"/> returns, so jobs that answer at once (cached requests) cannot end the command
/// before the next one is started.
/// </summary>
public abstract class MultiJobCommand : Command
{
    private int jobs;
    private bool ended;

    public sealed override void Execute()
    {
        jobs = 1;
        StartJobs();
        Release();
    }

    /// <summary>Starts the jobs, each through <see cref="Retain(Action)"/>.</summary>
    protected abstract void StartJobs();

    /// <summary>Counts one more job, keeps the command alive and starts the job, which may complete at once.</summary>
    public void Retain(Action callBack)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        jobs++;
        Retain();
        callBack();
    }

    /// <summary>One job is done; the first time none is left, the command ends. Later calls change nothing.</summary>
    public override void Release()
    {
        if (ended)
        {
            return;
        }

        jobs--;
        if (jobs > 0)
        {
            return;
        }

        ended = true;
        FinalRelease();
    }

    /// <summary>Ends the command; a subclass acts here once all its jobs are done.</summary>
    public virtual void FinalRelease() => base.Release();
}
