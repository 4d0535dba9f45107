/*
 * Checks the building rules without a backend: requirements, slot lists, skins, bought and
 * next-step flags, upgrade refusals and the instant price. Most tests lay out levels through the
 * fixture, which links each level to the next and enters them in one BuildingModel, then place
 * instances on chosen levels. BuildingModel, BuildingUtil or ValidateBuildingUpgradeCommand then
 * gives the verdict that is compared. xUnit constructs the class anew for each case, so every case
 * starts with an empty catalogue and freshly loaded texts.
 */
using System.Text;
using com.quorvane.larkspire.mvcs.building.controller;
using com.quorvane.larkspire.mvcs.building.model.impl;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.util;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.backend;

namespace Larkspire.Game.Tests.mvcs.building;

/// <summary>The building records' requirements, slots and skins, the upgrade rules in their order and the instant price.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class BuildingRulesTests : DialogTextsFixture
{
    /// <summary>
    /// The refusal cases compare whole messages against these rows. The templates are filled with
    /// the property_building_type names, so "First {0}" becomes "First Headquarters".
    /// </summary>
    private const string Texts = """
        KEY,English
        property_building_type_headquarter,Headquarters
        property_building_type_stadium,Stadium
        property_building_type_academy,Academy
        property_building_type_merch,Shop
        dialog_body_hq_level_low,HQ too low
        dialog_body_major_level_distance_body_template,First {0}
        dialog_body_building_requirement_missed,{0} before {1}

        """;

    private readonly BuildingFixtures fixtures = new();

    /// <summary>
    /// A raw string literal keeps the line endings of the source file, so they are brought to \n to
    /// give the same table on every checkout.
    /// </summary>
    public BuildingRulesTests() => Localization.LoadCSV(Encoding.UTF8.GetBytes(Texts.Replace("\r\n", "\n")), true);

    // The headquarters level reached, the requirement (major, minor), and whether it is met; -1 builds no headquarters.
    [Theory]
    [InlineData(3, 0, 2, 0, true)]
    [InlineData(2, 0, 2, 0, true)]
    [InlineData(1, 9, 2, 0, false)]
    [InlineData(3, 0, 2, 5, true)]
    [InlineData(2, 4, 2, 5, false)]
    [InlineData(-1, 0, 1, 0, false)]
    public void ARequirementIsMetByAHigherMajorOrTheSameMajorAtLeastAtItsMinor(int major, int minor, int needMajor, int needMinor, bool met)
    {
        // The chain holds (1, 9) to show that a high minor does not make up for a lower major, and
        // (3, 0) to show that a higher major passes a requirement of (2, 5) although its minor is
        // lower.
        var hq = fixtures.Slot(BuildingType.HEADQUARTER, (1, 0), (1, 9), (2, 0), (2, 4), (3, 0));
        if (major >= 0)
        {
            // Single throws when a case names a level that is not in the chain, so a mistyped row
            // fails instead of testing nothing.
            fixtures.Build(hq.Single(level => level.major == major && level.minor == minor));
        }

        var requirement = new BuildingRequirementVO { type = BuildingType.HEADQUARTER, major = needMajor, minor = needMinor };
        var stadium = new BuildingVO { id = "s", type = BuildingType.STADIUM, slot = BuildingType.STADIUM, requirements = [requirement] };

        // ValidateRequirements answers with the requirement that is missed, so null stands for
        // success.
        Assert.Equal(met ? null : requirement, fixtures.Buildings.ValidateRequirements(stadium));
    }

    [Fact]
    public void ASlotWithoutLevelsMissesItsRequirementAndGivesANewEmptyListEachTime()
    {
        // No slot was laid out for the museum, so there are neither levels nor an instance to meet
        // even major 1.
        var requirement = new BuildingRequirementVO { type = BuildingType.MUSEUM, major = 1 };
        var level = new BuildingVO { id = "x", requirements = [requirement] };

        Assert.Same(requirement, fixtures.Buildings.ValidateRequirements(level));
        Assert.Empty(fixtures.Buildings.GetBySlot(BuildingType.MUSEUM));
        // Two calls give different lists here, unlike a filled slot, where the same list comes
        // back each time.
        Assert.NotSame(fixtures.Buildings.GetBySlot(BuildingType.MUSEUM), fixtures.Buildings.GetBySlot(BuildingType.MUSEUM));
    }

    [Fact]
    public void AnInstanceReachesEveryLevelOfItsSlotAndNoOtherAndASecondLoadDoublesTheSlotLists()
    {
        var hq = fixtures.Slot(BuildingType.HEADQUARTER, (1, 0), (1, 1), (2, 0));
        var stadium = fixtures.Slot(BuildingType.STADIUM, (1, 0), (1, 1));

        var instance = fixtures.Build(hq[0]);
        // The fixture has already added the stadium once. Its slot list grows from 2 to 4 entries,
        // while GetAll still counts each level once: 3 headquarters levels plus 2 stadium levels
        // make 5.
        fixtures.Buildings.Add(stadium);

        // The instance stands at hq[0] only, yet the other two levels find it too, because it is
        // reached through the slot they share.
        Assert.All(hq, level => Assert.Same(instance, level.instance));
        Assert.All(stadium, level => Assert.Null(level.instance));
        Assert.Same(fixtures.Buildings.GetBySlot(BuildingType.STADIUM), fixtures.Buildings.GetBySlot(BuildingType.STADIUM));
        Assert.Equal(4, fixtures.Buildings.GetBySlot(BuildingType.STADIUM).Count);
        Assert.Equal(5, fixtures.Buildings.GetAll().Count);
    }

    [Fact]
    public void ASkinWithoutItemsIsEveryonesAndOneOnlyNamedByAnInstanceIsNobodys()
    {
        var inventory = new InventoryModel();
        var skins = new BuildingSkinModel { inventoryModel = inventory };
        var item = new InventoryItemVO { id = "item_1" };
        var holder = ObjectId.FromString("65a1b2c3d4e5f60718293a4c")!;
        inventory.Hold(holder, item);
        // GetById makes a record for an id it has not seen, so the skins need no separate Add. The
        // time stamp set next is what marks a skin as loaded.
        var free = skins.GetById("free")!;
        free.updateTimeStamp = 1;
        var paid = skins.GetById("paid")!;
        paid.updateTimeStamp = 1;
        paid.requiredItems = [item];
        // This lookup creates a skin that never gets a time stamp, so neither list below may
        // contain it, although it requires no items.
        skins.GetById("named_only");

        Assert.Equal([free], skins.GetAvailableSkinsByPlayerId(ObjectId.FromString("75a1b2c3d4e5f60718293a4c")));
        Assert.Equal([free, paid], skins.GetAvailableSkinsByPlayerId(holder));
    }

    [Fact]
    public void BoughtAndNextStepFollowTheInstancesCurrentLevel()
    {
        var stadium = fixtures.Slot(BuildingType.STADIUM, (1, 0), (1, 1), (2, 0));
        var unbuilt = fixtures.Slot(BuildingType.MUSEUM, (1, 0));

        // Without an instance in the slot even its first level counts as not bought.
        Assert.False(BuildingUtil.IsBought(unbuilt[0]));
        fixtures.Build(stadium[1]);

        // The instance stands at (1, 1), index 1: that level and the one below are bought, and
        // only (2, 0), its direct upgrade, is the next step.
        Assert.Equal([true, true, false], stadium.Select(BuildingUtil.IsBought));
        Assert.Equal([false, false, true], stadium.Select(BuildingUtil.IsNextStep));
        Assert.Equal("property_building_type_trainingground", BuildingUtil.GetLocalizationKeyForBuildingType(BuildingType.TRAININGGROUND));
    }

    // Which building is upgraded, the club's buildings as (slot, major) with the headquarters' display level, and
    // the message shown; null: the upgrade goes ahead.
    [Theory]
    [InlineData("hq", 1, 1, null)]
    [InlineData("academy_to_5", 5, 1, null)]
    [InlineData("academy_to_6", 5, 1, "HQ too low")]
    [InlineData("no_hq", 0, 1, "HQ too low")]
    [InlineData("major_2", 9, 1, null)]
    [InlineData("major_3", 9, 1, "First Headquarters")]
    [InlineData("requirement", 9, 1, "Shop before Academy")]
    public void TheUpgradeRulesAreTestedInOrderAndOnlyTheFirstBreachSpeaks(string upgrade, int hqDisplay, int allMajor, string? message)
    {
        // The nine levels all have major 1 and the display levels 1 to 9, so hqDisplay - 1 is the
        // index of the wanted level.
        var hq = fixtures.Slot(BuildingType.HEADQUARTER, Enumerable.Range(1, 9).Select(display => (1, display)).ToArray());
        var stadium = fixtures.Slot(BuildingType.STADIUM, (1, 0), (2, 0), (3, 0));
        // The display levels run from 1 for (1, 0) to 8 for (3, 0). From index 3 the next display
        // level is 5, which a headquarters at 5 allows; from index 4 it is 6, which is refused.
        var academy = fixtures.Slot(BuildingType.ACADEMY, (1, 0), (1, 1), (1, 2), (1, 3), (1, 4), (1, 5), (2, 0), (3, 0));
        var shop = fixtures.Slot(BuildingType.MERCH, (1, 0), (1, 1));
        if (hqDisplay > 0)
        {
            fixtures.Build(hq[hqDisplay - 1]);
        }

        fixtures.Build(stadium[allMajor - 1]);
        fixtures.Build(shop[0]);
        BuildingInstanceVO target;
        switch (upgrade)
        {
            case "hq":
                // The headquarters goes from display level 1 to 2 and is not held back by its own
                // level.
                target = fixtures.Instances.GetAll().First(i => i.building!.type == BuildingType.HEADQUARTER);
                break;
            case "academy_to_5":
                target = fixtures.Build(academy[3]);
                break;
            case "academy_to_6":
            case "no_hq":
                target = fixtures.Build(academy[4]);
                break;
            case "major_2":
                target = fixtures.Build(academy[5]);
                break;
            case "major_3":
                // Relinking skips (2, 0), so the step leads to major 3 while the other buildings
                // are at major 1. The display level of 1 set below keeps the headquarters rule
                // from speaking first.
                academy[5].upgrades = [academy[7]];
                academy[7].displayLevel = 1;
                target = fixtures.Build(academy[5]);
                break;
            default:
                target = fixtures.Build(academy[0]);
                // The shop was built at (1, 0), so a requirement of (1, 1) is missed by one minor.
                academy[1].requirements = [new BuildingRequirementVO { type = BuildingType.MERCH, major = 1, minor = 1 }];
                break;
        }

        var command = new ValidateBuildingUpgradeCommand { instance = target, buildingModel = fixtures.Buildings, buildingInstanceModel = fixtures.Instances };

        Assert.Equal(message, command.Refusal());
    }

    [Fact]
    public void ABuildingAtItsTopLevelFailsWithoutAMessage()
    {
        var hq = fixtures.Slot(BuildingType.HEADQUARTER, (1, 0));
        var command = new ValidateBuildingUpgradeCommand { instance = fixtures.Build(hq[0]), buildingModel = fixtures.Buildings, buildingInstanceModel = fixtures.Instances };

        // A null refusal alone is no permission: with no upgrade to go to there is no message, and
        // MayUpgrade still answers false.
        Assert.Null(command.Refusal());
        Assert.False(command.MayUpgrade());
    }

    // 100 coins over one hour: the time since the start and the price, never below 0; no duration costs nothing.
    [Theory]
    [InlineData(1L, 3_600_000L, 100L)]
    [InlineData(900_000L, 3_600_000L, 75L)]
    [InlineData(3_600_000L, 3_600_000L, 0L)]
    [InlineData(7_200_000L, 3_600_000L, 0L)]
    [InlineData(-60_000L, 3_600_000L, 100L)]
    [InlineData(5L, 0L, 0L)]
    [InlineData(5L, -1L, 0L)]
    public void TheInstantPriceFallsInFloatsFromTheFullPriceToNothingAndStaysThere(long elapsed, long duration, long price)
    {
        const long start = 1_772_366_400_000;

        // After 900,000 of 3,600,000 ms a quarter has passed and 75 of 100 coins remain. After 1
        // ms the price is still 100, not 99.
        Assert.Equal(price, BuildingUtil.CalculatePrice(start + elapsed, start, duration, 100));
    }

    [Fact]
    public void TheInstantPriceOfALevelIsTakenFromItsRunningInstanceAndNothingWithoutOne()
    {
        var stadium = fixtures.Slot(BuildingType.STADIUM, (1, 0), (1, 1));
        stadium[1].duration = 3_600_000;
        stadium[1].upgradeCost2 = 100;

        // Cost and duration are set, but without an instance there is no start time to count from,
        // so the price is 0.
        Assert.Equal(0, BuildingUtil.CalculatePrice(stadium[1]));
        var instance = fixtures.Build(stadium[0]);
        instance.startTime = GameTimer.Now;
        instance.isRunning = true;

        // The real clock moves on between the start and this call. The range leaves room for one
        // percent of the hour, about 36 seconds.
        Assert.InRange(BuildingUtil.CalculatePrice(stadium[1]), 99, 100);
    }
}
