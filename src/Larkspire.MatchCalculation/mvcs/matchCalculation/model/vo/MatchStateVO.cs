using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.vo;

/// <summary>One play of a match's timeline: both sides, the cards, injuries and the score so far.</summary>
public class MatchStateVO
{
    public MatchStateLineupVO homeLineup;
    public MatchStateLineupVO guestLineup;
    public List<MatchStateFieldPlayerVO> injuredPlayers = [];

    /// <summary>Players holding one yellow card.</summary>
    public List<MatchStateFieldPlayerVO> yellowCards = [];

    /// <summary>Players sent off.</summary>
    public List<MatchStateFieldPlayerVO> suspensions = [];

    public int homeGoals;
    public int guestGoals;
    public int homeGoalTries;
    public int guestGoalTries;

    /// <summary>Milliseconds since kick-off up to which the state has been played.</summary>
    public long realTime;

    public MatchStateVO(MatchSnapshotVO snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        var startTime = snapshot.match?.startTime ?? 0;
        Snapshot = snapshot;
        homeLineup = new MatchStateLineupVO(Lineup(snapshot.clubHome, "home"), startTime);
        guestLineup = new MatchStateLineupVO(Lineup(snapshot.clubGuest, "guest"), startTime);
    }

    public MatchSnapshotVO Snapshot { get; set; }

    /// <summary>
    /// The state as new for <paramref name="snapshot"/>, its lists and players reused, for a state that is played once
    /// and then dropped.
    /// </summary>
    public MatchStateVO Reset(MatchSnapshotVO snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        var startTime = snapshot.match?.startTime ?? 0;
        var home = Lineup(snapshot.clubHome, "home");
        var guest = Lineup(snapshot.clubGuest, "guest");
        Snapshot = snapshot;
        homeLineup.Reset(home, startTime);
        guestLineup.Reset(guest, startTime);
        injuredPlayers.Clear();
        yellowCards.Clear();
        suspensions.Clear();
        homeGoals = 0;
        guestGoals = 0;
        homeGoalTries = 0;
        guestGoalTries = 0;
        realTime = 0;
        return this;
    }

    private static LineupVO Lineup(MatchSnapshotClubVO? side, string name) =>
        side?.lineup ?? throw new ArgumentException("The snapshot has no " + name + " lineup.");
}
