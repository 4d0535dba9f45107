/*
 * Turns the backend's season summary data into the summary object that the model holds for its id,
 * writing over it in place. Deserialize resolves club, season, league and booster pack by id
 * through their models, and leaves the nested parts to ReadPlayer, ReadReward, ReadStatistic and
 * ReadClub. Those build new value objects on each reply, so code that needs later values must hold
 * the summary itself and not its player list or club summary.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.model.api;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.seasonSummary.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads a season summary into the one summary of its id, so the overlay and the home tile that hold it see every
/// later reply. Player summaries are replaced only when sent; the club summary always starts anew, so a reply
/// without one counts as collected.
/// </summary>
public class SeasonSummaryDeserializer : BaseDeserializer, IDeserializer<BackendData, SeasonSummaryVO>
{
    private readonly IDeserializer<BackendData, FieldPlayerVO> fieldPlayerDeserializer;
    /// <summary>
    /// The source of the shared instance: Deserialize creates no summary itself and returns null
    /// when this model has none for the id.
    /// </summary>
    private readonly ISeasonSummaryModel seasonSummaryModel;
    /// <summary>
    /// This model and the three below are asked by id, since the reply names these objects without
    /// carrying their data.
    /// </summary>
    private readonly IModel<ClubVO> clubModel;
    private readonly IModel<SeasonVO> seasonModel;
    private readonly IModel<BoosterPackVO> boosterPackModel;
    private readonly IModel<LeagueVO> leagueModel;

    /// <summary>
    /// The null checks make a missing dependency fail at construction instead of at the first reply
    /// that needs it.
    /// </summary>
    public SeasonSummaryDeserializer(IDeserializer<BackendData, FieldPlayerVO> fieldPlayerDeserializer, ISeasonSummaryModel seasonSummaryModel,
        IModel<ClubVO> clubModel, IModel<SeasonVO> seasonModel, IModel<BoosterPackVO> boosterPackModel, IModel<LeagueVO> leagueModel)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayerDeserializer);
        ArgumentNullException.ThrowIfNull(seasonSummaryModel);
        ArgumentNullException.ThrowIfNull(clubModel);
        ArgumentNullException.ThrowIfNull(seasonModel);
        ArgumentNullException.ThrowIfNull(boosterPackModel);
        ArgumentNullException.ThrowIfNull(leagueModel);
        this.fieldPlayerDeserializer = fieldPlayerDeserializer;
        this.seasonSummaryModel = seasonSummaryModel;
        this.clubModel = clubModel;
        this.seasonModel = seasonModel;
        this.boosterPackModel = boosterPackModel;
        this.leagueModel = leagueModel;
    }

    public SeasonSummaryVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var id = objectIdSerializer.Deserialize(data.GetData("_id"));
        var clubId = objectIdSerializer.Deserialize(data.GetData("clubId"));
        var seasonId = objectIdSerializer.Deserialize(data.GetData("seasonId"));
        var leagueId = objectIdSerializer.Deserialize(data.GetData("leagueId"));
        // Without a summary from the model the reply is dropped as a whole, and the caller gets
        // the same null as for missing data.
        if (seasonSummaryModel.GetById(id) is not { } summary)
        {
            return null;
        }

        summary.updateTimeStamp = GameTimer.Now;
        summary.club = clubModel.GetById(clubId);
        summary.season = seasonModel.GetById(seasonId);
        summary.league = leagueModel.GetById(leagueId);
        // Assigned outright, so a reply without this value clears an earlier one, and
        // SeasonSummaryService.CalculateSeasonSummary would then send its request again.
        summary.calculated = data.GetLong("calculated");
        DeserializeValue(data.GetLong("timestamp"), ref summary.timestamp);
        if (data.GetDataList("playersSummary") is { } players)
        {
            // An absent list keeps the earlier players, while an empty one clears them. ToList
            // reads every player here rather than lazily, so a failure surfaces inside
            // Deserialize, where the service's error handling can catch it. The list is a new one;
            // a view holding the previous list sees the change when it is given this one.
            summary.playerSummaries = players.Select(ReadPlayer).ToList();
        }

        // ReadClub returns an object even for null data, which CollectRewards relies on when it
        // reads rewardsCollected without a null check.
        summary.clubSummary = ReadClub(data.GetData("clubSummary"));
        return summary;
    }

    public BackendData? Serialize(SeasonSummaryVO? obj) => throw new NotImplementedException();

    private FPSummaryVO ReadPlayer(BackendData data)
    {
        var player = new FPSummaryVO { fieldPlayer = fieldPlayerDeserializer.Deserialize(data.GetData("fieldPlayer")) };
        DeserializeValue(data.GetInt("overallRating"), ref player.overallRating);
        DeserializeValue(data.GetInt("ratingLevel"), ref player.ratingLevel);
        player.reward = ReadReward(data.GetData("reward"));
        // A player without evaluated statistics gets an empty list, not null; his reward, in
        // contrast, may be null.
        player.significantStats = (data.GetDataList("evaluatedStats") ?? []).Select(ReadStatistic).ToList();
        return player;
    }

    // The reward's one member names its kind; an object without a known member is no reward.
    private static FPSummaryRewardVO? ReadReward(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        foreach (var key in data.Keys)
        {
            // The name must match in case. Enum.TryParse also accepts numbers: IsDefined rejects
            // those without a member, and the int check rejects the rest, so a key "1" is never
            // taken for a reward type. A known key without a readable amount is passed over too,
            // and the first key that meets all conditions wins.
            if (Enum.TryParse<FPSummaryRewardType>(key, false, out var type) && Enum.IsDefined(type) && !int.TryParse(key, out _)
                && data.GetFloat(key) is { } amount)
            {
                return new FPSummaryRewardVO { rewardType = type, amount = amount };
            }
        }

        return null;
    }

    private static FPSummaryStatisticVO ReadStatistic(BackendData data)
    {
        var statistic = new FPSummaryStatisticVO();
        DeserializeValue(data.GetInt("rating"), ref statistic.rating);
        DeserializeValue(data.GetFloat("amount"), ref statistic.amount);
        DeserializeEnum(data, "type", ref statistic.type, false);
        return statistic;
    }

    private ClubSummaryVO ReadClub(BackendData? data)
    {
        var club = new ClubSummaryVO();
        if (data is null)
        {
            return club;
        }

        // An empty id is treated like a missing one, so the model is not asked for a pack with no
        // id.
        if (data.GetString("boosterPackId") is { Length: > 0 } packId)
        {
            club.boosterPack = boosterPackModel.GetById(packId);
        }

        DeserializeValue(data.GetBoolean("rewardsCollected"), ref club.rewardsCollected);
        DeserializeValue(data.GetFloat("rankingPoints"), ref club.rankingPoints);
        return club;
    }
}
