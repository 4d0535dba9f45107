/*
 * Turns a stored season summary into the object the client receives; the season summary handlers
 * call Record last, after their own changes. Ratings and rewards come from the summary as
 * evaluated, while each player's own data is read from the store at the time of the reply. Player
 * supplies the entries of the players' list, and Oid wraps ids in the "$oid" form.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.SeasonSummaries;

/// <summary>The summary under the client's keys; an uncalculated one carries no players and no club rewards yet.</summary>
public static class SeasonSummaryWire
{
    public static RequestData Record(StoreTransaction transaction, SeasonSummaryRecord summary)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(summary);
        var data = new RequestData()
            .AddObject("_id", Oid(summary.Id))
            .AddObject("clubId", Oid(summary.ClubId))
            .AddObject("seasonId", Oid(summary.SeasonId))
            .AddObject("leagueId", Oid(summary.LeagueId))
            .AddNumber("timestamp", summary.Timestamp);
        // The missing "calculated" key is how an unevaluated summary differs on the wire.
        if (summary.Calculated is not { } calculated)
            return data;
        // Player returns null for someone no longer stored; OfType drops those nulls, and Cast
        // only restores the nullable element type that the list needs.
        data.AddNumber("calculated", calculated)
            .AddObjectList("playersSummary", summary.Players.Select(player => Player(transaction, player)).OfType<BackendData>().Cast<BackendData?>().ToList())
            .AddObject("clubSummary", new RequestData()
                .AddString("boosterPackId", summary.BoosterPackId ?? "")
                .AddBoolean("rewardsCollected", summary.RewardsCollected)
                .AddNumber("rankingPoints", summary.RankingPoints));
        return data;
    }

    // A player no longer stored has nobody to show; he is left out.
    private static BackendData? Player(StoreTransaction transaction, PlayerSummaryRecord player)
    {
        if (transaction.Get(FieldPlayerCollections.FieldPlayers, player.FieldPlayerId) is not { } record)
            return null;
        var data = new RequestData()
            .AddObject("fieldPlayer", FieldPlayerWire.Record(record))
            .AddNumber("overallRating", player.OverallRating)
            .AddNumber("ratingLevel", player.RatingLevel)
            .AddObjectList("evaluatedStats", player.Statistics
                .Select(statistic => (BackendData?)new RequestData().AddString("type", statistic.Type).AddNumber("amount", statistic.Amount).AddNumber("rating", statistic.Rating))
                .ToList());
        // The reward type itself is the key, so a strength reward of 2 becomes {"strength": 2}.
        // Without a type the "reward" key is left out.
        if (player.RewardType is { } type)
            data.AddObject("reward", new RequestData().AddNumber(type, player.RewardAmount));
        return data;
    }

    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);
}
