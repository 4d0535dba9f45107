/*
 * Runs the leaderboard service against a scripted transport and tells a cached answer from a fresh
 * one by counting the requests sent. The constructor wires the model, the service and a memory
 * cache whose clock is the game timer plus an offset held in the test. Each caching test loads
 * once, calls rig.Steps() so that the reply arrives, moves the offset and loads again. Only the
 * cache's clock moves ahead, so the age of the cached value is what decides the outcome.
 */
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.leaderboard.model.api;
using com.quorvane.larkspire.mvcs.leaderboard.model.impl;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.service.impl.gamesparks;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.leaderboard;

/// <summary>The backend service over a scripted backend: entry counts, the half-hour board cache, the day-long opponent cache.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class LeaderBoardServiceTests : IDisposable
{
    /// <summary>
    /// In milliseconds, the unit of the cache clock: 29 minutes are 1,740,000 and 24 hours are 24 *
    /// 60 * 60,000 = 86,400,000.
    /// </summary>
    private const long Minute = 60_000;

    private readonly ServiceRig rig = new();
    private readonly LeaderBoardModel model = new();
    private readonly GameSparksLeaderBoardService service;
    /// <summary>
    /// The cache's clock lambda reads this field on each call, so assigning it ages entries that
    /// are already stored without rebuilding the cache.
    /// </summary>
    private long cacheClockAhead;

    public LeaderBoardServiceTests()
    {
        GameTimer.ResetForTests();
        rig.Binder.Bind<ILeaderBoardModel>().ToValue(model);
        service = rig.Create<GameSparksLeaderBoardService>();
        service.CacheService = new MemoryCacheService(() => GameTimer.Now + cacheClockAhead);
        service.CacheService.Init(1, "65a1b2c3d4e5f60718293a4b");
        // Both request types get the same page with the same short code, so a difference between
        // the global and the friends id can't come from the reply.
        rig.Transport.When(RequestTypes.LeaderboardData).Reply(Page("global"));
        rig.Transport.When(RequestTypes.SocialLeaderboardData).Reply(Page("global"));
    }

    public void Dispose()
    {
        rig.Dispose();
        // The timer is static and outlives the test, so it is reset here as well as in the
        // constructor; the shared collection keeps its test classes from running in parallel.
        GameTimer.ResetForTests();
    }

    // Minutes later, whether the second load is answered before the call returns, requests sent.
    [Theory]
    [InlineData(29, true, 1)]
    [InlineData(30, false, 2)]
    public void ABoardIsKeptHalfAnHourAndAReloadWithinItIsAnsweredAtOnce(long minutes, bool synchronous, int sent)
    {
        var boards = new List<LeaderBoardVO>();
        service.LoadLeaderBoard("global", boards.Add, _ => Assert.Fail("no error"));
        rig.Steps();

        cacheClockAhead = minutes * Minute;
        service.LoadLeaderBoard("global", boards.Add, _ => Assert.Fail("no error"));
        // Counted before rig.Steps(): at 29 minutes the cache has already called back, giving 2,
        // while at 30 the second request is still waiting for its reply, giving 1.
        Assert.Equal(synchronous ? 2 : 1, boards.Count);
        rig.Steps();

        var requests = rig.Transport.SentRequests.Where(r => r.RequestType == RequestTypes.LeaderboardData).ToList();
        Assert.Equal(sent, requests.Count);
        // The caller passed no entry count, so 100 is the service's own default.
        Assert.All(requests, r => Assert.Equal(100L, r.Data.GetLong("entryCount")));
        Assert.Equal(2, boards.Count);
        // Holds for the 30 minute case too: a fresh reply refills the same board object, and the
        // two entries checked below show that its rows are replaced, not appended.
        Assert.Same(boards[0], boards[1]);
        Assert.Equal("global_GLOBAL", boards[0].id!.ToString());
        Assert.Equal(2, boards[1].entries!.Count);
    }

    [Fact]
    public void TheSocialBoardIsReadAsTheFriendsBoard()
    {
        LeaderBoardVO? board = null;
        service.LoadSocialLeaderBoard("global", b => board = b, _ => Assert.Fail("no error"));
        rig.Steps();

        // The reply names only "global"; the suffix comes from having asked through the social
        // load.
        Assert.Equal("global_FRIENDS", board!.id!.ToString());
    }

    // Hours later, requests sent for the same step.
    [Theory]
    [InlineData(23, 1)]
    [InlineData(24, 2)]
    public void TheOpponentOfAStepIsKeptForADay(long hours, int sent)
    {
        // The opponent sits under scriptData, with its club id wrapped in an "$oid" object.
        rig.Transport.WhenEvent("getRandomNpcOpponent").Reply(new RequestData().AddObject("scriptData", new RequestData()
            .AddObject("opponent", new RequestData().AddString("clubName", "Computer FC")
                .AddObject("clubId", new RequestData().AddString("$oid", "aaaaaaaaaaaaaaaaaaaaaaaa")))));
        var opponents = new List<LeaderBoardEntryVO>();

        service.LoadRandomNpcOpponent(2, opponents.Add, _ => Assert.Fail("no error"));
        rig.Steps();
        cacheClockAhead = hours * 60 * Minute;
        service.LoadRandomNpcOpponent(2, opponents.Add, _ => Assert.Fail("no error"));
        rig.Steps();

        // Opponents are asked for through a named event, so requests are counted by event key;
        // both loads use step 2 and so can share one cached answer.
        Assert.Equal(sent, rig.Transport.SentRequests.Count(r => r.Data.GetString("eventKey") == "getRandomNpcOpponent"));
        Assert.Equal(["Computer FC", "Computer FC"], opponents.Select(o => o.clubName));
        Assert.Equal("aaaaaaaaaaaaaaaaaaaaaaaa", opponents[1].clubId!.ToString());
    }

    private static RequestData Page(string shortCode) => new RequestData()
        .AddString("leaderboardShortCode", shortCode)
        .AddObjectList("data", [LeaderBoardReaderTests.Row("u1", 1, null), LeaderBoardReaderTests.Row("u2", 2, null)]);
}
