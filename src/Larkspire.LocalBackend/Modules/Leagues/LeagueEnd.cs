using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leaderboards;
using Larkspire.LocalBackend.Modules.Shop;
using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>
/// The end of a league: its table becomes final, the top ranks go up a step and the bottom ranks down, the winner
/// becomes champion, every club's best rank is kept, and the managers hear of the league and of their clubs; a managed
/// club's rise, fall or near miss is an event for the special offers.
/// </summary>
public static class LeagueEnd
{
    public const string LeagueFinished = "leagueFinished";

    public static void Finish(WorldWork work, LeagueRecord league, LeagueTableRecord table, LeagueLadder ladder)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(league);
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(ladder);
        if (league.IsFinished)
            return;
        LeagueTables.Rank(table.Rows);
        table.IsFinal = true;
        work.Transaction.Put(LeagueTables.Tables, league.Id.Oid, null, table);
        league.IsFinished = true;
        work.Transaction.Put(LeagueCollections.Leagues, league.Id.Oid, null, league);

        var step = ladder.Step(league.Step);
        var n = table.Rows.Count;
        var managed = new List<ClubRecord>();
        foreach (var row in table.Rows)
        {
            if (work.Transaction.Get(ClubModule.Clubs, row.ClubId) is not { } club)
                continue;
            club.LeagueStep = row.Rank <= league.Promotions && step.NextStep is { } up ? up
                : row.Rank > n - league.Relegations && step.PreviousStep is { } down ? down
                : league.Step;
            club.IsChampion = row.Rank == 1;
            if (club.IsChampion)
                club.TrophyLeagueChampionCount++;
            club.TrophyLeagueHighestRankEver = club.TrophyLeagueHighestRankEver == 0 ? row.Rank : Math.Min(club.TrophyLeagueHighestRankEver, row.Rank);
            club.UpdatedMs = work.NowMs;
            var owner = club.PlayerId.Length > 0 ? club.PlayerId : null;
            work.Transaction.Put(ClubModule.Clubs, club.Id, owner, club);
            LeaderboardScores.Refresh(work.Transaction, work.Configuration, club);
            if (owner is null)
                continue;
            managed.Add(club);
            OfferTriggers.LeagueEnded(work, owner, row.Rank, n, step.NextStep is null ? 0 : league.Promotions, step.PreviousStep is null ? 0 : league.Relegations,
                club.LeagueStep);
        }
        foreach (var club in managed)
        {
            work.Outbox.QueueScript(club.PlayerId, LeagueFinished, LeagueWire.Record(league, LeagueWire.PreviousStep(club)), league.Id.Oid);
            ClubWire.QueueUpdate(work.Outbox, club);
        }
    }
}
