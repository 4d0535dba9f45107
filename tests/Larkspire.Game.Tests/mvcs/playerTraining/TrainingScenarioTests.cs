using com.quorvane.larkspire.app;
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.loan.model.api;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.season.service.impl.gamesparks.deserializer;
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
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using ClientSettings = Larkspire.BackendClient.BackendSettings;

using com.quorvane.larkspire.mvcs.playerTraining.config;
using com.quorvane.larkspire.mvcs.playerTraining.controller;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.impl;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.service.api;
using com.quorvane.larkspire.mvcs.playerTraining.service.gs;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using Larkspire.Game.Tests.mvcs.fieldPlayer;
namespace Larkspire.Game.Tests.mvcs.playerTraining;

/// <summary>
/// A whole training on the embedded backend through the game's services and commands: it starts, the backend clock
/// passes its end, the finish raises the player's progress, and once its cool-down has passed a reload frees the slot.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class TrainingScenarioTests : IDisposable
{
    private const long Now = 1_772_366_400_000;
    private const long Hour = 3_600_000;

    private readonly string data = Directory.CreateTempSubdirectory("larkspire-training-").FullName;
    private readonly HeadlessEngine engine = EngineAt.Millis(Now);
    private readonly FakeMonotonicClock clock = new(5_000);
    private readonly ManualFrameCounter frames = new();
    private readonly ManualBackendClock backendClock = new(Now);
    private readonly BackendHost host;
    private readonly Larkspire.BackendClient.BackendClient client;

    public TrainingScenarioTests()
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
    public void ATrainingStartsFinishesAfterItsEndRaisesThePlayersProgressAndItsSlotUnlocks()
    {
        var userId = SignUp();
        string clubId;
        using (var transaction = host.Store.Begin())
        {
            clubId = transaction.FindBy(ClubModule.Clubs, "playerId", userId).Single().Record.Id;
        }

        var clubs = new ClubModel();
        var fieldPlayers = new FieldPlayerModel { loanModel = new LoanModel(), relationshipModel = new RelationshipModel(), clubModel = clubs, configurationModel = new ConfigurationModel() };
        clubs.MyClub = clubs.GetById(clubId);
        var binder = Binder(clubs, fieldPlayers);
        var players = binder.GetInstance<IFieldPlayerService>();
        var trainingService = binder.GetInstance<IFieldPlayerTrainingService>();
        players.LoadSkillPointsBalancing(balancing => fieldPlayers.balancing = balancing, Fail);
        Pump(() => fieldPlayers.balancing is not null);
        List<FieldPlayerVO>? squad = null;
        players.LoadFieldPlayers(clubs.MyClub, list => squad = list, Fail);
        Pump(() => squad is not null);
        var tiers = binder.GetInstance<IModel<TrainingsTierVO>>();
        trainingService.LoadTiers(tiers.Add, Fail);
        Pump(() => tiers.GetAll().Count > 0);
        var trainings = binder.GetInstance<ITrainingModel>();
        trainingService.LoadTrainings((list, _) => trainings.Add(list), Fail);
        Pump(() => trainings.GetAllTrainings().Count > 0);

        var slots = binder.GetInstance<ITrainingSlotModel>();
        var slot = slots.GetTrainingSlot(0);
        var player = squad![0];
        var before = player.strengthProgress;
        slot.fieldPlayer = player;
        binder.GetInstance<StartTrainingSignal>().Dispatch(slot, trainings.GetByName("Stretching")!);
        Pump(() => slot.trainingInstance is not null);
        var instance = slot.trainingInstance!;
        Assert.False(instance.isFinished);
        Assert.True(instance.trainingsEffect > 0);
        Assert.All(slots.GetTrainingSlots(), each => Assert.True(each.trainingInstanceIsActive));

        backendClock.Advance(instance.endTime - backendClock.NowMs);
        binder.GetInstance<FinishTrainingInstanceSignal>().Dispatch(instance, 0);
        Pump(() => instance.isFinished && player.strengthProgress > before);
        Assert.Equal(before + instance.trainingsEffect, player.strengthProgress, 5);
        Assert.Same(instance, slot.trainingInstance);
        Assert.All(slots.GetTrainingSlots(), each => Assert.False(each.trainingInstanceIsActive));

        backendClock.Advance(instance.unlockTime - backendClock.NowMs);
        var reloaded = false;
        binder.GetInstance<TrainingInstancesUpdated>().AddListener(_ => reloaded = true);
        binder.GetInstance<LoadFieldPlayerTrainingInstancesSignal>().Dispatch();
        Pump(() => reloaded);
        Assert.Null(slot.trainingInstance);
        Assert.Null(player.trainingInstance);
    }

    private InjectionBinder Binder(ClubModel clubs, FieldPlayerModel fieldPlayers)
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
        FieldPlayerReaderBindings.Bind(binder, clubs, fieldPlayers);
        binder.Bind<FieldPlayerUpdatedSignal>().ToValue(new FieldPlayerUpdatedSignal());
        binder.Bind<FieldPlayerRemovedFromClubSignal>().ToValue(new FieldPlayerRemovedFromClubSignal());
        binder.Bind<FieldPlayerJoinedSignal>().ToValue(new FieldPlayerJoinedSignal());
        binder.Bind<OpenShopSignal>().ToValue(new OpenShopSignal());
        binder.Bind<IEmployeeInstanceModel>().To<EmployerInstanceModel>().ToSingleton();
        binder.Bind<IEmployeeModel>().To<EmployeeModel>().ToSingleton();
        binder.Bind<ITrainingModel>().To<TrainingModel>().ToSingleton();
        binder.Bind<IModel<TrainingsTierVO>>().To<BaseModel<TrainingsTierVO>>().ToSingleton();
        binder.Bind<ITrainingSlotModel>().To<TrainingSlotModel>().ToSingleton();
        binder.Bind<ITrainingInstanceModel>().To<TrainingInstanceModel>().ToSingleton();
        binder.Bind<LoadFieldPlayerTrainingInstancesSignal>().ToSingleton();
        binder.Bind<TrainingInstancesUpdated>().ToSingleton();
        binder.Bind<TrainingInstanceUpdatedSignal>().ToSingleton();
        binder.Bind<TrainingSlotUpdatedSignal>().ToSingleton();
        binder.Bind<UnlockTrainingSlotSignal>().ToSingleton();
        binder.Bind<TrainingInstanceAbortedSignal>().ToSingleton();
        binder.Bind<StartTrainingSignal>().ToSingleton();
        binder.Bind<FinishTrainingInstanceSignal>().ToSingleton();
        binder.Bind<IFieldPlayerService>().To<FieldPlayerService>().ToSingleton();
        binder.Bind<IFieldPlayerTrainingService>().To<GameSparksFieldPlayerTrainingService>().ToSingleton();
        var commands = new SignalCommandBinder { injectionBinder = binder };
        commands.Bind<LoadFieldPlayerTrainingInstancesSignal>().To<LoadFieldPlayerTrainingInstancesCommand>();
        commands.Bind<StartTrainingSignal>().To<StartTrainingCommand>();
        commands.Bind<FinishTrainingInstanceSignal>().To<FinishFieldPlayerTrainingInstanceCommand>();
        commands.Bind<UnlockTrainingSlotSignal>().To<UnlockTrainingSlotCommand>();
        binder.GetInstance<ICacheService>().Init(1, "installation-1");
        return binder;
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
