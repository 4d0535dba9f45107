/*
 * Checks when the season summary service answers from its cache or from a summary already held,
 * and when it sends a backend request. The constructor binds a cache that reads the game clock,
 * the models and the rig's scripted transport, then builds the service on top of them. A test sets
 * the season's age and scripts the replies, calls the service, and compares the collected answers
 * and errors with the number of requests sent. Replies have to be scripted before the call, and
 * moving the clock with At is what makes cached replies run out.
 */
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.model.api;
using com.quorvane.larkspire.mvcs.seasonSummary.model.impl;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.service.impl.gamesparks;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.seasonSummary;

/// <summary>The season summary service over a scripted backend, on a game clock the test sets.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class SeasonSummaryServiceTests : IDisposable
{
    private const long Now = 1_770_000_000_000;
    private const long Hour = 3_600_000;
    private const long TwoDays = 48 * Hour;
    private const string SummaryId = "7d00000000000000000000d1";
    private const string ClubId = "7b00000000000000000000b1";
    private const string SeasonId = "7c00000000000000000000c1";

    private readonly ServiceRig rig = new();
    private readonly SeasonModel seasons = new();
    private readonly SeasonSummaryModel summaries = new();
    private readonly SeasonSummaryService service;
    private readonly List<SeasonSummaryVO?> answers = [];
    private readonly List<IReadOnlyDictionary<string, object?>> errors = [];

    public SeasonSummaryServiceTests()
    {
        // The game clock is static state, so it is reset here and again in Dispose, and the shared
        // test collection keeps tests that move it from running in parallel. At then sets the
        // starting time on the freshly reset clock.
        GameTimer.ResetForTests();
        At(Now);
        // The cache gets the clock as a delegate rather than a fixed value, so each later call of
        // At also ages the entries it already holds.
        var cache = new MemoryCacheService(() => GameTimer.Now);
        cache.Init(1, ClubId);
        rig.Binder.Bind<ICacheService>().ToValue(cache);
        rig.Binder.Bind<ISeasonModel>().ToValue(seasons);
        rig.Binder.Bind<ISeasonSummaryModel>().ToValue(summaries);
        rig.Binder.Bind<IClubModel>().ToValue(new ClubModel());
        rig.Binder.Bind<ILeagueModel>().ToValue(new LeagueModel());
        rig.Binder.Bind<IModel<BoosterPackVO>>().ToValue(new BoosterPackModel());
        rig.Binder.Bind<IFieldPlayerModel>().ToValue(new FieldPlayerModel());
        rig.Binder.Bind<IPlayerModel>().ToValue(new PlayerModel());
        rig.Binder.Bind<IMatchModel>().ToValue(new MatchModel());
        rig.Binder.Bind<IModel<InventoryItemVO>>().ToValue(new BaseModel<InventoryItemVO>());
        // Created last, once the models and the cache it works with are bound.
        service = rig.Create<SeasonSummaryService>();
    }

    public void Dispose()
    {
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    /// <summary>
    /// The season's age decides whether a reply is reused. At 23 hours both loads reach the
    /// backend, giving 2 requests; at 25 hours the second load is served from the cache, giving 1.
    /// </summary>
    [Theory]
    [InlineData(23, 2)]
    [InlineData(25, 1)]
    public void ASeasonADayOldAnswersFromTheCachedReplyUntilTwoDaysPastTheSummarysTimeStamp(int seasonAgeHours, int requests)
    {
        Current(seasonAgeHours);
        Answer("getLatestSeasonSummaryByClubId", Summary(timestamp: Now - Hour));

        Load();
        Load();

        Assert.Equal(requests, Sent("getLatestSeasonSummaryByClubId"));
        Assert.Equal(2, answers.Count);
        // The answer is the same object even in the 23-hour row, where the second load brought a
        // fresh reply, so a caller's reference stays the current summary.
        Assert.Same(answers[0], answers[1]);
        Assert.Equal(ClubId, rig.Transport.SentRequests.First().Data.GetData("clubId")!.GetString("$oid"));
        // The younger season sent a request for each load, so there is no cached reply whose
        // expiry could be tested.
        if (seasonAgeHours < 24)
            return;

        // The lifetime counts from the summary's own timestamp: Now - 1 h + 48 h = Now + 47 h. One
        // second earlier the cached reply still serves and the count stays 1; one second later a
        // second request goes out. Had it counted from the load, the entry would last another hour
        // and the final count would still be 1.
        At(Now - Hour + TwoDays - 1000);
        Load();
        Assert.Equal(1, Sent("getLatestSeasonSummaryByClubId"));
        At(Now - Hour + TwoDays + 1000);
        Load();
        Assert.Equal(2, Sent("getLatestSeasonSummaryByClubId"));
    }

    /// <summary>
    /// With no summary there is no timestamp to count from, so the lifetime starts at the load
    /// itself. The load at 48 hours less a second uses the cache and the one a second past 48 hours
    /// asks again: three null answers from two requests. The null arrives through the answer
    /// callback, not the error callback.
    /// </summary>
    [Fact]
    public void AReplyWithoutASummaryIsKeptTwoDaysFromNow()
    {
        Current(25);
        Answer("getLatestSeasonSummaryByClubId", new RequestData());

        Load();
        At(Now + TwoDays - 1000);
        Load();
        At(Now + TwoDays + 1000);
        Load();

        Assert.Equal([null, null, null], answers);
        Assert.Equal(2, Sent("getLatestSeasonSummaryByClubId"));
    }

    /// <summary>
    /// The first load caches its reply and the first calculation sends one request. The second
    /// calculation finds the held summary already calculated and answers without sending. The final
    /// load has to ask again because the calculation removed the cached reply, hence two load
    /// requests in total.
    /// </summary>
    [Fact]
    public void CalculatingDropsTheCachedReplyFirstAndACalculatedSummaryIsAnsweredWithoutTheBackend()
    {
        Current(25);
        Answer("getLatestSeasonSummaryByClubId", Summary(timestamp: Now));
        Answer("calculateSeasonSummary", Summary(timestamp: Now, calculated: Now + 5));
        Load();
        // Single throws unless exactly one answer has arrived, so the summary is taken before any
        // further call adds to the list.
        var held = answers.Single()!;

        service.CalculateSeasonSummary(held, answers.Add, errors.Add);
        rig.Steps();
        service.CalculateSeasonSummary(held, answers.Add, errors.Add);
        rig.Steps();
        Load();

        Assert.Equal(SummaryId, rig.Transport.SentRequests.Single(r => r.EventKey == "calculateSeasonSummary").Data.GetData("seasonSummaryId")!.GetString("$oid"));
        Assert.Equal(1, Sent("calculateSeasonSummary"));
        Assert.Equal(2, Sent("getLatestSeasonSummaryByClubId"));
        // Two loads and two calculations all hand back the one held object; replies update it
        // instead of replacing it.
        Assert.All(answers, answer => Assert.Same(held, answer));
        Assert.Empty(errors);
    }

    [Fact]
    public void ACollectedSummaryIsAnsweredWithoutTheBackendAndARealCollectionIsCachedWithoutExpiry()
    {
        Current(25);
        Answer("getLatestSeasonSummaryByClubId", Summary(timestamp: Now, calculated: Now, collected: false));
        Answer("collectSeasonSummaryRewards", Summary(timestamp: Now, calculated: Now, collected: true));
        Load();
        var held = answers.Single()!;

        service.CollectRewards(held, answers.Add, errors.Add);
        rig.Steps();
        service.CollectRewards(held, answers.Add, errors.Add);
        rig.Steps();
        // Turning the flag back by hand shows where the next answer comes from. The load 20 days
        // later sends nothing, although a two-day entry would have run out, and the flag is true
        // again, so the cached collection reply was applied to the held summary.
        held.clubSummary.rewardsCollected = false;
        At(Now + 10 * TwoDays);
        Load();

        Assert.Equal(SummaryId, rig.Transport.SentRequests.Single(r => r.EventKey == "collectSeasonSummaryRewards").Data.GetData("summaryId")!.GetString("$oid"));
        Assert.Equal(1, Sent("collectSeasonSummaryRewards"));
        Assert.Equal(1, Sent("getLatestSeasonSummaryByClubId"));
        Assert.True(held.clubSummary.rewardsCollected);
        Assert.All(answers, answer => Assert.Same(held, answer));
    }

    [Fact]
    public void AnErrorReplyReachesTheErrorCallback()
    {
        Current(1);
        rig.Transport.WhenEvent("getLatestSeasonSummaryByClubId").Error(ScriptReplies.Errors("clubId", "FORBIDDEN"));

        Load();

        Assert.Empty(answers);
        Assert.Equal("FORBIDDEN", errors.Single()["clubId"]);
    }

    /// <summary>
    /// The start is measured from the fixed Now, not from the moving clock, so a later At makes the
    /// season older as well.
    /// </summary>
    private void Current(int ageHours) =>
        seasons.Current = new SeasonVO { id = SeasonId, startTime = Now - ageHours * Hour, updateTimeStamp = 1 };

    // The backend's replies carry its time, which the game clock follows.
    private void At(long now)
    {
        GameTimer.ServerTime = now;
        rig.Transport.ServerTime = now;
    }

    /// <summary>
    /// The steps let the scripted reply reach the callbacks, so answers and errors can be checked
    /// as soon as this returns.
    /// </summary>
    private void Load()
    {
        service.LoadLatestSeasonSummaryByClubId(ObjectId.FromString(ClubId)!, answers.Add, errors.Add);
        rig.Steps();
    }

    /// <summary>
    /// The rule stays in force for repeated requests, which lets a test count a second request
    /// instead of running out of replies.
    /// </summary>
    private void Answer(string eventKey, BackendData scriptData) =>
        rig.Transport.WhenEvent(eventKey).Reply(ScriptReplies.WithScriptData(scriptData)).Always();

    private int Sent(string eventKey) => rig.Transport.SentRequests.Count(r => r.EventKey == eventKey);

    /// <summary>
    /// Without a calculated time both that field and the club summary are left out, and the
    /// collected argument has no effect.
    /// </summary>
    private static RequestData Summary(long timestamp, long? calculated = null, bool collected = true)
    {
        var summary = new RequestData().AddObject("_id", new RequestData().AddString("$oid", SummaryId))
            .AddObject("clubId", new RequestData().AddString("$oid", ClubId)).AddNumber("timestamp", timestamp);
        if (calculated is { } at)
            summary.AddNumber("calculated", at).AddObject("clubSummary", new RequestData().AddBoolean("rewardsCollected", collected));
        return new RequestData().AddObject("seasonSummary", summary);
    }
}
