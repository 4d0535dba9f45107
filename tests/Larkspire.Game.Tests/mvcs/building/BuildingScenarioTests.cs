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
    private const long Now = 1_772_366_400_000;

    private readonly string data = Directory.CreateTempSubdirectory("larkspire-buildings-").FullName;
    private readonly HeadlessEngine engine = EngineAt.Millis(Now);
    private readonly FakeMonotonicClock clock = new(5_000);
    private readonly ManualBackendClock backendClock = new(Now);
    private readonly ManualFrameCounter frames = new();
    private readonly BackendHost host;
    private readonly Larkspire.BackendClient.BackendClient client;
    private readonly BuildingModel buildings = new();
    private readonly BaseModel<BuildingInstanceVO> instances = new();
    private readonly BuildingInstanceFinishedSignal finished = new();
    private readonly List<string> heard = [];

    public BuildingScenarioTests()
    {
        GameTimer.ResetForTests();
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = Path.Combine(data, "backend"),
                Log = new RecordingBackendLog(),
                ExecutorMode = ExecutorMode.Inline,
                Clock = backendClock,
                AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets", "backend"),
            },
            [.. FeatureModules.Create([])]);
        client = new Larkspire.BackendClient.BackendClient(new BackendClientInputs
        {
            Transport = host.CreateTransport(clock),
            Settings = new ClientSettings { AppVersion = "0.1.0", PlatformName = "Linux" },
            DeviceIds = new FixedDeviceIdProvider("installation-1"),
            Sessions = new MemorySessionStore(),
            Preferences = new MemoryKeyValueStore(),
            DurableRequests = new MemoryDurableRequestStore(),
            Clock = clock,
            Frames = frames,
            Log = new RecordingBackendLog(),
        });
        finished.AddListener(instance => heard.Add("finished:" + instance.building?.id?.ToString()));
    }

    public void Dispose()
    {
        client.Dispose();
        host.Dispose();
        engine.Dispose();
        Directory.Delete(data, recursive: true);
        GameTimer.ResetForTests();
    }

    [Fact]
    public void AnUpgradeEndsByThePushASecondMeanwhileIsRefusedAndAnInstantFinishChargesCoins()
    {
        var userId = SignUp();
        var service = NewService();
        service.LoadBuildings(buildings.Add, Fail);
        Pump(() => buildings.GetAll().Count > 0);
        List<BuildingInstanceVO>? owned = null;
        service.LoadBuildingInstances(list => owned = list, Fail);
        Pump(() => owned is not null);
        instances.Add(owned);
        owned!.ForEach(buildings.AddInstance);
        var hq = owned.Single(instance => instance.building!.type == BuildingType.HEADQUARTER);
        var stadium = owned.Single(instance => instance.building!.type == BuildingType.STADIUM);

        var started = false;
        service.UpgradeBuildingInstance(hq, _ => started = true, Fail);
        Pump(() => started);
        IReadOnlyDictionary<string, object?>? refusal = null;
        service.UpgradeBuildingInstance(stadium, _ => Assert.Fail("A second upgrade ran"), errors => refusal = errors);
        Pump(() => refusal is not null);
        Assert.True(hq.isRunning);
        Assert.Equal(1101L, Convert.ToInt64(refusal!["ErrorCode"], System.Globalization.CultureInfo.InvariantCulture));

        backendClock.Advance(hq.endTime - Now);
        host.JobRunner.RunDue(JobScope.Everyone, 10);
        Pump(() => heard.Count > 0);
        Assert.Equal(["finished:Building_HEADQUARTER_1_1"], heard);
        Assert.False(hq.isRunning);

        started = false;
        service.UpgradeBuildingInstance(hq, _ => started = true, Fail);
        Pump(() => started);
        var next = hq.building!.upgrades[0];
        backendClock.Advance(next.duration / 4);
        var price = BuildingUtil.CalculatePrice(backendClock.NowMs, hq.startTime, next.duration, next.upgradeCost2);
        var coins = Coins(userId);
        var done = false;
        service.BuyBuildingUpgradeInstant(hq, price, _ => done = true, Fail);
        Pump(() => done);

        Assert.True(price > 0);
        Assert.Equal((next, false), (hq.building, hq.isRunning));
        Assert.Equal(coins - price, Coins(userId));
        service.Finish();
    }

    private long Coins(string userId)
    {
        using var transaction = host.Store.Begin();
        return transaction.Get(AccountCollections.Accounts, userId)!.Currencies[AccountLedger.Coins - 1];
    }

    private GameSparksBuildingService NewService()
    {
        var binder = new InjectionBinder();
        new ScriptMessageTypes(client.Messages);
        binder.Bind<IBackendClient>().ToValue(client);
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
        binder.Inject(service);
        service.CacheService.Init(1, "installation-1");
        return service;
    }

    private static void Fail(IReadOnlyDictionary<string, object?> errors) =>
        Assert.Fail("The backend refused: " + string.Join(", ", errors.Select(pair => pair.Key + "=" + pair.Value)));

    private void Pump(Func<bool> done)
    {
        for (var i = 0; i < 300 && !done(); i++)
        {
            frames.Advance();
            clock.Advance(33);
            host.RunPending();
            client.Pump();
            engine.Step();
        }

        Assert.True(done());
    }

    private string SignUp()
    {
        var request = new DeviceSecretAuthenticationRequest()
            .SetDeviceSecret(new DeviceSecret(data).Value);
        request.SetDeviceId(client.DeviceId);
        string? userId = null;
        client.Send(request, response => userId = response.UserId ?? "");
        Pump(() => userId is not null);
        Assert.False(string.IsNullOrEmpty(userId));
        return userId!;
    }
}
