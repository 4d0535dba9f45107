using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;

namespace com.quorvane.larkspire.mvcs.league.service.api;

/// <summary>The leagues of the backend: the own club's current one, leagues by id, and the league ladder.</summary>
public interface ILeagueService
{
    /// <summary>The own club's current league; none while the club has no league.</summary>
    void LoadCurrentLeague(Action<LeagueVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    void LoadLeagueById(ObjectId? leagueId, Action<LeagueVO?>? successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    /// <summary>The stored leagues of the ids, in their order; an empty list asks nothing.</summary>
    void LoadLeaguesByIds(List<ObjectId>? leagueIds, Action<List<LeagueVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    void LoadLeagueConfiguration(Action<List<LeagueStepPropertyVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
