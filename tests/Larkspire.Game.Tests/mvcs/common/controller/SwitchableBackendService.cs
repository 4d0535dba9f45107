/*
 * Lets a test decide whether the backend counts as available and see when a reconnect was
 * requested. A test sets Available and Now, runs the code that depends on IBackendService, then
 * reads Reconnects. The loading, task and tracking methods throw, so code that strays into them
 * fails at once instead of waiting for a callback that never comes.
 */
using com.quorvane.larkspire.mvcs.analytics.model.vo;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using com.quorvane.larkspire.mvcs.relationship.model.vo;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>The backend's availability as a switch, with the reconnect requests it was asked for; it loads nothing.</summary>
public sealed class SwitchableBackendService : IBackendService
{
    /// <summary>
    /// Starts as false, so the backend is unavailable until a test says otherwise.
    /// </summary>
    public bool Available { get; set; }

    /// <summary>
    /// One entry per request, in call order, holding the time that Now gave.
    /// </summary>
    public List<long> Reconnects { get; } = [];

    /// <summary>
    /// Replace this with the test's clock to get real times; with the default, each request is
    /// noted as 0.
    /// </summary>
    public Func<long> Now { get; set; } = () => 0;

    /// <summary>
    /// Throws instead of storing the callback, so code under test has to read Available itself.
    /// </summary>
    public void WhenAvailable(Action callback) => throw new NotSupportedException();

    /// <summary>
    /// Now is evaluated at the moment of the call: requests made when it returns 500 and then 1500
    /// leave [500, 1500]. Available is not changed, so a reconnect succeeds only when the test sets
    /// it.
    /// </summary>
    public void Reconnect() => Reconnects.Add(Now());

    public void LoadGameConfiguration(Action<GameConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void LoadFPLoanConfiguration(Action<FPLoanConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void LoadRelationshipConfiguration(Action<RelationshipConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void LoadAnalyticsConfiguration(Action<AnalyticsConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void LoadNpcConfiguration(Action<NpcConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void RunTasks(Action<long> callBack, Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public void LoadCachingInformation(Action<long, string?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        throw new NotSupportedException();

    public void TrackDeviceIdChange(string lastStoredDeviceId, string UDID) => throw new NotSupportedException();

    public void LoadDailyLoginBonusConfiguration(Action<DailyLoginBonusConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();
}
