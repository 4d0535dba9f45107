using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.game.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;

/// <summary>
/// Reads the property "game": every key present overwrites the default of its field, "vipConfig" becomes a new
/// record, and a re-roll price of 0 becomes the default price. The refund of unstackable items is the inventory's.
/// </summary>
public class GameConfigurationDeserializer : BaseDeserializer, IDeserializer<BackendData, GameConfigurationVO>
{
    public GameConfigurationVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var configuration = new GameConfigurationVO();
        DeserializeValue(data.GetInt("leaguePrizeBaseBonus"), ref configuration.leaguePrizeBaseBonus);
        DeserializeValue(data.GetInt("gameSpeed"), ref configuration.gameSpeed);
        DeserializeValue(data.GetInt("skipTrainingCosts"), ref configuration.skipTrainingCosts);
        DeserializeValue(data.GetInt("skipScoutingCosts"), ref configuration.skipScoutingCosts);
        DeserializeValue(data.GetInt("academyRerollCosts"), ref configuration.academyRerollCosts);
        DeserializeValue(data.GetLong("liveMatchNotificationOffset"), ref configuration.liveMatchNotificationOffset);
        DeserializeValue(data.GetFloat("sendBudgetForecastToServerChance"), ref configuration.sendBudgetForecastToServerChance);
        DeserializeValue(data.GetInt("maxDirectTransfers"), ref configuration.maxDirectTransfers);
        DeserializeValue(data.GetString("shareLink"), ref configuration.shareLink);
        DeserializeValue(data.GetBoolean("displayDSGVOScreen"), ref configuration.displayDSGVOScreen);
        DeserializeValue(data.GetLong("daysWithoutAdsForNPUs"), ref configuration.daysWithoutAdsForNPUs);
        DeserializeValue(data.GetBoolean("worldCupModeOn"), ref configuration.worldCupModeOn);
        DeserializeValue(data.GetFloat("budgetCoinsExchangeRate"), ref configuration.budgetCoinsExchangeRate);
        DeserializeValue(data.GetStringList("assetPackPreloads"), ref configuration.assetPackPreloads);
        DeserializeValue(data.GetLong("collectLocalizationUsageFrequency"), ref configuration.collectLocalizationUsageFrequency);
        DeserializeValue(data.GetFloat("collectLocalizationUsageProbability"), ref configuration.collectLocalizationUsageProbability);
        DeserializeValue(data.GetFloat("smartlookProbability"), ref configuration.smartlookProbability);
        DeserializeValue(data.GetInt("smartlookSessionIndexToStartRecording"), ref configuration.smartlookSessionIndexToStartRecording);
        DeserializeValue(data.GetInt("smartlookNumberOfSessions"), ref configuration.smartlookNumberOfSessions);
        DeserializeValue(data.GetBoolean("smartlookRecordPostMandatoryTutorialSession"), ref configuration.smartlookRecordPostMandatoryTutorialSession);
        if (data.GetData("vipConfig") is { } vip)
        {
            configuration.vipConfig = ReadVipConfiguration(vip);
        }

        if (configuration.academyRerollCosts == 0)
        {
            configuration.academyRerollCosts = GameConfigurationVO.DEFAULT_ACADEMY_REROLL_COSTS;
        }

        return configuration;
    }

    public BackendData? Serialize(GameConfigurationVO? obj) => throw new NotImplementedException();

    private static VipConfigurationVO ReadVipConfiguration(BackendData data)
    {
        var vip = new VipConfigurationVO();
        DeserializeValue(data.GetLong("coolDown"), ref vip.coolDown);
        DeserializeValue(data.GetInt("proMinValue"), ref vip.proMinValue);
        DeserializeValue(data.GetInt("eliteMinValue"), ref vip.eliteMinValue);
        DeserializeValue(data.GetInt("supporterMinValue"), ref vip.supporterMinValue);
        return vip;
    }
}
