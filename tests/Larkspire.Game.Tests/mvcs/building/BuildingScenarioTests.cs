/*
 * Drives the building service against a backend embedded in the test process: an upgrade finished
 * by a push, a second one refused meanwhile, and an instant finish paid in coins. Each request is
 * followed by a Pump that runs until its callback has been heard. Backend time starts at a fixed
 * moment and is moved by hand, and a due upgrade also needs the job runner. The service and the
 * test share the same building and instance models, so replies and pushes change the records the
 * assertions hold.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.impl;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.building.util;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Accounts;
using ClientSettings = Larkspire.BackendClient.BackendSettings;

namespace Larkspire.Game.Tests.mvcs.building;

/// <summary>A guest's buildings through the building service against the embedded backend with its shipped catalogue.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class BuildingScenarioTests : IDisposable
{
    /// <summary>
    /// Start of the backend clock; the test also subtracts it from an end time to get the distance
    /// to advance.
    /// </summary>
    private const long Now = 1_772_366_400_000;

    private readonly EmbeddedBackendRig rig = new(Now);
    private readonly BuildingModel buildings = new();
    private readonly BaseModel<BuildingInstanceVO> instances = new();
    private readonly BuildingInstanceFinishedSignal finished = new();
    private readonly List<string> heard = [];

    /// <summary>
    /// NewService binds this same signal, so a finish pushed by the backend ends up in the heard
    /// list.
    /// </summary>
    public BuildingScenarioTests() => finished.AddListener(instance => heard.Add("finished:" + instance.building?.id?.ToString()));

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AnUpgradeEndsByThePushASecondMeanwhileIsRefusedAndAnInstantFinishChargesCoins()
    {
        var userId = rig.SignUp();
        var service = NewService();
        // The catalogue comes before the instances, so that the instances read next refer to
        // levels already filled.
        service.LoadBuildings(buildings.Add, EmbeddedBackendRig.Fail);
        rig.Pump(() => buildings.GetAll().Count > 0);
        List<BuildingInstanceVO>? owned = null;
        service.LoadBuildingInstances(list => owned = list, EmbeddedBackendRig.Fail);
        rig.Pump(() => owned is not null);
        // The test enters the loaded instances in both models itself; AddInstance is what lets the
        // levels of a slot find their instance.
        instances.Add(owned);
        owned!.ForEach(buildings.AddInstance);
        var hq = owned.Single(instance => instance.building!.type == BuildingType.HEADQUARTER);
        var stadium = owned.Single(instance => instance.building!.type == BuildingType.STADIUM);

        var started = false;
        service.UpgradeBuildingInstance(hq, _ => started = true, EmbeddedBackendRig.Fail);
        rig.Pump(() => started);
        IReadOnlyDictionary<string, object?>? refusal = null;
        // The headquarters is still running, so this request must end in the error callback;
        // success fails the test at once.
        service.UpgradeBuildingInstance(stadium, _ => Assert.Fail("A second upgrade ran"), errors => refusal = errors);
        rig.Pump(() => refusal is not null);
        Assert.True(hq.isRunning);
        Assert.Equal(1101L, Convert.ToInt64(refusal!["ErrorCode"], System.Globalization.CultureInfo.InvariantCulture));

        // The clock has not moved since the rig was made, so this difference lands exactly on the
        // end time.
        rig.BackendClock.Advance(hq.endTime - Now);
        // Moving the clock finishes nothing by itself: the due job completes the upgrade, and the
        // Pump below delivers its push.
        rig.Host.JobRunner.RunDue(JobScope.Everyone, 10);
        rig.Pump(() => heard.Count > 0);
        Assert.Equal(["finished:Building_HEADQUARTER_1_1"], heard);
        Assert.False(hq.isRunning);

        started = false;
        service.UpgradeBuildingInstance(hq, _ => started = true, EmbeddedBackendRig.Fail);
        rig.Pump(() => started);
        // Kept before the purchase, because hq.building itself moves on to this level.
        var next = hq.building!.upgrades[0];
        rig.BackendClock.Advance(next.duration / 4);
        // A quarter of the duration has passed, so about three quarters of upgradeCost2 are left
        // to pay. Taking the backend's clock makes the accepted price match the one charged there.
        var price = BuildingUtil.CalculatePrice(rig.BackendClock.NowMs, hq.startTime, next.duration, next.upgradeCost2);
        // Read after the upgrade was started, so the cost of starting it stays out of the
        // comparison.
        var coins = Coins(userId);
        var done = false;
        service.BuyBuildingUpgradeInstant(hq, price, _ => done = true, EmbeddedBackendRig.Fail);
        rig.Pump(() => done);

        // With a price of 0 the balance check below would pass without any coins being charged.
        Assert.True(price > 0);
        Assert.Equal((next, false), (hq.building, hq.isRunning));
        Assert.Equal(coins - price, Coins(userId));
        service.Finish();
    }

    /// <summary>
    /// Reads the balance from the backend's own store rather than from the client's models, so it
    /// shows what was really charged. Currency numbers start at 1 and the array at 0, hence the
    /// subtraction.
    /// </summary>
    private long Coins(string userId)
    {
        using var transaction = rig.Host.Store.Begin();
        return transaction.Get(AccountCollections.Accounts, userId)!.Currencies[AccountLedger.Coins - 1];
    }

    private GameSparksBuildingService NewService()
    {
        var binder = new InjectionBinder();
        // Constructed only for its effect on the client's message registry; the object itself is
        // not kept.
        new ScriptMessageTypes(rig.Client.Messages);
        binder.Bind<IBackendClient>().ToValue(rig.Client);
        binder.Bind<IUiMessageFactory>().ToValue(new RecordingMessageFactory());
        binder.Bind<LogoutSignal>().ToValue(new LogoutSignal());
        binder.Bind<ClientSettings>().ToValue(new ClientSettings { AppVersion = "0.1.0", PlatformName = "Linux" });
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<ICacheService>().ToValue(new MemoryCacheService(() => GameTimer.Now));
        binder.Bind<DeserializeService>().ToSingleton();
        binder.Bind<IBuildingModel>().ToValue(buildings);
        binder.Bind<IModel<BuildingInstanceVO>>().ToValue(instances);
        binder.Bind<IBuildingSkinModel>().ToValue(new BuildingSkinModel { inventoryModel = new InventoryModel() });
        binder.Bind<IInventoryModel>().ToValue(new InventoryModel());
        binder.Bind<IModel<InventoryItemVO>>().ToValue(new BaseModel<InventoryItemVO>());
        binder.Bind<IPlayerModel>().ToValue(new PlayerModel());
        binder.Bind<BuildingInstanceFinishedSignal>().ToValue(finished);
        binder.Bind<BuildingInstanceUpdatedSignal>().ToValue(new BuildingInstanceUpdatedSignal());
        var service = new GameSparksBuildingService();
        // Injection resolves the service's dependencies from the binder, so the bindings above
        // have to be in place first.
        binder.Inject(service);
        // The cache service is there only after injection, so it cannot be initialised earlier.
        service.CacheService.Init(1, "installation-1");
        return service;
    }
}
