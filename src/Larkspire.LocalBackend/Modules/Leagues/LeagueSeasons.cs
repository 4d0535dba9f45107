using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>
/// A new season's leagues follow the moves of the season before: each club plays in the step its last league sent it
/// to, every step gets as many leagues as its clubs fill (and as its managers' clubs need beside the computer clubs
/// each league keeps), and new computer clubs fill the seats left.
/// </summary>
public static class LeagueSeasons
{
    public static void Follow(WorldWork work, WorldModule worldModule, SeasonRecord started)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(worldModule);
        ArgumentNullException.ThrowIfNull(started);
        var world = work.Transaction.Get(WorldModule.Worlds, WorldModule.WorldId)
            ?? throw new InvalidDataException("A season started in a world that is not stored.");
        var ladder = WorldModule.Ladder(work.Configuration);
        var byStep = ladder.Steps.ToDictionary(step => step.Step, _ => new List<ClubRecord>());
        var previous = started.PreviousSeasonId is { } previousId
            ? work.Transaction.FindBy(LeagueCollections.Leagues, LeagueCollections.SeasonColumn, previousId).Select(document => document.Record).ToList()
            : [];
        foreach (var league in previous.OrderBy(league => league.Id.Oid, StringComparer.Ordinal))
        {
            foreach (var row in LeagueTables.Of(work.Transaction, league).Rows)
            {
                // A computer club whose seat a manager's club took is no longer the league's.
                if (work.Transaction.Get(ClubModule.Clubs, row.ClubId) is not { } club || club.LeagueId != league.Id.Oid)
                    continue;
                club.LastSeasonLeagueStep = league.Step;
                club.LastSeasonLeagueRank = row.Rank;
                byStep.GetValueOrDefault(club.LeagueStep, byStep[ladder.Entry.Step]).Add(club);
            }
        }
        foreach (var step in ladder.Steps)
        {
            foreach (var members in Groups(byStep[step.Step], step))
            {
                worldModule.BuildLeague(work, world, started, step, members);
                foreach (var club in members.Where(club => club.PlayerId.Length > 0))
                    ClubWire.QueueUpdate(work.Outbox, club);
            }
        }
        work.Transaction.Put(WorldModule.Worlds, WorldModule.WorldId, null, world);
    }

    /// <summary>The step's clubs dealt over as few leagues as hold them all, managers' clubs first so they spread evenly.</summary>
    public static List<List<ClubRecord>> Groups(IReadOnlyList<ClubRecord> clubs, LeagueStep step)
    {
        ArgumentNullException.ThrowIfNull(clubs);
        ArgumentNullException.ThrowIfNull(step);
        var managed = clubs.Where(club => club.PlayerId.Length > 0).ToList();
        var seatsForManagers = Math.Max(1, step.CompetitorsCount - step.MinNpcs);
        var count = Math.Max(1, Math.Max(Ceiling(clubs.Count, step.CompetitorsCount), Ceiling(managed.Count, seatsForManagers)));
        var groups = Enumerable.Range(0, count).Select(_ => new List<ClubRecord>()).ToList();
        var dealt = 0;
        foreach (var club in managed.Concat(clubs.Where(club => club.PlayerId.Length == 0)))
            groups[dealt++ % count].Add(club);
        return groups;
    }

    private static int Ceiling(int value, int divisor) => (value + divisor - 1) / divisor;
}
