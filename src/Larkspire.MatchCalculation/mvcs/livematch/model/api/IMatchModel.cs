/*
 * Gives access to the matches by club, league, tournament or a caller's own filter, and keeps the
 * snapshot that belongs to a match. Queries for several matches return lists, empty when nothing
 * fits, while those for a single match return null.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.model.api;

/// <summary>Every match of a run, an index by type, the snapshot of each match and the offline calculation data.</summary>
public interface IMatchModel : IModel<MatchVO>
{
    MatchPropertiesVO? TutorialMatchProperties { get; set; }

    List<MatchPredefinedResultTierVO>? TutorialResultTiers { get; set; }

    List<MatchVO> GetUnfinishedMatches(ClubVO? club);

    List<MatchVO> GetFinishedMatches(ClubVO? club);

    List<MatchVO> GetMatchesByLeagueId(ObjectId? leagueId);

    /// <summary>The club's unfinished match, not a friendly, with the earliest start; none when there is none.</summary>
    MatchVO? GetNextMatch(ClubVO? club);

    /// <summary>
    /// The type acts as a mask here: notFriendly admits both league and tournament matches.
    /// </summary>
    MatchVO? GetNextMatch(ClubVO? club, MatchType type);

    List<MatchVO> GetMatchesByMatchDayAndLeague(LeagueVO? currentLeague, int matchDay);

    List<MatchVO> GetMatchesByMatchSlotAndLeague(LeagueVO? currentLeague, int matchSlot);

    /// <summary>
    /// Picks by latest start time, not by when the match ended; the type is again a mask.
    /// </summary>
    MatchVO? GetLastFinishedMatchForClub(ClubVO? club, MatchType matchType);

    void AddMatchSnapshot(MatchVO match, MatchSnapshotVO snapshot);

    /// <summary>
    /// Creates and keeps an empty snapshot when none is stored, so the result is not null.
    /// </summary>
    MatchSnapshotVO GetSnapshotByMatch(MatchVO match);

    void RemoveSnapshotByMatch(MatchVO? match);

    List<MatchVO> GetMatchesByTournamentId(ObjectId? tournamentId);

    List<MatchVO> GetMatchesByTournamentId(ObjectId? tournamentId, bool isFinished);

    List<MatchVO> GetMatchesByTournamentIdPhaseAndGroup(ObjectId? tournamentId, TournamentPhase phase, int group);

    List<MatchVO> GetMatchesByTournamentIdPhaseAndGroup(ObjectId? tournamentId, TournamentPhase phase, int group, bool isFinished);

    List<MatchVO> FilterMatches(Func<MatchVO, bool> filter);

    /// <summary>
    /// The type must be a single kind here, since matches are looked up under their exact type.
    /// </summary>
    List<MatchVO> FilterMatches(MatchType type, Func<MatchVO, bool> filter);

    List<MatchVO> FilterMatches(IEnumerable<MatchVO?>? matches, Func<MatchVO, bool> filter);

    /// <summary>
    /// Placeholders reach this filter too, so it must cope with records not yet filled.
    /// </summary>
    int CountMatchesByFilter(Func<MatchVO, bool> filter);

    /// <summary>
    /// Adds up finished matches only: 3 for a win, 1 for a draw.
    /// </summary>
    int GetPointsByClubIdAndLeagueId(ObjectId? clubId, ObjectId? leagueId);

    List<MatchVO> GetMatchesByTournamentIdAndPhase(ObjectId? tournamentId, TournamentPhase phase);
}
