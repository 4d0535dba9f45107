/*
 * Plays a season turn end to end: an embedded backend host, a client and the game's season and job
 * bindings run in one process on clocks moved by hand. Start builds them, signs a guest up,
 * subscribes it to jobs and lets the backend lay out the season after the first. Each test then
 * calls Turn to reach the first season's end and reads the backend's store to see who laid out the
 * next one. Traffic moves through Step, called by Pump and PumpFor; timed backend jobs are run by
 * advancing backendClock and then calling RunDue.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.league.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.season.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.taskExecution.config;
using com.quorvane.larkspire.mvcs.taskExecution.controller;
using com.quorvane.larkspire.mvcs.taskExecution.executer;
using com.quorvane.larkspire.mvcs.taskExecution.model.vo;
using com.quorvane.larkspire.mvcs.taskExecution.service.api;
using com.quorvane.larkspire.mvcs.taskExecution.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.timeZone.service.api;
using com.quorvane.larkspire.mvcs.timeZone.service.impl;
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
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;
using ClientSettings = Larkspire.BackendClient.BackendSettings;

namespace Larkspire.Game.Tests.mvcs.taskExecution;

/// <summary>
/// A guest on the embedded backend with one-day seasons, the backend's clock moved by hand: at the turn to the
/// next season the client hears the change, and the season after it is laid out by a client of the world's zone,
/// or by the backend itself a minute later when the only client is of another zone.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class SeasonTurnScenarioTests : IDisposable
{
    /// <summary>
    /// Unix milliseconds, used as the starting point of both the backend's clock and the device's
    /// clock, so the two sides agree on the time at the start.
    /// </summary>
    private const long Now = 1_777_856_400_000;
    // The shortest season the ladder below can play out: nine days of three match hours.
    // Fourteen days of three slots: the leagues play slots 0 to 25, the cups 26 to 38.
    private const string ShortSeason = """{"lengthDays":14,"transferWindows":[{"fromHour":0,"toHour":6}],"adWindows":[{"fromHour":18,"toHour":20}]}""";
    /// <summary>
    /// The cup rounds begin at slot 26, right after the last league slot, 25, so no slot is used by
    /// both. A change to the ladder's slots has to keep the two ranges apart.
    /// </summary>
    private const string CupSlots = """{"group":[26,27,28,29,30,31],"final16":[32,33],"final8":[34,35],"final4":[36,37],"final2":[38]}""";

    // Two steps of four clubs over the entry step of 14, one club moving each way.
    private const string SmallLadder = """
        {"1":{"step":1,"matchSlots":[0,4,8,12,16,20],"competitorsCount":4,"promotions":0,"relegations":1,"minNpcs":0,"previousStep":2},
        "2":{"step":2,"matchSlots":[1,5,9,13,17,21],"competitorsCount":4,"promotions":1,"relegations":1,"minNpcs":0,"nextStep":1,"previousStep":3},
        "3":{"step":3,"matchSlots":[0,1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16,17,18,19,20,21,22,23,24,25],"competitorsCount":14,"promotions":1,"relegations":0,"minNpcs":0,"nextStep":2}}
        """;

    private readonly string data = Directory.CreateTempSubdirectory("larkspire-turn-").FullName;
    private readonly ManualBackendClock backendClock = new(Now);
    private readonly FakeMonotonicClock clock = new(5_000);
    private readonly ManualFrameCounter frames = new();
    private readonly InjectionBinder binder = new();
    private readonly SeasonModel seasons = new();
    /// <summary>
    /// Collects what SeasonUpdatedSignal carries, which shows that a change was announced and not
    /// only written into the model.
    /// </summary>
    private readonly List<SeasonVO?> heard = [];
    private HeadlessEngine? engine;
    private BackendHost? host;
    private Larkspire.BackendClient.BackendClient? client;
    private GameSparksLeagueService? leagues;

    public void Dispose()
    {
        // The services that use the client are finished before it is disposed, and the host goes
        // before its data folder is deleted. The null checks let this run after a Start that
        // failed halfway, when some of these were never made or bound.
        leagues?.Finish();
        (binder.GetBinding<ITaskExecutionService>() is null ? null : binder.GetInstance<ITaskExecutionService>() as GSTaskExecutionService)?.Finish();
        client?.Dispose();
        host?.Dispose();
        engine?.Dispose();
        Directory.Delete(data, recursive: true);
        GameTimer.ResetForTests();
    }

    [Fact]
    public void AtTheTurnAClientOfTheWorldsZoneLaysOutTheSeasonAfterAndTheBackendStoresExactlyItsOwnLayout()
    {
        Start(TimeZoneInfo.Utc);
        var first = Running().Running;

        // Keep the record of the first season from before the turn: Running reads the world again
        // afterwards and returns a different pair, in which the former next season is the running
        // one.
        Turn(first);
        var (running, after) = Running();
        // The backend's clock stands still while pumping, so the wait for an answer cannot run out
        // here. A task that stops pending was answered by the client.
        Pump(() => Task(after).Pending is false);

        Assert.Equal(running.StartTime, first.EndTime);
        // This tells the client's layout from the backend's own: in the other test the same task
        // ends with the same slots but was offered to no one.
        Assert.NotNull(Task(after).OfferedTo);
        Assert.Equal(OwnLayout(after), Stored(after).MatchSlots);
        // Without this the comparison above would also pass if both lists were empty.
        Assert.NotEmpty(Stored(after).MatchSlots);
        AssertTheClientHeardTheTurn(first, running);
    }

    [Fact]
    public void AClientOfAnotherZoneUploadsNothingAndTheBackendLaysTheSeasonAfterOutItselfAMinuteLater()
    {
        Start(TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin"));
        var first = Running().Running;

        Turn(first);
        var (running, after) = Running();
        // Sixty rounds give the client ample chance to answer, yet leave backendClock untouched,
        // so the backend's own layout cannot fall due meanwhile.
        PumpFor(60);
        Assert.True(Task(after).Pending);
        Assert.Null(Task(after).OfferedTo);
        Assert.Empty(Stored(after).MatchSlots);

        // One millisecond short of the wait the task must still be pending, and with the last
        // millisecond it must be done. The pair pins the limit as inclusive: the job is due at
        // exactly AnswerWaitMs after the turn.
        backendClock.Advance(SeasonTasks.AnswerWaitMs - 1);
        host!.JobRunner.RunDue(JobScope.Everyone, 100);
        Assert.True(Task(after).Pending);
        backendClock.Advance(1);
        host.JobRunner.RunDue(JobScope.Everyone, 100);

        Assert.False(Task(after).Pending);
        Assert.Equal(OwnLayout(after), Stored(after).MatchSlots);
        AssertTheClientHeardTheTurn(first, running);
    }

    private void AssertTheClientHeardTheTurn(SeasonRecord first, SeasonRecord running)
    {
        // A record returned here does not prove that the client heard of the season, since the
        // model can hand one out for an unknown id. The flags, the slots and the heard list below
        // carry the proof.
        var finished = seasons.GetById(ObjectId.FromString(first.Id.Oid))!;
        var started = seasons.GetById(ObjectId.FromString(running.Id.Oid))!;
        Assert.True(finished.isFinished);
        Assert.True(started.isStarted && !started.isFinished);
        Assert.Equal(running.MatchSlots, started.matchSlots);
        // The windows are compared as pairs of times because the backend's and the client's window
        // types differ.
        Assert.Equal(running.TransferWindows.Select(window => (window.StartTime, window.EndTime)), started.transferWindows.Select(window => (window.startTime, window.endTime)));
        Assert.Contains(finished, heard);
        Assert.Contains(started, heard);
    }

    private void Start(TimeZoneInfo deviceZone)
    {
        GameTimer.ResetForTests();
        var assets = Path.Combine(data, "assets");
        // The copy comes first so that the three templates written next replace the copied ones,
        // and all of it precedes BackendHost.Start, which is given this folder.
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "assets", "backend"), assets);
        File.WriteAllText(Path.Combine(assets, "config", "properties", "seasonTemplate.json"), ShortSeason);
        // The slot counts fit each pair of clubs meeting twice: 4 clubs need 2 x 3 = 6 slots, and
        // 14 clubs need 2 x 13 = 26, which are slots 0 to 25. Changing competitorsCount means
        // changing the slots as well.
        File.WriteAllText(Path.Combine(assets, "config", "properties", "League.json"), SmallLadder);
        File.WriteAllText(Path.Combine(assets, "config", "properties", "tournamentTemplate.json"), CupSlots);
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = new ManualDeviceClock(DateTime.UnixEpoch.AddMilliseconds(Now)), LogToConsole = false });
        // Only the device's zone varies between the tests; the world's zone is set to UTC below.
        // Whether the two match decides who lays out the season.
        engine.Clock.SetLocalZone(deviceZone);
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = Path.Combine(data, "backend"),
                Log = new RecordingBackendLog(),
                ExecutorMode = ExecutorMode.Inline,
                Clock = backendClock,
                AssetsFolder = assets,
            },
            [.. FeatureModules.Create([], new WorldOptions { Zone = TimeZoneInfo.Utc })]);
        var settings = new ClientSettings { AppVersion = "0.1.0", PlatformName = "Linux" };
        client = EmbeddedBackendClient.Create(host, clock, frames);
        // The object is not kept: it is made for what its constructor does with the client's
        // messages.
        new ScriptMessageTypes(client.Messages);
        // Signing up already pumps, and Step uses the engine, the host and the client, so all
        // three must exist by now.
        SignUp();

        binder.Bind<IBackendClient>().ToValue(client);
        binder.Bind<IUiMessageFactory>().ToValue(new RecordingMessageFactory());
        binder.Bind<LogoutSignal>().ToValue(new LogoutSignal());
        binder.Bind<ClientSettings>().ToValue(settings);
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<ICacheService>().ToValue(new MemoryCacheService(() => GameTimer.Now));
        binder.Bind<DeserializeService>().ToSingleton();
        binder.Bind<ISeasonModel>().ToValue(seasons);
        binder.Bind<IConfigurationModel>().ToValue(new ConfigurationModel
        {
            SeasonConfiguration = new SeasonPropertyDeserializer().Deserialize(Document(assets, "season.json")),
            GameConfiguration = new GameConfigurationDeserializer().Deserialize(Document(assets, "game.json")),
        });
        binder.Bind<ITimeZoneService>().ToValue(new TimeZoneService());
        var updated = new SeasonUpdatedSignal();
        // The listener is attached before anything is subscribed or pumped, so no announcement is
        // missed.
        updated.AddListener(heard.Add);
        binder.Bind<SeasonUpdatedSignal>().ToValue(updated);
        binder.Bind<com.quorvane.larkspire.mvcs.common.config.StartLeagueSignal>().ToSingleton();
        binder.Bind<com.quorvane.larkspire.mvcs.common.config.LeagueUpdatedSignal>().ToSingleton();
        binder.Bind<com.quorvane.larkspire.mvcs.common.config.LeagueFinishedSignal>().ToSingleton();
        // Both signals are singletons so that the instance dispatched is the one the command
        // binder below listens to.
        binder.Bind<ExecuteTaskSignal>().ToSingleton();
        binder.Bind<SubScribeSignal>().ToSingleton();
        binder.Bind<ITaskExecutionService>().To<GSTaskExecutionService>().ToSingleton();
        binder.Bind<ITaskExecuter>().To<GSSeasonSlotCalculator>().ToSingleton().ToName(TaskType.CalculateSeasonSlots);
        var commands = new SignalCommandBinder { injectionBinder = binder };
        commands.Bind<ExecuteTaskSignal>().To<ExecuteTaskCommand>();
        commands.Bind<SubScribeSignal>().To<SubscribeCommand>();
        leagues = new GameSparksLeagueService();
        // The league service is built by hand, so its dependencies have to be injected explicitly,
        // after everything it may ask for has been bound.
        binder.Inject(leagues);

        binder.GetInstance<SubScribeSignal>().Dispatch();
        // The subscription must have reached the backend's store before the turn, or there would
        // be no client to offer the task to.
        Pump(() => Subscribed());
        // The season after the first waits for no one here: the backend lays it out a minute after the world is made.
        backendClock.Advance(SeasonTasks.AnswerWaitMs);
        // Advancing the clock alone runs no job; this call does. Afterwards the season after the
        // first is laid out, so the turn leaves just the one after that to watch.
        host.JobRunner.RunDue(JobScope.Everyone, 100);
    }

    private void Turn(SeasonRecord first)
    {
        // The step is measured from the clock's present reading, because Start has already moved
        // it on by AnswerWaitMs. The clock lands exactly on the season's end.
        backendClock.Advance(first.EndTime - backendClock.NowMs);
        host!.JobRunner.RunDue(JobScope.Everyone, 100);
        // Ten rounds carry the news of the turn to the client before the test looks at the store.
        PumpFor(10);
    }

    private bool Subscribed()
    {
        // A new transaction on each call, so that a polling Pump sees what the backend has written
        // since the last round.
        using var transaction = host!.Store.Begin();
        return transaction.Get(SeasonsModule.TaskSubscriptions, UserId) is not null;
    }

    private (SeasonRecord Running, SeasonRecord Next) Running()
    {
        using var transaction = host!.Store.Begin();
        var world = transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!;
        // The world record names both seasons, so the pair moves along by itself once the backend
        // has turned the season.
        return (transaction.Get(LeagueCollections.Seasons, world.SeasonId)!, transaction.Get(LeagueCollections.Seasons, world.NextSeasonId)!);
    }

    private SeasonRecord Stored(SeasonRecord season)
    {
        using var transaction = host!.Store.Begin();
        return transaction.Get(LeagueCollections.Seasons, season.Id.Oid)!;
    }

    private SeasonTaskRecord Task(SeasonRecord season)
    {
        using var transaction = host!.Store.Begin();
        // Single also checks that a season has exactly one task; none or two would fail the test
        // here.
        return transaction.FindBy(SeasonTasks.Tasks, "seasonId", season.Id.Oid).Single().Record;
    }

    private List<long> OwnLayout(SeasonRecord season)
    {
        // The expected slots are calculated anew from the rules the host has loaded, so they
        // follow the templates written in Start and hold no fixed numbers.
        var (settings, speed) = SeasonTasks.Rules(host!.Content.Configuration);
        return SeasonLayout.LayOut(settings.MatchHours, season.UtcStartTime, season.UtcEndTime, speed, TimeZoneInfo.Utc).Slots;
    }

    private string UserId { get; set; } = "";

    private void SignUp()
    {
        var request = new DeviceSecretAuthenticationRequest().SetDeviceSecret(new DeviceSecret(data).Value);
        request.SetDeviceId(client!.DeviceId);
        string? userId = null;
        // An answer without a user id is stored as an empty string. That ends the pumping at once
        // and fails at the assertion below, instead of looking like a missing answer.
        client.Send(request, response => userId = response.UserId ?? "");
        Pump(() => userId is not null);
        Assert.False(string.IsNullOrEmpty(userId));
        UserId = userId!;
    }

    private void PumpFor(int rounds)
    {
        for (var i = 0; i < rounds; i++)
        {
            Step();
        }
    }

    private void Pump(Func<bool> done)
    {
        // The condition is tested before each round, so nothing is stepped if it already holds,
        // and 300 rounds bound the wait. It is called many times and once more at the end, so it
        // must not change anything.
        for (var i = 0; i < 300 && !done(); i++)
        {
            Step();
        }

        Assert.True(done());
    }

    private void Step()
    {
        frames.Advance();
        clock.Advance(33);
        // The host runs before the client pumps, so what the host sends in a round can be picked
        // up by the client and the engine in that same round.
        host!.RunPending();
        client!.Pump();
        engine!.Step();
    }

    private static BackendData Document(string assets, string file) =>
        BackendJson.Parse(File.ReadAllText(Path.Combine(assets, "config", "properties", file)));

    private static void CopyFolder(string from, string to)
    {
        foreach (var folder in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
        {
            // The folders are made first because File.Copy does not create them.
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        }

        // Needed when the source has no subfolders, in which case the loop above creates nothing.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            // This copy does not overwrite and throws if the target exists, so the target has to
            // be a fresh folder.
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }
}
