/*
 * Tests the headquarters upgrade in a fixed order: a next level, the first currency, the second
 * currency, then running upgrades. The first test that fails answers and ends the check, so the
 * player sees one obstacle at a time. The callback runs once, before Validate returns.
 */
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.util;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.validator;

/// <summary>The building sequence upgrades the headquarters: it needs a next level, both prices and no upgrade running.</summary>
public class TutorialSequenceBuildingsValidator(IInjectionBinder injectionBinder) : AbstractTutorialSequenceValidator(injectionBinder)
{
    public override void Validate(Action<string?, string?> callback)
    {
        var buildings = InjectionBinder.GetInstance<IBuildingModel>();
        // A missing headquarters, instance or building makes upgrades null, which is refused just
        // like an empty upgrade list.
        var headquarters = buildings.GetBySlot(BuildingType.HEADQUARTER).FirstOrDefault();
        var upgrades = headquarters?.instance?.building?.upgrades;
        if (upgrades == null || upgrades.Count == 0)
        {
            Answer(callback, "tutorial_building_upgrade_impossible", "tutorial_building_upgrade_impossible_desicion");
            return;
        }

        // Only the first entry is priced. A balance equal to the cost is enough: with a cost of
        // 500, 500 passes and 499 is refused. A missing player counts as a balance of 0.
        var next = upgrades[0];
        var player = MyPlayer;
        if ((player?.currency1 ?? 0) < next.upgradeCost1)
        {
            Answer(callback, "tutorial_building_missing_currency1", "tutorial_building_missing_currency1_skip_decision");
            return;
        }

        if ((player?.currency2 ?? 0) < next.upgradeCost2)
        {
            Answer(callback, "tutorial_building_missing_currency2", "tutorial_building_missing_currency2_skip_decision");
            return;
        }

        // Searches all buildings, not just the headquarters, so an upgrade elsewhere blocks the
        // sequence too.
        var running = buildings.GetAll().FirstOrDefault(building => building.instance is { isRunning: true });
        if (running?.instance?.building is { } upgrading)
        {
            // The building's name goes into both texts, so they are formatted here; Answer only
            // looks up plain keys.
            var name = Localization.Get(BuildingUtil.GetLocalizationKeyForBuildingType(upgrading));
            callback(Localization.Format("building_currently_running_template", name),
                Localization.Format("building_tutorial_currently_running_desicion_template", name));
            return;
        }

        callback(null, null);
    }
}
