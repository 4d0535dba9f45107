namespace Larkspire.Platform.Social;

/// <summary>An app invite's answer; an empty error with no entries is the "neither" answer of a cancelled invite.</summary>
public sealed record SocialAppInviteResult(string Error, IReadOnlyDictionary<string, object?> Result);
