using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>The game's way into the engine's log, with the levels the game uses.</summary>
internal static class GameLog
{
    public static void Message(string text)
    {
        Log.Info(text);
        MessageLogged?.Invoke(GameLogLevel.Log, text, string.Empty);
    }

    public static void Warning(string text)
    {
        Log.Warning(text);
        MessageLogged?.Invoke(GameLogLevel.Warning, text, string.Empty);
    }

    public static void Error(string text)
    {
        Log.Error(text);
        MessageLogged?.Invoke(GameLogLevel.Error, text, string.Empty);
    }

    public static void Exception(Exception e)
    {
        Log.Exception(e);
        MessageLogged?.Invoke(GameLogLevel.Exception, e.Message, e.StackTrace ?? string.Empty);
    }

    /// <summary>Every game message as written, for tests that check the game's own texts.</summary>
    public static event Action<GameLogLevel, string, string>? MessageLogged;
}
