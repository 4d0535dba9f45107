using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Lineups;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.SquadDynamics;
using Larkspire.LocalBackend.Modules.Tactics;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;
using Larkspire.LocalBackend.Tests.Lineups;

namespace Larkspire.LocalBackend.Tests.Matches;

/// <summary>A league match between two managers: its snapshot, tactics, substitutions and the checked result upload.</summary>
/// <summary>Run on each store by <see cref="MatchCalculationModuleOnSqliteTests"/> and <see cref="MatchCalculationModuleOnPostgresTests"/>.</summary>
public abstract class MatchCalculationModuleTests : IDisposable
{
    private const string MatchId = "0000000000000000000000d1";
    private const long Duration = 180_000;
    private static readonly long Start = TestBackend.StartMs + 3_600_000;

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly List<string> hookRuns = [];
    private readonly ListLog log = new();
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    private readonly string clubId;
    private readonly string otherClubId;
    private int requests;

    protected MatchCalculationModuleTests(StoreKind kind)
    {
        foreach (var property in new[] { "season", "seasonTemplate", "game", "League", "newAccount", FormationCatalogue.Property, TeamSkillCatalogue.Property,
                     TacticCatalogue.Property, MatchCalculationModule.PropertiesShortCode, MatchCalculationModule.TiersShortCode, SquadDynamicModule.ShortCode })
            assets.ShippedProperty(property);
        var world = new WorldModule(new WorldOptions());
        var clubs = new ClubModule(world);
        var matches = new MatchesModule(clubs);
        matches.OnResult("first", (_, match, _) => hookRuns.Add("first " + match.Id + " " + match.GoalsHome + ":" + match.GoalsGuest));
        matches.OnResult("second", (_, match, _) => hookRuns.Add("second " + match.Id + " " + match.IsFinished));
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = PostgresServer.DatabaseFor(kind),
                Log = log,
                Clock = clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
            },
            new AccountsModule(new AccountsOptions()), world, clubs, new FieldPlayersModule(), matches, new LineupsModule(clubs),
            new TacticSettingsModule(clubs), new MatchCalculationModule(clubs, matches), new SquadDynamicModule());
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
        clubId = LineupsBackend.ClubId(client, "own");
        otherClubId = LineupsBackend.ClubId(other, "other");
        Write(transaction => transaction.Put(MatchesModule.Matches, MatchId, null, new MatchRecord
        {
            Id = MatchId, ClubHome = clubId, ClubGuest = otherClubId, Type = MatchKind.League, StartTime = Start,
        }));
    }

    public void Dispose()
    {
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void TheSnapshotFollowsTheLineupUntilTheLockAndIsFrozenThereWithoutThePlayersWhoCannotPlay()
    {
        var lineup = Lineup(client, clubId);
        var slots = LineupsBackend.Places(lineup, "slots");
        var before = Snapshot(client);
        Assert.True(before.GetBoolean("includeRawDataOnResultSend"));
        Assert.Equal(slots, LineupsBackend.Places(before.GetData("clubHome")!.GetData("lineup")!, "slots"));
        Ok(client.Event("set" + requests++, "setLineup", SlotsAttribute([slots[1], slots[0], .. slots.Skip(2)])));
        Assert.Equal(slots[1], LineupsBackend.Places(Snapshot(other).GetData("clubHome")!.GetData("lineup")!, "slots")[0]);

        clock.Advance(Start - LineupsModule.DefaultLockIntervalMs - clock.NowMs);
        LineupsBackend.Shape(host, slots[2]!, player => player.Freshnes = 0);
        var frozen = Snapshot(other).GetData("clubHome")!.GetData("lineup")!;
        Ok(client.Event("set" + requests++, "setLineup", SlotsAttribute(slots)));

        var homeBoost = host.Content.Configuration.FindProperty(MatchCalculationModule.PropertiesShortCode)!.GetDouble("homeBoost");
        Assert.Equal((homeBoost, 0.0), (Snapshot(other).GetData("clubHome")!.GetDouble("homeBoost"), Snapshot(other).GetData("clubGuest")!.GetDouble("homeBoost")));
        Assert.InRange(homeBoost!.Value, 0.01, 0.2);
        Assert.Null(LineupsBackend.Places(frozen, "slots")[2]);
        Assert.Equal(slots[1], LineupsBackend.Places(frozen, "slots")[0]);
        Assert.Equal(LineupsBackend.Places(frozen, "slots"), LineupsBackend.Places(Snapshot(client).GetData("clubHome")!.GetData("lineup")!, "slots"));
        var reply = client.Event("snap" + requests++, "getMatchSnapShot", $"\"matchId\":{LineupsBackend.Oid(MatchId)},\"includeMatchProperties\":0").Data.GetData("scriptData")!;
        Assert.Equal(25, reply.GetData("properties")!.GetInt("matchCalculationLevel"));
        Assert.NotEmpty(reply.GetData("predefinedMatchResultProperties")!.GetDataList("tiers")!);
    }

    [SkippableFact]
    public void EachSideOfTheSnapshotCarriesItsClubsSquadDynamicValuesAndTheFrozenOneKeepsThem()
    {
        var own = SquadDynamic(clubId);
        Assert.Contains(SquadDynamicRules.RenderableKeys, key => own.GetInt(key) is not (null or 0));
        var live = Snapshot(client);
        AssertSameValues(own, live.GetData("clubHome")!.GetData("squadDynamic")!);
        AssertSameValues(SquadDynamic(otherClubId), live.GetData("clubGuest")!.GetData("squadDynamic")!);
        Assert.True(live.GetData("clubHome")!.GetData("squadDynamic")!.GetBoolean("isSnapshot"));

        clock.Advance(Start - LineupsModule.DefaultLockIntervalMs - clock.NowMs);
        Assert.NotNull(Snapshot(other));
        // Read back from the store: the frozen side keeps the values it had at the lock.
        var stored = Read(transaction => transaction.Get(MatchSnapshots.Snapshots, MatchId))!;
        Assert.True(stored.IsFrozen);
        var frozen = MatchSnapshotWire.Side(stored.Snapshot.Home).GetData("squadDynamic")!;
        Assert.Equal(clubId, frozen.GetData("_id")!.GetString("$oid"));
        AssertSameValues(SquadDynamic(clubId), frozen);
        AssertSameValues(frozen, Snapshot(client).GetData("clubHome")!.GetData("squadDynamic")!);

        static void AssertSameValues(BackendData expected, BackendData actual)
        {
            foreach (var key in SquadDynamicRules.RenderableKeys)
            {
                Assert.Equal(expected.GetInt(key), actual.GetInt(key));
                Assert.Equal(expected.GetInt(key + SquadDynamicModule.InfluenceSuffix), actual.GetInt(key + SquadDynamicModule.InfluenceSuffix));
            }
        }
    }

    // The settings sent, minutes before kick-off: the refusal or none.
    [SkippableTheory]
    [InlineData("\"side\":2", 60, null)]
    [InlineData("\"passing\":0", 60, null)]
    [InlineData("\"passing\":3", 60, "{\"settings\":\"INVALID\"}")]
    [InlineData("\"passing\":-1", 60, "{\"settings\":\"INVALID\"}")]
    [InlineData("\"unknown\":0", 60, "{\"settings\":\"INVALID\"}")]
    [InlineData("\"passing\":1", 60, "{\"ErrorCode\":1206")]
    [InlineData("\"passing\":0", 4, "{\"ErrorCode\":1205")]
    public void TacticSettingsAreTakenOnlyBeforeTheLockWithKnownOptionsWhoseRequirementsAreMet(string settings, int minutesBefore, string? refusal)
    {
        clock.Advance(Start - minutesBefore * 60_000L - clock.NowMs);
        var reply = client.Event("tactic" + requests++, "setTacticSettingsForMatch",
            $"\"clubId\":{LineupsBackend.Oid(clubId)},\"matchId\":{LineupsBackend.Oid(MatchId)},\"settings\":{{{settings}}}");
        var chosen = client.Event("get" + requests++, "getTacticSettingInstance", $"\"clubId\":{LineupsBackend.Oid(clubId)},\"matchId\":{LineupsBackend.Oid(MatchId)}")
            .Data.GetData("scriptData")!.GetData("tacticSettings")!.GetData("settings")!;

        if (refusal is not null)
        {
            Assert.StartsWith(refusal, reply.ErrorsJson, StringComparison.Ordinal);
            Assert.Equal(0, chosen.GetInt("passing"));
            return;
        }

        Assert.Null(reply.ErrorsJson);
        var (key, value) = (settings.Split(':')[0].Trim('"'), int.Parse(settings.Split(':')[1], CultureInfo.InvariantCulture));
        Assert.Equal(value, chosen.GetInt(key));
        Assert.Equal(["side", "passing", "gameplaydefensive", "gameplayoffense", "commitment"], chosen.Keys);
        Assert.Equal("{\"clubId\":\"FORBIDDEN\"}", other.Event("tactic" + requests++, "setTacticSettingsForMatch",
            $"\"clubId\":{LineupsBackend.Oid(clubId)},\"matchId\":{LineupsBackend.Oid(MatchId)},\"settings\":{{\"passing\":0}}").ErrorsJson);
    }

    [SkippableFact]
    public void AnAcceptedResultIsStoredRunsEveryHookOnceInOrderAndIsPushedToBothManagers()
    {
        var upload = Upload();
        clock.Advance(Start + Duration + 60_000 - clock.NowMs);
        client.Sink.Clear();
        other.Sink.Clear();

        var reply = client.Event("result", "recieveMatchResult", upload.Attributes());
        var replayed = client.Event("result", "recieveMatchResult", upload.Attributes());
        var second = other.Event("result" + requests++, "recieveMatchResult", upload.Attributes());

        Assert.True(reply.Data.GetData("scriptData")!.GetBoolean("resultSet"));
        Assert.True(replayed.Data.GetData("scriptData")!.GetBoolean("resultSet"));
        Assert.False(second.Data.GetData("scriptData")!.GetBoolean("resultSet"));
        Assert.Equal(["first " + MatchId + " 1:0", "second " + MatchId + " True"], hookRuns);
        var match = Read(transaction => transaction.Get(MatchesModule.Matches, MatchId)!);
        Assert.Equal((true, 1, 0, upload.EndTime), (match.IsFinished, match.GoalsHome, match.GoalsGuest, match.EndTime));
        Assert.Contains("randomNumbers", Read(transaction => transaction.Get(MatchSnapshots.Snapshots, MatchId)!).CalculationData, StringComparison.Ordinal);
        Assert.Single(client.Sink.Pushes, push => push.Code == MatchesModule.MatchUpdated);
        Assert.Single(other.Sink.Pushes, push => push.Code == MatchesModule.MatchUpdated);
    }

    // What is wrong with the upload; every one answers "resultSet" false and runs no hook.
    [SkippableTheory]
    [InlineData("faked")]
    [InlineData("seed")]
    [InlineData("goalLines")]
    [InlineData("stranger")]
    [InlineData("tooManyGoals")]
    [InlineData("fourFromTheBench")]
    [InlineData("endsEarly")]
    [InlineData("endsLate")]
    [InlineData("beforeKickOff")]
    [InlineData("excluded")]
    public void AnUploadThatTheInputsCannotGiveIsNotSet(string fault)
    {
        var upload = Upload();
        var lineup = Lineup(client, clubId);
        clock.Advance(Start + Duration + 60_000 - clock.NowMs);
        switch (fault)
        {
            case "faked": upload.Faked = true; break;
            case "seed": upload.Seed++; break;
            case "goalLines": upload.GoalLines = 2; break;
            case "stranger": upload.Scorer = "0000000000000000000000ff"; break;
            case "tooManyGoals": upload.GoalsHome = 9; upload.GoalLines = 9; break;
            case "fourFromTheBench": upload.Extra = [.. LineupsBackend.Places(lineup, "bench").OfType<string>().Take(4)]; break;
            case "endsEarly": upload.EndTime = Start + Duration - 1; break;
            case "endsLate": upload.EndTime = Start + Duration + MatchUploadCheck.EndTolerationMs + 1; break;
            case "beforeKickOff": clock.Advance(Start - 1 - clock.NowMs); break;
            case "excluded":
                Write(transaction =>
                {
                    var match = transaction.Get(MatchesModule.Matches, MatchId)!;
                    match.ExcludeFromCalculation = clubId;
                    transaction.Put(MatchesModule.Matches, MatchId, null, match);
                });
                break;
        }

        var reply = client.Event("result" + requests++, "recieveMatchResult", upload.Attributes());

        Assert.Null(reply.ErrorsJson);
        Assert.False(reply.Data.GetData("scriptData")!.GetBoolean("resultSet"));
        Assert.Empty(hookRuns);
        Assert.False(Read(transaction => transaction.Get(MatchesModule.Matches, MatchId)!).IsFinished);
    }

    [SkippableFact]
    public void ASubstitutionTakesAPlayerOffThePitchForAnUnusedBenchPlayerThreeTimesAtMostAndTellsTheOpponent()
    {
        var lineup = Lineup(client, clubId);
        var slots = LineupsBackend.Places(lineup, "slots");
        var bench = LineupsBackend.Places(lineup, "bench");
        clock.Advance(Start + 60_000 - clock.NowMs);
        other.Sink.Clear();
        string Substitute(string? outId, string? inId, long minuteMs = 30_000) => client.Event("sub" + requests++, "applySubstitution",
            $"\"matchId\":{LineupsBackend.Oid(MatchId)},\"outFieldPlayerId\":{LineupsBackend.Oid(outId!)},\"inFieldPlayerId\":{LineupsBackend.Oid(inId!)},\"ingameTime\":{minuteMs}").ErrorsJson ?? "ok";

        Assert.Equal("ok", Substitute(slots[0], bench[0]));
        Assert.Equal("{\"outFieldPlayerId\":\"INVALID\"}", Substitute(slots[0], bench[1]));
        Assert.Equal("{\"inFieldPlayerId\":\"INVALID\"}", Substitute(bench[0], bench[0]));
        Assert.Equal("{\"inFieldPlayerId\":\"INVALID\"}", Substitute(slots[1], slots[2]));
        Assert.Equal("{\"ingameTime\":\"INVALID\"}", Substitute(slots[1], bench[1], 90_001));
        Assert.Equal("ok", Substitute(bench[0], bench[1], 90_000));
        Assert.Equal("ok", Substitute(slots[1], bench[2]));
        Assert.StartsWith("{\"ErrorCode\":7001", Substitute(slots[2], bench[3]), StringComparison.Ordinal);

        var pushes = other.Sink.Pushes.Where(push => push.Code == "substitution").ToList();
        Assert.Equal(3, pushes.Count);
        Assert.Equal(clubId, pushes[0].Data.GetData("clubId")!.GetString("$oid"));
        Assert.Equal(3, Snapshot(client).GetDataList("substitutions")!.Count);
        Assert.DoesNotContain(client.Sink.Pushes, push => push.Code == "substitution");
    }

    [SkippableFact]
    public void ADueComputerMatchOfTheOwnLeagueIsHandedToOneAccountWhichAloneMayUploadItsResult()
    {
        const string league = "0000000000000000000000e1";
        const string computerMatch = "0000000000000000000000d2";
        Write(transaction =>
        {
            foreach (var (id, name) in new[] { ("0000000000000000000000a1", "Harbour Town"), ("0000000000000000000000a2", "Quarry Rovers") })
                transaction.Put(ClubModule.Clubs, id, null, new ClubRecord { Id = id, IsNpc = true, Name = name, LeagueId = league });
            foreach (var id in new[] { clubId, otherClubId })
            {
                var club = transaction.Get(ClubModule.Clubs, id)!;
                club.LeagueId = league;
                transaction.Put(ClubModule.Clubs, id, club.PlayerId, club);
            }

            transaction.Put(MatchesModule.Matches, computerMatch, null, new MatchRecord
            {
                Id = computerMatch, ClubHome = "0000000000000000000000a1", ClubGuest = "0000000000000000000000a2", Type = MatchKind.League,
                StartTime = Start, LeagueId = league,
            });
        });
        BackendData ToCalculate(TestClient who) => who.Event("calc" + requests++, "getMatchSnapShotToCalculate", "\"includeMatchProperties\":0").Data.GetData("scriptData")!;

        Assert.Null(ToCalculate(client).GetData("match"));
        clock.Advance(Start + Duration + 60_000 - clock.NowMs);
        var handed = ToCalculate(client);
        var refused = ToCalculate(other);

        Assert.Equal(computerMatch, handed.GetData("match")!.GetData("_id")!.GetString("$oid"));
        Assert.Equal(computerMatch, handed.GetData("snapShot")!.GetData("matchId")!.GetString("$oid"));
        Assert.Null(refused.GetData("match"));
        Assert.Equal(0, refused.GetLong("delay"));
        Assert.Equal(0, handed.GetLong("delay"));
        var upload = new ResultUpload { MatchId = computerMatch, GoalsHome = 0, GoalLines = 0, Seed = MatchUploadCheck.Seed(Start), EndTime = Start + Duration + 20_000 };
        Assert.Equal("{\"matchId\":\"FORBIDDEN\"}", other.Event("up" + requests++, "recieveMatchResult", upload.Attributes()).ErrorsJson);
        Assert.True(client.Event("up" + requests++, "recieveMatchResult", upload.Attributes()).Data.GetData("scriptData")!.GetBoolean("resultSet"));
        Assert.Equal(["first " + computerMatch + " 0:0", "second " + computerMatch + " True"], hookRuns);
    }

    // Computer matches at the start and 30 s or 2 h after it; the delay counts to the next one falling due. The first,
    // never uploaded, is handed to this account again.
    [SkippableTheory]
    [InlineData(30_000L, "-3600000:3600000,0:60000,30000:60000")]
    [InlineData(7_200_000L, "-3600000:3600000,0:7200000,7200000:60000")]
    public void TheHandOutDelayIsTheTimeUntilTheNextComputerMatchFallsDueAndZeroWhenNoneRemain(long secondAfter, string expected)
    {
        const string league = "0000000000000000000000e1";
        Write(transaction =>
        {
            foreach (var (id, name) in new[] { ("0000000000000000000000a1", "Harbour Town"), ("0000000000000000000000a2", "Quarry Rovers") })
                transaction.Put(ClubModule.Clubs, id, null, new ClubRecord { Id = id, IsNpc = true, Name = name, LeagueId = league });
            var club = transaction.Get(ClubModule.Clubs, clubId)!;
            club.LeagueId = league;
            transaction.Put(ClubModule.Clubs, clubId, club.PlayerId, club);
            foreach (var (id, start) in new[] { ("0000000000000000000000d2", Start), ("0000000000000000000000d3", Start + secondAfter) })
            {
                transaction.Put(MatchesModule.Matches, id, null, new MatchRecord
                {
                    Id = id, ClubHome = "0000000000000000000000a1", ClubGuest = "0000000000000000000000a2", Type = MatchKind.League,
                    StartTime = start, LeagueId = league,
                });
            }
        });
        var seen = new List<string>();
        foreach (var at in new[] { Start - 3_600_000, Start, Start + secondAfter })
        {
            clock.Advance(at - clock.NowMs);
            var reply = client.Event("calc" + requests++, "getMatchSnapShotToCalculate", "\"includeMatchProperties\":0").Data.GetData("scriptData")!;
            seen.Add($"{at - Start}:{reply.GetLong("delay")}");
        }

        Assert.Equal(expected, string.Join(",", seen));
    }

    // Nobody uploads: the job freezes the snapshot at the lock unasked, and at the end plus ten minutes the backend sets
    // a result of the tier its own strength ratio picks (home far stronger: the last tier, home as the strong side).
    [SkippableFact]
    public void TheDueJobFreezesAtTheLockAndSetsADrawnResultWhenNoneIsAcceptedByTheEndPlusTenMinutes()
    {
        var lineup = Lineup(client, clubId);
        foreach (var id in LineupsBackend.Places(lineup, "slots").OfType<string>())
            LineupsBackend.Shape(host, id, player => player.Strength = 90);
        foreach (var id in LineupsBackend.Places(Lineup(other, otherClubId), "slots").OfType<string>())
            LineupsBackend.Shape(host, id, player => player.Strength = 10);
        ScheduleDueJob();
        var lockTime = Start - LineupsModule.DefaultLockIntervalMs;
        var resultAt = Start + Duration + MatchDue.GraceMs;

        RunJobsAt(lockTime - 1);
        Assert.Null(Read(transaction => transaction.Get(MatchSnapshots.Snapshots, MatchId)));
        RunJobsAt(lockTime);
        Assert.True(Read(transaction => transaction.Get(MatchSnapshots.Snapshots, MatchId))!.IsFrozen);
        RunJobsAt(resultAt - 1);
        Assert.False(Read(transaction => transaction.Get(MatchesModule.Matches, MatchId)!).IsFinished);
        client.Sink.Clear();
        other.Sink.Clear();
        RunJobsAt(resultAt);

        var match = Read(transaction => transaction.Get(MatchesModule.Matches, MatchId)!);
        var tier = host.Content.Configuration.FindProperty(MatchCalculationModule.TiersShortCode)!.GetDataList("tiers")![^1];
        var entries = tier.GetIntList("strongTeamGoals")!.Zip(tier.GetIntList("weakTeamGoals")!).ToList();
        Assert.True(match.IsFinished);
        Assert.Equal(Start + Duration, match.EndTime);
        Assert.Contains((match.GoalsHome, match.GoalsGuest), entries);
        Assert.Equal(["first " + MatchId + " " + match.GoalsHome + ":" + match.GoalsGuest, "second " + MatchId + " True"], hookRuns);
        Assert.Single(client.Sink.Pushes, push => push.Code == MatchesModule.MatchUpdated);
        Assert.Single(other.Sink.Pushes, push => push.Code == MatchesModule.MatchUpdated);

        var late = Upload();
        late.EndTime = resultAt;
        var refused = client.Event("late", "recieveMatchResult", late.Attributes()).Data.GetData("scriptData")!;
        Assert.False(refused.GetBoolean("resultSet"));
        Assert.Equal((match.GoalsHome, match.GoalsGuest, true), (refused.GetData("match")!.GetInt("goalsHome"), refused.GetData("match")!.GetInt("goalsGuest"), refused.GetData("match")!.GetBoolean("isFinished")));
        RunJobsAt(resultAt + 3_600_000);
        Assert.Equal(2, hookRuns.Count);
        Assert.Equal(match.GoalsHome, Read(transaction => transaction.Get(MatchesModule.Matches, MatchId)!).GoalsHome);
    }

    [SkippableFact]
    public void AResultAcceptedBeforeTheEndPlusTenMinutesLeavesTheDueJobNothingToDo()
    {
        ScheduleDueJob();
        var upload = Upload();
        RunJobsAt(Start + Duration + 60_000);
        Assert.True(client.Event("result", "recieveMatchResult", upload.Attributes()).Data.GetData("scriptData")!.GetBoolean("resultSet"));

        RunJobsAt(Start + Duration + MatchDue.GraceMs + 3_600_000);

        var match = Read(transaction => transaction.Get(MatchesModule.Matches, MatchId)!);
        Assert.Equal((1, 0, upload.EndTime), (match.GoalsHome, match.GoalsGuest, match.EndTime));
        Assert.Equal(2, hookRuns.Count);
    }

    // Nobody plays the friendly: its own job, armed at its creation, sets a result ten minutes after its end.
    [SkippableFact]
    public void AFriendlyNobodyPlaysGetsTheBackendsResultTenMinutesAfterItsEnd()
    {
        const string npc = "0000000000000000000000a1";
        Write(transaction => transaction.Put(ClubModule.Clubs, npc, null, new ClubRecord { Id = npc, IsNpc = true, Name = "Harbour Town" }));
        var created = Ok(client.Event("friendly", "createFriendlyMatch", $"\"opponentClubId\":{LineupsBackend.Oid(npc)},\"forceMatch\":0"));
        var id = created.Data.GetData("scriptData")!.GetData("match")!.GetData("_id")!.GetString("$oid")!;
        var resultAt = MatchDue.ResultDueAt(host.Content.Configuration, Read(transaction => transaction.Get(MatchesModule.Matches, id)!));

        RunJobsAt(resultAt - 1);
        Assert.False(Read(transaction => transaction.Get(MatchesModule.Matches, id)!).IsFinished);
        Assert.True(Read(transaction => transaction.Get(MatchSnapshots.Snapshots, id))!.IsFrozen);
        client.Sink.Clear();
        RunJobsAt(resultAt);

        Assert.True(Read(transaction => transaction.Get(MatchesModule.Matches, id)!).IsFinished);
        Assert.Single(client.Sink.Pushes, push => push.Code == MatchesModule.MatchUpdated);
        Assert.Empty(log.Errors);
    }

    private void ScheduleDueJob() => Write(transaction => MatchDue.Schedule(
        new WorldWork(transaction, host.Ids, new Larkspire.LocalBackend.Pushes.PushOutbox(), host.Jobs, host.Content.Configuration, clock.NowMs),
        transaction.Get(MatchesModule.Matches, MatchId)!));

    private void RunJobsAt(long nowMs)
    {
        clock.Advance(nowMs - clock.NowMs);
        host.JobRunner.RunDue(Larkspire.LocalBackend.Jobs.JobScope.Everyone, 10);
    }

    private ResultUpload Upload()
    {
        var lineup = Lineup(client, clubId);
        return new ResultUpload { Scorer = LineupsBackend.Places(lineup, "slots")[9]!, EndTime = Start + Duration + 20_000, Seed = MatchUploadCheck.Seed(Start), MatchId = MatchId };
    }

    private BackendData Snapshot(TestClient who) =>
        who.Event("snap" + requests++, "getMatchSnapShot", $"\"matchId\":{LineupsBackend.Oid(MatchId)},\"includeMatchProperties\":0").Data.GetData("scriptData")!.GetData("snapShot")!;

    private BackendData SquadDynamic(string club) =>
        Ok(client.Event("sd" + requests++, "getCurrentSquadDynamicByClubId", $"\"clubId\":{LineupsBackend.Oid(club)}")).Data.GetData("scriptData")!.GetData("squaddynamic")!;

    private BackendData Lineup(TestClient who, string club) =>
        Ok(who.Event("lineup" + requests++, "getLineup", $"\"clubId\":{LineupsBackend.Oid(club)}")).Data.GetData("scriptData")!.GetData("lineup")!;

    private static string SlotsAttribute(IEnumerable<string?> slots) =>
        $"\"lineup\":{{\"formationId\":\"formationId_442\",\"slots\":[{string.Join(",", slots.Select(id => id is null ? "null" : LineupsBackend.Oid(id)))}],\"bench\":[]}}";

    private static Outbound Ok(Outbound reply)
    {
        Assert.Null(reply.ErrorsJson);
        return reply;
    }

    private void Write(Action<StoreTransaction> write)
    {
        using var transaction = host.Store.Begin();
        write(transaction);
        transaction.Commit();
    }

    private T Read<T>(Func<StoreTransaction, T> read)
    {
        using var transaction = host.Store.Begin();
        return read(transaction);
    }
}
