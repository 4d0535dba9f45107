using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;

namespace Larkspire.Game.Tests.mvcs.league;

/// <summary>Answers a league's match list with the scripted matches or an error; the league commands use nothing else.</summary>
public sealed class LeagueMatchService : IMatchService
{
    public List<MatchVO> Matches { get; } = [];

    public bool Fails { get; set; }

    public List<string> Requests { get; } = [];

    public void LoadMatchesByLeague(LeagueVO league, Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Requests.Add($"league {league.id}");
        if (Fails)
        {
            errorCallback(ScriptedLeagueService.Failure);
            return;
        }

        successCallback(Matches);
    }

    public void LoadMyUnfinishedMatches(Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void LoadMatchRewards(MatchVO match, Action<MatchRewardVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void CollectRewards(MatchVO match, ClubVO club, MatchRewardVO reward, Action<MatchRewardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public void CreateFriendlyMatch(ObjectId? clubId, string? playerId, bool forceMatch, Action<MatchVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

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
}
