/*
 * Tests the building readers, the backend service's requests, cache and finish push, and the
 * offline service. ServiceRig answers each event key with a prepared reply, which reaches the
 * callback when the rig is stepped. Callbacks and the finished signal write to the one list heard,
 * so comparing it checks their order as well as their number. The injected service and the readers
 * made by hand work on the same models, where a record is found by its id and filled in place.
 * Cache time is the field cacheNow, which moves only when a test sets it.
 */
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.impl;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.building.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.building.service.impl.mock;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.LocalBackend.Modules.Buildings;

namespace Larkspire.Game.Tests.mvcs.building;

/// <summary>The building readers, the backend service's requests, cache and push, and the offline service.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class BuildingServiceTests : DialogTextsFixture
{
    /// <summary>
    /// The ids have 24 hexadecimal digits, the form of an ObjectId, and travel in requests wrapped
    /// as {"$oid": ...}.
    /// </summary>
    private const string InstanceId = "75a1b2c3d4e5f60718293a01";
    private const string OtherId = "75a1b2c3d4e5f60718293a02";
    private const string AccountId = "65a1b2c3d4e5f60718293a4c";

    private readonly ServiceRig rig = new();
    private readonly BuildingModel buildings = new();
    private readonly BaseModel<BuildingInstanceVO> instances = new();
    private readonly BuildingSkinModel skins = new() { inventoryModel = new InventoryModel() };
    private readonly PlayerModel players = new();
    private readonly BuildingInstanceFinishedSignal finished = new();
    private readonly List<string> heard = [];
    private readonly GameSparksBuildingService service;
    /// <summary>
    /// The cache reads this field through a lambda at each call, so setting it moves the cache's
    /// time. It starts well before the end time of 2,000,000 used in the cache test.
    /// </summary>
    private long cacheNow = 1_000_000;

    public BuildingServiceTests()
    {
        // The bindings have to stand before rig.Create below, which builds the service from them.
        rig.Binder.Bind<IBuildingModel>().ToValue(buildings);
        rig.Binder.Bind<IModel<BuildingInstanceVO>>().ToValue(instances);
        rig.Binder.Bind<IBuildingSkinModel>().ToValue(skins);
        rig.Binder.Bind<IPlayerModel>().ToValue(players);
        rig.Binder.Bind<IModel<InventoryItemVO>>().ToValue(new BaseModel<InventoryItemVO>());
        rig.Binder.Bind<IInventoryModel>().ToValue(new InventoryModel());
        rig.Binder.Bind<BuildingInstanceFinishedSignal>().ToValue(finished);
        rig.Binder.Bind<BuildingInstanceUpdatedSignal>().ToValue(new BuildingInstanceUpdatedSignal());
        new ScriptMessageTypes(rig.Backend.Client.Messages);
        finished.AddListener(instance => heard.Add("finished:" + instance.building?.id?.ToString()));
        service = rig.Create<GameSparksBuildingService>();
        // Replaces the cache the service was created with by one that runs on cacheNow. The new
        // cache needs its own Init before use.
        service.CacheService = new MemoryCacheService(() => cacheNow);
        service.CacheService.Init(1, AccountId);
    }

    public override void Dispose()
    {
        // The service is finished while the rig it works with still exists; only then are the rig
        // and the base class disposed.
        service.Finish();
        rig.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AnUpgradeNamedBeforeItsOwnKeyIsTheSameFilledRecordAndTheLevelsGetTheirDefaults()
    {
        // A names B as its upgrade before B's own key is read, so the reader has to create B early
        // and fill that same record later. The sample also gives B the slot NONE and writes the
        // requirement's type as a number.
        var catalogue = BackendJson.Parse("""
            {"A": {"type": "STADIUM", "major": 1, "minor": 0, "displayLevel": 1, "duration": 60000, "upgrades": ["B"],
                   "properties": {"ticketRevenue": 50000, "homeCourtAdvantage": 3}, "requirements": [{"type": 1, "major": 2, "minor": 1}]},
             "B": {"type": "STADIUM", "slot": "NONE", "major": 1, "minor": 1, "displayLevel": 2, "upgradeCost2": 20}}
            """);
        var reader = new BuildingListDeserializer(buildings);

        var levels = reader.Deserialize(catalogue)!;

        // Same, not Equal: the link made under A must be the very object that B's key filled
        // afterwards.
        Assert.Same(levels[1], levels[0].upgrades.Single());
        // A slot of NONE falls back to the type, so B ends up in the stadium slot.
        Assert.Equal((2, 20, BuildingType.STADIUM), (levels[1].displayLevel, levels[1].upgradeCost2, levels[1].slot));
        Assert.Equal((3f, 50000), (levels[0].properties!.homeCourtAdvantage, levels[0].properties!.ticketRevenue));
        Assert.Null(levels[1].properties);
        var requirement = levels[0].requirements.Single();
        // The numeric type 1 is read as HEADQUARTER, while the levels' own types are given by
        // name.
        Assert.Equal((BuildingType.HEADQUARTER, 2, 1), (requirement.type, requirement.major, requirement.minor));
        Assert.Empty(levels[1].upgrades);

        var properties = levels[0].properties;
        // A second read of A with only a major shows which fields survive when absent: type and
        // properties stay as they were, while upgrades and requirements are emptied.
        reader.Deserialize(BackendJson.Parse("""{"A": {"major": 2}}"""));
        Assert.Same(properties, levels[0].properties);
        Assert.Equal((2, BuildingType.STADIUM), (levels[0].major, levels[0].type));
        Assert.Empty(levels[0].upgrades);
        Assert.Empty(levels[0].requirements);
    }

    // The skin key as sent (absent when null), and whether the instance then shows a skin.
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("STADIUM_SKIN_BOWL", true)]
    public void TheSkinIsReplacedOnEveryReadAndTheDevicesNotificationFlagSurvives(string? skinId, bool hasSkin)
    {
        var reader = new BuildingInstanceDeserializer(instances, buildings, players, skins);
        // The first read puts on the skin OLD, so a cleared skin in the second read cannot be
        // mistaken for one that was never set.
        var first = reader.Deserialize(Instance(InstanceId, "Building_STADIUM_1_0", skinId: "OLD"))!;
        first.isNotificationScheduled = true;

        var again = reader.Deserialize(Instance(InstanceId, "Building_STADIUM_1_1", skinId: skinId))!;

        // Both reads carry the same id, so the second refills the record already in the model;
        // that is why the flag set in between can survive.
        Assert.Same(first, again);
        // A missing key and an empty id both take the old skin off; only a real id puts on another
        // one.
        Assert.Equal(hasSkin ? skins.GetById(skinId) : null, again.currentSkin);
        Assert.True(again.isNotificationScheduled);
        Assert.Same(buildings.GetById("Building_STADIUM_1_1"), again.building);
        Assert.Same(players.GetById(AccountId), again.player);
    }

    [Fact]
    public void TheInstanceListIsServedFromTheCacheUntilTheFirstRunningUpgradeEnds()
    {
        // Only the second instance is running, so its end at 2,000,000 limits the cached list. The
        // first has an end of 0 and, as it is not running, does not count.
        rig.Transport.WhenEvent("getBuildingInstances").Reply(Instances(
            Instance(OtherId, "Building_HEADQUARTER_1_0"), Instance(InstanceId, "Building_STADIUM_1_0", running: true, end: 2_000_000)));

        Load();
        cacheNow = 1_999_999;
        Load();
        cacheNow = 2_000_001;
        Load();

        // The load at 1,000,000 is sent, the one at 1,999,999 comes from the cache, and the one at
        // 2,000,001 is sent again: two requests for three loads.
        Assert.Equal(2, Sent("getBuildingInstances"));
        Assert.Equal(["loaded:2", "loaded:2", "loaded:2"], heard);
    }

    // Each write drops the cached list before it is sent.
    [Theory]
    [InlineData("startBuildingInstance")]
    [InlineData("createBuildingInstance")]
    [InlineData("stopBuildingInstance")]
    [InlineData("setBuildingSkin")]
    public void EveryWriteDropsTheCachedList(string eventKey)
    {
        // The list's reply never changes, so only the number of requests can tell a cached answer
        // from a fresh one.
        rig.Transport.WhenEvent("getBuildingInstances").Reply(Instances(Instance(InstanceId, "Building_STADIUM_1_0")));
        rig.Transport.WhenEvent(eventKey).Reply(ScriptData(new RequestData().AddObject("instance", Instance(InstanceId, "Building_STADIUM_1_0"))));
        // Fills the cache; without this first load the later request would prove nothing about the
        // write.
        Load();
        var instance = instances.GetById(InstanceId)!;

        Write(eventKey, instance);
        Load();

        // Cache time stands still here, so the second request can only come from the write having
        // dropped the list.
        Assert.Equal(2, Sent("getBuildingInstances"));
        Assert.Equal(["loaded:1", "done", "loaded:1"], heard);
    }

    [Fact]
    public void TheRequestsCarryTheAttributesTheBackendReads()
    {
        // Each of the five calls below needs a reply that holds an instance, otherwise it would
        // end in the error callback instead of Done.
        foreach (var key in (string[])["createBuildingInstance", "startBuildingInstance", "stopBuildingInstance", "setBuildingSkin", "getBuildingInstance"])
        {
            rig.Transport.WhenEvent(key).Reply(ScriptData(new RequestData().AddObject("instance", Instance(InstanceId, "Building_HEADQUARTER_1_0"))));
        }

        var instance = instances.GetById(InstanceId)!;
        // Only the type is sent for a new building; the level's id stays out of the request.
        service.CreateBuildingInstance(new BuildingVO { id = "Building_HEADQUARTER_1_0", type = BuildingType.HEADQUARTER }, Done, Error);
        service.UpgradeBuildingInstance(instance, Done, Error);
        service.BuyBuildingUpgradeInstant(instance, 15, Done, Error);
        // An empty skin id is sent as an empty string and not left out, as the expected request
        // below shows.
        service.SetBuildingSkin(instance, "", Done, Error);
        service.LoadBuildingInstance(instance, Done, Error);
        rig.Steps(10);

        var oid = "{\"$oid\":\"" + InstanceId + "\"}";
        // Requests are compared in the order sent. Attributes picks the five known keys in a fixed
        // order, so the order in which the service adds them does not matter.
        Assert.Equal(
            ["createBuildingInstance {\"type\":\"HEADQUARTER\"}", "startBuildingInstance {\"instanceId\":" + oid + "}",
             "stopBuildingInstance {\"instanceId\":" + oid + ",\"acceptedPrice\":15}", "setBuildingSkin {\"buildingInstanceId\":" + oid + ",\"skinId\":\"\"}",
             "getBuildingInstance {\"buildingInstanceId\":" + oid + "}"],
            rig.Transport.SentRequests.Select(request => request.Data.GetString("eventKey") + " " + Attributes(request.Data)));
        Assert.Equal(5, heard.Count(entry => entry == "done"));
    }

    [Fact]
    public void AReplyWithoutAnInstanceReachesTheErrorCallback()
    {
        // The reply succeeds but has no instance in its script data, so it must be turned into the
        // error DESERIALIZE rather than a Done without a record.
        rig.Transport.WhenEvent("startBuildingInstance").Reply(ScriptData(new RequestData()));

        service.UpgradeBuildingInstance(instances.GetById(InstanceId)!, Done, Error);
        rig.Steps();

        Assert.Equal(["error:DESERIALIZE"], heard);
    }

    [Fact]
    public void APushedFinishIsReadIntoTheSharedInstanceAndOneThatReadsAsNothingIsLoggedAndDropped()
    {
        using var log = new LogCapture();
        // This push carries no instance id and reads as nothing: it leaves a warning and raises no
        // signal.
        rig.Transport.InjectScriptMessage(ScriptMessage_buildingInstanceFinished.CODE, new RequestData().AddString("buildingId", "x"));
        rig.Steps();
        // A valid push after the dropped one shows that the listener goes on working.
        rig.Transport.InjectScriptMessage(ScriptMessage_buildingInstanceFinished.CODE, Instance(InstanceId, "Building_STADIUM_1_1"));
        rig.Steps();

        Assert.Equal(["finished:Building_STADIUM_1_1"], heard);
        Assert.Contains(log.At(GameLogLevel.Warning), line => line.Contains("finished building instance", StringComparison.Ordinal));
        // The pushed data went into the model's record for that id, so code holding the instance
        // sees its new level.
        Assert.Same(buildings.GetById("Building_STADIUM_1_1"), instances.GetById(InstanceId)!.building);
    }

    [Fact]
    public void TheOfflineServiceServesItsCatalogueFiveBuildingsAndTimedUpgrades()
    {
        // The offline service gets its models and signal set by hand, without the binder.
        var mock = new MockBuildingService { buildingModel = buildings, skinModel = skins, playerModel = players, buildingInstanceFinishedSignal = finished };
        // Has to be set before the instances are loaded, since each of them is given this player.
        players.MyPlayer = players.GetById(AccountId);
        var loaded = new List<BuildingInstanceVO>();
        var levels = new List<BuildingVO>();
        // The offline service calls back before it returns, so the lists can be checked without
        // stepping the rig.
        mock.LoadBuildings(levels.AddRange, Error);
        mock.LoadBuildingInstances(loaded.AddRange, Error);

        Assert.Equal(10, levels.Count);
        Assert.Equal(["Building_HEADQUARTER_2_0"], levels[0].upgrades.Select(level => level.id!.ToString()));
        // The second level is the top of its chain and has nothing to upgrade to.
        Assert.Null(levels[1].upgrades.FirstOrDefault());
        // The offline catalogue leaves the time stamp unset, unlike the fixture's levels, which
        // carry 1.
        Assert.Null(buildings.GetById("Building_STADIUM_2_0")!.updateTimeStamp);
        Assert.Equal(["buildingInstance0", "buildingInstance4"], new[] { loaded[0], loaded[4] }.Select(instance => instance.id!.ToString()));
        Assert.All(loaded, instance => Assert.Same(players.MyPlayer, instance.player));
        Assert.Equal(["Building_HEADQUARTER_1_0", "Building_STADIUM_1_0", "Building_TRAININGGROUND_1_0", "Building_ACADEMY_1_0", "Building_MALL_1_0"],
            loaded.Select(instance => instance.building!.id!.ToString()));

        mock.UpgradeBuildingInstance(loaded[0], Done, Error);
        Assert.True(loaded[0].isRunning);
        // An offline upgrade lasts 30,000 ms from its start.
        Assert.Equal(loaded[0].startTime + 30000, loaded[0].endTime);
        // The negative price makes no difference offline: the upgrade is finished all the same.
        mock.BuyBuildingUpgradeInstant(loaded[0], -5, Done, Error);
        Assert.Equal(("Building_HEADQUARTER_2_0", false), (loaded[0].building!.id!.ToString(), loaded[0].isRunning));
        // The finished signal is heard before the purchase's own callback. The first "done"
        // belongs to the start of the upgrade.
        Assert.Equal(["done", "finished:Building_HEADQUARTER_2_0", "done"], heard);
        mock.CreateBuildingInstance(levels[6], created => heard.Add("created:" + created.id?.ToString()), Error);
        // The offline service forms the new instance's id from the level's id; index 6 is the
        // academy's first level.
        Assert.Equal("created:Instance of Building_ACADEMY_1_0", heard[^1]);
    }

    /// <summary>
    /// Logs the size of the list instead of its contents, then steps the rig so that the reply has
    /// arrived when the method returns. A load served from the cache logs the same entry.
    /// </summary>
    private void Load()
    {
        service.LoadBuildingInstances(list => heard.Add("loaded:" + list.Count), Error);
        rig.Steps();
    }

    /// <summary>
    /// Maps each event key of the theory to the service method that sends it, and steps the rig
    /// until the reply is in. The default branch stands for setBuildingSkin.
    /// </summary>
    private void Write(string eventKey, BuildingInstanceVO instance)
    {
        switch (eventKey)
        {
            case "startBuildingInstance":
                service.UpgradeBuildingInstance(instance, Done, Error);
                break;
            case "createBuildingInstance":
                service.CreateBuildingInstance(instance.building!, Done, Error);
                break;
            case "stopBuildingInstance":
                service.BuyBuildingUpgradeInstant(instance, 1, Done, Error);
                break;
            default:
                service.SetBuildingSkin(instance, "S", Done, Error);
                break;
        }

        rig.Steps();
    }

    /// <summary>
    /// Counts from the start of the test, so a load served from the cache shows as a number that
    /// has not grown.
    /// </summary>
    private int Sent(string eventKey) => rig.Transport.SentRequests.Count(request => request.Data.GetString("eventKey") == eventKey);

    private void Done(BuildingInstanceVO instance) => heard.Add("done");

    /// <summary>
    /// Keeps only the "error" entry; when it is absent the text is just "error:".
    /// </summary>
    private void Error(IReadOnlyDictionary<string, object?> errors) => heard.Add("error:" + errors.GetValueOrDefault("error"));

    /// <summary>
    /// Copies the attributes under test from a sent request into new JSON. Each key is tried as
    /// object, string and number in turn, and keys the request lacks are left out, so only
    /// attributes really sent appear in the text.
    /// </summary>
    private static string Attributes(BackendData sent)
    {
        var attributes = new RequestData();
        foreach (var key in (string[])["type", "instanceId", "acceptedPrice", "buildingInstanceId", "skinId"])
        {
            if (sent.GetData(key) is { } data)
            {
                attributes.AddObject(key, data);
            }
            else if (sent.GetString(key) is { } text)
            {
                attributes.AddString(key, text);
            }
            else if (sent.GetLong(key) is { } number)
            {
                attributes.AddNumber(key, number);
            }
        }

        return attributes.ToJson();
    }

    private static RequestData ScriptData(BackendData data) => new RequestData().AddObject("scriptData", data);

    private static RequestData Instances(params BackendData[] list) =>
        ScriptData(new RequestData().AddObjectList("instances", list.Select(item => (BackendData?)item)));

    /// <summary>
    /// Builds an instance as the backend would send it: the record goes through the backend's own
    /// BuildingWire, so readers are tested against the real field names. The result is copied
    /// because the skin key has to vary: null leaves it out, and an empty string sends it empty.
    /// </summary>
    private static BackendData Instance(string id, string level, bool running = false, long end = 0, string? skinId = "")
    {
        var wire = BuildingWire.Record(new BuildingInstanceRecord { Id = id, PlayerId = AccountId, BuildingId = level, IsRunning = running, EndTime = end });
        var data = new RequestData();
        // The wire's own skinId is skipped here, so the last line alone decides whether the key is
        // present.
        foreach (var key in wire.Keys.Where(key => key != "skinId"))
        {
            // The kind of each value is found by asking for it as object, string and boolean in
            // turn; what is none of these is copied as a number.
            if (wire.GetData(key) is { } nested)
            {
                data.AddObject(key, nested);
            }
            else if (wire.GetString(key) is { } text)
            {
                data.AddString(key, text);
            }
            else if (wire.GetBoolean(key) is { } flag)
            {
                data.AddBoolean(key, flag);
            }
            else
            {
                data.AddNumber(key, wire.GetLong(key));
            }
        }

        return skinId is null ? data : data.AddString("skinId", skinId);
    }
}
