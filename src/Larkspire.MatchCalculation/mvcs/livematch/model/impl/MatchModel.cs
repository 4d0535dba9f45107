/*
 * Stores matches through the base model and also files them by type, so a match must come in
 * through Add to be found by league or tournament queries. Those queries start from the type
 * index, the club queries from all records; both end in the FilterMatches overload that takes a
 * collection, which builds a new list. Snapshots sit in a dictionary of their own, keyed by match
 * id, and stay there until RemoveSnapshotByMatch drops them.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.model.impl;

/// <summary>
/// The one store of matches of a run, with an index by type and one snapshot per match. Queries skip placeholders
/// (records without a time stamp) except the count and the points, which read every record. Removing a match only
/// drops it from the store by id; the type index keeps it.
/// </summary>
public class MatchModel : BaseModel<MatchVO>, IMatchModel
{
    private const int WinPoints = 3;
    private const int DrawPoints = 1;

    private readonly Dictionary<ObjectId, MatchSnapshotVO> _snapshotsByMatchId = [];
    /// <summary>
    /// A match is filed under the type it has when added; changing the type afterwards does not
    /// move it to another list.
    /// </summary>
    private readonly Dictionary<MatchType, List<MatchVO>> _matchTypeDict = [];

    /// <summary>
    /// Must be set before AddMatchSnapshot meets a side that still needs its lineup filled.
    /// </summary>
    [Inject]
    public ILineupModel lineupModel { get; set; } = null!;

    public MatchPropertiesVO? TutorialMatchProperties { get; set; }

    public List<MatchPredefinedResultTierVO>? TutorialResultTiers { get; set; }

    public override void Add(MatchVO? vo)
    {
        if (vo is null)
        {
            return;
        }
        if (!_matchTypeDict.TryGetValue(vo.type, out var ofType))
        {
            ofType = [];
            _matchTypeDict[vo.type] = ofType;
        }
        // Compared by reference, so adding the same object again lists it once, while a second
        // object with the same id gets its own entry.
        if (!ofType.Any(match => ReferenceEquals(match, vo)))
        {
            ofType.Add(vo);
        }
        base.Add(vo);
    }

    public List<MatchVO> GetUnfinishedMatches(ClubVO? club) => FilterMatches(match => !match.isFinished && Plays(match, club));

    public List<MatchVO> GetFinishedMatches(ClubVO? club) => FilterMatches(match => match.isFinished && Plays(match, club));

    public List<MatchVO> GetMatchesByLeagueId(ObjectId? leagueId) => FilterMatches(MatchType.league, match => match.leagueId == leagueId);

    public MatchVO? GetNextMatch(ClubVO? club) => GetNextMatch(club, MatchType.notFriendly);

    public MatchVO? GetNextMatch(ClubVO? club, MatchType type)
    {
        MatchVO? next = null;
        // Reads all records instead of the type index because the type may be a combined mask,
        // which has no list there.
        foreach (var match in FilterMatches(match => Plays(match, club) && !match.isFinished && Within(match, type)))
        {
            // Strictly earlier, so of two matches with the same start the first one in record
            // order stays.
            if (next is null || match.startTime < next.startTime)
            {
                next = match;
            }
        }
        return next;
    }

    /// <summary>
    /// Matches without a league id are ruled out first, so they cannot pair up with a league that
    /// has no id either.
    /// </summary>
    public List<MatchVO> GetMatchesByMatchDayAndLeague(LeagueVO? currentLeague, int matchDay) => currentLeague is null
        ? []
        : FilterMatches(MatchType.league, match => match.leagueId is not null && match.leagueId == currentLeague.id && match.matchDay == matchDay);

    public List<MatchVO> GetMatchesByMatchSlotAndLeague(LeagueVO? currentLeague, int matchSlot) => currentLeague is null
        ? []
        : FilterMatches(MatchType.league, match => match.leagueId is not null && match.leagueId == currentLeague.id && match.matchSlot == matchSlot);

    public MatchVO? GetLastFinishedMatchForClub(ClubVO? club, MatchType matchType)
    {
        MatchVO? best = null;
        foreach (var match in GetFinishedMatches(club))
        {
            // Strictly later, so on equal start times the first match found wins.
            if ((best is null || match.startTime > best.startTime) && Within(match, matchType))
            {
                best = match;
            }
        }
        return best;
    }

    /// <summary>
    /// Keeps a copy of each side's lineup before the anonymous fill; a side that has its copy already is left alone, so
    /// storing a snapshot again fills nothing twice.
    /// </summary>
    public void AddMatchSnapshot(MatchVO match, MatchSnapshotVO snapshot)
    {
        ArgumentNullException.ThrowIfNull(match);
        ArgumentNullException.ThrowIfNull(snapshot);
        foreach (var side in new[] { snapshot.clubHome, snapshot.clubGuest })
        {
            if (side?.lineup is { } lineup && side.preFilledLineup is null)
            {
                // The copy must be taken before the fill, which works on the lineup itself; it
                // also marks the side as done for the next call.
                side.preFilledLineup = lineup.Clone();
                lineupModel.FillLineupWithAnonymousFieldplayers(lineup);
            }
        }
        // Without an id the snapshot is not kept, though its lineups have been filled by now.
        if (match.id is { } id)
        {
            _snapshotsByMatchId[id] = snapshot;
        }
    }

    public MatchSnapshotVO GetSnapshotByMatch(MatchVO match)
    {
        ArgumentNullException.ThrowIfNull(match);
        if (match.id is { } id && _snapshotsByMatchId.TryGetValue(id, out var stored))
        {
            return stored;
        }
        // The new snapshot is stored at once so that later calls get the same object; a match
        // without an id gets a fresh one each time. No lineup is copied or filled on this path.
        var snapshot = new MatchSnapshotVO { id = match.id, match = match };
        if (match.id is { } newId)
        {
            _snapshotsByMatchId[newId] = snapshot;
        }
        return snapshot;
    }

    public void RemoveSnapshotByMatch(MatchVO? match)
    {
        if (match?.id is { } id)
        {
            _snapshotsByMatchId.Remove(id);
        }
    }

    public List<MatchVO> GetMatchesByTournamentId(ObjectId? tournamentId) =>
        Tournament(match => match.tournament!.id == tournamentId);

    public List<MatchVO> GetMatchesByTournamentId(ObjectId? tournamentId, bool isFinished) =>
        Tournament(match => match.tournament!.id == tournamentId && match.isFinished == isFinished);

    public List<MatchVO> GetMatchesByTournamentIdPhaseAndGroup(ObjectId? tournamentId, TournamentPhase phase, int group) =>
        Tournament(match => match.tournament!.id == tournamentId && match.tournamentPhase == phase && match.tournamentGroup == group);

    public List<MatchVO> GetMatchesByTournamentIdPhaseAndGroup(ObjectId? tournamentId, TournamentPhase phase, int group, bool isFinished) =>
        Tournament(match => match.tournament!.id == tournamentId && match.tournamentPhase == phase && match.tournamentGroup == group
            && match.isFinished == isFinished);

    public List<MatchVO> GetMatchesByTournamentIdAndPhase(ObjectId? tournamentId, TournamentPhase phase) =>
        Tournament(match => match.tournament!.id == tournamentId && match.tournamentPhase == phase);

    public List<MatchVO> FilterMatches(Func<MatchVO, bool> filter) => FilterMatches(Records, filter);

    /// <summary>Exactly that type's list: a combined mask has none of its own.</summary>
    public List<MatchVO> FilterMatches(MatchType type, Func<MatchVO, bool> filter) =>
        _matchTypeDict.TryGetValue(type, out var ofType) ? FilterMatches(ofType, filter) : [];

    /// <summary>
    /// The time stamp is tested before the filter runs, so the filter gets neither null nor a
    /// placeholder. The result is a separate list, which callers may change without touching the
    /// store or the type index.
    /// </summary>
    public List<MatchVO> FilterMatches(IEnumerable<MatchVO?>? matches, Func<MatchVO, bool> filter)
    {
        ArgumentNullException.ThrowIfNull(filter);
        return matches is null ? [] : [.. matches.Where(match => match?.updateTimeStamp is not null && filter(match)).Select(match => match!)];
    }

    public int CountMatchesByFilter(Func<MatchVO, bool> filter)
    {
        ArgumentNullException.ThrowIfNull(filter);
        return Records.Count(filter);
    }

    public int GetPointsByClubIdAndLeagueId(ObjectId? clubId, ObjectId? leagueId)
    {
        var points = 0;
        // Goes through all records whatever their type; the league id alone ties a match to the
        // table.
        foreach (var match in Records.Where(match => match.isFinished && match.leagueId == leagueId))
        {
            // Clubs are compared by id here, unlike in Plays, so the caller needs no club object.
            if (match.clubHome?.id == clubId)
            {
                points += Points(match.goalsHome, match.goalsGuest);
            }
            else if (match.clubGuest?.id == clubId)
            {
                points += Points(match.goalsGuest, match.goalsHome);
            }
        }
        return points;
    }

    /// <summary>
    /// Checks for a tournament before calling the filter, which is why the callers' filters may
    /// read its id without a null test.
    /// </summary>
    private List<MatchVO> Tournament(Func<MatchVO, bool> filter) =>
        FilterMatches(MatchType.tournament, match => match.tournament is not null && filter(match));

    /// <summary>
    /// Takes the goals from the club's own view: a guest who wins 1:2 is passed as own 2, other 1
    /// and gets 3; 1:1 gives 1 and a defeat 0.
    /// </summary>
    private static int Points(int own, int other) => own > other ? WinPoints : own == other ? DrawPoints : 0;

    /// <summary>
    /// Compares object identity, so the club must be the very instance the match refers to; an
    /// equal id is not enough. A null club fits matches that lack a side.
    /// </summary>
    private static bool Plays(MatchVO match, ClubVO? club) => ReferenceEquals(match.clubHome, club) || ReferenceEquals(match.clubGuest, club);

    /// <summary>
    /// Each bit of the match's type must be in the mask. With notFriendly (6), league gives 2 &amp;
    /// 6 = 2 and passes, friendly gives 1 &amp; 6 = 0 and fails; a match of type none passes any
    /// mask.
    /// </summary>
    private static bool Within(MatchVO match, MatchType mask) => (match.type & mask) == match.type;
}
