/*
 * Forwards static log calls to the running engine's EngineLog. Each logging method hands the
 * private Write two versions of the message, a ready text for the console and a delegate for the
 * engine's log, and only one of them is used.
 */
namespace Larkspire.Engine;

/// <summary>The log facade: writes to the current engine's log, or to the console when no engine runs.</summary>
public static class Log
{
    public static event LogMessageHandler? MessageReceived
    {
        add => Engine.Current.Logger.MessageReceived += value;
        remove => Engine.Current.Logger.MessageReceived -= value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message, l => l.Info(message));

    public static void Warning(string message) => Write(LogLevel.Warning, message, l => l.Warning(message));

    public static void Error(string message) => Write(LogLevel.Error, message, l => l.Error(message));

    /// <summary>
    /// The console text holds the whole exception with its stack trace, since no EngineLog is there
    /// to add it.
    /// </summary>
    public static void Exception(Exception exception, string? context = null) =>
        Write(LogLevel.Exception, $"{context}{(context is null ? "" : ": ")}{exception}", l => l.Exception(exception, context));

    public static void Assert(bool condition, string message)
    {
        if (!condition)
        {
            Write(LogLevel.Assert, message, l => l.Assert(false, message));
        }
    }

    private static void Write(LogLevel level, string text, Action<EngineLog> write)
    {
        var engine = Engine.CurrentOrNull;
        if (engine is null)
        {
            Console.WriteLine($"[{level}] {text}");
            return;
        }

        write(engine.Logger);
    }
}
