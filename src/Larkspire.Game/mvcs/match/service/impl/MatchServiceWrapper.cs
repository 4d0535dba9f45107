/*
 * Chooses between two match services by the mock flag on the match or league passed in, with For
 * making the choice. Operations that have no such flag to look at go straight to the backend
 * service. The wrapper holds no match state of its own, and callbacks are handed on unchanged, so
 * the chosen service answers the caller directly.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.match.service.impl;

/// <summary>
/// Sends the offline tutorial league's matches to the tutorial service and everything else to the backend, passing
/// every argument through: one line per operation, the routing table of the match service.
/// </summary>
public class MatchServiceWrapper<T, S> : AbstractTutorialServiceWrapper<T, S>, IMatchService
    where T : class, IMatchService, new()
    where S : class, IMatchService, new()
{
    /// <summary>The backend's service is made with the wrapper, so its pushed match changes are heard from the start.</summary>
    [PostConstruct]
    public void Init() => _ = ServerService;

    /// <summary>
    /// The flag is read from the match before either service is reached, so a null match throws
    /// here and not in the service.
    /// </summary>
    public void CancelMatch(MatchVO match, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        For(match.isMockMatch).CancelMatch(match, successCallback, errorCallback);

    public void CollectRewards(MatchVO match, ClubVO club, MatchRewardVO reward, Action<MatchRewardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        For(match.isMockMatch).CollectRewards(match, club, reward, successCallback, errorCallback);

    public void LoadMatchRewards(MatchVO match, Action<MatchRewardVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        For(match.isMockMatch).LoadMatchRewards(match, successCallback, errorCallback);

    /// <summary>
    /// Here the league decides, not a match: its matches are still to be loaded, so there is no
    /// match flag to read.
    /// </summary>
    public void LoadMatchesByLeague(LeagueVO league, Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        For(league.isMockLeague).LoadMatchesByLeague(league, successCallback, errorCallback);

    /// <summary>
    /// The match does not exist yet, so nothing marks it as offline; creation is left to the
    /// backend service.
    /// </summary>
    public void CreateFriendlyMatch(ObjectId? clubId, string? playerId, bool forceMatch, Action<MatchVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        ServerService.CreateFriendlyMatch(clubId, playerId, forceMatch, successCallback, errorCallback);

    /// <summary>
    /// This passes no mock flag to For: a tournament's matches come from the backend service.
    /// </summary>
    public void LoadMatchesByTournament(TournamentVO tournament, Action<List<MatchVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        ServerService.LoadMatchesByTournament(tournament, successCallback, errorCallback);

    /// <summary>
    /// The error callback may be null here, unlike in the other loads, and is passed on as it is.
    /// </summary>
    public void LoadMyFriendlyMatches(Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        ServerService.LoadMyFriendlyMatches(successCallback, errorCallback);

    public void LoadMyUnfinishedMatches(Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        ServerService.LoadMyUnfinishedMatches(successCallback, errorCallback);

    /// <summary>
    /// Despite the tutorial in its name, this configuration is loaded from the backend service, as
    /// are the result tiers below.
    /// </summary>
    public void LoadTutorialMatchCalculationProperties(Action<MatchPropertiesVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        ServerService.LoadTutorialMatchCalculationProperties(successCallback, errorCallback);

    public void LoadTutorialPredefinedMatchResultTiers(Action<List<MatchPredefinedResultTierVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        ServerService.LoadTutorialPredefinedMatchResultTiers(successCallback, errorCallback);

    /// <summary>
    /// The conditional reads just the property it picks, so a backend call does not touch
    /// TutorialService.
    /// </summary>
    private IMatchService For(bool offline) => offline ? TutorialService : ServerService;
}
