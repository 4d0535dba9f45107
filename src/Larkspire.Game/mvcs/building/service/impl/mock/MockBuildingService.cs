/*
 * Answers the building calls from memory, calling successCallback before each method returns and
 * never calling errorCallback. LoadBuildings fills the shared level records and should come first,
 * because upgrades follow the links it sets. An upgrade marks the instance as running and puts a
 * timer on the game clock; the timer or an instant purchase then leads to Finish, which moves the
 * instance to its next level and dispatches the finished signal. Progress lives on the instance
 * objects handed out, not in the service.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.service.impl.mock;

/// <summary>The offline buildings: a small built-in catalogue, five built slots, upgrades timed on the game clock.</summary>
public class MockBuildingService : IBuildingService
{
    /// <summary>
    /// Followed by the index in BuiltLevels, so buildingInstance0 is the headquarters and
    /// buildingInstance4 the mall.
    /// </summary>
    public const string INSTANCE_ID_PREFIX = "buildingInstance";
    /// <summary>
    /// Followed by the level id, as in "Instance of Building_STADIUM_1_0"; creating the same level
    /// twice therefore gives the same id.
    /// </summary>
    public const string CREATED_ID_PREFIX = "Instance of ";

    // id, type, major, minor, locaKey, display level, duration, upgrade cost 1 and 2, asset, requires a headquarters, next level.
    private static readonly (string Id, BuildingType Type, int Major, int Minor, string LocaKey, int Display, long Duration, int Cost1, int Cost2,
        string Asset, bool NeedsHq, string? Next)[] Catalogue =
    [
        ("Building_HEADQUARTER_1_0", BuildingType.HEADQUARTER, 1, 0, "buildings_headquarter", 1, 300000, 200000, 100, "HEADQUARTER_DEFAULT_ASSET", false, "Building_HEADQUARTER_2_0"),
        ("Building_HEADQUARTER_2_0", BuildingType.HEADQUARTER, 2, 0, "buildings_headquarter", 2, 30000, 5000000, 200, "HEADQUARTER_DEFAULT_ASSET", false, null),
        ("Building_STADIUM_1_0", BuildingType.STADIUM, 1, 0, "buildings_stadium", 1, 30000, 2000000, 0, "STADIUM_DEFAULT_ASSET", true, "Building_STADIUM_1_1"),
        ("Building_STADIUM_1_1", BuildingType.STADIUM, 1, 1, "buildings_stadium", 2, 3600000, 100000, 200, "STADIUM_DEFAULT_ASSET", true, "Building_STADIUM_2_0"),
        ("Building_TRAININGGROUND_1_0", BuildingType.TRAININGGROUND, 1, 0, "buildings_trainingGround", 1, 30000, 2000000, 0, "TRAININGGROUND_DEFAULT_ASSET", true, "Building_TRAININGGROUND_1_1"),
        ("Building_TRAININGGROUND_1_1", BuildingType.TRAININGGROUND, 1, 1, "buildings_trainingGround", 2, 30000, 5000000, 0, "TRAININGGROUND_DEFAULT_ASSET", true, "Building_TRAININGGROUND_2_0"),
        ("Building_ACADEMY_1_0", BuildingType.ACADEMY, 1, 0, "buildings_academy", 1, 30000, 5000000, 0, "ACADEMY_DEFAULT_ASSET", true, "Building_ACADEMY_1_1"),
        ("Building_ACADEMY_1_1", BuildingType.ACADEMY, 1, 1, "buildings_academy", 2, 30000, 20000000, 0, "ACADEMY_DEFAULT_ASSET", true, "Building_ACADEMY_2_0"),
        ("Building_MALL_1_0", BuildingType.MERCH, 1, 0, "buildings_mall", 1, 30000, 2000000, 0, "MALL_DEFAULT_ASSET", true, "Building_MALL_1_1"),
        ("Building_MALL_1_1", BuildingType.MERCH, 1, 1, "buildings_mall", 2, 30000, 5000000, 0, "MALL_DEFAULT_ASSET", true, "Building_MALL_2_0"),
    ];

    /// <summary>
    /// The position decides the instance id, so inserting or reordering entries changes the ids of
    /// those behind them.
    /// </summary>
    private static readonly string[] BuiltLevels =
        ["Building_HEADQUARTER_1_0", "Building_STADIUM_1_0", "Building_TRAININGGROUND_1_0", "Building_ACADEMY_1_0", "Building_MALL_1_0"];

    [Inject]
    public IBuildingModel buildingModel { get; set; } = null!;

    [Inject]
    public IBuildingSkinModel skinModel { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public BuildingInstanceFinishedSignal buildingInstanceFinishedSignal { get; set; } = null!;

    /// <summary>
    /// Writes each catalogue row into the model's record for its id, so a second call refreshes the
    /// same objects.
    /// </summary>
    public void LoadBuildings(Action<List<BuildingVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        var result = new List<BuildingVO>();
        foreach (var row in Catalogue)
        {
            var level = buildingModel.GetById(row.Id)!;
            level.updateTimeStamp = GameTimer.Now;
            level.type = row.Type;
            // The rows name no separate slot, so the type serves as the slot, as in the backend
            // catalogue when it gives none.
            level.slot = row.Type;
            level.major = row.Major;
            level.minor = row.Minor;
            level.locaKey = row.LocaKey;
            level.displayLevel = row.Display;
            level.duration = row.Duration;
            level.upgradeCost1 = row.Cost1;
            level.upgradeCost2 = row.Cost2;
            level.runningCost1 = 0;
            level.runningCost2 = 0;
            level.asset = row.Asset;
            // With no yields, every instance on a built-in level reports a ticket revenue of 0.
            level.properties = null;
            // Headquarters 1.0 is the lowest level in the table, so having the headquarters built
            // is enough to meet this, once its instance has been attached to the levels of its
            // slot.
            level.requirements = row.NeedsHq ? [new BuildingRequirementVO { type = BuildingType.HEADQUARTER, major = 1, minor = 0 }] : [];
            // The next level may come further down the table, as Building_HEADQUARTER_2_0 does,
            // and is filled when its row is reached. Some next levels, such as
            // Building_STADIUM_2_0, have no row, so this method sets nothing on them.
            level.upgrades = row.Next is { } next ? [buildingModel.GetById(next)!] : [];
            result.Add(level);
        }

        successCallback(result);
    }

    /// <summary>
    /// Builds new instances on each call, all idle and on their first level; an upgrade made on an
    /// earlier instance does not carry over.
    /// </summary>
    public void LoadBuildingInstances(Action<List<BuildingInstanceVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        var result = new List<BuildingInstanceVO>();
        for (var i = 0; i < BuiltLevels.Length; i++)
        {
            result.Add(new BuildingInstanceVO
            {
                id = INSTANCE_ID_PREFIX + i.ToString(CultureInfo.InvariantCulture),
                building = buildingModel.GetById(BuiltLevels[i]),
                player = playerModel.MyPlayer,
                updateTimeStamp = GameTimer.Now,
            });
        }

        successCallback(result);
    }

    /// <summary>
    /// The instance already holds the current state, so it is handed back as it is.
    /// </summary>
    public void LoadBuildingInstance(BuildingInstanceVO instance, Action<BuildingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback(instance);

    public void UpgradeBuildingInstance(BuildingInstanceVO instance, Action<BuildingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(instance);
        instance.startTime = GameTimer.Now;
        // The duration comes from the level being built, not the current one: a headquarters at
        // 1.0 takes the 30000 of level 2.0, so a start at 1000000 ends at 1030000. With no next
        // level the duration is 0 and the end equals the start.
        instance.endTime = instance.startTime + (instance.building?.upgrades.FirstOrDefault()?.duration ?? 0);
        instance.isRunning = true;
        // Times and the running flag are set before this, so Finish works on a complete upgrade.
        // The end time together with the instance identifies the timer when
        // BuyBuildingUpgradeInstant removes it.
        GameTimer.AddTimer<BuildingInstanceVO>(instance.endTime, Finish, instance);
        successCallback(instance);
    }

    public void CreateBuildingInstance(BuildingVO building, Action<BuildingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(building);
        // The new building stands on the given level at once: no timer, no running upgrade, and no
        // player set.
        successCallback(new BuildingInstanceVO { id = CREATED_ID_PREFIX + building.id, building = building });
    }

    /// <summary>
    /// Ends the running upgrade now through the same Finish the timer uses; acceptedPrice is
    /// ignored and nothing is charged here.
    /// </summary>
    public void BuyBuildingUpgradeInstant(BuildingInstanceVO instance, long acceptedPrice, Action<BuildingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(instance);
        // Must come before Finish and with endTime unchanged since the upgrade started. A timer
        // left in place would call Finish again and lift a stadium from 1.0 past 1.1 to 2.0 for
        // one upgrade.
        GameTimer.RemoveTimer(instance.endTime, instance);
        // Dispatches the finished signal, so its listeners run before successCallback does.
        Finish(instance);
        successCallback(instance);
    }

    /// <summary>
    /// There are no built-in skins, so the answer is an empty list.
    /// </summary>
    public void LoadBuildingSkins(Action<List<BuildingSkinVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        successCallback([]);

    public void SetBuildingSkin(BuildingInstanceVO instance, string skinId, Action<BuildingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(instance);
        // The id is not checked against a catalogue; the instance takes whatever the skin model
        // returns for it.
        instance.currentSkin = skinModel.GetById(skinId);
        successCallback(instance);
    }

    /// <summary>
    /// Completes an upgrade for both the timer and the instant purchase. At the top level the
    /// building stays as it is, but the instance still stops running and the signal still goes out.
    /// </summary>
    private void Finish(BuildingInstanceVO instance)
    {
        if (instance.building?.upgrades.FirstOrDefault() is { } next)
        {
            instance.building = next;
        }

        // Cleared, like the level change above, before the signal, so listeners see an idle
        // instance on its new level. The start and end times keep their last values.
        instance.isRunning = false;
        buildingInstanceFinishedSignal.Dispatch(instance);
    }
}
