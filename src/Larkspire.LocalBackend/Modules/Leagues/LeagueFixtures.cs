using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>
/// A league's fixtures by the circle method the client pairs with: the first club stays, the others turn one place
/// per round, the lower seat at home in even rounds. Match day d of leg l is round d − (n − 1)·l, played at the
/// season slot the step names for d; in the second leg the pair's other club is at home. Each match kicks off at
/// its own millisecond of the slot: the league's index in the world, times the pairs of a round, plus the pair's.
/// </summary>
public static class LeagueFixtures
{
    /// <summary>The rounds of the first leg, each a list of (home, guest) pairs.</summary>
    public static List<List<(T Home, T Guest)>> Rounds<T>(IReadOnlyList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        var n = items.Count;
        if (n % 2 != 0)
            throw new ArgumentException("A round robin needs an even number of clubs.", nameof(items));
        var working = items.ToList();
        var rounds = new List<List<(T, T)>>();
        for (var round = 0; round < n - 1; round++)
        {
            var pairs = new List<(T, T)>();
            for (var k = 0; k < n / 2; k++)
            {
                var (low, high) = (working[k], working[n - 1 - k]);
                pairs.Add(round % 2 == 0 ? (low, high) : (high, low));
            }
            rounds.Add(pairs);
            var last = working[n - 1];
            working.RemoveAt(n - 1);
            working.Insert(1, last);
        }
        return rounds;
    }

    /// <summary>The league's (2n − 2)·n/2 matches, stored unplayed in the matches' own form; the number of them.</summary>
    /// <param name="leagueIndex">The league's index among the leagues the world has made.</param>
    public static int Create(WorldWork work, LeagueRecord league, LeagueStep step, SeasonRecord season, long leagueIndex)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(league);
        ArgumentNullException.ThrowIfNull(step);
        ArgumentNullException.ThrowIfNull(season);
        var rounds = Rounds(league.ClubIds.Select(id => id.Oid).ToList());
        var count = 0;
        for (var leg = 0; leg < 2; leg++)
        {
            for (var round = 0; round < rounds.Count; round++)
            {
                var matchDay = rounds.Count * leg + round;
                var slot = step.MatchSlots[matchDay];
                if (slot >= season.MatchSlots.Count)
                    throw new InvalidDataException($"Step {step.Step} plays match day {matchDay} on slot {slot}, beyond the {season.MatchSlots.Count} slots of the season \"{season.Id.Oid}\".");
                for (var pair = 0; pair < rounds[round].Count; pair++)
                {
                    var (first, second) = rounds[round][pair];
                    var match = new MatchRecord
                    {
                        Id = work.Ids.NewId(),
                        ClubHome = leg == 0 ? first : second,
                        ClubGuest = leg == 0 ? second : first,
                        Type = MatchKind.League,
                        StartTime = KickOff.InSlot(season.MatchSlots[slot], leagueIndex * rounds[round].Count + pair),
                        MatchDay = matchDay,
                        Leg = leg,
                        MatchSlot = slot,
                        LeagueId = league.Id.Oid,
                        CreatedMs = work.NowMs,
                    };
                    work.Transaction.Put(MatchesModule.Matches, match.Id, null, match);
                    MatchDue.Schedule(work, match);
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>The number of matches of a league of <paramref name="clubs"/> clubs.</summary>
    public static int MatchCount(int clubs) => (2 * clubs - 2) * (clubs / 2);
}
