/*
 * Takes messages from any thread, writes them out at once and then passes them to subscribers.
 * Info, Warning, Error, Assert and Exception all funnel into Write, which calls WriteOut and then
 * Deliver, either directly on the main thread or through the engine's queue from another. A
 * message from another thread is therefore written before listeners hear of it. Losing the file,
 * at start or during the run, doesn't stop console output or delivery.
 */
using System.Diagnostics;
using System.Globalization;

namespace Larkspire.Engine;

/// <summary>
/// One engine's log: writes to the console and to a log file per run under the data folder's "logs",
/// and hands every message to the listeners on the main thread.
/// </summary>
public sealed class EngineLog : IDisposable
{
    private const int KeptLogFiles = 5;

    private readonly Engine engine;
    private readonly bool writeToConsole;
    /// <summary>
    /// Guards the file writer and keeps lines from different threads whole and in the same order on
    /// the console and in the file.
    /// </summary>
    private readonly object writeGate = new();
    private StreamWriter? file;
    /// <summary>
    /// Set while listeners run; it needs no lock because Deliver runs only on the main thread.
    /// </summary>
    private bool delivering;

    internal EngineLog(Engine engine, string? logDirectory, bool writeToConsole)
    {
        this.engine = engine;
        this.writeToConsole = writeToConsole;
        if (logDirectory is not null)
        {
            file = OpenLogFile(logDirectory);
        }
    }

    /// <summary>Every message, on the main thread; messages logged by a listener are not handed back to listeners.</summary>
    public event LogMessageHandler? MessageReceived;

    /// <summary>The file of this run, or null when it could not be created.</summary>
    public string? FilePath { get; private set; }

    public void Info(string message) => Write(LogLevel.Info, message, string.Empty);

    public void Warning(string message) => Write(LogLevel.Warning, message, CallerStackTrace());

    public void Error(string message) => Write(LogLevel.Error, message, CallerStackTrace());

    public void Assert(bool condition, string message)
    {
        if (!condition)
        {
            Write(LogLevel.Assert, message, CallerStackTrace());
        }
    }

    public void Exception(Exception exception, string? context = null)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var text = $"{exception.GetType().FullName}: {exception.Message}";
        if (context is not null)
        {
            text = $"{context}: {text}";
        }

        Write(LogLevel.Exception, text, exception.StackTrace ?? string.Empty);
    }

    public void Write(LogLevel level, string message, string stackTrace)
    {
        message ??= string.Empty;
        stackTrace ??= string.Empty;
        WriteOut(level, message, stackTrace);
        if (MessageReceived is null)
        {
            return;
        }

        if (!engine.IsMainThread)
        {
            engine.Queue.Post(() => Deliver(message, stackTrace, level));
            return;
        }

        Deliver(message, stackTrace, level);
    }

    public void Dispose()
    {
        lock (writeGate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private void Deliver(string message, string stackTrace, LogLevel level)
    {
        if (delivering)
        {
            return;
        }

        // Read again here because listeners may have unsubscribed between a queued post and its
        // delivery.
        var listeners = MessageReceived;
        if (listeners is null)
        {
            return;
        }

        delivering = true;
        try
        {
            // Calling listeners one by one lets the rest run when one throws; invoking the event
            // as a whole would stop at the first failure.
            foreach (var listener in listeners.GetInvocationList().Cast<LogMessageHandler>())
            {
                try
                {
                    listener(message, stackTrace, level);
                }
                catch (Exception failure)
                {
                    // Goes to the console and file only: delivering is still true, so Deliver
                    // returns at once and a failing listener cannot trigger itself again.
                    Exception(failure, "A log listener failed");
                }
            }
        }
        finally
        {
            delivering = false;
        }
    }

    private void WriteOut(LogLevel level, string message, string stackTrace)
    {
        var stamp = engine.DeviceClock.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var line = $"{stamp} [{level}] {message}";
        // Only exceptions carry their trace into the output; traces of warnings, errors and
        // asserts reach listeners alone.
        var withTrace = level == LogLevel.Exception && stackTrace.Length > 0 ? line + Environment.NewLine + stackTrace : line;
        lock (writeGate)
        {
            if (writeToConsole)
            {
                Console.WriteLine(withTrace);
            }

            try
            {
                file?.WriteLine(withTrace);
            }
            catch (IOException)
            {
                file = null;
            }
        }
    }

    private StreamWriter? OpenLogFile(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
            PruneOldFiles(directory);
            var baseName = "larkspire-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            var path = Path.Combine(directory, baseName + ".log");
            for (var n = 1; File.Exists(path); n++)
            {
                path = Path.Combine(directory, $"{baseName}-{n}.log");
            }

            // CreateNew refuses to overwrite a file that appeared since the check, and
            // FileShare.Read lets others read the log while it grows.
            var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            FilePath = path;
            return new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (writeToConsole)
            {
                Console.WriteLine($"[Warning] The log file could not be created in {directory}: {failure.Message}");
            }

            return null;
        }
    }

    // Names sort by start time, so the oldest come first; one place is left for this run's file.
    private static void PruneOldFiles(string directory)
    {
        var files = Directory.GetFiles(directory, "larkspire-*.log").OrderBy(f => f, StringComparer.Ordinal).ToList();
        // With 7 old files, 7 - 4 = 3 are deleted and 4 stay, so the new one makes 5; with 4 or
        // fewer the loop does nothing.
        for (var i = 0; i < files.Count - (KeptLogFiles - 1); i++)
        {
            File.Delete(files[i]);
        }
    }

    /// <summary>
    /// Skips two frames, this method and the public method that called it, so the trace starts at
    /// that method's caller; a helper in between would shift it.
    /// </summary>
    private static string CallerStackTrace() => new StackTrace(2, false).ToString();
}
