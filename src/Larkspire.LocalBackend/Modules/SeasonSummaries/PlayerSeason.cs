namespace Larkspire.LocalBackend.Modules.SeasonSummaries;

/// <summary>What a player did in one league season, by the statistic type names of the summary's wire format.</summary>
public sealed record PlayerSeason(int Participations, int Goals, int Assists, double AverageMorale, double InjuryDays, int RedCards,
    int CleanSheets, int Age)
{
    public IReadOnlyList<(string Type, double Amount)> Amounts =>
    [
        ("participationSum", Participations), ("goalsSum", Goals), ("assistsSum", Assists), ("averageMorale", AverageMorale),
        ("injuryDurationSum", InjuryDays), ("redCardSum", RedCards), ("goalFreeMatchSum", CleanSheets), ("age", Age),
    ];
}
