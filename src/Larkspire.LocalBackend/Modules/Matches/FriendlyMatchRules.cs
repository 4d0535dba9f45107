namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>
/// The friendly's timing: the lead before kick-off (the screens before the match) and how long a match keeps a club
/// busy, from the property "friendlyMatches", with these defaults where it has none.
/// </summary>
public sealed record FriendlyMatchRules(long PreMatchTimeMs, long MatchLengthMs)
{
    public const string PropertyShortCode = "friendlyMatches";
    public const long DefaultPreMatchTimeMs = 60_000;
    public const long DefaultMatchLengthMs = 900_000;

    /// <summary>Nearer than this, the club's next match leaves no room for a friendly.</summary>
    public const long MinTimeToNextMatchMs = 600_000;

    public static FriendlyMatchRules Default { get; } = new(DefaultPreMatchTimeMs, DefaultMatchLengthMs);
}
