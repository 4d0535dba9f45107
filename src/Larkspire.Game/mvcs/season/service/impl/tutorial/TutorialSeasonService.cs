/*
 * Makes up the current season in memory from the game clock and passes it to the success callback
 * before returning. Only the current season can be loaded; the other two loads throw. The injected
 * configuration model has to be set first, because the match slots are worked out from it.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.season.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.season.service.impl.tutorial;

/// <summary>The running season of the offline tutorial: begun thirteen days ago, ending in a day, laid out in UTC.</summary>
public class TutorialSeasonService : ISeasonService
{
    public const string TIME_ZONE_ID = "Tutorial";
    private const long OneDay = 86400000;
    /// <summary>
    /// 13 * 86400000 = 1123200000 ms; with the one day still to come, the season spans 14 days.
    /// </summary>
    private const long ThirteenDays = 13 * OneDay;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    public void LoadSeasonById(ObjectId? id, Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        throw new NotImplementedException();

    public void LoadProperties(Action<SeasonPropertyVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException();

    public void LoadCurrentSeason(Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // Read once, so that start, end and update stamp all refer to the same instant.
        var now = GameTimer.Now;
        var season = new SeasonVO
        {
            id = ObjectId.Random(),
            previousSeason = null,
            isStarted = true,
            isFinished = false,
            taxes = 0.1f,
            timeZoneId = TIME_ZONE_ID,
            adSlots = [],
            transferWindows = [],
            updateTimeStamp = now,
            startTime = now - ThirteenDays,
            endTime = now + OneDay,
        };
        // Set after the initializer because it needs the finished startTime and endTime, converted
        // here from Unix milliseconds to dates.
        season.matchSlots = SeasonUtil.GetSlotsWithoutGameSpeed(DateTimeUtil.ParseUnixTimestamp(season.startTime),
            DateTimeUtil.ParseUnixTimestamp(season.endTime), configurationModel);
        successCallback(season);
    }
}
