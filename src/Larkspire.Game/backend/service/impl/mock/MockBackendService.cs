/*
 * Answers the backend interface from constants and freshly created value objects, without network
 * or stored state. Callbacks run synchronously inside the call, so code that relies on a reply
 * coming later behaves differently here. Each configuration load builds a new object, so changes
 * made to one do not show up in the next.
 */
using com.quorvane.larkspire.mvcs.analytics.model.vo;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using com.quorvane.larkspire.mvcs.relationship.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.common.service.impl.mock;

/// <summary>The offline backend: always available, answers at once and never fails.</summary>
public class MockBackendService : IBackendService
{
    /// <summary>
    /// Far shorter than the 10000 that GameSparksService falls back on.
    /// </summary>
    public const long MOCK_TASK_INTERVAL = 10;
    /// <summary>
    /// The same on each call, so a caller that compares publication times sees no newer one after
    /// the first.
    /// </summary>
    public const long MOCK_PUBLICATION_TIME = 1;

    public bool Available => true;

    /// <summary>
    /// Nothing is queued, because Available is constantly true.
    /// </summary>
    public void WhenAvailable(Action callback) => callback?.Invoke();

    public void Reconnect()
    {
    }

    /// <summary>
    /// Only these three fields are set; the others keep the defaults of GameConfigurationVO.
    /// </summary>
    public void LoadGameConfiguration(Action<GameConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback?.Invoke(new GameConfigurationVO { gameSpeed = 1, skipTrainingCosts = 1, skipScoutingCosts = 1 });

    public void LoadFPLoanConfiguration(Action<FPLoanConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback?.Invoke(new FPLoanConfigurationVO
        {
            maxAge = 23,
            maxSeasonProgress = 0.5f,
            minContractDuration = 2,
            maxTriesToLoanFp = 3,
            loanOfferExpireTimeInMinutes = 60,
        });

    public void LoadRelationshipConfiguration(Action<RelationshipConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback?.Invoke(new RelationshipConfigurationVO());

    public void LoadAnalyticsConfiguration(Action<AnalyticsConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback?.Invoke(new AnalyticsConfigurationVO());

    public void LoadNpcConfiguration(Action<NpcConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback?.Invoke(new NpcConfigurationVO());

    public void LoadDailyLoginBonusConfiguration(Action<DailyLoginBonusConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback?.Invoke(new DailyLoginBonusConfigurationVO());

    /// <summary>
    /// Runs without checking for a login, whereas GameSparksService returns silently when the
    /// player is not authenticated.
    /// </summary>
    public void RunTasks(Action<long> callBack, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        GameLog.Message("Running mock tasks...");
        callBack?.Invoke(MOCK_TASK_INTERVAL);
    }

    /// <summary>
    /// Reports the current device's own identifier as the last one, so a comparison of the two
    /// finds no device change.
    /// </summary>
    public void LoadCachingInformation(Action<long, string?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        successCallback?.Invoke(MOCK_PUBLICATION_TIME, SystemInfoUtil.deviceUniqueIdentifier);

    public void TrackDeviceIdChange(string lastStoredDeviceId, string UDID)
    {
    }
}
