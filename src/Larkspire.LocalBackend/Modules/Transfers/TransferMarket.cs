using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayerBalancing;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>The figures every transfer rule shares: the backend's market value, the asking price and the realm's clubs.</summary>
public static class TransferMarket
{
    public static bool IsListed(FieldPlayerRecord player, long nowMs) =>
        player.OnTransferListTimeStamp is not null && player.OnTransferListEndTimeStamp is { } end && end >= nowMs;

    /// <summary>The backend's market value of the player, whole budget units.</summary>
    public static long MarketValue(ConfigurationCatalogue configuration, FieldPlayerRecord player) =>
        (long)Math.Round(MarketValues.Of(configuration.FindProperty(FieldPlayerBalancingModule.ShortCode), player)
            ?? throw new InvalidDataException("The field player balancing holds no market value formula."));

    /// <summary>The owner's claim while he lists the player (his market value for a claim of 0), else the catalogue's factor of it.</summary>
    public static long AskingPrice(ConfigurationCatalogue configuration, FieldPlayerRecord player, long nowMs)
    {
        var value = MarketValue(configuration, player);
        if (IsListed(player, nowMs))
            return player.ClaimedMarketValue is > 0 and var claim ? claim : value;
        return (long)Math.Round(value * TransferCatalogue.Of(configuration).AskingPriceFactor);
    }

    /// <summary>The clubs of the season's leagues, league by league.</summary>
    public static IEnumerable<ClubRecord> ClubsOfSeason(StoreTransaction transaction, string seasonId)
    {
        foreach (var league in transaction.FindBy(LeagueCollections.Leagues, LeagueCollections.SeasonColumn, seasonId))
        {
            foreach (var clubId in league.Record.ClubIds)
            {
                if (transaction.Get(ClubModule.Clubs, clubId.Oid) is { } club)
                    yield return club;
            }
        }
    }
}
