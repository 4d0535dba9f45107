namespace Larkspire.LocalBackend.Modules.World;

/// <summary>One step of the league ladder, as the "League" property gives it.</summary>
public sealed record LeagueStep(
    int Step,
    IReadOnlyList<int> MatchSlots,
    int CompetitorsCount,
    int? NextStep,
    int? PreviousStep,
    int Promotions,
    int Relegations,
    int MinNpcs);
