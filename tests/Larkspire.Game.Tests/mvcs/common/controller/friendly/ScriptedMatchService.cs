using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;

namespace Larkspire.Game.Tests.mvcs.common.controller.friendly;

/// <summary>Notes each creation request and answers it when the test says so; the friendly's commands use nothing else.</summary>
internal sealed class ScriptedMatchService : IMatchService
{
    private Action<MatchVO>? success;
    private Action<IReadOnlyDictionary<string, object?>>? error;

    public List<(ObjectId? ClubId, string? PlayerId, bool ForceMatch)> Requests { get; } = [];

    public void CreateFriendlyMatch(ObjectId? clubId, string? playerId, bool forceMatch, Action<MatchVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Requests.Add((clubId, playerId, forceMatch));
        success = successCallback;
        error = errorCallback;
    }

    public void LoadMyUnfinishedMatches(Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void LoadMatchRewards(MatchVO match, Action<MatchRewardVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void CollectRewards(MatchVO match, ClubVO club, MatchRewardVO reward, Action<MatchRewardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public void LoadMatchesByLeague(LeagueVO league, Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void CancelMatch(MatchVO match, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void LoadMatchesByTournament(TournamentVO tournament, Action<List<MatchVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public void LoadMyFriendlyMatches(Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        throw new NotSupportedException();

    public void LoadTutorialMatchCalculationProperties(Action<MatchPropertiesVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public void LoadTutorialPredefinedMatchResultTiers(Action<List<MatchPredefinedResultTierVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public void Succeed(MatchVO match) => success!(match);

    public void Refuse(IReadOnlyDictionary<string, object?> errors) => error!(errors);
}
