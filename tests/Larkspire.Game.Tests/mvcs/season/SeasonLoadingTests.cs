/*
 * Covers the loading of seasons: which of two services an operation reaches, what the tutorial
 * makes up, how long a reply may be cached, and what the start-up step does with the result. The
 * routing test builds a SeasonServiceWrapper and reads the static call list of
 * CountingSeasonService. The step tests take a rig from StepRig, bind their own ISeasonService to
 * it and dispatch StepSignal; the model, the announcements heard and the journal then show the
 * outcome. A manual device clock fixes the present, so expected times are exact offsets from
 * StartMs.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.controller;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.season.service.api;
using com.quorvane.larkspire.mvcs.season.service.impl;
using com.quorvane.larkspire.mvcs.season.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.season.service.impl.tutorial;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.Game.Tests.mvcs.tutorial;

using com.quorvane.larkspire.mvcs.managerSkills.controller;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using Larkspire.Game.Tests.mvcs.managerSkills;

namespace Larkspire.Game.Tests.mvcs.season;

/// <summary>Where the season operations go, the tutorial's made-up season, the cache lifetime of a season and the current-season step.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class SeasonLoadingTests : IDisposable
{
    private const long Day = 86_400_000;
    private static readonly DateTime Start = new(2026, 3, 1, 9, 30, 0, DateTimeKind.Utc);
    /// <summary>
    /// The same moment as Start in Unix milliseconds; the two must be changed together.
    /// </summary>
    private const long StartMs = 1_772_357_400_000;

    private readonly HeadlessEngine engine;
    /// <summary>
    /// These hours shape the tutorial season: 12, 18 and 20 give gaps of 6, 2 and 16 hours.
    /// </summary>
    private readonly ConfigurationModel configuration = new()
    {
        SeasonConfiguration = new SeasonPropertyVO { matchSlots = [12, 18, 20] },
    };

    public SeasonLoadingTests()
    {
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = new ManualDeviceClock(Start), LogToConsole = false });
        // The list is static and would otherwise carry calls over from an earlier test.
        CountingSeasonService.Calls.Clear();
    }

    public void Dispose()
    {
        engine.Dispose();
        GameTimer.ResetForTests();
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "current")]
    public void OnlyTheCurrentSeasonGoesToTheTutorialAndOnlyWhileItPlaysOnBuiltInData(bool mockData, string currentCalls)
    {
        var wrapper = Wrapper(mockData);
        SeasonVO? current = null;

        // CountingSeasonService answers this call with the zone "server", so the zone tells who
        // produced the season, independently of the call list.
        wrapper.LoadCurrentSeason(season => current = season, null);
        wrapper.LoadSeasonById(ObjectId.FromString("0123456789abcdef01234567"), _ => { }, null);
        wrapper.LoadProperties(_ => { }, _ => { });

        // An empty currentCalls is filtered out, so mock data expects "byId,properties" and server
        // data "current,byId,properties".
        Assert.Equal(string.Join(",", new[] { currentCalls, "byId", "properties" }.Where(call => call.Length > 0)), string.Join(",", CountingSeasonService.Calls));
        Assert.Equal(mockData ? TutorialSeasonService.TIME_ZONE_ID : "server", current!.timeZoneId);
    }

    [Fact]
    public void TheTutorialSeasonBeganThirteenDaysAgoEndsInADayAndHasThreeSlotsADayAtTheConfiguredGaps()
    {
        SeasonVO? season = null;

        Wrapper(true).LoadCurrentSeason(loaded => season = loaded, null);

        Assert.NotNull(season);
        // Fourteen days in all, 13 behind the clock and one ahead. The two UTC fields stay at 0.
        Assert.Equal((StartMs - 13 * Day, StartMs + Day, 0L, 0L), (season.startTime, season.endTime, season.UTCStartTime, season.UTCEndTime));
        Assert.Equal((true, false, 0.1f, "Tutorial"), (season.isStarted, season.isFinished, season.taxes, season.timeZoneId));
        Assert.True(season.id is not null && season.updateTimeStamp is not null && season.previousSeason is null);
        Assert.Empty(season.adSlots);
        Assert.Empty(season.transferWindows);
        // 14 days of 3 slots make 42.
        Assert.Equal(42, season.matchSlots!.Count);
        // Hours are counted from the season's start, not from midnight: with the clock at 09:30
        // the first slot falls at 21:30 UTC.
        Assert.Equal(season.startTime + 12 * 3_600_000L, season.matchSlots[0]);
        // From 12 to 18 and on to 20 gives 6 and 2; the 4 hours left of that day plus 12 give 16,
        // and the cycle begins again with 6.
        Assert.Equal([6, 2, 16, 6], season.matchSlots.Zip(season.matchSlots.Skip(1)).Take(4).Select(pair => (pair.Second - pair.First) / 3_600_000));
        // The last slot is hour 20 of the final day, hence 4 hours before the end.
        Assert.Equal(season.endTime - 4 * 3_600_000L, season.matchSlots[^1]);
    }

    [Theory]
    [InlineData(false, false, 0L)]
    [InlineData(true, false, StartMs + 5 * Day)]
    [InlineData(true, true, StartMs + Day)]
    public void ASeasonReplyIsKeptNeverBeforeItsStartUntilItsEndWhileItRunsAndADayOnceItIsOver(bool started, bool finished, long until)
    {
        var season = new SeasonVO { isStarted = started, isFinished = finished, endTime = StartMs + 5 * Day };

        // Despite the name, the result is a point in time in Unix milliseconds, not a duration; 0
        // means the reply is not kept. A finished season gets now plus one day whatever its
        // endTime, here StartMs + Day and not StartMs + 5 * Day.
        Assert.Equal(until, GameSparksSeasonService.CacheLifetime(season));
        // A reply without a season is not kept either.
        Assert.Equal(0, GameSparksSeasonService.CacheLifetime(null));
    }

    /// <summary>
    /// StepRig binds this service and the model below, since the season step also loads the goal
    /// catalogue before the sequence goes on. Tests that leave them untouched rely on that load
    /// succeeding.
    /// </summary>
    private readonly ScriptedManagerSkillsService catalogueService = new();
    private readonly SeasonGoalPropertyModel catalogue = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCurrentSeasonStepSetsTheCurrentSeasonAndAnnouncesItAlsoWhenNoneCame(bool found)
    {
        var rig = StepRig(out var model, out var announced);
        var season = new SeasonVO { id = ObjectId.FromString("0123456789abcdef01234567") };
        var service = new ScriptedCurrentSeason((success, _) => success(found ? season : null));
        rig.Injection.Bind<ISeasonService>().ToValue(service);

        rig.Dispatch<StepSignal>();

        Assert.Equal(found ? season : null, model.Current);
        // One announcement is due in both cases; when no season came, its payload is null.
        Assert.Equal([found ? season : null], announced);
        Assert.Equal(["next step"], rig.Journal);
    }

    [Fact]
    public void AFailedCurrentSeasonIsLoggedAndStopsTheSequence()
    {
        var rig = StepRig(out var model, out var announced);
        rig.Injection.Bind<ISeasonService>().ToValue(new ScriptedCurrentSeason((_, error) => error!(new Dictionary<string, object?> { ["error"] = "timeout" })));
        using var log = new LogCapture();

        rig.Dispatch<StepSignal>();

        Assert.Null(model.Current);
        Assert.Empty(announced);
        Assert.Empty(rig.Journal);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.Contains("Cannot load current season", StringComparison.Ordinal));
    }

    // (a catalogue held before, the catalogue's load refused, catalogue loads asked, the step goes on, the error logged)
    [Theory]
    [InlineData(false, false, 1, true, false)]
    [InlineData(true, false, 0, true, false)]
    [InlineData(false, true, 1, false, true)]
    [InlineData(true, true, 0, true, false)]
    public void TheSeasonStepAlsoLoadsTheGoalCatalogueOnceARunAndStopsWhenThatLoadFails(bool held, bool refused, int loads, bool goesOn, bool logged)
    {
        var rig = StepRig(out _, out _);
        rig.Injection.Bind<ISeasonService>().ToValue(new ScriptedCurrentSeason((success, _) => success(new SeasonVO())));
        var before = new List<ManagerSeasonGoalPropertiesVO> { new() { type = "LeagueRankSeasonGoalVO" } };
        // A held catalogue decides first: no load is asked for, so in the last row the refusal is
        // never met and the step goes on.
        catalogue.Properties = held ? before : null;
        catalogueService.CatalogueRefused = refused;
        using var log = new LogCapture();

        rig.Dispatch<StepSignal>();

        Assert.Equal(loads, catalogueService.CatalogueLoads);
        Assert.Equal(goesOn ? ["next step"] : [], rig.Journal);
        // A refused load must leave the catalogue null, the state in which the step asks for it
        // again.
        Assert.Equal(held ? before : refused ? null : catalogueService.Catalogue, catalogue.Properties);
        Assert.Equal(logged, log.At(GameLogLevel.Error).Any(line => line.StartsWith(ManagerSeasonGoalPropertiesLoader.ERROR_PREFIX, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Gives a rig with what the step needs except an ISeasonService, which the caller must bind
    /// before dispatching StepSignal.
    /// </summary>
    private StepRig StepRig(out SeasonModel model, out List<SeasonVO?> announced)
    {
        var rig = new StepRig();
        var signal = new SeasonUpdatedSignal();
        var heard = new List<SeasonVO?>();
        signal.AddListener(heard.Add);
        model = new SeasonModel();
        rig.Injection.Bind<ISeasonModel>().ToValue(model);
        rig.Injection.Bind<SeasonUpdatedSignal>().ToValue(signal);
        rig.Injection.Bind<com.quorvane.larkspire.mvcs.league.service.api.ILeagueService>().ToValue(new com.quorvane.larkspire.mvcs.league.service.impl.mock.MockLeagueService());
        rig.Injection.Bind<IManagerSkillsService>().ToValue(catalogueService);
        rig.Injection.Bind<ISeasonGoalPropertyModel>().ToValue(catalogue);
        rig.Commands.Bind<StepSignal>().To<LoadCurrentSeasonCommand>().To<JournalStep>().InSequence();
        announced = heard;
        return rig;
    }

    private SeasonServiceWrapper<TutorialSeasonService, CountingSeasonService> Wrapper(bool mockData)
    {
        var binder = new InjectionBinder();
        // The binder is bound to itself so that it can be injected too; the mockDataMode of the
        // tutorial instance below steers the routing.
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<IConfigurationModel>().ToValue(configuration);
        binder.Bind<ITutorialModel>().ToValue(new TutorialModel { tutorialInstance = TutorialInstances.Running(mockDataMode: mockData) });
        var wrapper = new SeasonServiceWrapper<TutorialSeasonService, CountingSeasonService>();
        binder.Inject(wrapper);
        return wrapper;
    }

    public sealed class CountingSeasonService : ISeasonService
    {
        /// <summary>
        /// Static because the test never holds the instance the wrapper works with.
        /// </summary>
        public static List<string> Calls { get; } = [];

        /// <summary>
        /// Records the call and runs neither callback; the routing test needs no answer here.
        /// </summary>
        public void LoadSeasonById(ObjectId? id, Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            Calls.Add("byId");

        public void LoadProperties(Action<SeasonPropertyVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            Calls.Add("properties");

        public void LoadCurrentSeason(Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            Calls.Add("current");
            successCallback(new SeasonVO { timeZoneId = "server" });
        }
    }

    /// <summary>
    /// Answers the current-season request through the given delegate and throws on the other two,
    /// so a step that asks for more fails.
    /// </summary>
    private sealed class ScriptedCurrentSeason(Action<Action<SeasonVO?>, Action<IReadOnlyDictionary<string, object?>>?> reply) : ISeasonService
    {
        public void LoadSeasonById(ObjectId? id, Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            throw new InvalidOperationException("no season by id expected");

        public void LoadProperties(Action<SeasonPropertyVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            throw new InvalidOperationException("no configuration expected");

        public void LoadCurrentSeason(Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            reply(successCallback, errorCallback);
    }
}
