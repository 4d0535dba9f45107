namespace com.quorvane.larkspire.util;

/// <summary>The game's one way into the log; kept in one place so the sink can be swapped.</summary>
internal static class GameLog
{
    public static void Message(string text) => Write(GameLogLevel.Log, text, string.Empty);

    public static void Warning(string text) => Write(GameLogLevel.Warning, text, string.Empty);

    public static void Error(string text) => Write(GameLogLevel.Error, text, string.Empty);

    public static void Exception(Exception e) => Write(GameLogLevel.Exception, e.Message, e.StackTrace ?? string.Empty);

    public static event Action<GameLogLevel, string, string>? MessageLogged;

    private static void Write(GameLogLevel level, string text, string stackTrace)
    {
        Console.Error.WriteLine($"[{level}] {text}");
        MessageLogged?.Invoke(level, text, stackTrace);
    }
}
