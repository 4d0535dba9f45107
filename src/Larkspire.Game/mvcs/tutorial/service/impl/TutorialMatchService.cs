using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.service.impl;

/// <summary>
/// The offline tutorial league's matches, which never reach the backend. Least form until the tutorial lands: the
/// league's matches are those the match model holds for it; the tutorial feature brings their creation.
/// </summary>
public class TutorialMatchService : IMatchService
{
    [Inject]
    public IMatchModel MatchModel { get; set; } = null!;

    public void LoadMatchesByLeague(LeagueVO league, Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(league);
        var matches = MatchModel.GetMatchesByLeagueId(league.id);
        matches.ForEach(match => match.isMockMatch = true);
        successCallback(matches);
    }

    public void CancelMatch(MatchVO match, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        MatchModel.Remove(match);
        successCallback();
    }

    public void CollectRewards(MatchVO match, ClubVO club, MatchRewardVO reward, Action<MatchRewardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(match);
        successCallback(match.myRewards ?? reward);
    }

    public void LoadMatchRewards(MatchVO match, Action<MatchRewardVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException();

    public void LoadMyUnfinishedMatches(Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException("Unfinished matches come from the backend.");

    public void CreateFriendlyMatch(ObjectId? clubId, string? playerId, bool forceMatch, Action<MatchVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException("Friendlies come from the backend.");

    public void LoadMatchesByTournament(TournamentVO tournament, Action<List<MatchVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException("Cup matches come from the backend.");

    public void LoadMyFriendlyMatches(Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        throw new NotSupportedException("Friendlies come from the backend.");

    public void LoadTutorialMatchCalculationProperties(Action<MatchPropertiesVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException("The tutorial's properties come from the backend.");

    public void LoadTutorialPredefinedMatchResultTiers(Action<List<MatchPredefinedResultTierVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException("The tutorial's result tiers come from the backend.");
}
