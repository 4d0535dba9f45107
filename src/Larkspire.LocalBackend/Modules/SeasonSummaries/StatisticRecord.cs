namespace Larkspire.LocalBackend.Modules.SeasonSummaries;

/// <summary>A statistic found significant: its wire type name, its value and its signed rating.</summary>
public sealed record StatisticRecord(string Type, double Amount, int Rating);
