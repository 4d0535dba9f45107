using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.season.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads a season into the one record of its id in the season model. The windows are always rebuilt and the zone
/// and slots follow the data, so a partial season wipes them: the backend always sends the whole season.
/// </summary>
public class SeasonDeserializer : BaseDeserializer, IDeserializer<BackendData, SeasonVO>
{
    private readonly ISeasonModel seasonModel;

    public SeasonDeserializer(ISeasonModel seasonModel)
    {
        ArgumentNullException.ThrowIfNull(seasonModel);
        this.seasonModel = seasonModel;
    }

    /// <summary>None for no data, and for a season without an id: it names no record to fill.</summary>
    public SeasonVO? Deserialize(BackendData? data)
    {
        if (data is null || objectIdSerializer.Deserialize(data.GetData("_id")) is not { } id)
        {
            return null;
        }

        var season = seasonModel.GetById(id)!;
        DeserializeValue(data.GetLong("UTCStartTime"), ref season.UTCStartTime);
        DeserializeValue(data.GetLong("UTCEndTime"), ref season.UTCEndTime);
        DeserializeValue(data.GetLong("startTime"), ref season.startTime);
        DeserializeValue(data.GetLong("endTime"), ref season.endTime);
        DeserializeValue(data.GetBoolean("isStarted"), ref season.isStarted);
        DeserializeValue(data.GetBoolean("isFinished"), ref season.isFinished);
        DeserializeValue(data.GetFloat("taxes"), ref season.taxes);
        season.transferWindows = (data.GetDataList("transferWindows") ?? []).Select(ReadWindow).ToList();
        season.adSlots = (data.GetDataList("adSlots") ?? []).Select(ReadAdvertWindow).ToList();
        season.timeZoneId = data.GetString("timeZoneId");
        season.matchSlots = data.GetLongList("matchSlots");
        season.updateTimeStamp = GameTimer.Now;
        return season;
    }

    /// <summary>The seven keys a slot job answers with; the windows and the tax rate stay the backend's.</summary>
    public BackendData? Serialize(SeasonVO? season)
    {
        var data = new RequestData();
        if (season is null)
        {
            return data;
        }

        return data.AddObject("_id", objectIdSerializer.Serialize(season.id))
            .AddNumber("startTime", season.startTime)
            .AddNumber("endTime", season.endTime)
            .AddBoolean("isStarted", season.isStarted)
            .AddBoolean("isFinished", season.isFinished)
            .AddNumberList("matchSlots", season.matchSlots ?? [])
            .AddString("timeZoneId", season.timeZoneId);
    }

    private static SeasonSlotVO ReadWindow(BackendData data)
    {
        var window = new SeasonSlotVO();
        ReadTimes(data, window);
        return window;
    }

    private static AddSlotVo ReadAdvertWindow(BackendData data)
    {
        var window = new AddSlotVo();
        ReadTimes(data, window);
        if (data.GetInt("probability") is { } probability)
        {
            window.probability = probability;
        }

        DeserializeValue(data.GetInt("currency1Treshold"), ref window.currency1Treshold);
        DeserializeValue(data.GetInt("currency2Treshold"), ref window.currency2Treshold);
        DeserializeValue(data.GetBoolean("npuOnly"), ref window.npuOnly);
        return window;
    }

    private static void ReadTimes(BackendData data, SeasonSlotVO window)
    {
        DeserializeValue(data.GetLong("startTime"), ref window.startTime);
        DeserializeValue(data.GetLong("endTime"), ref window.endTime);
    }
}
