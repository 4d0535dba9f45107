/*
 * Stands in for the backend connection, so a test decides how configuration, caching and task
 * requests end. A test assigns a reply delegate before the code under test makes the matching
 * request; the load method then hands that delegate both callbacks, and it may call either, or
 * keep them for later. Replies run synchronously inside the request. Counters and DeviceIdChanges
 * let the test check afterwards what was asked.
 */
using com.quorvane.larkspire.mvcs.analytics.model.vo;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using com.quorvane.larkspire.mvcs.relationship.model.vo;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>A backend connection that answers the task poll and the caching information as each test scripts it.</summary>
public sealed class ScriptedBackendService : IBackendService
{
    /// <summary>Answers one poll with the interval callback and the error callback; none leaves the poll unanswered.</summary>
    public Action<Action<long>, Action<IReadOnlyDictionary<string, object?>>>? TasksReply { get; set; }

    /// <summary>
    /// Has to be set before LoadCachingInformation is called: unlike TasksReply, a missing reply
    /// here ends in a NullReferenceException. The same holds for the configuration replies below.
    /// </summary>
    public Action<Action<long, string?>, Action<IReadOnlyDictionary<string, object?>>>? CachingReply { get; set; }

    public Action<Action<GameConfigurationVO>, Action<IReadOnlyDictionary<string, object?>>>? GameConfigurationReply { get; set; }

    public Action<Action<NpcConfigurationVO>, Action<IReadOnlyDictionary<string, object?>>>? NpcConfigurationReply { get; set; }

    public Action<Action<FPLoanConfigurationVO>, Action<IReadOnlyDictionary<string, object?>>>? FPLoanConfigurationReply { get; set; }

    public int FPLoanConfigurationRequests { get; private set; }

    public Action<Action<AnalyticsConfigurationVO>, Action<IReadOnlyDictionary<string, object?>>>? AnalyticsConfigurationReply { get; set; }

    public int AnalyticsConfigurationRequests { get; private set; }

    /// <summary>Each reported device change: the old and the new identifier.</summary>
    public List<(string Old, string Current)> DeviceIdChanges { get; } = [];

    /// <summary>
    /// Counts polls that are left unanswered as well.
    /// </summary>
    public int TaskRequests { get; private set; }

    public int NpcConfigurationRequests { get; private set; }

    public int GameConfigurationRequests { get; private set; }

    public bool Available => true;

    /// <summary>
    /// The connection counts as available from the start, so the callback runs before this method
    /// returns.
    /// </summary>
    public void WhenAvailable(Action callback) => callback();

    public void Reconnect()
    {
    }

    public void RunTasks(Action<long> callBack, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // Counted before the reply runs, so a callback that looks at the counter or polls again
        // already finds this poll included.
        TaskRequests++;
        TasksReply?.Invoke(callBack, errorCallback);
    }

    /// <summary>
    /// Passes the error callback on even when the caller gave none, so a reply that reports an
    /// error must expect null there. Calls are not counted.
    /// </summary>
    public void LoadCachingInformation(Action<long, string?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        CachingReply!(successCallback, errorCallback!);

    public void LoadGameConfiguration(Action<GameConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        GameConfigurationRequests++;
        GameConfigurationReply!(successCallback, errorCallback);
    }

    public void LoadFPLoanConfiguration(Action<FPLoanConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        FPLoanConfigurationRequests++;
        FPLoanConfigurationReply!(successCallback, errorCallback);
    }

    /// <summary>
    /// Not scriptable: a command that unexpectedly asks for this fails its test with an exception
    /// instead of waiting for an answer.
    /// </summary>
    public void LoadRelationshipConfiguration(Action<RelationshipConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void LoadAnalyticsConfiguration(Action<AnalyticsConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        AnalyticsConfigurationRequests++;
        AnalyticsConfigurationReply!(successCallback, errorCallback);
    }

    public void LoadNpcConfiguration(Action<NpcConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        NpcConfigurationRequests++;
        NpcConfigurationReply!(successCallback, errorCallback);
    }

    /// <summary>
    /// Only notes the pair, old identifier first; nothing is answered.
    /// </summary>
    public void TrackDeviceIdChange(string lastStoredDeviceId, string UDID) => DeviceIdChanges.Add((lastStoredDeviceId, UDID));

    public void LoadDailyLoginBonusConfiguration(Action<DailyLoginBonusConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();
}
