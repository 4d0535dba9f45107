namespace Larkspire.LocalBackend.Execution;

/// <summary>Work the executor does between requests: the due timed jobs, in small slices.</summary>
public interface IBackgroundWork
{
    /// <summary>Runs one slice; true when more is due right now.</summary>
    bool RunSlice();

    /// <summary>How long until more work is due, or null when nothing is waiting.</summary>
    long? MillisecondsUntilDue();
}
