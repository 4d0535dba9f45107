/*
 * Replaces the static log sink and exception hook with recorders on construction and puts the
 * earlier ones back on Dispose.
 */
namespace Larkspire.Injection.Tests.Support;

/// <summary>Records the layer's log lines and exception reports for one test and resets the run state.</summary>
public sealed class Diagnostics : IDisposable
{
    private readonly Action<InjectionLogLevel, string> previousSink;
    private readonly Action<ExceptionReport> previousHook;

    public Diagnostics()
    {
        // The earlier hooks are saved before they are overwritten. As they are static, overlapping
        // instances must be disposed in reverse order, or a stale recorder would be put back.
        previousSink = InjectionDiagnostics.LogSink;
        previousHook = InjectionDiagnostics.ExceptionHook;
        InjectionDiagnostics.LogSink = (level, message) => Lines.Add((level, message));
        InjectionDiagnostics.ExceptionHook = Reports.Add;
        ContextRun.Reset();
    }

    public List<(InjectionLogLevel Level, string Message)> Lines { get; } = new();

    public List<ExceptionReport> Reports { get; } = new();

    public void Dispose()
    {
        InjectionDiagnostics.LogSink = previousSink;
        InjectionDiagnostics.ExceptionHook = previousHook;
        ContextRun.Reset();
    }
}
