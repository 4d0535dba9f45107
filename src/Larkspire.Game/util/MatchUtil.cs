using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util.Extensions;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Match functions of the competition features: league and cup-group tables from match results, round-robin
/// pairing, the opponent of a club, and a faked result for a match whose stored score is kept.
/// </summary>
public static class MatchUtil
{
    private static readonly HashSet<FieldPlayerPosition> ScoringPositions =
    [
        FieldPlayerPosition.striker,
        FieldPlayerPosition.leftWing,
        FieldPlayerPosition.rightWing,
        FieldPlayerPosition.centerAttackingMidfielder,
    ];

    /// <summary>
    /// One row per club of the matches, ranked 1, 2, 3, ... by points, goal difference, goals, away goals and
    /// games. Only finished matches count; matches without both clubs are passed over. Rows equal on every key
    /// keep the order in which their clubs first appear.
    /// </summary>
    public static List<T> CalculateStatisticsByMatches<T>(List<MatchVO>? matches, Action<T>? callBack)
        where T : AbstractMatchStatisticsVO, new()
    {
        var cache = new Dictionary<ClubVO, T>(ReferenceEqualityComparer.Instance);
        var rows = new List<T>();
        foreach (var match in matches ?? [])
        {
            if ((MatchVO?)match is not { clubHome: { } home, clubGuest: { } guest })
            {
                continue;
            }

            var homeStats = Row(home, cache, rows);
            var guestStats = Row(guest, cache, rows);
            if (match.isFinished)
            {
                UpdateMatchStatistics(match, homeStats, guestStats);
            }
        }

        var sorted = rows.OrderBy(row => row, Comparer<T>.Create(Compare)).ToList();
        for (var i = 0; i < sorted.Count; i++)
        {
            sorted[i].rank = i + 1;
            callBack?.Invoke(sorted[i]);
        }
        return sorted;
    }

    /// <summary>The club's row in <paramref name="cache"/>, made on first request; clubs are told apart by identity.</summary>
    public static T GetClubStatistics<T>(ClubVO club, Dictionary<ClubVO, T> cache)
        where T : AbstractMatchStatisticsVO, new()
    {
        ArgumentNullException.ThrowIfNull(club);
        ArgumentNullException.ThrowIfNull(cache);
        if (!cache.TryGetValue(club, out var row))
        {
            row = new T { club = club };
            cache[club] = row;
        }
        return row;
    }

    public static void UpdateMatchStatistics(MatchVO? match, AbstractMatchStatisticsVO? homeStats, AbstractMatchStatisticsVO? guestStats)
    {
        if (match is null || homeStats is null || guestStats is null)
        {
            return;
        }

        if (match.goalsHome > match.goalsGuest)
        {
            homeStats.wins++;
            guestStats.loses++;
            homeStats.points += 3;
        }
        else if (match.goalsGuest > match.goalsHome)
        {
            guestStats.wins++;
            homeStats.loses++;
            guestStats.points += 3;
        }
        else
        {
            homeStats.draws++;
            guestStats.draws++;
            homeStats.points++;
            guestStats.points++;
        }

        homeStats.goalsShot += match.goalsHome;
        homeStats.goalsShotHome += match.goalsHome;
        homeStats.goalsReceived += match.goalsGuest;
        guestStats.goalsShot += match.goalsGuest;
        guestStats.goalsShotAway += match.goalsGuest;
        guestStats.goalsReceived += match.goalsHome;
        homeStats.goalDiff = homeStats.goalsShot - homeStats.goalsReceived;
        guestStats.goalDiff = guestStats.goalsShot - guestStats.goalsReceived;
    }

    /// <summary>Negative when <paramref name="a"/> ranks above <paramref name="b"/>: every key counts the larger value first.</summary>
    public static int Compare<T>(T? a, T? b)
        where T : AbstractMatchStatisticsVO
    {
        if (a is null || b is null)
        {
            return a is null ? (b is null ? 0 : 1) : -1;
        }

        var order = b.points.CompareTo(a.points);
        if (order == 0)
        {
            order = b.goalDiff.CompareTo(a.goalDiff);
        }
        if (order == 0)
        {
            order = b.goalsShot.CompareTo(a.goalsShot);
        }
        if (order == 0)
        {
            order = b.goalsShotAway.CompareTo(a.goalsShotAway);
        }
        if (order == 0)
        {
            order = b.games.CompareTo(a.games);
        }
        return order;
    }

    public static ClubVO? GetOpponentClub(ClubVO? myClub, MatchVO? match)
    {
        if (myClub is null || match?.clubHome is null)
        {
            return null;
        }
        return match.clubHome.id == myClub.id ? match.clubGuest : match.clubHome;
    }

    /// <summary>The rounds of a round robin by the circle method: the first item stays, the others turn one place per round.</summary>
    public static RoundRobinPairing<T>[] RoundRobinPairingTable<T>(IEnumerable<T>? items)
    {
        var working = (items ?? []).ToList();
        var n = working.Count;
        if (n % 2 != 0)
        {
            throw new ArgumentException("Cannot pair uneven items", nameof(items));
        }

        var rounds = new RoundRobinPairing<T>[Math.Max(0, n - 1)];
        for (var i = 0; i < rounds.Length; i++)
        {
            var pairings = new T[n / 2][];
            for (var k = 0; k < n / 2; k++)
            {
                var low = working[k];
                var high = working[n - 1 - k];
                pairings[k] = i % 2 == 0 ? [low, high] : [high, low];
            }
            rounds[i] = new RoundRobinPairing<T>(i, pairings);

            var last = working[n - 1];
            working.RemoveAt(n - 1);
            working.Insert(1, last);
        }
        return rounds;
    }

    /// <summary>
    /// A result that keeps the stored score, with goal tries and goal events drawn from the match's start time;
    /// the scorers themselves are picked by a clock-seeded shuffle. None without a snapshot of a match.
    /// </summary>
    public static MatchResultVO? FakeResult(MatchSnapshotVO? snapshot)
    {
        if (snapshot?.match is not { } match)
        {
            return null;
        }

        var rndFake = new SeededRandom(unchecked((int)match.startTime ^ (int)(match.startTime >> 32)));
        var result = new MatchResultVO
        {
            homeGoalTries = match.goalsHome + rndFake.Next(1, 3),
        };
        result.guestGoalTries = match.goalsGuest + rndFake.Next(1, 3);
        result.homeGoals = match.goalsHome;
        result.guestGoals = match.goalsGuest;

        var events = CalculateGoalEvents(result.homeGoals, snapshot.clubHome?.lineup?.slots, rndFake);
        events.AddRange(CalculateGoalEvents(result.guestGoals, snapshot.clubGuest?.lineup?.slots, rndFake));
        result.events = events.OrderBy(matchEvent => matchEvent.ingameTime).ToList();
        result.faked = true;
        return result;
    }

    /// <summary>One goal event per goal that finds a scorer on an attacking slot; the caller's slots keep their order.</summary>
    public static List<MatchEventVO> CalculateGoalEvents(int goals, LineupSlotVO?[]? lineUpSlots, SeededRandom rndFake)
    {
        ArgumentNullException.ThrowIfNull(rndFake);
        var events = new List<MatchEventVO>();
        var slots = (LineupSlotVO?[])(lineUpSlots ?? []).Clone();
        for (var goal = 0; goal < goals; goal++)
        {
            if (GetRandomFieldPlayerForMatchEvent(slots) is not { } scorer)
            {
                continue;
            }
            events.Add(new MatchEventVO { eventType = MatchEventType.goal, fieldPlayer = scorer, ingameTime = rndFake.Next(1, 90) });
        }
        return events;
    }

    /// <summary>Shuffles the slots in place and takes the first player on a striker, wing or attacking-midfield slot.</summary>
    public static FieldPlayerVO? GetRandomFieldPlayerForMatchEvent(LineupSlotVO?[]? slots)
    {
        if (slots is null)
        {
            return null;
        }

        slots.Shuffle();
        return slots.FirstOrDefault(slot =>
            slot?.fieldPlayer is not null
            && slot.formationSlot is { } position
            && ScoringPositions.Contains(position.fieldPlayerPosition))?.fieldPlayer;
    }

    private static T Row<T>(ClubVO club, Dictionary<ClubVO, T> cache, List<T> rows)
        where T : AbstractMatchStatisticsVO, new()
    {
        var known = cache.Count;
        var row = GetClubStatistics(club, cache);
        if (cache.Count > known)
        {
            rows.Add(row);
        }
        return row;
    }

    /// <summary>One round of a round robin: its 0-based number and its pairs, each of a first and a second item.</summary>
    public sealed class RoundRobinPairing<T>
    {
        public readonly int index;
        public readonly T[][] pairings;

        public RoundRobinPairing(int index, T[][] pairings)
        {
            this.index = index;
            this.pairings = pairings;
        }
    }
}
