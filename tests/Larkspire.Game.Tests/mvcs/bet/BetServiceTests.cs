/*
 * Runs the game's bet service against a scripted backend and checks both the requests it sends and
 * the tips it hands back. The constructor binds real match, club and bet models, so a test can
 * change a match before a call and look up the resulting tip in the bet model afterwards. Replies
 * are scripted before a call, and the rig must be stepped before its result is read. The service's
 * cache runs on a clock the tests can move ahead without moving the game timer.
 */
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.bet.config;
using com.quorvane.larkspire.mvcs.bet.model.api;
using com.quorvane.larkspire.mvcs.bet.model.impl;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.bet.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.bet;

/// <summary>The backend's bet service over a scripted backend: the seven-day cache of a finished match's tips, the single send, the push.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class BetServiceTests : IDisposable
{
    /// <summary>
    /// In milliseconds, 24 * 60 * 60 * 1000, the unit the cache clock counts in.
    /// </summary>
    private const long Day = 86_400_000;
    private const string MatchId = "7e00000000000000000000e1";

    private readonly ServiceRig rig = new();
    private readonly MatchModel matches = new();
    private readonly BetModel bets = new();
    private readonly BetUpdatedSignal updated = new();
    private readonly List<BetVO> heard = [];
    private readonly GameSparksBetService service;
    /// <summary>
    /// Added to the game time for the cache alone. The lambda given to the cache reads this field
    /// on each call, so a later assignment takes effect at once.
    /// </summary>
    private long cacheClockAhead;

    public BetServiceTests()
    {
        // The timer is static, so it is reset before and after each test to keep time from leaking
        // between tests.
        GameTimer.ResetForTests();
        new ScriptMessageTypes(rig.Backend.Client.Messages);
        rig.Binder.Bind<IMatchModel>().ToValue(matches);
        rig.Binder.Bind<IClubModel>().ToValue(new ClubModel());
        rig.Binder.Bind<IBetModel>().ToValue(bets);
        rig.Binder.Bind<BetUpdatedSignal>().ToValue(updated);
        updated.AddListener(heard.Add);
        service = rig.Create<GameSparksBetService>();
        // Set before any load, so the tests decide when an entry expires.
        service.CacheService = new MemoryCacheService(() => GameTimer.Now + cacheClockAhead);
        service.CacheService.Init(1, "65a1b2c3d4e5f60718293a4b");
    }

    public void Dispose()
    {
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    // The tips are asked for, then again with the cache clock moved on; "sent" counts the backend requests.
    [Theory]
    [InlineData(false, 0, 2)]
    [InlineData(true, 7 * Day - 1, 1)]
    [InlineData(true, 7 * Day, 2)]
    public void AFinishedMatchsTipsAreCachedForSevenDays(bool isFinished, long later, int sent)
    {
        // Nothing was added under this id, so the model must supply a match itself, and the
        // service must later see the same flag on it.
        matches.GetById(ObjectId.FromString(MatchId))!.isFinished = isFinished;
        // The null entry stands beside one valid tip to check that it does not break the load.
        rig.Transport.WhenEvent("getBetsByMatchId").Reply(ScriptData(new RequestData().AddObjectList("bets", [Bet("7f00000000000000000000f1"), null])));
        var loaded = new List<List<BetVO>>();

        service.LoadBetsByMatchId(ObjectId.FromString(MatchId), loaded.Add, _ => { });
        rig.Steps();
        // Only the cache ages here. One millisecond short of seven days still serves the kept tips
        // (one request); exactly seven days asks again (two).
        cacheClockAhead = later;
        service.LoadBetsByMatchId(ObjectId.FromString(MatchId), loaded.Add, _ => { });
        rig.Steps();

        Assert.Equal(sent, rig.Transport.SentRequests.Count(request => request.Data.GetString("eventKey") == "getBetsByMatchId"));
        // The predicate counts just the non-null tips, and each answer must hold exactly one.
        Assert.All(loaded, list => Assert.Single(list, bet => bet is not null));
        // Indexing the second answer also proves that it arrived, from the cache or not, and it
        // must carry the model's own instance.
        Assert.Same(bets.GetById(ObjectId.FromString("7f00000000000000000000f1")), loaded[1][0]);
    }

    /// <summary>
    /// The scripted time-out would invite a resend, so exactly one request and one error together
    /// show that no retry happens.
    /// </summary>
    [Fact]
    public void ATipIsSentOnceWithoutRetriesAndATimeOutFailsAtOnce()
    {
        rig.Transport.WhenEvent("setBet").Reply(new RequestData().AddObject("error", new RequestData().AddString("error", "timeout")));
        var errors = new List<IReadOnlyDictionary<string, object?>>();

        service.SetBet(ObjectId.FromString(MatchId), 2, 1, _ => { }, errors.Add);
        rig.Steps();

        var sent = Assert.Single(rig.Transport.SentRequests, request => request.Data.GetString("eventKey") == "setBet").Data;
        // The home result comes first in the call, and the match id travels wrapped in an object
        // under "$oid".
        Assert.Equal((2, 1, MatchId), (sent.GetInt("homeResult"), sent.GetInt("guestResult"), sent.GetData("matchId")!.GetString("$oid")));
        Assert.Single(errors);
    }

    [Fact]
    public void APushedTipReachesTheSignalUntilTheServiceIsFinishedAndOneWithoutDataIsIgnored()
    {
        rig.Transport.InjectScriptMessage(ScriptMessage_betUpdated.CODE, Bet("7f00000000000000000000f2"));
        rig.Transport.InjectScriptMessage(ScriptMessage_betUpdated.CODE, null);
        // The first two pushes must be delivered before Finish, or the test could not tell an
        // ignored push from one that came too late.
        rig.Steps();
        service.Finish();
        rig.Transport.InjectScriptMessage(ScriptMessage_betUpdated.CODE, Bet("7f00000000000000000000f3"));
        rig.Steps();

        Assert.Equal([bets.GetById(ObjectId.FromString("7f00000000000000000000f2"))!], heard);
    }

    /// <summary>
    /// Each tip differs only in its id; match, club and the 1:0 result are fixed.
    /// </summary>
    private static RequestData Bet(string id) => new RequestData().AddObject("_id", Oid(id)).AddObject("matchId", Oid(MatchId))
        .AddObject("clubId", Oid("7b00000000000000000000b1")).AddNumber("homeResult", 1).AddNumber("guestResult", 0);

    private static RequestData ScriptData(RequestData data) => new RequestData().AddObject("scriptData", data);

    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);
}
