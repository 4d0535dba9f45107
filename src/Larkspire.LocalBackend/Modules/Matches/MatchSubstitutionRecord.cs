namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>A substitution made during a live match; the in-game minute is kept times 1,000 as the client sends it.</summary>
public sealed record MatchSubstitutionRecord(string InFieldPlayerId, string OutFieldPlayerId, long IngameTimeMs);
