namespace Larkspire.BackendClient;

/// <summary>
/// Runs callbacks so that one that throws cannot stop delivery: its exception goes to the reporters,
/// or to the error log when there are none, and the next item is delivered as usual.
/// </summary>
internal sealed class CallbackGuard
{
    private readonly IBackendLog log;
    private readonly List<Action<Exception>> reporters = [];

    public CallbackGuard(IBackendLog log)
    {
        this.log = log;
    }

    public void AddReporter(Action<Exception>? reporter)
    {
        if (reporter is not null)
        {
            reporters.Add(reporter);
        }
    }

    public void RemoveReporter(Action<Exception>? reporter)
    {
        if (reporter is not null)
        {
            reporters.Remove(reporter);
        }
    }

    public void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    /// <summary>Calls each handler on its own; the list is fixed first, so changes made meanwhile count from the next call.</summary>
    public void Notify<T>(Action<T>? handlers, T value)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList().Cast<Action<T>>())
        {
            Run(() => handler(value));
        }
    }

    public void Report(Exception exception)
    {
        if (reporters.Count == 0)
        {
            log.Error($"A backend callback threw: {exception}");
            return;
        }

        foreach (var reporter in reporters.ToArray())
        {
            try
            {
                reporter(exception);
            }
            catch (Exception inner)
            {
                log.Error($"The exception reporter threw: {inner}");
            }
        }
    }
}
