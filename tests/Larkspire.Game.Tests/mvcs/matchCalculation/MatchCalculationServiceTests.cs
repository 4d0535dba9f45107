/*
 * Drives a MatchCalculationService against a scripted transport and checks what it sends, what it
 * stores on the match and what it reports back. The constructor binds the models and then creates
 * the service from them. Upload tests build a match with Finished, hand it over with Finish, and
 * read the answers from the shared list of heard callbacks. A pushed substitution travels the
 * other way, from the transport into the recording calculation model, while the reward tests call
 * the service directly without any messages.
 */
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.model.impl;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.api;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.service.impl;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using com.quorvane.larkspire.mvcs.tactic.model.api;
using com.quorvane.larkspire.mvcs.tactic.model.impl;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

/// <summary>The calculation service over a scripted backend: result uploads, substitutions both ways and the rewards.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class MatchCalculationServiceTests : IDisposable
{
    /// <summary>
    /// The three ids have the 24 hexadecimal digits of an object id. Own is the player's club and
    /// Rival the opponent.
    /// </summary>
    private const string Own = "75a1b2c3d4e5f60718293a01";
    private const string Rival = "85a1b2c3d4e5f60718293a02";
    private const string MatchId = "95a1b2c3d4e5f60718293a03";

    private readonly ServiceRig rig = new();
    private readonly ClubModel clubs = new();
    private readonly MatchModel matches = new()
    {
        lineupModel = new LineupModel { updatedSignal = new LineupUpdatedSignal(), fieldPlayerUpdatSignal = new FieldPlayerUpdatedSignal(), squadModel = new SquadModel() },
    };
    /// <summary>
    /// Records the substitutions that reach it, so the push test can look at them without a real
    /// calculation.
    /// </summary>
    private readonly RecordingCalculationModel calculation = new();
    private readonly MatchCalculationService service;
    /// <summary>
    /// Callbacks add their outcome here in the order they arrive, so one comparison covers the
    /// number, the order and the kind of answers.
    /// </summary>
    private readonly List<string> heard = [];

    /// <summary>
    /// Bindings come before the service is created, because creation takes its models from the
    /// binder.
    /// </summary>
    public MatchCalculationServiceTests()
    {
        // The instance is dropped at once; only what its constructor does with the client's
        // messages counts.
        new ScriptMessageTypes(rig.Backend.Client.Messages);
        // The own club must be set, since the service treats the own side and the opponent
        // differently.
        clubs.MyClub = clubs.GetById(Own);
        rig.Binder.Bind<IClubModel>().ToValue(clubs);
        rig.Binder.Bind<IMatchModel>().ToValue(matches);
        rig.Binder.Bind<IMatchCalculationModel>().ToValue(calculation);
        rig.Binder.Bind<ITacticSettingsInstanceModel>().ToValue(new TacticSettingsInstanceModel());
        rig.Binder.Bind<ITournamentModel>().ToValue(new TournamentModel { matchModel = matches });
        service = rig.Create<MatchCalculationService>();
    }

    /// <summary>
    /// The service is finished while the rig it works with still exists.
    /// </summary>
    public void Dispose()
    {
        service.Finish();
        rig.Dispose();
    }

    /// <summary>
    /// Three finishes lead to two requests: the first fails, the second sends the result again, and
    /// the third is answered without a request because the result is already set.
    /// </summary>
    [Fact]
    public void AFailedUploadStaysPendingAndTheNextFinishSendsItAgain()
    {
        // This answer is used up by the first request, after which the next rule for the same
        // event applies.
        rig.Transport.WhenEvent("recieveMatchResult").Reply(new RequestData().AddObject("error", new RequestData().AddString("error", "TIMEOUT"))).Once();
        rig.Transport.WhenEvent("recieveMatchResult").Reply(new RequestData().AddObject("scriptData", new RequestData().AddBoolean("resultSet", true)));
        // An end one second in the past makes the match count as over, so its answer waits for the
        // upload.
        var snapshot = Finished(GameTimer.Now - 1_000);

        Finish(snapshot);
        // A failed upload does not keep the match open: it is finished on the device and only the
        // sending is outstanding.
        Assert.True(snapshot.match!.isFinished);
        Assert.True(service.IsUploadPending(snapshot.match));
        Finish(snapshot);
        Finish(snapshot);

        // The first entry shows the key of the error object, not its TIMEOUT value, because Finish
        // joins the keys.
        Assert.Equal(["error:error", "result:True", "result:False"], heard);
        Assert.Equal(2, rig.Transport.SentRequests.Count());
        Assert.False(service.IsUploadPending(snapshot.match));
        Assert.Equal((2, 1), (snapshot.match.goalsHome, snapshot.match.goalsGuest));
        // Index 1 is the repeated request, which must carry the full calculation data again.
        var data = rig.Transport.SentRequests.ElementAt(1).Data.GetData("calculationData")!;
        var draws = snapshot.match.result!.usedRandom!.getRandomNumbers();
        // The text starts with the seed 7, followed by the one number drawn in Finished.
        Assert.StartsWith("7,0.", draws);
        // The client version is cut out together with its comma because it is not fixed here. The
        // rest is compared as text, so the order of the fields counts too.
        Assert.Equal("{\"clientPlattform\":\"LinuxPlayer\",\"faked\":false,\"events\":[\"0.5;goal\"],\"randomNumbers\":\"" + draws + "\"}",
            data.ToJson().Replace("\"clientVersion\":\"" + data.GetString("clientVersion") + "\",", "", StringComparison.Ordinal));
    }

    /// <summary>
    /// The early match has 60 seconds left and the excluded one ended a second ago. Both hear
    /// False, for different reasons: the first does not wait for its upload, the second has none.
    /// </summary>
    [Fact]
    public void AMatchFinishedBeforeItsEndAnswersAtOnceAndAnExcludedOneIsNeverSent()
    {
        rig.Transport.WhenEvent("recieveMatchResult").Reply(new RequestData().AddObject("scriptData", new RequestData().AddBoolean("resultSet", true)));
        var early = Finished(GameTimer.Now + 60_000);
        // A different id gives a second match in the model, so the two do not share their state.
        var excluded = Finished(GameTimer.Now - 1_000, "96a1b2c3d4e5f60718293a04");
        excluded.match!.excludeFromCalculation = clubs.MyClub;

        Finish(early);
        Finish(excluded);

        Assert.Equal(["result:False", "result:False"], heard);
        // The one request belongs to the early match. Its reply says True, but the callback had
        // already been answered with False.
        Assert.Single(rig.Transport.SentRequests);
        Assert.False(service.IsUploadPending(early.match!));
        Assert.True(excluded.match.isFinished);
    }

    // The backend set a result before this upload came (another device's, or its own when none came in time): the
    // device takes the stored result, not its own, and nothing stays pending.
    [Fact]
    public void ARefusedUploadTakesTheStoredResultAndLeavesNothingPending()
    {
        var snapshot = Finished(GameTimer.Now - 1_000);
        // The stored match differs from the local one in its score, 0:3 against 2:1, and in its
        // length, 180 seconds against 200, so it is clear which of the two was kept.
        var stored = new RequestData()
            .AddObject("_id", new RequestData().AddString("$oid", MatchId))
            .AddObject("clubHome", new RequestData().AddString("$oid", Own))
            .AddObject("clubGuest", new RequestData().AddString("$oid", Rival))
            .AddNumber("startTime", snapshot.match!.startTime)
            .AddNumber("endTime", snapshot.match.startTime + 180_000)
            .AddBoolean("isFinished", true)
            .AddNumber("goalsHome", 0)
            .AddNumber("goalsGuest", 3);
        rig.Transport.WhenEvent("recieveMatchResult").Reply(new RequestData().AddObject("scriptData", new RequestData().AddBoolean("resultSet", false).AddObject("match", stored)));

        Finish(snapshot);
        // Finishing again must not start another upload: the answer is the same and the number of
        // requests stays at one.
        Finish(snapshot);

        Assert.Equal(["result:False", "result:False"], heard);
        Assert.Single(rig.Transport.SentRequests);
        Assert.False(service.IsUploadPending(snapshot.match));
        Assert.True(snapshot.match.isFinished);
        Assert.Equal((0, 3), (snapshot.match.goalsHome, snapshot.match.goalsGuest));
        // The score is held on the match and in its result, and both have to take over the stored
        // values.
        Assert.Equal((0, 3), (snapshot.match.result!.homeGoals, snapshot.match.result.guestGoals));
    }

    // The club the push names: only the opponent's substitution reaches the calculation.
    [Theory]
    [InlineData(Rival, 1)]
    [InlineData(Own, 0)]
    public void APushedSubstitutionIsAppliedOnlyForTheOpponent(string clubId, int applied)
    {
        var match = matches.GetById(MatchId)!;
        match.clubHome = clubs.GetById(Own);
        match.clubGuest = clubs.GetById(Rival);
        // The push names the match only by its id, so the snapshot has to be the one the match
        // model holds.
        var snapshot = matches.GetSnapshotByMatch(match);
        snapshot.updateTimeStamp = 1;
        snapshot.clubHome = Side(Own, "a1", "a2");
        snapshot.clubGuest = Side(Rival, "b1", "b2");
        // The first is the player coming in from the bench, the second the one leaving the pitch.
        // Both belong to the named club, so an own substitution is passed over because of its club
        // and not because of unknown players.
        var players = clubId == Own ? ("a2", "a1") : ("b2", "b1");

        // Ingame time travels in thousandths: 61500 on the wire becomes 61.5 in the substitution.
        rig.Transport.InjectScriptMessage(ScriptMessage_substitution.CODE, BackendJson.Parse(
            $"{{\"matchId\":{Oid(MatchId)},\"clubId\":{Oid(clubId)},\"inFieldPlayerId\":{Oid(Player(players.Item1))},"
            + $"\"outFieldPlayerId\":{Oid(Player(players.Item2))},\"ingameTime\":61500}}"));
        rig.Backend.Steps(3, 100);

        Assert.Equal(applied, calculation.Applied.Count);
        if (applied == 1)
        {
            Assert.Equal((61.5f, Player("b2"), Player("b1")),
                (calculation.Applied[0].ingameTime, calculation.Applied[0].fpIn!.id!.ToString(), calculation.Applied[0].fpOut!.id!.ToString()));
        }
    }

    /// <summary>
    /// 33.3337 gives about 33333.7 thousandths. Cutting off sends 33333, where rounding would send
    /// 33334.
    /// </summary>
    [Fact]
    public void ASubstitutionGoesOutInTruncatedThousandthsAndAFailedHandOutIsNoSnapshotForTenMinutes()
    {
        rig.Transport.WhenEvent("applySubstitution").Reply(new RequestData().AddObject("scriptData", new RequestData()));
        rig.Transport.WhenEvent("getMatchSnapShotToCalculate").Reply(new RequestData().AddObject("error", new RequestData().AddString("error", "x")));
        var substitution = new LiveMatchSubstitutionVO
        {
            fpIn = new FieldPlayerVO { id = Player("b2") }, fpOut = new FieldPlayerVO { id = Player("b1") }, ingameTime = 33.3337f,
            match = matches.GetById(MatchId),
        };

        service.ApplySubstitution(substitution, applied => heard.Add("applied:" + ReferenceEquals(applied, substitution)), _ => heard.Add("error"));
        // The error reply reaches the success callback as a null snapshot with a delay of 600000
        // milliseconds, which is ten minutes. The error callback stays silent.
        service.LoadMatchSnapShotToCalculate((snapshot, delay) => heard.Add($"snapshot:{snapshot is null}:{delay}"), _ => heard.Add("error"));
        rig.Backend.Steps(3, 100);

        Assert.Equal(["applied:True", "snapshot:True:600000"], heard);
        Assert.Equal(33333L, rig.Transport.SentRequests.First().Data.GetLong("ingameTime"));
    }

    /// <summary>
    /// The columns are the tip for home and guest, the goals for home and guest, and the reward. An
    /// exact tip earns 25 and the right trend 10. Two missing tips count as equal and so match a
    /// draw, but a single missing one is not read as 0: 1 and null earn nothing on a 1:0.
    /// </summary>
    public static TheoryData<int?, int?, int, int, long> BetCases => new()
    {
        { 3, 1, 3, 1, 25 },
        { 2, 1, 3, 1, 10 },
        { 1, 2, 0, 2, 10 },
        { 2, 2, 0, 0, 10 },
        { null, null, 1, 1, 10 },
        { null, null, 1, 0, 0 },
        { 1, null, 1, 0, 0 },
        { 2, 1, 1, 1, 0 },
        { 0, 1, 2, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(BetCases))]
    public void ABetEarnsTheResultRewardOrTheTrendRewardOrNothing(int? tipHome, int? tipGuest, int goalsHome, int goalsGuest, long expected)
    {
        // The home club is a different object from the club being rewarded, which keeps ticket
        // income out of these cases.
        var match = new MatchVO { goalsHome = goalsHome, goalsGuest = goalsGuest, clubHome = new ClubVO() };

        var reward = service.CalculateMatchRewards(match, new ClubVO(), new BetVO { homeResult = tipHome, guestResult = tipGuest }, null,
            new MatchPropertiesVO { betResultReward = 25, betTrendReward = 10 });

        Assert.Equal((expected, 0L), (reward.betRewards, reward.ticketRewards));
    }

    // Match type, whether the club plays at home: the ticket reward.
    [Theory]
    [InlineData(MatchType.friendly, true, 251_000L)]
    [InlineData(MatchType.league, true, 1_004_000L)]
    [InlineData(MatchType.friendly, false, 0L)]
    public void TheHomeClubEarnsTicketsFromTheBonusAndItsBuildings(MatchType type, bool home, long expected)
    {
        var own = new ClubVO();
        var match = new MatchVO { type = type, ticketBonus = 500_000, clubHome = home ? own : new ClubVO() };
        var building = new BuildingVO { properties = new BuildingProperties { ticketRevenue = 1_000 } };

        // The same building appears in two instances and counts twice, so revenue goes by
        // instance.
        var reward = service.CalculateMatchRewards(match, own, null, [new BuildingInstanceVO { building = building }, new BuildingInstanceVO { building = building }],
            new MatchPropertiesVO { ticketRevenuesFriendlyMatchFactor = 0.5f, ticketRevenuesLeagueMatchFactor = 2f });

        Assert.Equal((expected, 0L), (reward.ticketRewards, reward.betRewards));
        // Without buildings and properties the ticket reward keeps the default of a new reward
        // object, at home as well.
        Assert.Equal(new MatchRewardVO().ticketRewards, service.CalculateMatchRewards(match, own, null, null, null).ticketRewards);
    }

    /// <summary>
    /// Callbacks can come from a reply, so the backend is stepped before returning and the caller
    /// may check what was heard straight away.
    /// </summary>
    private void Finish(MatchSnapshotVO snapshot)
    {
        service.FinishMatch(snapshot, (_, resultSet) => heard.Add("result:" + resultSet), errors => heard.Add("error:" + string.Join(",", errors.Keys)));
        rig.Backend.Steps(3, 100);
    }

    /// <summary>
    /// Builds a calculated match ending at the given time, which decides whether it counts as over.
    /// The start lies 200 seconds earlier, in line with the duration in the result.
    /// </summary>
    private MatchSnapshotVO Finished(long endTime, string id = MatchId)
    {
        var random = new RandomWrapper(7);
        // One number is drawn so that the uploaded random numbers hold more than the seed.
        random.NextDouble();
        var match = matches.GetById(id)!;
        match.clubHome = clubs.GetById(Own);
        match.clubGuest = clubs.GetById(Rival);
        match.startTime = endTime - 200_000;
        match.endTime = endTime;
        match.result = new MatchResultVO { homeGoals = 2, guestGoals = 1, realtimeDuration = 200_000, completeEvents = ["0.5;goal"], usedRandom = random };
        return new MatchSnapshotVO { match = match };
    }

    /// <summary>
    /// One player on the pitch and one on the bench are enough for a substitution. The other four
    /// bench places stay empty.
    /// </summary>
    private MatchSnapshotClubVO Side(string clubId, string onPitch, string onBench) => new()
    {
        club = clubs.GetById(clubId),
        lineup = new LineupVO
        {
            slots = [new LineupSlotVO { fieldPlayer = new FieldPlayerVO { id = Player(onPitch) } }],
            bench = [new FieldPlayerVO { id = Player(onBench) }, null, null, null, null],
        },
    };

    /// <summary>
    /// The prefix has 22 digits, so the name must be exactly two hexadecimal digits to make a full
    /// id.
    /// </summary>
    private static string Player(string name) => "c5a1b2c3d4e5f607182930" + name;

    /// <summary>
    /// Ids travel as an object with an $oid field, not as a plain string.
    /// </summary>
    private static string Oid(string id) => "{\"$oid\":\"" + id + "\"}";
}
