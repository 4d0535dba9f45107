using System.Globalization;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.LocalBackend.Modules.Tournaments;

/// <summary>
/// A cup moving on with its results. Group tables follow every group result; the phase's last result sends the top
/// two of each group into the first knock-out round and each round's last result draws the next, until the final
/// has its winner. A pairing goes to the club with more goals over both legs, then more away goals, and one level
/// on every key, like a group place level on every table key, to a draw seeded by the world seed.
/// Every club's season result follows: the group rank for clubs out in the groups, in a knock-out round the
/// round's own place below every club still in it, 1 and 2 in the final. Human participants hear of the cup after
/// every round and at its end. Nothing here depends on who sent the result, so a job can run it as well.
/// </summary>
public static class TournamentProgress
{
    /// <summary>Stores a finished cup match and moves its cup on; a result of a finished cup or a past phase changes nothing more.</summary>
    public static void RecordResult(WorldWork work, MatchRecord match)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(match);
        if (match.Type != MatchKind.Tournament || match.TournamentId is not { } tournamentId || !match.IsFinished)
            throw new ArgumentException("Only a finished cup match has a cup result.", nameof(match));
        work.Transaction.Put(MatchesModule.Matches, match.Id, null, match);
        // Results of one cup's last matches may arrive at once: the cup moves on once, from its stored state.
        work.Transaction.LockAccount("tournament:" + tournamentId);
        var tournament = work.Transaction.Get(TournamentsModule.Tournaments, tournamentId)
            ?? throw new InvalidDataException($"The match \"{match.Id}\" names the tournament \"{tournamentId}\", which is not stored.");
        if (tournament.IsFinished || match.TournamentPhase != tournament.Phase)
            return;
        var round = TournamentMatches.Of(work, tournamentId).Where(each => each.TournamentPhase == tournament.Phase).ToList();
        if (tournament.Phase == TournamentPhases.Group)
            RankGroups(work, tournament);
        if (!round.All(each => each.IsFinished))
            return;
        if (tournament.Phase == TournamentPhases.Group)
            EndGroups(work, tournament, round);
        else
            EndRound(work, tournament, round);
        work.Transaction.Put(TournamentsModule.Tournaments, tournament.Id, null, tournament);
        Tell(work, tournament);
    }

    /// <summary>Every group's clubs by their table, the group rank of each in its season result.</summary>
    public static void RankGroups(WorldWork work, TournamentRecord tournament)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(tournament);
        var matches = TournamentMatches.Of(work, tournament.Id).Where(match => match.TournamentPhase == TournamentPhases.Group).ToList();
        for (var group = 0; group < tournament.GroupCount; group++)
        {
            var ranked = Table(work, tournament, group, matches);
            for (var place = 0; place < ranked.Count; place++)
                SetResult(work, tournament, ranked[place], TournamentPhases.Group, place + 1, finished: false);
        }
    }

    /// <summary>A group's clubs best first: by the table's five keys, then by the seeded draw.</summary>
    public static List<string> Table(WorldWork work, TournamentRecord tournament, int group, IReadOnlyList<MatchRecord> groupMatches)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(tournament);
        ArgumentNullException.ThrowIfNull(groupMatches);
        var rows = tournament.Clubs.Where(entry => entry.Group == group)
            .ToDictionary(entry => entry.ClubId, entry => new LeagueTableRow { ClubId = entry.ClubId }, StringComparer.Ordinal);
        foreach (var match in groupMatches.Where(match => match.TournamentGroup == group && match.IsFinished))
        {
            if (rows.TryGetValue(match.ClubHome, out var home))
                LeagueTables.Count(home, match.GoalsHome, match.GoalsGuest, away: false);
            if (rows.TryGetValue(match.ClubGuest, out var guest))
                LeagueTables.Count(guest, match.GoalsGuest, match.GoalsHome, away: true);
        }
        var lots = Draw(work, tournament, "group", group).Shuffled(rows.Keys.Order(StringComparer.Ordinal));
        return rows.Values
            .OrderBy(row => row, Comparer<LeagueTableRow>.Create(LeagueTables.CompareKeys))
            .ThenBy(row => lots.IndexOf(row.ClubId))
            .Select(row => row.ClubId)
            .ToList();
    }

    /// <summary>The cup's record to each of its managers' clubs.</summary>
    public static void Tell(WorldWork work, TournamentRecord tournament)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(tournament);
        foreach (var entry in tournament.Clubs)
        {
            if (work.Transaction.Get(ClubModule.Clubs, entry.ClubId) is { PlayerId.Length: > 0 } club)
                work.Outbox.QueueScript(club.PlayerId, TournamentsModule.TournamentUpdated, TournamentsModule.Wire(tournament), tournament.Id);
        }
    }

    // Group winner k meets the runner-up of group k + 1 (of itself with one group), at home in the second leg.
    private static void EndGroups(WorldWork work, TournamentRecord tournament, List<MatchRecord> groupMatches)
    {
        var tables = Enumerable.Range(0, tournament.GroupCount).Select(group => Table(work, tournament, group, groupMatches)).ToList();
        for (var group = 0; group < tables.Count; group++)
        {
            for (var place = 2; place < tables[group].Count; place++)
                SetResult(work, tournament, tables[group][place], TournamentPhases.Group, place + 1, finished: true);
        }
        var phase = TournamentPhases.FirstKnockout(tournament.GroupCount);
        var pairings = Enumerable.Range(0, tournament.GroupCount).Select(group =>
        {
            var other = (group + 1) % tournament.GroupCount;
            return (First: tables[group][0], FirstPlace: new MatchQualificationRecord(TournamentPhases.Group, group, 1),
                Second: tables[other][1], SecondPlace: new MatchQualificationRecord(TournamentPhases.Group, other, 2));
        }).ToList();
        Draw(work, tournament, phase, pairings);
    }

    private static void EndRound(WorldWork work, TournamentRecord tournament, List<MatchRecord> round)
    {
        var phase = tournament.Phase;
        var count = TournamentPhases.Pairings(phase);
        var winners = new List<string>();
        for (var pairing = 0; pairing < count; pairing++)
        {
            var legs = round.Where(match => match.TournamentGroup == pairing).OrderBy(match => match.MatchDay).ToList();
            var (winner, loser) = Decide(work, tournament, phase, pairing, legs);
            winners.Add(winner);
            SetResult(work, tournament, loser, phase, count + 1 + pairing, finished: true);
        }
        if (phase == TournamentPhases.Final2)
        {
            SetResult(work, tournament, winners[0], phase, 1, finished: true);
            tournament.IsFinished = true;
            Crown(work, tournament, round);
            return;
        }
        var pairings = Enumerable.Range(0, count / 2).Select(pairing =>
            (First: winners[2 * pairing], FirstPlace: new MatchQualificationRecord(phase, 2 * pairing, 1),
                Second: winners[2 * pairing + 1], SecondPlace: new MatchQualificationRecord(phase, 2 * pairing + 1, 1))).ToList();
        Draw(work, tournament, phase * 2, pairings);
    }

    // The next round's matches: the second club at home in the first leg, the first at home in the second leg and in the final.
    private static void Draw(WorldWork work, TournamentRecord tournament, int phase,
        List<(string First, MatchQualificationRecord FirstPlace, string Second, MatchQualificationRecord SecondPlace)> pairings)
    {
        var season = work.Transaction.Get(LeagueCollections.Seasons, tournament.SeasonId)
            ?? throw new InvalidDataException($"The tournament \"{tournament.Id}\" names the season \"{tournament.SeasonId}\", which is not stored.");
        var template = TournamentTemplate.Read(work.Configuration.FindProperty(TournamentTemplate.Property)
            ?? throw new InvalidOperationException($"The cups need the configuration property \"{TournamentTemplate.Property}\"."));
        var slots = TournamentMatches.Slots(work, season, template.Of(phase));
        for (var pairing = 0; pairing < pairings.Count; pairing++)
        {
            var (first, firstPlace, second, secondPlace) = pairings[pairing];
            long KickOff(int leg) => TournamentMatches.KickOff(tournament, slots[leg].StartTime, pairing);
            if (TournamentPhases.IsTwoLegged(phase))
            {
                TournamentMatches.Store(work, tournament, phase, pairing, 0, 0, second, first, slots[0].Slot, KickOff(0), secondPlace, firstPlace);
                TournamentMatches.Store(work, tournament, phase, pairing, 1, 1, first, second, slots[1].Slot, KickOff(1), firstPlace, secondPlace);
            }
            else
            {
                TournamentMatches.Store(work, tournament, phase, pairing, 0, 0, first, second, slots[0].Slot, KickOff(0), firstPlace, secondPlace);
            }
            SetResult(work, tournament, first, phase, 0, finished: false);
            SetResult(work, tournament, second, phase, 0, finished: false);
        }
        tournament.Phase = phase;
    }

    private static (string Winner, string Loser) Decide(WorldWork work, TournamentRecord tournament, int phase, int pairing, List<MatchRecord> legs)
    {
        var (a, b) = (legs[^1].ClubHome, legs[^1].ClubGuest);
        int Goals(string club) => legs.Sum(match => match.ClubHome == club ? match.GoalsHome : match.ClubGuest == club ? match.GoalsGuest : 0);
        int AwayGoals(string club) => legs.Where(match => match.ClubGuest == club).Sum(match => match.GoalsGuest);
        var order = Goals(a).CompareTo(Goals(b));
        if (order == 0 && legs.Count > 1)
            order = AwayGoals(a).CompareTo(AwayGoals(b));
        if (order == 0)
            order = Draw(work, tournament, TournamentPhases.Name(phase), pairing).Next(0, 2) == 0 ? 1 : -1;
        return order > 0 ? (a, b) : (b, a);
    }

    // The winner's title, and each participant's best place: 1 a win, 2 the final, 3 a semi-final, 4 any other entry.
    private static void Crown(WorldWork work, TournamentRecord tournament, List<MatchRecord> final)
    {
        var semiFinalists = TournamentMatches.Of(work, tournament.Id).Where(match => match.TournamentPhase == TournamentPhases.Final4)
            .SelectMany(match => new[] { match.ClubHome, match.ClubGuest }).ToHashSet(StringComparer.Ordinal);
        var finalists = final.SelectMany(match => new[] { match.ClubHome, match.ClubGuest }).ToHashSet(StringComparer.Ordinal);
        foreach (var entry in tournament.Clubs)
        {
            if (work.Transaction.Get(ClubModule.Clubs, entry.ClubId) is not { } club)
                continue;
            var result = Result(work, tournament, entry.ClubId);
            var won = result?.Phase == TournamentPhases.Final2 && result.Rank == 1;
            var place = won ? 1 : finalists.Contains(club.Id) ? 2 : semiFinalists.Contains(club.Id) ? 3 : 4;
            if (tournament.Type == 0)
            {
                club.TrophyEuroCupChampionCount += won ? 1 : 0;
                club.TrophyEuroCupHighestRankEver = Best(club.TrophyEuroCupHighestRankEver, place);
            }
            else
            {
                club.TrophyChampionsCupChampionCount += won ? 1 : 0;
                club.TrophyChampionsCupHighestRankEver = Best(club.TrophyChampionsCupHighestRankEver, place);
            }
            club.UpdatedMs = work.NowMs;
            work.Transaction.Put(ClubModule.Clubs, club.Id, club.PlayerId.Length > 0 ? club.PlayerId : null, club);
            ClubWire.QueueUpdate(work.Outbox, club);
        }
    }

    private static int Best(int held, int place) => held == 0 ? place : Math.Min(held, place);

    private static ClubTournamentResultRecord? Result(WorldWork work, TournamentRecord tournament, string clubId) =>
        work.Transaction.FindBy(TournamentsModule.Results, "tournamentClub", tournament.Id + ":" + clubId).Select(document => document.Record).FirstOrDefault();

    private static void SetResult(WorldWork work, TournamentRecord tournament, string clubId, int phase, int rank, bool finished)
    {
        if (Result(work, tournament, clubId) is not { } result)
            return;
        (result.Phase, result.Rank, result.IsFinished) = (phase, rank, finished);
        work.Transaction.Put(TournamentsModule.Results, result.Id, null, result);
    }

    private static WorldDraw Draw(WorldWork work, TournamentRecord tournament, string purpose, int index)
    {
        var seed = work.Transaction.Get(WorldModule.Worlds, WorldModule.WorldId)?.Seed ?? "";
        return new WorldDraw(seed, "cup:" + tournament.Id + ":" + purpose, index);
    }
}
