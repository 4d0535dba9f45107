namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>What a checked social token says: the profile, and the profiles of the friends it shares with the game.</summary>
public sealed record SocialClaims(string ProfileId, IReadOnlyList<string> Friends);
