/*
 * Runs the season service and the league service over a scripted transport, so replies and pushed
 * messages end up in one shared SeasonModel. Both tests lean on that sharing: callbacks and
 * signals must hand out the very record the model holds for the id. The constructor binds the
 * model and the signals before a test creates a service from the rig. Time has two sources here,
 * the static GameTimer and a cache clock that runs a settable amount ahead of it.
 */
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.season.service.impl.gamesparks;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.season;

/// <summary>Seasons over a scripted backend: "getSeasonById" through the data cache on a moving clock, and the pushed season changes.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class SeasonBackendTests : IDisposable
{
    private const long Day = 86_400_000;
    private const string SeasonId = "0123456789abcdef01234567";

    private readonly ServiceRig rig = new();
    private readonly SeasonModel seasons = new();
    private readonly SeasonUpdatedSignal updated = new();
    private readonly List<SeasonVO?> heard = [];
    /// <summary>
    /// Milliseconds the cache clock runs ahead of GameTimer.Now; changing it ages the cache entries
    /// and leaves the game clock alone.
    /// </summary>
    private long cacheClockAhead;

    public SeasonBackendTests()
    {
        // GameTimer is static, so it is reset before each test and again in Dispose; the shared
        // collection keeps its tests from running in parallel.
        GameTimer.ResetForTests();
        new ScriptMessageTypes(rig.Backend.Client.Messages);
        rig.Binder.Bind<ISeasonModel>().ToValue(seasons);
        rig.Binder.Bind<SeasonUpdatedSignal>().ToValue(updated);
        rig.Binder.Bind<com.quorvane.larkspire.mvcs.common.config.StartLeagueSignal>().ToSingleton();
        rig.Binder.Bind<com.quorvane.larkspire.mvcs.common.config.LeagueUpdatedSignal>().ToSingleton();
        rig.Binder.Bind<com.quorvane.larkspire.mvcs.common.config.LeagueFinishedSignal>().ToSingleton();
        updated.AddListener(heard.Add);
    }

    public void Dispose()
    {
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    // The reply is asked for at once, then again with the cache clock moved on by each step; "sent" counts the backend requests.
    [Theory]
    [InlineData(false, false, new long[] { 0 }, 2)]
    [InlineData(true, false, new long[] { 5 * Day - 1 }, 1)]
    [InlineData(true, false, new long[] { 5 * Day }, 2)]
    [InlineData(true, true, new long[] { Day - 1 }, 1)]
    [InlineData(true, true, new long[] { Day }, 2)]
    public void ASeasonByIdIsServedFromTheCacheNeverBeforeItStartsUntilItsEndWhileItRunsAndForADayOnceOver(
        bool started, bool finished, long[] later, int sent)
    {
        var service = SeasonService();
        // Five days ahead of now, so a running season must still be cached at 5 * Day - 1 and be
        // gone at exactly 5 * Day, while a finished one goes at Day although this end is later.
        var endTime = GameTimer.Now + 5 * Day;
        rig.Transport.WhenEvent("getSeasonById").Reply(new RequestData().AddObject("scriptData", new RequestData().AddObject("season", Season(started, finished, endTime))));
        var loaded = new List<SeasonVO?>();

        service.LoadSeasonById(ObjectId.FromString(SeasonId), loaded.Add, null);
        rig.Steps();
        foreach (var step in later)
        {
            cacheClockAhead = step;
            service.LoadSeasonById(ObjectId.FromString(SeasonId), loaded.Add, null);
            rig.Steps();
        }

        Assert.Equal(sent, rig.Transport.SentRequests.Count(request => request.Data.GetString("eventKey") == "getSeasonById"));
        Assert.Equal(1 + later.Length, loaded.Count);
        // Same, not Equal: a cached answer must also resolve to the model's record, not to a
        // second copy.
        Assert.All(loaded, season => Assert.Same(seasons.GetById(ObjectId.FromString(SeasonId)), season));
    }

    [Fact]
    public void APushedSeasonUpdatesTheModelsRecordAndIsAnnouncedAndOneThatReadsAsNoSeasonIsDropped()
    {
        var service = rig.Create<GameSparksLeagueService>();
        // Asking for an id not read before already yields a record, so the later push has
        // something to fill in place.
        var held = seasons.GetById(ObjectId.FromString(SeasonId))!;
        held.transferWindows = [new SeasonSlotVO { startTime = 1, endTime = 2 }];
        using var log = new LogCapture();

        rig.Transport.InjectScriptMessage(ScriptMessage_seasonUpdated.CODE, Season(true, true, 1_000));
        rig.Transport.InjectScriptMessage(ScriptMessage_seasonUpdated.CODE, null);
        // Has no _id: like the null payload before it, it is logged as "Dropped" and not
        // announced, which makes the two warnings counted below.
        rig.Transport.InjectScriptMessage(ScriptMessage_seasonUpdated.CODE, new RequestData().AddBoolean("isFinished", true));
        rig.Steps();
        // After Finish the service must no longer react, so the end time of 2_000 below reaches
        // neither the record nor the listener.
        service.Finish();
        rig.Transport.InjectScriptMessage(ScriptMessage_seasonUpdated.CODE, Season(true, false, 2_000));
        rig.Steps();

        var season = Assert.Single(heard)!;
        Assert.Same(held, season);
        Assert.Equal((true, 1_000L), (season.isFinished, season.endTime));
        Assert.Empty(season.transferWindows);
        Assert.Equal([7L, 8L], season.matchSlots);
        Assert.Equal(2, log.At(GameLogLevel.Warning).Count(text => text.StartsWith("Dropped", StringComparison.Ordinal)));
    }

    private GameSparksSeasonService SeasonService()
    {
        var service = rig.Create<GameSparksSeasonService>();
        // The lambda reads the field on each call, so a test can move the clock after the service
        // is built.
        service.CacheService = new MemoryCacheService(() => GameTimer.Now + cacheClockAhead);
        service.CacheService.Init(1, "65a1b2c3d4e5f60718293a4b");
        return service;
    }

    /// <summary>
    /// The empty transferWindows list matters: it must replace the window a test put on the record
    /// beforehand.
    /// </summary>
    private static RequestData Season(bool started, bool finished, long endTime) => new RequestData()
        .AddObject("_id", new RequestData().AddString("$oid", SeasonId))
        .AddNumber("startTime", 10)
        .AddNumber("endTime", endTime)
        .AddBoolean("isStarted", started)
        .AddBoolean("isFinished", finished)
        .AddObjectList("transferWindows", [])
        .AddNumberList("matchSlots", new long[] { 7, 8 })
        .AddString("timeZoneId", "UTC");
}
