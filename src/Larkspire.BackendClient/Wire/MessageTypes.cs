namespace Larkspire.BackendClient;

/// <summary>The message types a push can carry.</summary>
public static class MessageTypes
{
    /// <summary>A script message; its code names the game's message class.</summary>
    public const string ScriptMessage = ".ScriptMessage";

    /// <summary>The session was ended by a newer authentication, an account reset or a developer action.</summary>
    public const string SessionTerminated = ".SessionTerminatedMessage";

    /// <summary>An achievement was paid; payload {"achievementShortCode", "achievementName"}.</summary>
    public const string AchievementEarned = ".AchievementEarnedMessage";

    /// <summary>The registry name of a script message code.</summary>
    public static string ForScriptCode(string code) => ScriptMessage + "_" + code;
}
