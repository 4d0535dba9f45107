/*
 * Executes the CalculateSeasonSlots job. ExecuteTask reads the season from the job's data, checks
 * the zone, fills in the computed times and slots, and returns the season in backend form for
 * upload. It refuses a job by throwing, which ExecuteTaskCommand logs without sending a reply.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.taskExecution.model.vo;
using com.quorvane.larkspire.mvcs.timeZone.service.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.taskExecution.executer;

/// <summary>
/// Lays out a season's start, end and match slots by this device's zone rules. Only a device in the season's own
/// zone may: another zone would put the kick-offs at other wall-clock hours.
/// </summary>
public class GSSeasonSlotCalculator : ITaskExecuter
{
    [Inject]
    public DeserializeService deserializer { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    [Inject]
    public ITimeZoneService timeZoneService { get; set; } = null!;

    public object? ExecuteTask(TaskVO task)
    {
        ArgumentNullException.ThrowIfNull(task);
        var season = task.data is null ? null : deserializer.Deserialize<BackendData, SeasonVO>(task.data);
        if (season is null)
        {
            throw new ArgumentException("Cannot deserialize taskData as season");
        }

        // An exact, case-sensitive match of ids: two different names for the same zone count as
        // different.
        if (!string.Equals(timeZoneService.getCurrentTimeZoneId(), season.timeZoneId, StringComparison.Ordinal))
        {
            throw new ArgumentException("Cannot calculate season slots with different timeZoneId");
        }

        // Both ends are converted once and reused below, so the stored times and the match slots
        // rest on the same start and end.
        var start = SeasonUtil.LocalFromWallClock(season.UTCStartTime);
        var end = SeasonUtil.LocalFromWallClock(season.UTCEndTime);
        season.startTime = SeasonUtil.ToUnixMilliseconds(start);
        season.endTime = SeasonUtil.ToUnixMilliseconds(end);
        season.matchSlots = SeasonUtil.ApplyGameSpeedToSlots(start, end, configurationModel);
        // Must be BackendData, since GSTaskExecutionService.SendResult reports any other result as
        // an error.
        return deserializer.Serialize<SeasonVO, BackendData>(season);
    }
}
