namespace Larkspire.BackendClient;

/// <summary>The persisted session: who is signed in and with which token. Null means none.</summary>
public sealed record StoredSession(string? UserId, string? AuthToken)
{
    public static readonly StoredSession None = new(null, null);

    /// <summary>The texts "0" and "" mean no value, as game code writes them at logout.</summary>
    public static string? Normalise(string? value) => string.IsNullOrEmpty(value) || value == "0" ? null : value;

    /// <summary>Keeps the token out of logs and test output.</summary>
    public override string ToString() => $"StoredSession {{ UserId = {UserId}, AuthToken = {(AuthToken is null ? "none" : "set")} }}";
}
