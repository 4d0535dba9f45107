using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Tournaments;

/// <summary>
/// The cups made when a season starts, one per type of the "Tournament" document, the higher cup first so a club
/// plays in one at most. The clubs the qualifications name in the last season's final tables enter (the world's
/// first season draws them from the qualifying steps by the world seed); at most 32, the lowest final ranks
/// waiting for the next season. g groups of four, g the fewest of 1, 2, 4 or 8 that hold them all, the places
/// left going to computer clubs of the qualifying steps. Each group plays a double round robin on the template's
/// six group slots.
/// </summary>
public static class TournamentStart
{
    public const int MostEntrants = 32;
    public const int GroupSize = 4;

    private sealed record Qualifier(string ClubId, int Step, int Rank);

    public static void Make(WorldWork work, WorldRecord world, SeasonRecord season, IBackendLog? log)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(season);
        if (work.Configuration.FindProperty(TournamentCatalogue.Property) is not { } catalogue
            || work.Configuration.FindProperty(TournamentTemplate.Property) is not { } templateDocument)
            return;
        var template = TournamentTemplate.Read(templateDocument);
        var lastSlot = template.Of(TournamentPhases.Group).Max();
        if (lastSlot >= season.MatchSlots.Count)
        {
            log?.Warning($"The season {season.Id.Oid} has {season.MatchSlots.Count} match slots, too few for the cups' group phase; it has no cups.");
            return;
        }
        var current = LeaguesOf(work, season.Id.Oid);
        var previous = season.PreviousSeasonId is { } previousId ? LeaguesOf(work, previousId) : null;
        var taken = new HashSet<string>(StringComparer.Ordinal);
        var types = (catalogue.GetDataList(TournamentCatalogue.ListKey) ?? []).OfType<BackendData>()
            .OrderByDescending(entry => entry.GetInt("type") ?? 0);
        foreach (var entry in types)
        {
            var type = entry.GetInt("type") ?? 0;
            var qualifications = (entry.GetDataList("qualifications") ?? []).OfType<BackendData>()
                .Select(qualification => (Step: qualification.GetInt("leagueStep") ?? 0, Rank: qualification.GetInt("rank") ?? 0))
                .Distinct().ToList();
            var draw = new WorldDraw(world.Seed, "cup:" + season.Id.Oid + ":" + type.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
            var qualifiers = (previous is null ? Drawn(work, current, qualifications, draw) : FromTables(work, previous, qualifications))
                .Where(qualifier => !taken.Contains(qualifier.ClubId))
                .DistinctBy(qualifier => qualifier.ClubId)
                .OrderBy(qualifier => qualifier.Rank).ThenBy(qualifier => qualifier.Step).ThenBy(qualifier => qualifier.ClubId, StringComparer.Ordinal)
                .ToList();
            if (qualifiers.Count == 0)
                continue;
            if (qualifiers.Count > MostEntrants)
                log?.Log($"{qualifiers.Count - MostEntrants} clubs qualified for the cup of type {type} beyond its {MostEntrants} places; they wait for the next season.");
            var steps = qualifications.Select(qualification => qualification.Step).ToHashSet();
            var entered = qualifiers.Select(qualifier => qualifier.ClubId).ToHashSet(StringComparer.Ordinal);
            var fillers = draw.Shuffled(current.Where(league => steps.Contains(league.Step))
                .SelectMany(league => league.NpcClubIds.Select(id => id.Oid))
                .Where(id => !taken.Contains(id) && !entered.Contains(id))
                .Distinct(StringComparer.Ordinal)
                .Order(StringComparer.Ordinal));
            var groups = Groups(qualifiers.Count, fillers.Count);
            if (groups == 0)
            {
                log?.Warning($"The qualifying steps hold too few clubs for a group of the cup of type {type}; the season {season.Id.Oid} has none.");
                continue;
            }
            var entrants = qualifiers.Select(qualifier => qualifier.ClubId).Take(groups * GroupSize)
                .Concat(fillers).Take(groups * GroupSize).ToList();
            taken.UnionWith(entrants);
            Create(work, season, template, type, groups, entrants, draw);
        }
    }

    /// <summary>
    /// The groups of four a cup of this many qualifiers has: the fewest of 1, 2, 4 or 8 that hold them all (32 at
    /// most), or, when the computer clubs left cannot fill them, the most that are full; 0 without qualifiers or a full group.
    /// </summary>
    public static int Groups(int qualifiers, int fillers)
    {
        if (qualifiers <= 0)
            return 0;
        var entering = Math.Min(qualifiers, MostEntrants);
        var groups = TournamentPhases.GroupCounts.First(count => count * GroupSize >= entering);
        while (groups > 0 && groups * GroupSize > entering + fillers)
            groups /= 2;
        return groups;
    }

    // The entrants go into pots of g in their order, the qualifiers' best first, and each pot is dealt over the groups
    // in a drawn order, so the best qualifiers meet in no group.
    private static void Create(WorldWork work, SeasonRecord season, TournamentTemplate template, int type, int groups, List<string> entrants, WorldDraw draw)
    {
        var groupSlots = template.Of(TournamentPhases.Group);
        var tournament = new TournamentRecord
        {
            Id = work.Ids.NewId(),
            SeasonId = season.Id.Oid,
            Type = type,
            StartTime = season.MatchSlots[groupSlots[0]],
            IsStarted = true,
            ExpectedMatches = TournamentPhases.ExpectedMatches(groups),
            GroupCount = groups,
            Phase = TournamentPhases.Group,
        };
        var members = Enumerable.Range(0, groups).Select(_ => new List<string>()).ToList();
        for (var pot = 0; pot < GroupSize; pot++)
        {
            var dealt = draw.Shuffled(entrants.Skip(pot * groups).Take(groups));
            for (var group = 0; group < groups; group++)
                members[group].Add(dealt[group]);
        }
        for (var group = 0; group < groups; group++)
        {
            tournament.Clubs.AddRange(members[group].Select(id => new TournamentClubEntry { ClubId = id, Group = group }));
            var rounds = LeagueFixtures.Rounds(members[group]);
            for (var leg = 0; leg < 2; leg++)
            {
                for (var round = 0; round < rounds.Count; round++)
                {
                    var day = leg * rounds.Count + round;
                    for (var pair = 0; pair < rounds[round].Count; pair++)
                    {
                        var (first, second) = rounds[round][pair];
                        var (home, guest) = leg == 0 ? (first, second) : (second, first);
                        var kickOff = TournamentMatches.KickOff(tournament, season.MatchSlots[groupSlots[day]], group * rounds[round].Count + pair);
                        TournamentMatches.Store(work, tournament, TournamentPhases.Group, group, day, leg, home, guest, groupSlots[day], kickOff);
                    }
                }
            }
        }
        var humans = tournament.Clubs.Count(entry => work.Transaction.Get(ClubModule.Clubs, entry.ClubId) is { PlayerId.Length: > 0 });
        (tournament.HumanClubs, tournament.NpcClubs) = (humans, tournament.Clubs.Count - humans);
        work.Transaction.Put(TournamentsModule.Tournaments, tournament.Id, null, tournament);
        foreach (var entry in tournament.Clubs)
        {
            var result = new ClubTournamentResultRecord
            {
                Id = work.Ids.NewId(),
                ClubId = entry.ClubId,
                SeasonId = season.Id.Oid,
                TournamentId = tournament.Id,
                TournamentType = type,
                Phase = TournamentPhases.Group,
                StartTime = tournament.StartTime,
            };
            work.Transaction.Put(TournamentsModule.Results, result.Id, null, result);
        }
        TournamentProgress.RankGroups(work, tournament);
        TournamentProgress.Tell(work, tournament);
    }

    // Each qualification names the club of that rank in every league of its step, by the final tables.
    private static IEnumerable<Qualifier> FromTables(WorldWork work, List<LeagueRecord> previous, List<(int Step, int Rank)> qualifications)
    {
        foreach (var league in previous)
        {
            var rows = LeagueTables.Of(work.Transaction, league).Rows;
            foreach (var (step, rank) in qualifications.Where(qualification => qualification.Step == league.Step))
            {
                if (rows.FirstOrDefault(row => row.Rank == rank) is { } row && work.Transaction.Get(ClubModule.Clubs, row.ClubId) is not null)
                    yield return new Qualifier(row.ClubId, step, rank);
            }
        }
    }

    // Without a season before, as many clubs as the qualifications would name are drawn from each step's leagues.
    private static IEnumerable<Qualifier> Drawn(WorldWork work, List<LeagueRecord> current, List<(int Step, int Rank)> qualifications, WorldDraw draw)
    {
        foreach (var step in qualifications.Select(qualification => qualification.Step).Distinct().Order())
        {
            foreach (var league in current.Where(league => league.Step == step))
            {
                var drawn = draw.Shuffled(league.ClubIds.Select(id => id.Oid).Order(StringComparer.Ordinal));
                var ranks = qualifications.Where(qualification => qualification.Step == step).Select(qualification => qualification.Rank).Order().ToList();
                foreach (var (clubId, rank) in drawn.Zip(ranks))
                {
                    if (work.Transaction.Get(ClubModule.Clubs, clubId) is not null)
                        yield return new Qualifier(clubId, step, rank);
                }
            }
        }
    }

    private static List<LeagueRecord> LeaguesOf(WorldWork work, string seasonId) =>
        work.Transaction.FindBy(LeagueCollections.Leagues, LeagueCollections.SeasonColumn, seasonId)
            .Select(document => document.Record)
            .OrderBy(league => league.Step).ThenBy(league => league.Id.Oid, StringComparer.Ordinal)
            .ToList();
}
