namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>The match types by the numbers the client reads.</summary>
public enum MatchKind
{
    Friendly = 1,
    League = 2,
    Tournament = 4,
}
