namespace Larkspire.LocalBackend.Protocol;

/// <summary>
/// A request bound its connection to a new session account, or (null) ended its session. The token's hash names
/// the session, so another host can tell whether the connection still holds the live one.
/// </summary>
/// <remarks>An ending may tell the caller's connection itself, and may end every account's connections here.</remarks>
internal sealed record SessionChange(string? AccountId, string? TokenHash = null, bool TellsCaller = false, bool EndsEverySession = false);
