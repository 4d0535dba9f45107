/*
 * Sends the same three analytics events for a created building and for a started upgrade: a count,
 * the spending of currency1 and a data record, with the level's id in each.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.util.enums;

namespace com.quorvane.larkspire.mvcs.building.controller;

/// <summary>The analytics of a building built or an upgrade started, the same for both.</summary>
public static class BuildingAnalytics
{
    public const string UPGRADE_EVENT = "building:upgrade:";
    public const string UPGRADE_DATA_EVENT = "building.upgrade";

    public static void SendUpgrade(IAnalyticsService? analytics, BuildingVO level)
    {
        ArgumentNullException.ThrowIfNull(level);
        // The callers inject analytics as optional, so a missing service ends the method quietly.
        // The check on the level stands before this one, so a null level throws even without
        // analytics.
        if (analytics is null)
        {
            return;
        }

        var levelId = level.id?.ToString() ?? "";
        var name = UPGRADE_EVENT + levelId;
        analytics.SendDesignEvent(name, 1f);
        analytics.SendCurrencyEvent(Currency.currency1, level.upgradeCost1, name);
        analytics.SendDesignEvent(UPGRADE_DATA_EVENT, new Dictionary<string, object>
        {
            ["buildingId"] = levelId,
            ["price"] = level.upgradeCost1,
        });
    }
}
