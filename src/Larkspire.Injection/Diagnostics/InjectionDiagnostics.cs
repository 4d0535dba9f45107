namespace Larkspire.Injection;

/// <summary>
/// The layer's one log sink and one exception hook. The application wires both to its log facade;
/// tests install recorders so that an unexpected report fails them.
/// </summary>
public static class InjectionDiagnostics
{
    private const int MaxNameLength = 100;

    public static Action<InjectionLogLevel, string> LogSink { get; set; } = WriteToConsole;

    public static Action<ExceptionReport> ExceptionHook { get; set; } = LogReport;

    public static void Log(string message) => LogSink(InjectionLogLevel.Log, message);

    public static void Warning(string message) => LogSink(InjectionLogLevel.Warning, message);

    public static void Error(string message) => LogSink(InjectionLogLevel.Error, message);

    public static void Report(Exception exception, string where)
    {
        try
        {
            ExceptionHook(new ExceptionReport(exception, where));
        }
        catch (Exception hookFailure)
        {
            // A broken hook must not turn a contained exception into an escaping one.
            WriteToConsole(InjectionLogLevel.Error, $"Exception hook failed: {hookFailure}");
        }
    }

    /// <summary>
    /// Quotes a name that came from outside (configuration, backend data) for a log line: cut to 100 characters
    /// and stripped of control characters, so that the text cannot forge log lines.
    /// </summary>
    public static string QuoteOutsideName(string? name)
    {
        if (name is null)
        {
            return "(null)";
        }

        var cut = name.Length > MaxNameLength ? name[..MaxNameLength] : name;
        var clean = string.Concat(cut.Where(c => !char.IsControl(c)));
        return "\"" + clean + "\"";
    }

    private static void LogReport(ExceptionReport report) =>
        LogSink(InjectionLogLevel.Error, $"{report.Where}: {report.Exception}");

    private static void WriteToConsole(InjectionLogLevel level, string message)
    {
        var writer = level == InjectionLogLevel.Error ? Console.Error : Console.Out;
        writer.WriteLine($"[{level}] {message}");
    }
}
