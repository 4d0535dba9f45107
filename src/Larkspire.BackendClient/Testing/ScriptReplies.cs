namespace Larkspire.BackendClient.Testing;

/// <summary>Replies that many scripts need.</summary>
public static class ScriptReplies
{
    public static RequestData Authentication(string userId, string authToken, bool newPlayer = false, string displayName = "") =>
        new RequestData()
            .AddString(WireKeys.AuthToken, authToken)
            .AddString(WireKeys.DisplayName, displayName)
            .AddBoolean(WireKeys.NewPlayer, newPlayer)
            .AddString(WireKeys.UserId, userId);

    public static RequestData Errors(string key, string value) => new RequestData().AddString(key, value);

    public static RequestData NotAuthorized() => Errors(WireKeys.Authentication, WireKeys.NotAuthorized);

    public static RequestData WithScriptData(BackendData scriptData) => new RequestData().AddObject(WireKeys.ScriptData, scriptData);
}
