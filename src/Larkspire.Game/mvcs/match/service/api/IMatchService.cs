using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;

namespace com.quorvane.larkspire.mvcs.match.service.api;

/// <summary>The backend's matches: lists, rewards, friendlies and the tutorial's calculation configuration.</summary>
public interface IMatchService
{
    void LoadMyUnfinishedMatches(Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadMatchRewards(MatchVO match, Action<MatchRewardVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>Collects the club's rewards of a finished match; on success the very reward given comes back marked collected.</summary>
    void CollectRewards(MatchVO match, ClubVO club, MatchRewardVO reward, Action<MatchRewardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadMatchesByLeague(LeagueVO league, Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>
    /// Has the backend create a friendly against the club, or, without one, against the player's club; forced, a
    /// friendly of an unfinished tutorial passes the day's limit. Error codes: 4002 the opponent is away, 1201 a
    /// friendly already today or still running.
    /// </summary>
    void CreateFriendlyMatch(ObjectId? clubId, string? playerId, bool forceMatch, Action<MatchVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void CancelMatch(MatchVO match, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadMatchesByTournament(TournamentVO tournament, Action<List<MatchVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadMyFriendlyMatches(Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    void LoadTutorialMatchCalculationProperties(Action<MatchPropertiesVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadTutorialPredefinedMatchResultTiers(Action<List<MatchPredefinedResultTierVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
