/*
 * Picks one of two calculation services for each call by the match's isMockMatch flag: the
 * tutorial's for offline matches, the backend's for the rest. Every routed method asks For and
 * forwards its arguments and callbacks untouched, so results and errors come straight from the
 * chosen service. The flag must not change between calculating and finishing a match, since each
 * service is only asked about its own matches.
 */
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.matchCalculation.service.impl;

/// <summary>
/// Calculates the tutorial's offline matches on the device and every other match with the backend, passing every
/// argument through: one line per operation, the routing table of the calculation service.
/// </summary>
public class MatchCalculationServiceWrapper<T, S> : AbstractTutorialServiceWrapper<T, S>, IMatchCalculationService
    where T : class, IMatchCalculationService, new()
    where S : class, IMatchCalculationService, new()
{
    /// <summary>The backend's service is made with the wrapper, so pushed substitutions are heard from the start.</summary>
    [PostConstruct]
    public void Init() => _ = ServerService;

    public void LoadMatchSnapShot(MatchVO match, Action<MatchSnapshotVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        For(match.isMockMatch).LoadMatchSnapShot(match, callback, errorCallback);

    /// <summary>
    /// There is no match yet whose flag could be tested, so this goes straight to the backend's
    /// service.
    /// </summary>
    public void LoadMatchSnapShotToCalculate(Action<MatchSnapshotVO?, long> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        ServerService.LoadMatchSnapShotToCalculate(callback, errorCallback);

    /// <summary>
    /// A snapshot without a match counts as not offline and goes to the backend's service, which
    /// throws for it.
    /// </summary>
    public void CalculateMatch(MatchSnapshotVO match, Action<MatchVO> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        For(match.match?.isMockMatch ?? false).CalculateMatch(match, callback, errorCallback);

    public void FinishMatch(MatchSnapshotVO snapshot, Action<MatchVO, bool> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        For(snapshot.match?.isMockMatch ?? false).FinishMatch(snapshot, callback, errorCallback);

    /// <summary>
    /// Must follow the same route as FinishMatch, because the backend's service keeps its pending
    /// uploads in its own instance.
    /// </summary>
    public bool IsUploadPending(MatchVO match) => For(match.isMockMatch).IsUploadPending(match);

    public void ApplySubstitution(LiveMatchSubstitutionVO substitution, Action<LiveMatchSubstitutionVO>? callback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        For(substitution.match?.isMockMatch ?? false).ApplySubstitution(substitution, callback, errorCallback);

    public MatchRewardVO CalculateMatchRewards(MatchVO match, ClubVO club, BetVO? bet, List<BuildingInstanceVO>? buildingInstances,
        MatchPropertiesVO? matchCalculationProperties) =>
        For(match.isMockMatch).CalculateMatchRewards(match, club, bet, buildingInstances, matchCalculationProperties);

    private IMatchCalculationService For(bool offline) => offline ? TutorialService : ServerService;
}
