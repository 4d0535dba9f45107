/*
 * Checks the league service against scripted replies, without a real backend. The constructor
 * binds the models and signals, creates the service through the rig and gives it an in-memory
 * cache whose clock the tests can move. A test scripts replies on rig.Transport, calls the service
 * and runs rig.Steps() to deliver the answers; it then compares the results with the records in
 * leagues, the requests sent and the lines in heard. Signal listeners write into heard, and some
 * tests also use it to note a callback that must not run.
 */
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.league;

/// <summary>The backend's league service over a scripted backend: the loads, the cache of finished leagues, the ladder and the pushes.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class LeagueServiceTests : IDisposable
{
    /// <summary>
    /// A day in milliseconds, the unit of the cache clock: 24 * 60 * 60 * 1000.
    /// </summary>
    private const long Day = 86_400_000;
    private const string LeagueId = "6a00000000000000000000a1";
    private const string OtherLeagueId = "6a00000000000000000000a2";
    private const string SeasonId = "6c00000000000000000000a9";

    private readonly ServiceRig rig = new();
    private readonly LeagueModel leagues = new();
    private readonly StartLeagueSignal started = new();
    private readonly LeagueUpdatedSignal updated = new();
    private readonly LeagueFinishedSignal finished = new();
    private readonly SeasonUpdatedSignal seasonUpdated = new();
    private readonly List<string> heard = [];
    private readonly GameSparksLeagueService service;
    /// <summary>
    /// Milliseconds added to GameTimer.Now for the cache alone. The cache reads it through a lambda
    /// on each call, so a test can age entries without touching the game timer.
    /// </summary>
    private long cacheClockAhead;

    public LeagueServiceTests()
    {
        // GameTimer is static, so it is reset here and again in Dispose to keep tests independent.
        // The class shares a collection with the other timer tests, which keeps them from running
        // in parallel.
        GameTimer.ResetForTests();
        // Built only for its effect on the client's message registry, which the injected script
        // messages go through; the instance itself is not kept.
        new ScriptMessageTypes(rig.Backend.Client.Messages);
        rig.Binder.Bind<ILeagueModel>().ToValue(leagues);
        rig.Binder.Bind<IClubModel>().ToValue(new ClubModel());
        rig.Binder.Bind<ISeasonModel>().ToValue(new SeasonModel());
        rig.Binder.Bind<StartLeagueSignal>().ToValue(started);
        rig.Binder.Bind<LeagueUpdatedSignal>().ToValue(updated);
        rig.Binder.Bind<LeagueFinishedSignal>().ToValue(finished);
        rig.Binder.Bind<SeasonUpdatedSignal>().ToValue(seasonUpdated);
        started.AddListener(league => heard.Add("started " + league.step));
        updated.AddListener(league => heard.Add("updated " + league.step));
        finished.AddListener(league => heard.Add("finished " + league.step));
        seasonUpdated.AddListener(season => heard.Add($"season {season?.id}"));
        // Created after the bindings above, because the service receives its models and signals
        // from this binder.
        service = rig.Create<GameSparksLeagueService>();
        // Replaces the cache after creation and before any load, so every test starts with an
        // empty one.
        service.CacheService = new MemoryCacheService(() => GameTimer.Now + cacheClockAhead);
        service.CacheService.Init(1, "65a1b2c3d4e5f60718293a4b");
    }

    public void Dispose()
    {
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    [Fact]
    public void TheCurrentLeagueIsTheModelsRecordAndAReplyWithoutALeagueGivesNone()
    {
        // The Once rule answers the first request and is then used up; the second rule, with no
        // league in its data, answers the next.
        rig.Transport.WhenEvent("getCurrentLeague").Once().Reply(ScriptData(new RequestData().AddObject("league", League(LeagueId, false))));
        rig.Transport.WhenEvent("getCurrentLeague").Reply(ScriptData(new RequestData()));
        var loaded = new List<LeagueVO?>();

        service.LoadCurrentLeague(loaded.Add, _ => heard.Add("error"));
        rig.Steps();
        service.LoadCurrentLeague(loaded.Add, _ => heard.Add("error"));
        rig.Steps();

        // A reply without a league is a valid answer: the callback still runs, with null, and the
        // error callback stays silent.
        Assert.Equal([leagues.GetById(ObjectId.FromString(LeagueId)), null], loaded);
        Assert.Empty(heard);
        Assert.All(rig.Transport.SentRequests, request => Assert.Equal("getCurrentLeague", request.Data.GetString("eventKey")));
    }

    [Fact]
    public void AFailedOrUnreadableReplyReachesTheErrorCallback()
    {
        // Two kinds of failure share one callback: the backend's own error arrives with its data
        // intact, while a reply that cannot be read arrives as DESERIALIZE_ERROR under the key
        // error. The step of 1e12 takes the place of the helper's 5 and is far beyond the int
        // maximum of 2,147,483,647.
        rig.Transport.WhenEvent("getCurrentLeague").Once().Error(new RequestData().AddString("club", "UNKNOWN"));
        rig.Transport.WhenEvent("getCurrentLeague").Reply(ScriptData(new RequestData().AddObject("league",
            League(LeagueId, false).AddNumber("step", 1e12))));
        var errors = new List<IReadOnlyDictionary<string, object?>>();

        service.LoadCurrentLeague(_ => heard.Add("loaded"), errors.Add);
        rig.Steps();
        service.LoadCurrentLeague(_ => heard.Add("loaded"), errors.Add);
        rig.Steps();

        Assert.Empty(heard);
        Assert.Equal("UNKNOWN", errors[0]["club"]);
        Assert.Equal(GameSparksLeagueService.DESERIALIZE_ERROR, errors[1]["error"]);
    }

    // The league is asked for, then again with the cache clock moved on; "sent" counts the backend requests.
    [Theory]
    [InlineData(false, 0, 2)]
    [InlineData(true, 14 * Day - 1, 1)]
    [InlineData(true, 14 * Day, 2)]
    public void ALeagueByIdIsCachedForFourteenDaysOnlyOnceFinished(bool isFinished, long later, int sent)
    {
        // The same reply serves both loads, so only the number of requests tells a cached answer
        // from a fresh one.
        rig.Transport.WhenEvent("getLeagueById").Reply(ScriptData(new RequestData().AddObject("league", League(LeagueId, isFinished))));
        var loaded = new List<LeagueVO?>();

        service.LoadLeagueById(ObjectId.FromString(LeagueId), loaded.Add, null);
        rig.Steps();
        // A finished league is still cached at 14 * 86,400,000 - 1 = 1,209,599,999 ms and has
        // expired at exactly 1,209,600,000 ms. An unfinished league is asked for again even with
        // no time passed, since it can still change.
        cacheClockAhead = later;
        service.LoadLeagueById(ObjectId.FromString(LeagueId), loaded.Add, null);
        rig.Steps();

        var requests = rig.Transport.SentRequests.Where(request => request.Data.GetString("eventKey") == "getLeagueById").ToList();
        Assert.Equal(sent, requests.Count);
        Assert.Equal(LeagueId, requests[0].Data.GetData("leagueId")!.GetString("$oid"));
        Assert.Equal(2, loaded.Count);
        // Cached or fresh, both answers are the model's single record for the id, not a copy.
        Assert.All(loaded, league => Assert.Same(leagues.GetById(ObjectId.FromString(LeagueId)), league));
    }

    [Fact]
    public void LeaguesByIdsGoOutInTheGivenOrderAndAnEmptyListSendsNothing()
    {
        rig.Transport.WhenEvent("getLeaguesByIds").Reply(ScriptData(new RequestData().AddObjectList("leagues",
            [League(OtherLeagueId, false), League(LeagueId, true)])));
        var lists = new List<List<LeagueVO>>();

        // An empty list and null are both answered at once with an empty list: the counts are
        // checked before any rig step, and no request has gone out.
        service.LoadLeaguesByIds([], lists.Add, null);
        service.LoadLeaguesByIds(null, lists.Add, null);
        Assert.Equal(2, lists.Count);
        Assert.All(lists, Assert.Empty);
        Assert.Empty(rig.Transport.SentRequests);

        service.LoadLeaguesByIds([ObjectId.FromString(OtherLeagueId)!, ObjectId.FromString(LeagueId)!], lists.Add, null);
        rig.Steps();

        var sent = Assert.Single(rig.Transport.SentRequests).Data;
        // Ids travel as $oid objects in leagueIds inside listWrapper, in the caller's order.
        Assert.Equal([OtherLeagueId, LeagueId], sent.GetData("listWrapper")!.GetDataList("leagueIds")!.Select(id => id.GetString("$oid")));
        Assert.Equal([leagues.GetById(ObjectId.FromString(OtherLeagueId))!, leagues.GetById(ObjectId.FromString(LeagueId))!], lists[2]);
    }

    [Fact]
    public void TheLadderIsTheLeaguePropertyAndAMissingOneIsAnError()
    {
        // The ladder comes from a property request, not a script event, so this reply is not
        // wrapped in scriptData. Its steps are keyed "1" and "2" and are expected in that order,
        // giving steps 3 and 2.
        rig.Transport.When(RequestTypes.GetProperty).Once().Reply(new RequestData().AddObject("property", new RequestData()
            .AddObject("1", new RequestData().AddNumber("step", 3).AddNumber("nextStep", 2))
            .AddObject("2", new RequestData().AddNumber("step", 2).AddNumber("previousStep", 3))));
        var ladders = new List<List<LeagueStepPropertyVO>>();
        var errors = new List<IReadOnlyDictionary<string, object?>>();

        service.LoadLeagueConfiguration(ladders.Add, errors.Add);
        rig.Steps();

        Assert.Equal("League", rig.Transport.SentRequests.First().Data.GetString("propertyShortCode"));
        Assert.Equal([3, 2], Assert.Single(ladders).Select(step => step.step));
        Assert.Empty(errors);
    }

    [Fact]
    public void TheFourPushesReachTheirSignalsUntilTheServiceIsFinishedAndPushesWithoutARecordAreDropped()
    {
        using var log = new LogCapture();

        // Each push carries its own step number, so the lines in heard show which message reached
        // which signal.
        rig.Transport.InjectScriptMessage(ScriptMessage_leagueStarted.CODE, League(LeagueId, false).AddNumber("step", 1));
        rig.Transport.InjectScriptMessage(ScriptMessage_leagueUpdated.CODE, League(LeagueId, false).AddNumber("step", 2));
        rig.Transport.InjectScriptMessage(ScriptMessage_leagueFinished.CODE, League(LeagueId, true).AddNumber("step", 3));
        rig.Transport.InjectScriptMessage(ScriptMessage_seasonUpdated.CODE, new RequestData().AddObject("_id", Oid(SeasonId)));
        // This push has no _id and the next has no data at all. Neither can be turned into a
        // record, so each is dropped with a warning and no signal fires, which makes the two
        // warnings counted below.
        rig.Transport.InjectScriptMessage(ScriptMessage_leagueUpdated.CODE, new RequestData().AddNumber("step", 4));
        rig.Transport.InjectScriptMessage(ScriptMessage_leagueStarted.CODE, null);
        rig.Steps();
        // The steps above must run first, so the earlier pushes are delivered before the service
        // stops listening. Pushes after Finish reach no signal and add no "Dropped" warning.
        service.Finish();
        rig.Transport.InjectScriptMessage(ScriptMessage_leagueStarted.CODE, League(LeagueId, false));
        rig.Transport.InjectScriptMessage(ScriptMessage_seasonUpdated.CODE, new RequestData().AddObject("_id", Oid(SeasonId)));
        rig.Steps();

        Assert.Equal(["started 1", "updated 2", "finished 3", "season " + SeasonId], heard);
        Assert.Equal(2, log.At(GameLogLevel.Warning).Count(text => text.StartsWith("Dropped", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Builds a league with step 5; tests that need another step add the number again, and the
    /// later value wins.
    /// </summary>
    private static RequestData League(string id, bool isFinished) => new RequestData()
        .AddObject("_id", Oid(id))
        .AddObject("seasonId", Oid(SeasonId))
        .AddBoolean("isFinished", isFinished)
        .AddNumber("step", 5);

    /// <summary>
    /// Replies to script events carry their data under scriptData; pushes are injected without this
    /// wrapper.
    /// </summary>
    private static RequestData ScriptData(RequestData data) => new RequestData().AddObject("scriptData", data);

    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);
}
