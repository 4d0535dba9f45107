/*
 * Plays one league match through a real backend host running inside the test process, with a
 * device side built by hand from the game's own deserializers and models. The constructor starts
 * the host on a manual clock and a temporary folder; Send submits a request, lets the host run its
 * pending work and picks the reply out of Sink. The order is fixed: login and setupUser create the
 * club, PlaceMatch writes the match into the store, and the clock moves close to kickoff for the
 * snapshot and past the end for the upload. Calculate uses fresh models on each call, so the
 * second calculation can agree with the first only through the snapshot.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.tactic.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend.deserializer;
using Larkspire.Game.Tests.mvcs.matchCalculation.fixtures;
using Larkspire.Game.Tests.util;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.Statistics;
using Larkspire.LocalBackend.Pushes;

namespace Larkspire.Game.Tests.backend.scenarios;

/// <summary>
/// A league match on the embedded backend, calculated on the device from the backend's frozen snapshot and
/// uploaded: the backend accepts it, and the stored snapshot calculates again to the same score, lines and draws.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class MatchResultScenarioTests : IDisposable
{
    private const long Now = 1_777_856_400_000;
    /// <summary>
    /// Times are in milliseconds: kickoff is one hour after the time at which the backend clock
    /// starts.
    /// </summary>
    private const long Start = Now + 3_600_000;
    private const string MatchId = "0000000000000000000000d1";
    private const string Secret = "q0LorWaeyd3Sv5Da0Op9lWb1qPsUr3eQj3KoB2TeAiQ";

    private readonly string data = Directory.CreateTempSubdirectory("larkspire-match-").FullName;
    private readonly ManualBackendClock clock = new(Now);
    private readonly RecordingBackendLog log = new();
    private readonly HeadlessEngine engine;
    private readonly BackendHost host;
    private readonly Sink sink = new();
    private readonly BackendConnection connection;
    /// <summary>
    /// Makes request ids unique, as the replies are stored by id. The events here get setupUser0,
    /// getMatchSnapShot1, recieveMatchResult2 and getMatchSnapShot3, so the two snapshot requests
    /// do not share an entry.
    /// </summary>
    private int requests;

    public MatchResultScenarioTests()
    {
        // GameTimer is static and outlives the test, so it is reset here and again in Dispose; the
        // collection attribute keeps the class from running in parallel with others of that
        // collection.
        GameTimer.ResetForTests();
        // The device's time stands two hours after kickoff for the whole test. It is separate from
        // the backend's manual clock, which moves only through Advance.
        engine = EngineAt.Millis(Start + 7_200_000);
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = Path.Combine(data, "backend"),
                Log = log,
                ExecutorMode = ExecutorMode.Inline,
                Clock = clock,
                AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets", "backend"),
            },
            [.. FeatureModules.Create([])]);
        connection = host.Open(sink);
    }

    /// <summary>
    /// The host goes first because its data lies in the folder that is deleted afterwards.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        engine.Dispose();
        Directory.Delete(data, recursive: true);
        GameTimer.ResetForTests();
    }

    [Fact]
    public void TheUploadOfTheDevicesCalculationIsAcceptedAndTheFrozenSnapshotCalculatesToItAgain()
    {
        Send("login", "{\"requestType\":\"DeviceAuthenticationRequest\",\"deviceId\":\"device-1\",\"deviceSecret\":\"" + Secret
            + "\",\"scriptData\":{\"timeZoneId\":\"Europe/Berlin\"}}");
        Event("setupUser", "\"clubName\":\"Larks\"");
        var (own, opponent) = PlaceMatch();
        // Advance takes a distance, so the present time is subtracted from the target. Starting
        // from Now this is 3,540,000 ms, which leaves the backend one minute before kickoff.
        clock.Advance(Start - 60_000 - clock.NowMs);
        var frozen = Snapshot();

        var first = Calculate(frozen, own, opponent);
        // The end is known only from the calculation, so the clock can move past it only now: the
        // upload reaches the backend one minute after the match has ended.
        clock.Advance(first.EndTime + 60_000 - clock.NowMs);
        // The value is nullable; a reply without resultSet counts as not accepted in the assertion
        // below, which then prints the backend's warnings.
        var accepted = Event("recieveMatchResult", first.Upload).GetBoolean("resultSet");
        var stored = Read(transaction => transaction.Get(MatchesModule.Matches, MatchId)!);
        var again = Calculate(Snapshot(), own, opponent);

        Assert.True(accepted == true, string.Join("\n", log.Warnings));
        Assert.True(stored.IsFinished);
        // A goal must have left a line in the events. In a goalless match any line will do, but
        // the list still must not be empty.
        Assert.Contains(first.Result.completeEvents!, line => line.Contains("event: goal,", StringComparison.Ordinal) || first.Result.homeGoals + first.Result.guestGoals == 0);
        // The guest is a club run by the backend, so this shows that it really came with enough
        // players for a team.
        Assert.True(frozen.GetData("snapShot")!.GetData("clubGuest")!.GetDataList("fieldPlayers")!.Count >= 11);
        Assert.Equal((first.Result.homeGoals, first.Result.guestGoals), (stored.GoalsHome, stored.GoalsGuest));
        Assert.Equal((first.Result.homeGoals, first.Result.guestGoals), (again.Result.homeGoals, again.Result.guestGoals));
        Assert.Equal(first.Result.completeEvents, again.Result.completeEvents);
        // The same score could come about by different draws. Equal random numbers, together with
        // equal event lines, show that the second run took the same path.
        Assert.Equal(first.Result.usedRandom!.getRandomNumbers(), again.Result.usedRandom!.getRandomNumbers());

        // The production result hooks ran with it: the league table and each starting player's league sums count it.
        var (ownRow, ownSums) = Read(transaction =>
        {
            var league = transaction.Get(LeagueCollections.Leagues, stored.LeagueId!)!;
            var row = LeagueTables.Of(transaction, league).Rows.Single(candidate => candidate.ClubId == own);
            // The sums are put into a list inside the callback because Read disposes the
            // transaction on return; a lazy query would be evaluated too late.
            var sums = transaction.FindBy(LeagueMatchStatistics.Sums, "league", league.Id.Oid).Select(document => document.Record)
                .Where(record => record.ClubId == own).ToList();
            return (row, sums);
        });
        Assert.Equal(1, ownRow.Games);
        // The own club plays at home, so its goals are the home goals, and with one game played
        // the table shows just this match.
        Assert.Equal(first.Result.homeGoals, ownRow.GoalsShot);
        // At least eleven and not exactly eleven, since substitutes may have taken part too.
        Assert.True(ownSums.Count(record => record.ParticipationSum == 1) >= 11);
    }

    /// <summary>
    /// Writes the match straight into the store instead of asking the backend for one, which gives
    /// it a known id and start time. It needs exactly one managed club, already in a league with at
    /// least one NPC club, and so must follow setupUser. The commit makes the match visible to
    /// later requests. LeagueId is set because the test finds the table through it.
    /// </summary>
    private (string Own, string Opponent) PlaceMatch()
    {
        using var transaction = host.Store.Begin();
        var own = transaction.FindBy(ClubModule.Clubs, ClubModule.Managed, "1").Single().Record;
        var league = transaction.Get(LeagueCollections.Leagues, own.LeagueId!)!;
        var opponent = league.NpcClubIds[0].Oid;
        transaction.Put(MatchesModule.Matches, MatchId, null, new MatchRecord
        {
            Id = MatchId, ClubHome = own.Id, ClubGuest = opponent, Type = MatchKind.League, StartTime = Start, LeagueId = league.Id.Oid,
        });
        transaction.Commit();
        return (own.Id, opponent);
    }

    private BackendData Snapshot() => Event("getMatchSnapShot", $"\"matchId\":{{\"$oid\":\"{MatchId}\"}},\"includeMatchProperties\":0");

    // The device's side: the shipped catalogues in fresh models, the snapshot read as the game reads it, the whole
    // calculation, and the upload as the calculation service builds it.
    private static Calculation Calculate(BackendData reply, string own, string opponent)
    {
        var clubs = new ClubModel();
        // Nothing has been added to the new model, so this relies on GetById supplying an entry
        // for an id it does not know yet. The same holds for the match and the opponent.
        clubs.MyClub = clubs.GetById(own);
        var matches = new MatchModel();
        var match = matches.GetById(MatchId)!;
        match.startTime = Start;
        match.clubHome = clubs.GetById(own);
        match.clubGuest = clubs.GetById(opponent);
        var fieldPlayers = new FieldPlayerModel
        {
            configurationModel = new ConfigurationModel(),
            clubModel = clubs,
            balancing = new FieldPlayerBalancingDeserializer().Deserialize(Shipped("fieldPlayerSkillBalance")),
        };
        // The two stub readers answer null to any input, so club preparation and squad dynamics
        // play no part in the calculation, on the first run or the second.
        var reader = new MatchDetailDeserializer(matches, new TacticSettingsInstanceDeserializer(clubs, matches, ShippedTactics()),
            new StubReader<ClubPreparationInstanceVO>(_ => null), new StubReader<SquadDynamicVO>(_ => null), clubs, null, ShippedFormations(),
            new FieldPlayerDeserializer(fieldPlayers, clubs, new PlayerModel { updateSignal = new() }, matches, new CardDeserializer(matches), new BaseModel<InventoryItemVO>()),
            new BaseModel<TeamSkillVO>());
        var snapshot = reader.Deserialize(reply.GetData("snapShot"))!;
        // The match and the two sets of properties are filled in after reading because the
        // properties stand beside "snapShot" in the reply, not inside it.
        snapshot.match = match;
        snapshot.calculationProperties = new MatchPropertiesDeserializer().Deserialize(reply.GetData("properties"));
        // A missing list becomes an empty one; otherwise the tiers are put in ascending order of
        // minRelativeStrengthDelta, whatever order the reply has.
        snapshot.matchPredefinedResultProperties = [.. (new MatchPredefinedResultPropertiesDeserializer().Deserialize(reply.GetData("predefinedMatchResultProperties")) ?? [])
            .OrderBy(tier => tier.minRelativeStrengthDelta)];

        var result = new MatchCalculationRun(MatchCalculationFixtures.ShippedCatalogue(AppContext.BaseDirectory)).Calculate(snapshot);
        var calculationData = new RequestData()
            .AddString("clientVersion", "0.1.0")
            .AddString("clientPlattform", "Linux")
            .AddBoolean("faked", result.faked)
            .AddStringList("events", result.completeEvents)
            .AddString("randomNumbers", result.usedRandom!.getRandomNumbers());
        // Read after the calculation; nothing in this method assigns the end time itself, and a
        // null would throw here.
        var endTime = match.endTime!.Value;
        var upload = new RequestData()
            .AddObject("result", new MatchResultDeserializer().Serialize(result))
            .AddObject("matchId", new RequestData().AddString("$oid", MatchId))
            .AddNumber("endTime", endTime)
            .AddObject("calculationData", calculationData);
        // Removes the outer braces, so that {"result":…} becomes "result":…, the form Event
        // expects to insert into its own object.
        return new Calculation(result, endTime, upload.ToJson()[1..^1]);
    }

    /// <summary>
    /// Builds the formations from the shipped document, with its keys as ids. An unknown position
    /// name or a missing coordinate throws, so a broken catalogue fails the test early.
    /// </summary>
    private static BaseModel<FormationVO> ShippedFormations()
    {
        var model = new BaseModel<FormationVO>();
        var document = Shipped("formations_new");
        foreach (var key in document.Keys)
        {
            var positions = document.GetData(key)!.GetDataList("positions")!;
            model.Add(new FormationVO
            {
                id = key,
                updateTimeStamp = 1,
                positions = [.. positions.Select(position => new FormationPositionVO
                {
                    fieldPlayerPosition = Enum.Parse<FieldPlayerPosition>(position.GetString("position")!),
                    position = new(position.GetData("location")!.GetFloat("x")!.Value, position.GetData("location")!.GetFloat("y")!.Value),
                })],
            });
        }

        return model;
    }

    private static BaseModel<TacticSettingVO> ShippedTactics()
    {
        var model = new BaseModel<TacticSettingVO>();
        var document = Shipped("TacticSettings");
        foreach (var key in document.Keys)
        {
            // Unlike the formations, the settings are not added: the entry that GetById supplies
            // for the key is filled in place.
            var setting = model.GetById(key)!;
            setting.updateTimeStamp = 1;
            setting.options = [.. document.GetData(key)!.GetDataList("options")!.Select(option => new TacticOptionVO
            {
                requiredClubPreparationEffect = Enum.Parse<ClubPreparationOption>(option.GetString("requiredClubPreparationEffect")!),
                requiredEffectAmount = option.GetInt("requiredEffectAmount")!.Value,
                name = Enum.Parse<ClubTacticOptionName>(option.GetString("name")!),
            })];
        }

        return model;
    }

    /// <summary>
    /// Reads below the same assets folder that the host was given, so device and backend work from
    /// the same catalogues. The short code is the file name and must match its case on Linux.
    /// </summary>
    private static BackendData Shipped(string shortCode) =>
        BackendJson.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "properties", shortCode + ".json")));

    /// <summary>
    /// Takes the attributes as a piece of JSON without braces, which must not be empty because a
    /// comma stands before it. An error in the reply fails the test at once; a reply without
    /// scriptData becomes an empty object, so callers need no null check.
    /// </summary>
    private BackendData Event(string eventKey, string attributes)
    {
        var reply = Send(eventKey + requests++, $"{{\"requestType\":\"LogEventRequest\",\"eventKey\":\"{eventKey}\",{attributes}}}");
        Assert.Null(reply.GetData("error"));
        return reply.GetData("scriptData") ?? new BackendData();
    }

    private BackendData Send(string requestId, string text)
    {
        connection.Submit(new RequestEnvelope(requestId, 30_000, text));
        // Runs the submitted work before the reply is looked up. If no reply had arrived by then,
        // the lookup on the next line would throw.
        host.RunPending();
        return BackendJson.Parse(sink.Replies[requestId]);
    }

    /// <summary>
    /// For reading only: the transaction is disposed without a commit, so the callback must return
    /// finished values.
    /// </summary>
    private T Read<T>(Func<Larkspire.LocalBackend.Store.StoreTransaction, T> read)
    {
        using var transaction = host.Store.Begin();
        return read(transaction);
    }

    /// <summary>
    /// Upload holds the attributes of recieveMatchResult without outer braces, ready for Event.
    /// </summary>
    private sealed record Calculation(MatchResultVO Result, long EndTime, string Upload);

    /// <summary>
    /// Keeps replies by request id, a later one replacing an earlier one of the same id. Pushes and
    /// the closing of the connection are ignored, as the test looks at replies and the store alone.
    /// </summary>
    private sealed class Sink : IBackendConnectionSink
    {
        public Dictionary<string, string> Replies { get; } = [];

        public void Reply(string requestId, string text) => Replies[requestId] = text;

        public void Push(PushMessage message)
        {
        }

        public void Closed()
        {
        }
    }
}
