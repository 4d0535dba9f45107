/*
 * Decides whether season goals are reached. RecordAcceptedResult works out figures for both sides
 * of a league match, appends them to the goal each manager has for that league's season, and lets
 * Reached test the whole list of results. Reached covers the counting kinds, while
 * ReachedAtSeasonEnd covers the rank and building kinds from stored leagues and buildings. Each
 * returns false for the other's kinds, so a counting goal has to be marked fulfilled before the
 * season ends.
 */
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Buildings;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Lineups;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.SeasonGoals;

/// <summary>
/// The result hook of the season goals: each manager's side of an accepted league match of the goal's season adds
/// what the backend works out of its own snapshot, never the device's figures, and the counting kinds are marked
/// fulfilled by the same rules the device's progress uses.
/// </summary>
public static class SeasonGoalResults
{
    public const int T22Players = 22;

    public static void RecordAcceptedResult(WorldWork work, MatchRecord match, AcceptedMatchResult result)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(match);
        ArgumentNullException.ThrowIfNull(result);
        // Only matches whose league can be loaded count, because the league supplies the season
        // used to find the goals.
        if (match.Type != MatchKind.League || match.LeagueId is null || work.Transaction.Get(LeagueCollections.Leagues, match.LeagueId) is not { } league)
            return;
        // Both sides are worked out before either goal is touched, since the loss flags compare
        // the two strengths. A home side of strength 1200 losing 1:2 to one of 1100 gets 1 and the
        // guest 0; a draw or equal strengths give 0 to both.
        var home = Worked(work, result.Snapshot.Home);
        var guest = Worked(work, result.Snapshot.Guest);
        home.LossesAsAStrongerTeam = match.GoalsHome < match.GoalsGuest && home.T22Strength > guest.T22Strength ? 1 : 0;
        guest.LossesAsAStrongerTeam = match.GoalsGuest < match.GoalsHome && guest.T22Strength > home.T22Strength ? 1 : 0;
        foreach (var (side, worked) in new[] { (result.Snapshot.Home, home), (result.Snapshot.Guest, guest) })
        {
            // The snapshot and the stored club must both be non-NPC, and the club must have a
            // manager, because goals are looked up by the manager's id.
            if (side.IsNpc || work.Transaction.Get(ClubModule.Clubs, side.ClubId) is not { IsNpc: false, PlayerId.Length: > 0 } club)
                continue;
            var document = work.Transaction.FindByOwner(SeasonGoalsModule.Goals, club.PlayerId).FirstOrDefault(goal => goal.Record.SeasonId.Oid == league.SeasonId.Oid);
            if (document is null)
                continue;
            var goal = document.Record;
            goal.MatchResults.Add(worked);
            // Once fulfilled, a goal stays fulfilled. Results keep being appended afterwards.
            goal.IsFulfilled = goal.IsFulfilled || Reached(goal);
            work.Transaction.Put(SeasonGoalsModule.Goals, goal.Id.Oid, goal.PlayerId, goal);
        }
    }

    /// <summary>
    /// At the season's end the kinds reached without a match record: the final rank in the season's league, or the
    /// display level of the club's building of the goal's type.
    /// </summary>
    public static bool ReachedAtSeasonEnd(StoreTransaction transaction, ConfigurationCatalogue configuration, SeasonGoalRecord goal)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(configuration);
        ArgumentNullException.ThrowIfNull(goal);
        if (transaction.FindByOwner(ClubModule.Clubs, goal.PlayerId).Select(document => document.Record).FirstOrDefault(club => !club.IsNpc) is not { } club)
            return false;
        // A missing target reads as 0.
        double Target(string key) => goal.Targets.FirstOrDefault(target => target.Key == key)?.Number ?? 0;
        switch (goal.Type)
        {
            case "LeagueRankSeasonGoalVO":
                // A season can have several leagues, so the right one is found by the club's
                // membership.
                var league = transaction.FindBy(LeagueCollections.Leagues, LeagueCollections.SeasonColumn, goal.SeasonId.Oid)
                    .Select(document => document.Record).FirstOrDefault(candidate => candidate.ClubIds.Any(id => id.Oid == club.Id));
                var row = league is null ? null : LeagueTables.Of(transaction, league).Rows.FirstOrDefault(candidate => candidate.ClubId == club.Id);
                // With a target of 4, ranks 1 to 4 reach the goal. A missing league, a missing
                // table row or a rank below 1 does not.
                return row is { Rank: >= 1 } && row.Rank <= Target("leagueRank");
            case "UpgradeBuildingSeasonGoalVO":
                var catalogue = BuildingCatalogue.From(configuration);
                var type = goal.Targets.FirstOrDefault(target => target.Key == "buildingType")?.Text;
                // The stored buildingType is compared with the slot's enum name, case included.
                // Buildings whose id the catalogue does not know give a null level and are passed
                // over.
                return transaction.FindByOwner(BuildingsModule.Instances, goal.PlayerId)
                    .Select(document => catalogue.Level(document.Record.BuildingId))
                    .Any(level => level is not null && level.Type.ToString() == type && level.DisplayLevel >= Target("requiredDisplayLevel"));
            default:
                return false;
        }
    }

    /// <summary>Whether a counting kind's records reach its target; the rank and building kinds are judged at the season's end.</summary>
    public static bool Reached(SeasonGoalRecord goal)
    {
        ArgumentNullException.ThrowIfNull(goal);
        double Target(string key) => goal.Targets.FirstOrDefault(target => target.Key == key)?.Number ?? 0;
        string? Text(string key) => goal.Targets.FirstOrDefault(target => target.Key == key)?.Text;
        // Figures and targets are compared in single precision, as the device reads them, so both sides judge alike.
        float Single(string key) => (float)Target(key);
        // Progress is recounted from all stored results on each call, so no separate counter can
        // drift from them. For maxAge 24, a match with ages 22 (3 players), 24 (2) and 27 (6) adds
        // 5 participations.
        var results = goal.MatchResults;
        return goal.Type switch
        {
            "AverageSquadAgeSeasonGoalVO" => results.Count(r => Single("minAverageSquadAge") <= (float)r.AverageSquadAge && (float)r.AverageSquadAge <= Single("maxAverageSquadAge"))
                >= Target("minMatches"),
            "MaxAgeMatchParticipationsSeasonGoalVO" => results.Sum(r => r.AgeMapping.Where(pair => pair.Key <= Target("maxAge")).Sum(pair => pair.Value)) >= Target("minParticipations"),
            "PlayMatchesWithFormationSeasonGoalVO" => results.Count(r => r.FormationType == Text("formationType")) >= Target("minMatches"),
            "RaiseT22StrengthSeasonGoalVO" => results.Count(r => (float)r.T22Strength >= Single("targetT22Strength")) >= Target("targetMatchCount"),
            _ => false,
        };
    }

    private static SeasonGoalMatchResult Worked(WorldWork work, MatchSnapshotSideRecord side)
    {
        var players = side.FieldPlayers;
        var yearMs = WorldModule.YearMs(work.Configuration);
        // Players without a birth time are left out of the average, yet they still count in the
        // age mapping below, which uses the snapshot's own whole Age.
        var ages = players.Where(player => player.BirthTime > 0).Select(player => (work.NowMs - player.BirthTime) / yearMs).ToList();
        var mapping = new SortedDictionary<int, int>();
        foreach (var player in players)
            mapping[player.Age] = mapping.GetValueOrDefault(player.Age) + 1;
        // Average throws on an empty list, hence the 0. Only the 22 strongest players add to the
        // strength, so with 25 the weakest three are ignored, and a smaller squad sums what it
        // has. An unknown formation counts as "neutral".
        return new SeasonGoalMatchResult
        {
            AverageSquadAge = ages.Count == 0 ? 0 : ages.Average(),
            T22Strength = players.Select(player => player.Strength).OrderDescending().Take(T22Players).Sum(),
            AgeMapping = mapping,
            FormationType = work.Configuration.FindProperty(FormationCatalogue.Property)?.GetData(side.Lineup.FormationId)?.GetString("type") ?? "neutral",
        };
    }
}
