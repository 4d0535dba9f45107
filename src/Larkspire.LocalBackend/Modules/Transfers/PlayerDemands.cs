using Larkspire.LocalBackend.Modules.FieldPlayers;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>What a player asks for in a new contract, and how many seasons he may be offered.</summary>
public static class PlayerDemands
{
    public const int ForeignSeasonLimit = 5;
    public const int OwnSeasonLimit = 4;

    /// <summary>The longest contract on offer: 4 seasons less those left for the own club, 5 elsewhere, never past his maximum age.</summary>
    public static int SeasonLimit(FieldPlayerRecord player, bool ownPlayer)
    {
        ArgumentNullException.ThrowIfNull(player);
        var limit = player.ClubId is null ? ForeignSeasonLimit : ownPlayer ? OwnSeasonLimit - player.ContractRemainingDuration : ForeignSeasonLimit;
        return Math.Max(0, Math.Min(limit, player.MaxAge - player.Age));
    }

    /// <summary>His salary raised by the catalogue's factor in whole 100,000 steps, his playing time by his strength, no fee part.</summary>
    public static ContractTermsRecord Of(FieldPlayerRecord player, int seasonLimit, TransferCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(catalogue);
        var raised = (long)Math.Ceiling(player.Salary * catalogue.SalaryFactor / 100_000) * 100_000;
        var promise = player.Strength >= catalogue.FirstTeamFrom ? 3 : player.Strength >= catalogue.RotationFrom ? 2 : 1;
        return new ContractTermsRecord(promise, Math.Max(catalogue.MinSalary, raised), Math.Clamp(catalogue.ContractDuration, 1, Math.Max(1, seasonLimit)), 0);
    }
}
