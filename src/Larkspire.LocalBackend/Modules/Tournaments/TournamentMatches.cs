using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.LocalBackend.Modules.Tournaments;

/// <summary>A cup's matches, stored in the matches' own form, and the season slots a knock-out round is laid on.</summary>
public static class TournamentMatches
{
    private const long HourMs = 3_600_000;

    public static MatchRecord Store(WorldWork work, TournamentRecord tournament, int phase, int group, int matchDay, int leg, string home, string guest,
        int slot, long startTime, MatchQualificationRecord? homeQualification = null, MatchQualificationRecord? guestQualification = null)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(tournament);
        var match = new MatchRecord
        {
            Id = work.Ids.NewId(),
            ClubHome = home,
            ClubGuest = guest,
            Type = MatchKind.Tournament,
            StartTime = startTime,
            MatchDay = matchDay,
            Leg = leg,
            MatchSlot = slot,
            TournamentId = tournament.Id,
            TournamentPhase = phase,
            TournamentGroup = group,
            HomeQualification = homeQualification,
            GuestQualification = guestQualification,
            CreatedMs = work.NowMs,
        };
        work.Transaction.Put(MatchesModule.Matches, match.Id, null, match);
        // Cup matches of two computer clubs are handed out to no device: the due job plays them.
        MatchDue.Schedule(work, match);
        return match;
    }

    /// <summary>
    /// The kick-off of a cup's match within its slot: each cup of the season holds as many milliseconds of the slot as
    /// a round has matches at most, and the match its own one among them.
    /// </summary>
    public static long KickOff(TournamentRecord tournament, long slotStart, int indexInRound)
    {
        ArgumentNullException.ThrowIfNull(tournament);
        return Matches.KickOff.InSlot(slotStart, (long)tournament.Type * (TournamentStart.MostEntrants / 2) + indexInRound);
    }

    /// <summary>Every match of the cup.</summary>
    public static List<MatchRecord> Of(WorldWork work, string tournamentId)
    {
        ArgumentNullException.ThrowIfNull(work);
        return work.Transaction.FindBy(MatchesModule.Matches, "tournament", tournamentId)
            .Select(document => document.Record)
            .OrderBy(match => match.StartTime).ThenBy(match => match.Id, StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>
    /// The (slot, kick-off) of each match day of a round: the template's slots while they lie ahead; a round drawn
    /// after its slots have passed takes the next slots no league step uses, and past the season's last one an hour
    /// apart from now, off the slots.
    /// </summary>
    public static List<(int Slot, long StartTime)> Slots(WorldWork work, SeasonRecord season, IReadOnlyList<int> template)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(season);
        ArgumentNullException.ThrowIfNull(template);
        var leagueSlots = WorldModule.Ladder(work.Configuration).Steps.SelectMany(step => step.MatchSlots).ToHashSet();
        var chosen = new List<(int Slot, long StartTime)>();
        var after = -1;
        foreach (var wanted in template)
        {
            var slot = Math.Max(wanted, after + 1);
            while (slot < season.MatchSlots.Count && (leagueSlots.Contains(slot) || season.MatchSlots[slot] <= work.NowMs))
                slot++;
            if (slot < season.MatchSlots.Count)
            {
                chosen.Add((slot, season.MatchSlots[slot]));
                after = slot;
            }
            else
            {
                chosen.Add((-1, Math.Max(work.NowMs, chosen.Count > 0 ? chosen[^1].StartTime : 0) + HourMs));
                after = season.MatchSlots.Count;
            }
        }
        return chosen;
    }
}
