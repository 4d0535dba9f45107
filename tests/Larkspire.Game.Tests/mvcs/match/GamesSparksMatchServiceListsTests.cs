/*
 * Tests GamesSparksMatchService against a scripted transport, mostly by counting how often a
 * repeated load reaches the backend. The constructor swaps the rig's cache for one that reads its
 * time from a field, binds the models and the update signal, and only then creates the service. A
 * test scripts replies by event key, calls the service, and steps the backend so that the
 * callbacks run. Callbacks and the update signal write to one shared list, whose order the
 * assertions compare. The helpers at the end build replies from the local backend's own match
 * records.
 */
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;
using Larkspire.LocalBackend.Modules.Matches;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.match;

/// <summary>The match lists with their caching on a clock the test turns, the rewards, cancelling and the pushed match.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class GamesSparksMatchServiceListsTests : IDisposable
{
    private const string Own = "75a1b2c3d4e5f60718293a01";
    private const string Npc = "85a1b2c3d4e5f60718293a02";
    private const string First = "95a1b2c3d4e5f60718293a03";
    private const string Second = "95a1b2c3d4e5f60718293a04";
    private const string LeagueId = "a5a1b2c3d4e5f60718293a05";

    private readonly ServiceRig rig = new();
    private readonly MatchModel matches = new();
    private readonly MatchUpdatedSignal updated = new();
    private readonly GamesSparksMatchService service;
    private readonly List<string> heard = [];
    /// <summary>
    /// The cache's clock. It starts at the game's time, and a test moves it forward by hand, so
    /// days pass without waiting.
    /// </summary>
    private long cacheNow = GameTimer.Now;

    public GamesSparksMatchServiceListsTests()
    {
        // Created only for what its constructor does with the client's messages; the instance
        // itself is not needed.
        new ScriptMessageTypes(rig.Backend.Client.Messages);
        // The lambda reads the field at each call, so a later change to cacheNow is seen by the
        // cache that exists already.
        var cache = new MemoryCacheService(() => cacheNow);
        cache.Init(1, "player");
        // The rig comes with a cache binding of its own, which has to go before the one on the
        // test's clock can take its place.
        rig.Binder.Unbind<ICacheService>();
        rig.Binder.Bind<ICacheService>().ToValue(cache);
        rig.Binder.Bind<IClubModel>().ToValue(new ClubModel());
        rig.Binder.Bind<IMatchModel>().ToValue(matches);
        rig.Binder.Bind<com.quorvane.larkspire.mvcs.tournament.model.api.ITournamentModel>().ToValue(new com.quorvane.larkspire.mvcs.tournament.model.impl.TournamentModel());
        rig.Binder.Bind<MatchUpdatedSignal>().ToValue(updated);
        // Comes after the bindings, because the service gets its cache, models and signal from the
        // binder when it is created.
        service = rig.Create<GamesSparksMatchService>();
        updated.AddListener(match => heard.Add($"updated:{match.id}"));
    }

    public void Dispose()
    {
        // The service is finished while the rig it works with still exists, so this must stay
        // ahead of the rig's disposal.
        service.Finish();
        rig.Dispose();
    }

    // Finished or not, the days after the first answer, the backend calls the second load makes.
    [Theory]
    [InlineData(false, 0, 2)]
    [InlineData(true, 6, 1)]
    [InlineData(true, 8, 2)]
    public void AFinishedLeaguesListIsKeptForAWeekAndARunningOnesNever(bool finished, int days, int calls)
    {
        // One finished and one running match are listed, so it is the league's own flag, not the
        // matches', that decides about keeping the list.
        rig.Transport.WhenEvent("getMatchesByLeague").Reply(Matches(Record(First, true), Record(Second, false)));
        var league = new LeagueVO { id = ObjectId.FromString(LeagueId), isFinished = finished };

        service.LoadMatchesByLeague(league, list => heard.Add(string.Join(",", list.Select(match => match.id))), _ => heard.Add("error"));
        rig.Backend.Steps(3, 100);
        // Six days on, a finished league's list is still served from the cache, one call in all.
        // Eight days on it is past the week and is loaded again, two calls. A running league makes
        // two calls even with no time passed.
        cacheNow += days * GamesSparksMatchService.ONE_DAY;
        service.LoadMatchesByLeague(league, list => heard.Add(string.Join(",", list.Select(match => match.id))), _ => heard.Add("error"));
        rig.Backend.Steps(3, 100);

        // The caller gets the same matches in the same order, whether they came from the backend
        // or from the cache.
        Assert.Equal([First + "," + Second, First + "," + Second], heard);
        Assert.Equal(calls, Sent("getMatchesByLeague"));
        // The id travels as an object with an $oid member, not as a plain string.
        Assert.Equal("{\"$oid\":\"" + LeagueId + "\"}", rig.Transport.SentRequests.First().Data.GetData("leagueId")!.ToJson());
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void AFinishedCupsListIsKeptToo(bool finished, int calls)
    {
        rig.Transport.WhenEvent("getMatchesByTournamentId").Reply(Matches(Record(First, true)));
        // The clock stands still in this test, so the cup's finished flag alone makes the
        // difference between one call and two.
        var cup = new TournamentVO { id = ObjectId.FromString(LeagueId), isFinished = finished };

        service.LoadMatchesByTournament(cup, list => heard.Add("list:" + list.Count), _ => heard.Add("error"));
        rig.Backend.Steps(3, 100);
        service.LoadMatchesByTournament(cup, list => heard.Add("list:" + list.Count), _ => heard.Add("error"));
        rig.Backend.Steps(3, 100);

        Assert.Equal(["list:1", "list:1"], heard);
        Assert.Equal(calls, Sent("getMatchesByTournamentId"));
    }

    // Whether the listed friendly is finished, what happens between the loads: the backend calls of the loads.
    [Theory]
    [InlineData(false, "nothing", 2)]
    [InlineData(true, "nothing", 1)]
    [InlineData(true, "create", 2)]
    [InlineData(true, "cancel", 2)]
    [InlineData(true, "collectFriendly", 2)]
    [InlineData(true, "collectLeague", 1)]
    public void TheOwnFriendliesAreKeptWhileAllAreFinishedUntilOneChanges(bool finished, string between, int calls)
    {
        rig.Transport.WhenEvent("getMyFriendlyMatches").Reply(Matches(Record(First, finished)));
        rig.Transport.WhenEvent("createFriendlyMatch").Reply(Script(new RequestData().AddObject("match", Record(Second, false))));
        rig.Transport.WhenEvent("cancelMatch").Reply(Script(new RequestData()));
        rig.Transport.WhenEvent("collectMatchrewards").Reply(Script(new RequestData()));

        // The error callback may be null for this list, unlike for the league and cup lists above,
        // which are given one.
        service.LoadMyFriendlyMatches(list => heard.Add("list:" + list.Count), null);
        rig.Backend.Steps(3, 100);
        // Only the type differs between the two collect cases. Collecting for a friendly drops the
        // kept list, giving two calls, while collecting for a league match leaves it alone, giving
        // one.
        var match = new MatchVO { id = ObjectId.FromString(First), type = between == "collectLeague" ? MatchType.league : MatchType.friendly };
        switch (between)
        {
            // The callbacks of the step in between write nothing, so that the list of heard
            // entries holds the two loads alone.
            case "create":
                service.CreateFriendlyMatch(ObjectId.FromString(Npc), null, false, _ => { }, _ => { });
                break;
            case "cancel":
                service.CancelMatch(match, () => { }, _ => { });
                break;
            case "collectFriendly" or "collectLeague":
                service.CollectRewards(match, new ClubVO { id = ObjectId.FromString(Own) }, new MatchRewardVO(), _ => { }, _ => { });
                break;
        }

        // The change has to be answered before the second load, so that its effect on the cache is
        // in place.
        rig.Backend.Steps(3, 100);
        service.LoadMyFriendlyMatches(list => heard.Add("list:" + list.Count), null);
        rig.Backend.Steps(3, 100);

        // Both loads must succeed in every case; what happened in between may change only where
        // the list comes from.
        Assert.Equal(["list:1", "list:1"], heard);
        Assert.Equal(calls, Sent("getMyFriendlyMatches"));
    }

    [Fact]
    public void CollectingSendsTheAmountsAndReturnsTheVeryRewardMarkedCollected()
    {
        // Once uses this reply up on the first request, so the second request falls through to the
        // error scripted next.
        rig.Transport.WhenEvent("collectMatchrewards").Reply(Script(new RequestData())).Once();
        rig.Transport.WhenEvent("collectMatchrewards").Error(new RequestData().AddString("matchId", "INVALID"));
        var reward = new MatchRewardVO { ticketRewards = 250_000, betRewards = 25 };
        var refused = new MatchRewardVO { ticketRewards = 1 };
        var match = new MatchVO { id = ObjectId.FromString(First), type = MatchType.league };
        var club = new ClubVO { id = ObjectId.FromString(Own) };

        // The callback must hand back the caller's own reward object, not a copy, as the caller's
        // instance is the one marked collected.
        service.CollectRewards(match, club, reward, collected => heard.Add(ReferenceEquals(collected, reward) ? "same" : "other"), _ => heard.Add("error"));
        rig.Backend.Steps(3, 100);
        service.CollectRewards(match, club, refused, _ => heard.Add("collected"), errors => heard.Add(string.Join(",", errors.Keys)));
        rig.Backend.Steps(3, 100);

        // The refusal reaches the error callback with the backend's own key, matchId.
        Assert.Equal(["same", "matchId"], heard);
        Assert.True(reward.isCollected);
        // A refused reward stays uncollected, so the mark is set on success and not when the
        // request goes out.
        Assert.False(refused.isCollected);
        var sent = rig.Transport.SentRequests.First().Data;
        // The filter leaves out the keys that the request itself adds, and the comparison also
        // fixes the order of the four that remain.
        Assert.Equal(["matchId", "clubId", "betRewards", "ticketRevenue"], sent.Keys.Where(key => key is "matchId" or "clubId" or "betRewards" or "ticketRevenue"));
        // The names differ on the wire: ticketRewards goes out as ticketRevenue, while betRewards
        // keeps its name. The two amounts are unlike each other, so a swap would show.
        Assert.Equal((25L, 250_000L), (sent.GetLong("betRewards"), sent.GetLong("ticketRevenue")));
    }

    [Fact]
    public void TheRewardsAndTheUnfinishedMatchesAreReadFromTheirMembers()
    {
        // The reply uses the singular ticketReward and betReward, which must end up in
        // ticketRewards and betRewards.
        rig.Transport.WhenEvent("getMatchRewards").Reply(Script(new RequestData().AddObject("rewards",
            new RequestData().AddNumber("ticketReward", 300_000).AddNumber("betReward", 10).AddBoolean("isCollected", true))));
        rig.Transport.WhenEvent("getMyUnfinishedMatches").Reply(Matches(Record(First, false), Record(Second, false)));
        var match = new MatchVO { id = ObjectId.FromString(First) };

        // The last part checks that the reward points back to the very match it was asked for.
        service.LoadMatchRewards(match, reward => heard.Add($"{reward.ticketRewards}/{reward.betRewards}/{reward.isCollected}/{ReferenceEquals(reward.match, match)}"),
            _ => heard.Add("error"));
        // Both requests are under way before the backend is stepped, so their entries also show
        // that the replies come back in the order of the calls.
        service.LoadMyUnfinishedMatches(list => heard.Add(string.Join(",", list.Select(m => m.id))), _ => heard.Add("error"));
        rig.Backend.Steps(3, 100);

        Assert.Equal(["300000/10/True/True", First + "," + Second], heard);
        // Loaded matches go into the shared model once each: Single would throw if the same id
        // were held twice.
        Assert.Same(matches.GetById(ObjectId.FromString(Second)), matches.GetAll().Single(m => m.id == ObjectId.FromString(Second)));
    }

    [Fact]
    public void APushedMatchIsAnnouncedAndOneThatReadsAsNoneIsNot()
    {
        // The first message carries a match and the second carries nothing. Only the first may
        // raise the signal, and the second must not break the handling of messages.
        rig.Transport.InjectScriptMessage(ScriptMessage_matchUpdated.CODE, Record(First, true));
        rig.Transport.InjectScriptMessage(ScriptMessage_matchUpdated.CODE, null);
        rig.Backend.Steps(3, 100);

        Assert.Equal(["updated:" + First], heard);
        Assert.True(matches.GetById(ObjectId.FromString(First))!.isFinished);
    }

    // The property asked for, its document: what the caller hears.
    [Theory]
    [InlineData("TutorialMatchCalculationProperties", "{\"maxGoalsCount\":4}", "properties:4")]
    [InlineData("TutorialMatchCalculationProperties", "{\"fieldPlayerProbs\":[{\"pos\":1,\"goal\":1}]}", "error:DESERIALIZE")]
    [InlineData("TutorialPredefinedMatchResultTiers", "{\"tiers\":[{\"resultMatrixOdds\":[1],\"strongTeamGoals\":[1],\"weakTeamGoals\":[0]}]}", "tiers:1")]
    [InlineData("TutorialPredefinedMatchResultTiers", "{\"tiers\":[{\"resultMatrixOdds\":[1,2],\"strongTeamGoals\":[1],\"weakTeamGoals\":[0]}]}", "error:DESERIALIZE")]
    public void TheTutorialsConfigurationIsReadAndAFailedReadReachesTheErrorCallback(string shortCode, string document, string expected)
    {
        // The document sits under "property" in the reply. Doubled braces in the interpolated text
        // stand for single ones.
        rig.Transport.When(RequestTypes.GetProperty).Reply(BackendJson.Parse($"{{\"property\":{document}}}"));
        Action<IReadOnlyDictionary<string, object?>> error = errors => heard.Add("error:" + errors["error"]);

        // The short code selects the method under test, and the last assertion then checks that
        // this method asked for just that code.
        if (shortCode == GamesSparksMatchService.TUTORIAL_PROPERTIES)
            service.LoadTutorialMatchCalculationProperties(properties => heard.Add("properties:" + properties.maxGoalsCount), error);
        else
            service.LoadTutorialPredefinedMatchResultTiers(tiers => heard.Add("tiers:" + tiers.Count), error);
        rig.Backend.Steps(3, 100);

        // A document that cannot be read gives one error entry and no success entry. In the last
        // case two odds stand against one goal count for each side, and the tiers are refused.
        Assert.Equal([expected], heard);
        Assert.Equal(shortCode, rig.Transport.SentRequests.Single().Data.GetString("propertyShortCode"));
    }

    /// <summary>
    /// Counts the requests sent since the test began, so the expected numbers cover both loads
    /// together.
    /// </summary>
    private int Sent(string eventKey) => rig.Transport.SentRequests.Count(request => request.Data.GetString("eventKey") == eventKey);

    /// <summary>
    /// Goes through the local backend's MatchWire, so the service reads the same record format that
    /// the backend writes.
    /// </summary>
    private static RequestData Record(string id, bool finished) =>
        MatchWire.Record(new MatchRecord { Id = id, ClubHome = Own, ClubGuest = Npc, Type = MatchKind.Friendly, StartTime = 5, IsFinished = finished });

    /// <summary>
    /// The cast is needed because a list of RequestData does not convert to a list of its nullable
    /// base type.
    /// </summary>
    private static RequestData Matches(params RequestData[] records) =>
        Script(new RequestData().AddObjectList("matches", records.Select(record => (BackendData?)record).ToList()));

    /// <summary>
    /// Event replies carry their content under scriptData, so even an empty success needs this
    /// wrapper.
    /// </summary>
    private static RequestData Script(RequestData scriptData) => new RequestData().AddObject("scriptData", scriptData);
}
