namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>The calculation properties' maxima an uploaded result must keep to.</summary>
public sealed record MatchResultLimits(int MaxGoalsCount, int MaxCardCount, int MaxInjuriesCount);
