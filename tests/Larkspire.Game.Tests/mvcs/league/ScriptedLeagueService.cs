/*
 * Stands in for the league service in tests, logging requests as text and running the callbacks
 * before the load method returns. A test sets League, Ladder or Fails beforehand; the shared
 * Answer step then picks the success or the error callback.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.service.api;

namespace Larkspire.Game.Tests.mvcs.league;

/// <summary>Notes each league request and answers it at once with the scripted league, nothing or an error.</summary>
public sealed class ScriptedLeagueService : ILeagueService
{
    /// <summary>
    /// One shared object, so a receiver can be checked for having passed on this very error.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, object?> Failure = new Dictionary<string, object?> { ["error"] = "TIMEOUT" };

    public LeagueVO? League { get; set; }

    public bool Fails { get; set; }

    /// <summary>
    /// Handed out as the live list, so changes made by a test or a receiver show up in later
    /// answers.
    /// </summary>
    public List<LeagueStepPropertyVO> Ladder { get; } = [new LeagueStepPropertyVO { step = 5 }];

    public List<string> Requests { get; } = [];

    public void LoadCurrentLeague(Action<LeagueVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        Requests.Add("current");
        Answer(() => successCallback(League), errorCallback);
    }

    public void LoadLeagueById(ObjectId? leagueId, Action<LeagueVO?>? successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        // Logged before the outcome is decided, so failed requests are listed too. A null id
        // leaves nothing after the space.
        Requests.Add($"byId {leagueId}");
        Answer(() => successCallback?.Invoke(League), errorCallback);
    }

    public void LoadLeaguesByIds(List<ObjectId>? leagueIds, Action<List<LeagueVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        throw new NotSupportedException();

    public void LoadLeagueConfiguration(Action<List<LeagueStepPropertyVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Requests.Add("configuration");
        Answer(() => successCallback(Ladder), errorCallback);
    }

    private void Answer(Action success, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        // Read at request time, so a test can switch between failure and success from one request
        // to the next.
        if (Fails)
        {
            errorCallback?.Invoke(Failure);
            return;
        }

        success();
    }
}
