/*
 * Shows a test which match service a call ended up at: each method adds the name given at
 * construction to a list that the caller owns. Instances sharing one list leave their names in the
 * order of the calls. An entry tells the service but not the method or its arguments. The class is
 * abstract, so a test derives its own types from it.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

/// <summary>A match service that only notes its name in a shared list for every call.</summary>
internal abstract class RecordingMatchService(string name, List<string> calls) : IMatchService
{
    /// <summary>
    /// Neither callback is invoked here or in the methods below, so code that waits for a reply
    /// stays waiting; only the routing of the call can be checked.
    /// </summary>
    public void LoadMyUnfinishedMatches(Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) => calls.Add(name);

    public void LoadMatchRewards(MatchVO match, Action<MatchRewardVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) => calls.Add(name);

    public void CollectRewards(MatchVO match, ClubVO club, MatchRewardVO reward, Action<MatchRewardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => calls.Add(name);

    public void LoadMatchesByLeague(LeagueVO league, Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) => calls.Add(name);

    public void CreateFriendlyMatch(ObjectId? clubId, string? playerId, bool forceMatch, Action<MatchVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => calls.Add(name);

    public void CancelMatch(MatchVO match, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) => calls.Add(name);

    public void LoadMatchesByTournament(TournamentVO tournament, Action<List<MatchVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => calls.Add(name);

    /// <summary>
    /// The error callback may be null here, which is harmless because it is not touched.
    /// </summary>
    public void LoadMyFriendlyMatches(Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) => calls.Add(name);

    public void LoadTutorialMatchCalculationProperties(Action<MatchPropertiesVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        calls.Add(name);

    public void LoadTutorialPredefinedMatchResultTiers(Action<List<MatchPredefinedResultTierVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => calls.Add(name);
}
