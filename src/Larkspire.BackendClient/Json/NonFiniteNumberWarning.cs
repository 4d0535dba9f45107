namespace Larkspire.BackendClient;

/// <summary>
/// Reports, once per owner, that a NaN or infinite number was written as null.
/// JSON has no form for those values; one line is enough to find the fault without flooding the log.
/// </summary>
public sealed class NonFiniteNumberWarning
{
    private readonly Action<string> warn;
    private int warned;

    public NonFiniteNumberWarning(Action<string> warn)
    {
        ArgumentNullException.ThrowIfNull(warn);
        this.warn = warn;
    }

    internal void Report()
    {
        if (Interlocked.Exchange(ref warned, 1) == 0)
        {
            warn("A number that is NaN or infinite was written to JSON as null.");
        }
    }
}
