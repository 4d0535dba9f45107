/*
 * Takes a league match through a started host, from the open lineup over the lock and the running
 * match to the stored result. The constructor seeds one match an hour ahead of the manual clock,
 * with client's club at home and other's as the guest; the tests move the clock, send requests,
 * and read replies, pushes, log and store. Honest builds the upload the backend should agree with
 * from the stored snapshot, so it has to be called after any substitution it should contain. Two
 * result hooks write to hookRuns, which shows how often and in what order a result was counted.
 * Due jobs are driven through RunJobsAt.
 */
using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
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
    /// <summary>
    /// Three minutes in milliseconds. The tests expect a drawn result to end at Start plus this,
    /// and the backend's own result to fall due MatchDue.GraceMs later, so it has to agree with the
    /// match length in the shipped properties.
    /// </summary>
    private const long Duration = 180_000;
    /// <summary>
    /// An hour after the clock's first reading, which leaves the lock still ahead when a test
    /// begins.
    /// </summary>
    private static readonly long Start = TestBackend.StartMs + 3_600_000;

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    /// <summary>
    /// Both hooks add one entry per counted result, so two entries mean one result and an empty
    /// list means none.
    /// </summary>
    private readonly List<string> hookRuns = [];
    /// <summary>
    /// Kept as a field because the tests read its warnings: an upload that disagrees with the
    /// backend's calculation is reported there and not as an error in the reply.
    /// </summary>
    private readonly ListLog log = new();
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    private readonly string clubId;
    private readonly string otherClubId;
    /// <summary>
    /// Makes request ids unique within a test. Where a test sends a fixed id such as "result"
    /// twice, it means a replay of the same request.
    /// </summary>
    private int requests;

    protected MatchCalculationModuleTests(StoreKind kind)
    {
        // Content has to be in the assets folder before the host starts from it, the
        // recalculation's properties included, since the backend plays each match itself to check
        // an upload.
        foreach (var property in new[] { "season", "seasonTemplate", "game", "League", "newAccount", FormationCatalogue.Property, TeamSkillCatalogue.Property,
                     TacticCatalogue.Property, MatchCalculationModule.PropertiesShortCode, MatchCalculationModule.TiersShortCode, SquadDynamicModule.ShortCode,
                     MatchRecalculation.BalancingShortCode, MatchRecalculation.ConsolationLetterShortCode, MatchRecalculation.ClubPreparationShortCode })
            assets.ShippedProperty(property);
        assets.ShippedPropertySet(MatchRecalculation.SequencesShortCode);
        var world = new WorldModule(new WorldOptions());
        var clubs = new ClubModule(world);
        // This one instance is given to the host and to the calculation module, so the hooks
        // registered here are the ones a stored result runs.
        var matches = new MatchesModule(clubs);
        // The first hook notes the goals and the second the finished flag, so the expected entries
        // also prove that both were set on the match before the hooks ran.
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
        // Written straight to the store, past any request that would plan a match; a test that
        // needs the match's due job has to call ScheduleDueJob itself.
        Write(transaction => transaction.Put(MatchesModule.Matches, MatchId, null, new MatchRecord
        {
            Id = MatchId, ClubHome = clubId, ClubGuest = otherClubId, Type = MatchKind.League, StartTime = Start,
        }));
    }

    public void Dispose()
    {
        // The host is closed before the folders it was started on.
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
        // Swaps the first two places and leaves the others. The opponent's next snapshot must show
        // the swap, which proves that a snapshot taken before the lock is built anew from the
        // current lineup.
        Ok(client.Event("set" + requests++, "setLineup", SlotsAttribute([slots[1], slots[0], .. slots.Skip(2)])));
        Assert.Equal(slots[1], LineupsBackend.Places(Snapshot(other).GetData("clubHome")!.GetData("lineup")!, "slots")[0]);

        // Exactly the moment of the lock: from here the next snapshot request freezes both sides.
        clock.Advance(Start - LineupsModule.DefaultLockIntervalMs - clock.NowMs);
        // Has to happen before the request on the next line, because that request freezes the
        // lineup. Without freshness the player cannot play and must be missing from the frozen
        // side.
        LineupsBackend.Shape(host, slots[2]!, player => player.Freshnes = 0);
        var frozen = Snapshot(other).GetData("clubHome")!.GetData("lineup")!;
        // Putting the old order back is still accepted after the lock, but it must not reach the
        // frozen snapshot, which keeps slots[1] in the first place.
        Ok(client.Event("set" + requests++, "setLineup", SlotsAttribute(slots)));

        var homeBoost = host.Content.Configuration.FindProperty(MatchCalculationModule.PropertiesShortCode)!.GetDouble("homeBoost");
        Assert.Equal((homeBoost, 0.0), (Snapshot(other).GetData("clubHome")!.GetDouble("homeBoost"), Snapshot(other).GetData("clubGuest")!.GetDouble("homeBoost")));
        // Guards the comparison above: were the boost zero, home and guest would look alike and a
        // boost given to the wrong side would go unnoticed.
        Assert.InRange(homeBoost!.Value, 0.01, 0.2);
        // The place of the missing player stays as a null in the list, so the players after him
        // keep their positions.
        Assert.Null(LineupsBackend.Places(frozen, "slots")[2]);
        Assert.Equal(slots[1], LineupsBackend.Places(frozen, "slots")[0]);
        Assert.Equal(LineupsBackend.Places(frozen, "slots"), LineupsBackend.Places(Snapshot(client).GetData("clubHome")!.GetData("lineup")!, "slots"));
        // Asks with includeMatchProperties 0 and still expects both blocks of properties in the
        // reply.
        var reply = client.Event("snap" + requests++, "getMatchSnapShot", $"\"matchId\":{LineupsBackend.Oid(MatchId)},\"includeMatchProperties\":0").Data.GetData("scriptData")!;
        Assert.Equal(25, reply.GetData("properties")!.GetInt("matchCalculationLevel"));
        Assert.NotEmpty(reply.GetData("predefinedMatchResultProperties")!.GetDataList("tiers")!);
    }

    [SkippableFact]
    public void EachSideOfTheSnapshotCarriesItsClubsSquadDynamicValuesAndTheFrozenOneKeepsThem()
    {
        var own = SquadDynamic(clubId);
        // At least one value must differ from zero; otherwise the comparisons below could pass on
        // nothing but zeros.
        Assert.Contains(SquadDynamicRules.RenderableKeys, key => own.GetInt(key) is not (null or 0));
        var live = Snapshot(client);
        AssertSameValues(own, live.GetData("clubHome")!.GetData("squadDynamic")!);
        AssertSameValues(SquadDynamic(otherClubId), live.GetData("clubGuest")!.GetData("squadDynamic")!);
        Assert.True(live.GetData("clubHome")!.GetData("squadDynamic")!.GetBoolean("isSnapshot"));

        clock.Advance(Start - LineupsModule.DefaultLockIntervalMs - clock.NowMs);
        // The request matters more than its answer: as the first one at the lock it makes the
        // backend freeze and store the snapshot that is read next.
        Assert.NotNull(Snapshot(other));
        // Read back from the store: the frozen side keeps the values it had at the lock.
        var stored = Read(transaction => transaction.Get(MatchSnapshots.Snapshots, MatchId))!;
        Assert.True(stored.IsFrozen);
        // Turns the stored record into the form sent to devices, so that it can be compared by the
        // same keys as the replies.
        var frozen = MatchSnapshotWire.Side(stored.Snapshot.Home).GetData("squadDynamic")!;
        Assert.Equal(clubId, frozen.GetData("_id")!.GetString("$oid"));
        AssertSameValues(SquadDynamic(clubId), frozen);
        AssertSameValues(frozen, Snapshot(client).GetData("clubHome")!.GetData("squadDynamic")!);

        // Compares each key twice, once for the value and once for its influence, which is held
        // under the same key with a suffix.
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
        // 60 minutes before kick-off is where the clock already stands, so those rows move it by
        // nothing; 4 minutes before lies behind the lock.
        clock.Advance(Start - minutesBefore * 60_000L - clock.NowMs);
        var reply = client.Event("tactic" + requests++, "setTacticSettingsForMatch",
            $"\"clubId\":{LineupsBackend.Oid(clubId)},\"matchId\":{LineupsBackend.Oid(MatchId)},\"settings\":{{{settings}}}");
        // Read back in refused cases too, to show that a refusal left the stored choice alone.
        var chosen = client.Event("get" + requests++, "getTacticSettingInstance", $"\"clubId\":{LineupsBackend.Oid(clubId)},\"matchId\":{LineupsBackend.Oid(MatchId)}")
            .Data.GetData("scriptData")!.GetData("tacticSettings")!.GetData("settings")!;

        if (refusal is not null)
        {
            // Compares only the beginning, because the replies with an ErrorCode carry more text
            // after the number.
            Assert.StartsWith(refusal, reply.ErrorsJson, StringComparison.Ordinal);
            Assert.Equal(0, chosen.GetInt("passing"));
            return;
        }

        Assert.Null(reply.ErrorsJson);
        // Splits the row's own text into what should be stored: "side":2 gives the key side and
        // the value 2.
        var (key, value) = (settings.Split(':')[0].Trim('"'), int.Parse(settings.Split(':')[1], CultureInfo.InvariantCulture));
        Assert.Equal(value, chosen.GetInt(key));
        // One option was sent, yet all five come back, in this order; the others are filled in.
        Assert.Equal(["side", "passing", "gameplaydefensive", "gameplayoffense", "commitment"], chosen.Keys);
        // The opponent sends settings that are valid and in time, so what is refused here is the
        // foreign club alone.
        Assert.Equal("{\"clubId\":\"FORBIDDEN\"}", other.Event("tactic" + requests++, "setTacticSettingsForMatch",
            $"\"clubId\":{LineupsBackend.Oid(clubId)},\"matchId\":{LineupsBackend.Oid(MatchId)},\"settings\":{{\"passing\":0}}").ErrorsJson);
    }

    [SkippableFact]
    public void AnHonestUploadAtTheEndIsStoredAsSentRunsEveryHookOnceInOrderAndIsPushedToBothManagers()
    {
        // Built first, because Honest itself moves the clock up to the lock; the next line then
        // takes it on to the end the calculation arrived at.
        var upload = Honest(MatchId, clubId);
        clock.Advance(upload.EndTime - clock.NowMs);
        // Clears the earlier pushes, so that the single update expected per manager can come only
        // from the uploads below.
        client.Sink.Clear();
        other.Sink.Clear();

        var reply = client.Event("result", "recieveMatchResult", upload.Attributes());
        // The same request id again: it gets the first answer, true, but must not count the result
        // a second time.
        var replayed = client.Event("result", "recieveMatchResult", upload.Attributes());
        // Just as honest, but a new request for a match that already has its result, so it is
        // answered with false.
        var second = other.Event("result" + requests++, "recieveMatchResult", Honest(MatchId, otherClubId).Attributes());

        Assert.True(reply.Data.GetData("scriptData")!.GetBoolean("resultSet"));
        Assert.True(replayed.Data.GetData("scriptData")!.GetBoolean("resultSet"));
        Assert.False(second.Data.GetData("scriptData")!.GetBoolean("resultSet"));
        // Three uploads were sent and each hook ran once, the first before the second.
        Assert.Equal(["first " + MatchId + " " + upload.GoalsHome + ":" + upload.GoalsGuest, "second " + MatchId + " True"], hookRuns);
        var match = Read(transaction => transaction.Get(MatchesModule.Matches, MatchId)!);
        Assert.Equal((true, upload.GoalsHome, upload.GoalsGuest, upload.EndTime), (match.IsFinished, match.GoalsHome, match.GoalsGuest, match.EndTime));
        Assert.Contains("LinuxPlayer", Read(transaction => transaction.Get(MatchSnapshots.Snapshots, MatchId)!).CalculationData, StringComparison.Ordinal);
        Assert.Single(client.Sink.Pushes, push => push.Code == MatchesModule.MatchUpdated);
        Assert.Single(other.Sink.Pushes, push => push.Code == MatchesModule.MatchUpdated);
        Assert.DoesNotContain(log.Warnings, line => line.Contains("differs from the backend's calculation", StringComparison.Ordinal));
    }

    // A change made during the match is re-played at the minute sent, as the devices re-play it: the settled lines
    // carry it, an upload that re-played it is taken, and two runs of the one snapshot agree exactly.
    [SkippableFact]
    public void ASubstitutionDuringTheMatchIsReplayedAtItsMinuteAndTwoRunsAgreeExactly()
    {
        var lineup = Lineup(client, clubId);
        // Freezes the snapshot and calculates it before the change, as the counterpart that must
        // hold no substitution line.
        var before = Honest(MatchId, clubId);
        clock.Advance(Start + 60_000 - clock.NowMs);
        // The clock stands 60 seconds after kick-off, but the 30,000 ms sent as ingameTime decide
        // the place in the replay: the line expected below reads "time 30".
        Ok(client.Event("sub" + requests++, "applySubstitution", $"\"matchId\":{LineupsBackend.Oid(MatchId)}," +
            $"\"outFieldPlayerId\":{LineupsBackend.Oid(LineupsBackend.Places(lineup, "slots")[0]!)}," +
            $"\"inFieldPlayerId\":{LineupsBackend.Oid(LineupsBackend.Places(lineup, "bench")[0]!)},\"ingameTime\":30000"));

        // Honest reads the stored snapshot afresh, so this upload contains the substitution while
        // the one built earlier does not.
        var upload = Honest(MatchId, clubId);
        // A second run over the same snapshot. Lines, random numbers and end must all match, since
        // the backend can check an upload only if the calculation repeats exactly.
        var again = Honest(MatchId, clubId);
        clock.Advance(upload.EndTime - clock.NowMs);
        var reply = client.Event("result" + requests++, "recieveMatchResult", upload.Attributes());

        Assert.DoesNotContain(before.Lines, line => line.Contains("event: substitution,", StringComparison.Ordinal));
        Assert.Contains(upload.Lines, line => line.StartsWith(">> time 30,  event: substitution,", StringComparison.Ordinal));
        Assert.Equal(upload.Lines, again.Lines);
        Assert.Equal((upload.RandomNumbers, upload.EndTime), (again.RandomNumbers, again.EndTime));
        Assert.True(reply.Data.GetData("scriptData")!.GetBoolean("resultSet"));
        Assert.Equal(upload.EndTime, Read(transaction => transaction.Get(MatchesModule.Matches, MatchId)!).EndTime);
    }

    // A forged part of an upload, for the own match and for a computer match handed to this device: the upload is not
    // set, and the backend's calculation is stored, counted and pushed in its place.
    [SkippableTheory]
    [InlineData("faked", false)]
    [InlineData("goals", false)]
    [InlineData("goals", true)]
    [InlineData("scorer", false)]
    [InlineData("scorer", true)]
    [InlineData("minute", false)]
    [InlineData("minute", true)]
    [InlineData("draws", false)]
    [InlineData("draws", true)]
    public void AForgedUploadIsNotSetAndTheBackendsCalculationStandsInItsPlace(string fault, bool computerMatch)
    {
        // The computer match has to be handed to client before anything is uploaded, since only
        // the account that holds it may send its result.
        var matchId = computerMatch ? HandOutComputerMatch() : MatchId;
        // Built twice, because one of them is altered below while the other stays as the expected
        // result.
        var honest = Honest(matchId, clubId);
        var forged = Honest(matchId, clubId);
        // The scorer and minute cases need a goal to tamper with; without one their helpers would
        // throw instead of testing anything.
        Assert.True(honest.GoalsHome + honest.GoalsGuest > 0);
        switch (fault)
        {
            case "faked": forged.Faked = true; break;
            case "goals": forged.Result["goalsHome"] = honest.GoalsHome + 3; break;
            case "scorer": MoveAGoal(forged, Read(transaction => transaction.Get(MatchSnapshots.Snapshots, matchId)!).Snapshot); break;
            case "minute": ShiftAGoalMinute(forged); break;
            // Replaces the last number in the list: "3,1,4" would become "3,1,7", with the goals
            // and lines left as they were.
            case "draws": forged.RandomNumbers = forged.RandomNumbers[..forged.RandomNumbers.LastIndexOf(',')] + ",7"; break;
        }

        // At the honest end an unaltered upload would be taken, so the time cannot be what keeps
        // the forged one from being set.
        clock.Advance(honest.EndTime - clock.NowMs);
        var reply = client.Event("result" + requests++, "recieveMatchResult", forged.Attributes());

        // A forged upload is no error to the sender; the reply merely says that its result was not
        // set.
        Assert.Null(reply.ErrorsJson);
        Assert.False(reply.Data.GetData("scriptData")!.GetBoolean("resultSet"));
        var match = Read(transaction => transaction.Get(MatchesModule.Matches, matchId)!);
        // Already true when the reply is back: the same request stored the backend's own
        // calculation, without waiting for a job.
        Assert.Equal((true, honest.GoalsHome, honest.GoalsGuest, honest.EndTime), (match.IsFinished, match.GoalsHome, match.GoalsGuest, match.EndTime));
        Assert.Equal(["first " + matchId + " " + honest.GoalsHome + ":" + honest.GoalsGuest, "second " + matchId + " True"], hookRuns);
        Assert.Contains(honest.RandomNumbers, Read(transaction => transaction.Get(MatchSnapshots.Snapshots, matchId)!).CalculationData, StringComparison.Ordinal);
        Assert.Contains(log.Warnings, line => line.Contains("differs from the backend's calculation", StringComparison.Ordinal));
    }

    // Sent before the end, as a device sends it: held, not counted and not paid; the end settles it by the backend's
    // calculation, keeping an honest upload and replacing a forged one.
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUploadBeforeTheEndIsHeldUnpaidAndTheEndSettlesIt(bool forge)
    {
        // The end is settled by the match's due job, which has to be armed before the clock is
        // moved.
        ScheduleDueJob();
        var honest = Honest(MatchId, clubId);
        var upload = Honest(MatchId, clubId);
        if (forge)
            upload.Result["goalsHome"] = honest.GoalsHome + 6;
        // Three seconds after kick-off the match is running, so the upload comes too early to
        // count but not before the match.
        RunJobsAt(Start + 3_000);

        var reply = client.Event("early", "recieveMatchResult", upload.Attributes());
        // Shows that the held upload pays nothing: rewards are refused with the code for an
        // unfinished match.
        var rewardsEarly = client.Event("collect" + requests++, "collectMatchrewards",
            $"\"matchId\":{LineupsBackend.Oid(MatchId)},\"clubId\":{LineupsBackend.Oid(clubId)}");
        // One millisecond before the end the match must still be open; the run at the end itself
        // then settles it, without the further wait of MatchDue.GraceMs that applies when nobody
        // uploads.
        RunJobsAt(honest.EndTime - 1);
        var heldAtEnd = Read(transaction => transaction.Get(MatchesModule.Matches, MatchId)!).IsFinished;
        RunJobsAt(honest.EndTime);

        Assert.False(reply.Data.GetData("scriptData")!.GetBoolean("resultSet"));
        Assert.StartsWith("{\"ErrorCode\":" + MatchesModule.MatchNotFinished, rewardsEarly.ErrorsJson, StringComparison.Ordinal);
        Assert.False(heldAtEnd);
        var match = Read(transaction => transaction.Get(MatchesModule.Matches, MatchId)!);
        Assert.Equal((true, honest.GoalsHome, honest.GoalsGuest, honest.EndTime), (match.IsFinished, match.GoalsHome, match.GoalsGuest, match.EndTime));
        // Both cases end with the same goals, so the warning is what tells a confirmed upload from
        // a replaced one.
        Assert.Equal(forge, log.Warnings.Any(line => line.Contains("differs from the backend's calculation", StringComparison.Ordinal)));
        Assert.Equal(2, hookRuns.Count);
    }

    // What the backend refuses to take at all; each answers "resultSet" false and runs no hook.
    [SkippableTheory]
    [InlineData("beforeKickOff")]
    [InlineData("excluded")]
    public void AnUploadForAMatchNotRunningOrExcludedIsNotSet(string fault)
    {
        var upload = Honest(MatchId, clubId);
        clock.Advance(upload.EndTime - clock.NowMs);
        if (fault == "beforeKickOff")
        {
            // This distance is negative and takes the clock back, from the end of the match to one
            // millisecond before kick-off.
            clock.Advance(Start - 1 - clock.NowMs);
        }
        else
        {
            Write(transaction =>
            {
                var match = transaction.Get(MatchesModule.Matches, MatchId)!;
                // Names the uploading manager's own club; the upload itself is honest and on time.
                match.ExcludeFromCalculation = clubId;
                transaction.Put(MatchesModule.Matches, MatchId, null, match);
            });
        }

        var reply = client.Event("result" + requests++, "recieveMatchResult", upload.Attributes());

        Assert.Null(reply.ErrorsJson);
        Assert.False(reply.Data.GetData("scriptData")!.GetBoolean("resultSet"));
        // Unlike with a forged upload, the backend does not put its own calculation in place here:
        // no hook runs and the match stays open.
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
        // Returns the errors as text, or "ok" when there are none, so that each step below is one
        // comparison. Unless a step says otherwise the change is made at 30,000 ms.
        string Substitute(string? outId, string? inId, long minuteMs = 30_000) => client.Event("sub" + requests++, "applySubstitution",
            $"\"matchId\":{LineupsBackend.Oid(MatchId)},\"outFieldPlayerId\":{LineupsBackend.Oid(outId!)},\"inFieldPlayerId\":{LineupsBackend.Oid(inId!)},\"ingameTime\":{minuteMs}").ErrorsJson ?? "ok";

        Assert.Equal("ok", Substitute(slots[0], bench[0]));
        // The outgoing player left the pitch one step earlier, so he cannot be taken off again.
        Assert.Equal("{\"outFieldPlayerId\":\"INVALID\"}", Substitute(slots[0], bench[1]));
        // bench[0] is on the pitch by now. He could go off, but having been used he can no longer
        // come on.
        Assert.Equal("{\"inFieldPlayerId\":\"INVALID\"}", Substitute(bench[0], bench[0]));
        Assert.Equal("{\"inFieldPlayerId\":\"INVALID\"}", Substitute(slots[1], slots[2]));
        // 90,001 is just past the last moment accepted; the next step goes through with 90,000. It
        // shows as well that a player who came on may be replaced in turn.
        Assert.Equal("{\"ingameTime\":\"INVALID\"}", Substitute(slots[1], bench[1], 90_001));
        Assert.Equal("ok", Substitute(bench[0], bench[1], 90_000));
        // Made at 30,000 ms although the change before it was at 90,000: changes need not be sent
        // in the order of their minutes.
        Assert.Equal("ok", Substitute(slots[1], bench[2]));
        // The players are eligible, so it is the fourth change that is refused. Refused attempts
        // did not count towards the three.
        Assert.StartsWith("{\"ErrorCode\":7001", Substitute(slots[2], bench[3]), StringComparison.Ordinal);

        var pushes = other.Sink.Pushes.Where(push => push.Code == "substitution").ToList();
        // Of the seven attempts with an eligible or ineligible player before the limit, and the
        // one beyond it, only the three accepted ones were pushed.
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
        // Puts two computer clubs and both managers' clubs into one league, so that either manager
        // could be handed the computer match and the order of asking decides.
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

        // An hour before kick-off the match is not due, so nothing is handed out yet.
        Assert.Null(ToCalculate(client).GetData("match"));
        clock.Advance(Start + Duration + 60_000 - clock.NowMs);
        var handed = ToCalculate(client);
        // The match is taken: the second account gets none, and a delay of 0 because nothing else
        // is left to wait for.
        var refused = ToCalculate(other);

        Assert.Equal(computerMatch, handed.GetData("match")!.GetData("_id")!.GetString("$oid"));
        Assert.Equal(computerMatch, handed.GetData("snapShot")!.GetData("matchId")!.GetString("$oid"));
        Assert.Null(refused.GetData("match"));
        Assert.Equal(0, refused.GetLong("delay"));
        Assert.Equal(0, handed.GetLong("delay"));
        var upload = Honest(computerMatch, clubId);
        clock.Advance(upload.EndTime - clock.NowMs);
        // Sent before the holder's upload on purpose: the match is still open, so the refusal can
        // only come from the match being handed to another account.
        Assert.Equal("{\"matchId\":\"FORBIDDEN\"}", other.Event("up" + requests++, "recieveMatchResult", upload.Attributes()).ErrorsJson);
        Assert.True(client.Event("up" + requests++, "recieveMatchResult", upload.Attributes()).Data.GetData("scriptData")!.GetBoolean("resultSet"));
        // A computer match runs the same hooks as a match between managers.
        Assert.Equal(["first " + computerMatch + " " + upload.GoalsHome + ":" + upload.GoalsGuest, "second " + computerMatch + " True"], hookRuns);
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
            // Both matches belong to the same two computer clubs; only the start differs, by the
            // row's secondAfter.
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
        // Asks an hour before the first match, when it falls due, and when the second does.
        foreach (var at in new[] { Start - 3_600_000, Start, Start + secondAfter })
        {
            clock.Advance(at - clock.NowMs);
            var reply = client.Event("calc" + requests++, "getMatchSnapShotToCalculate", "\"includeMatchProperties\":0").Data.GetData("scriptData")!;
            seen.Add($"{at - Start}:{reply.GetLong("delay")}");
        }

        // Each entry reads "time from Start:delay". With the second match 30 s away the delay at 0
        // is 60,000 and not 30,000, while two hours come back in full as 7,200,000. The last entry
        // is 60,000 in both rows, as matches handed out are still without a result.
        Assert.Equal(expected, string.Join(",", seen));
    }

    // Nobody uploads: the job freezes the snapshot at the lock unasked, and at the end plus ten minutes the backend sets
    // its own calculation of the frozen snapshot, as a device of neither side calculates it.
    [SkippableFact]
    public void TheDueJobFreezesAtTheLockAndSetsTheBackendsCalculationWhenNoneIsAcceptedByTheEndPlusTenMinutes()
    {
        ScheduleDueJob();
        var lockTime = Start - LineupsModule.DefaultLockIntervalMs;
        var resultAt = Start + Duration + MatchDue.GraceMs;

        // One millisecond early the job must leave no snapshot behind; no request has asked for
        // one, so the frozen snapshot found at the lock is the job's work.
        RunJobsAt(lockTime - 1);
        Assert.Null(Read(transaction => transaction.Get(MatchSnapshots.Snapshots, MatchId)));
        RunJobsAt(lockTime);
        Assert.True(Read(transaction => transaction.Get(MatchSnapshots.Snapshots, MatchId))!.IsFrozen);
        RunJobsAt(resultAt - 1);
        Assert.False(Read(transaction => transaction.Get(MatchesModule.Matches, MatchId)!).IsFinished);
        // Can be built only now that the snapshot is frozen. The null club stands for a device of
        // neither side, which is how the backend calculates when nobody has uploaded.
        var expected = Honest(MatchId, null);
        client.Sink.Clear();
        other.Sink.Clear();
        RunJobsAt(resultAt);

        var match = Read(transaction => transaction.Get(MatchesModule.Matches, MatchId)!);
        Assert.Equal((true, expected.GoalsHome, expected.GoalsGuest, expected.EndTime), (match.IsFinished, match.GoalsHome, match.GoalsGuest, match.EndTime));
        Assert.Equal(["first " + MatchId + " " + match.GoalsHome + ":" + match.GoalsGuest, "second " + MatchId + " True"], hookRuns);
        Assert.Contains(expected.RandomNumbers, Read(transaction => transaction.Get(MatchSnapshots.Snapshots, MatchId)!).CalculationData, StringComparison.Ordinal);
        Assert.Single(client.Sink.Pushes, push => push.Code == MatchesModule.MatchUpdated);
        Assert.Single(other.Sink.Pushes, push => push.Code == MatchesModule.MatchUpdated);

        // Honest, but too late: the reply says it was not set and carries the stored, finished
        // match, so the device learns the result that counts.
        var late = Honest(MatchId, clubId);
        var refused = client.Event("late", "recieveMatchResult", late.Attributes()).Data.GetData("scriptData")!;
        Assert.False(refused.GetBoolean("resultSet"));
        Assert.Equal((match.GoalsHome, match.GoalsGuest, true), (refused.GetData("match")!.GetInt("goalsHome"), refused.GetData("match")!.GetInt("goalsGuest"), refused.GetData("match")!.GetBoolean("isFinished")));
        // An hour on, another run of the jobs must not count the match again.
        RunJobsAt(resultAt + 3_600_000);
        Assert.Equal(2, hookRuns.Count);
        Assert.Equal(match.GoalsHome, Read(transaction => transaction.Get(MatchesModule.Matches, MatchId)!).GoalsHome);
    }

    // A frozen snapshot the calculation cannot read (here a stored change names a player of neither lineup): the
    // result is drawn from the tier its own strength ratio picks (home far stronger: the last tier, home strong).
    [SkippableFact]
    public void ASnapshotThatCannotBeCalculatedGetsADrawnResultAtTheEndPlusTenMinutes()
    {
        // Set before the lock freezes the lineups. With equally many players fielded, 90 against
        // 10 is a ratio of about 9, raised further by the home boost, which leads to the last
        // tier.
        foreach (var id in LineupsBackend.Places(Lineup(client, clubId), "slots").OfType<string>())
            LineupsBackend.Shape(host, id, player => player.Strength = 90);
        foreach (var id in LineupsBackend.Places(Lineup(other, otherClubId), "slots").OfType<string>())
            LineupsBackend.Shape(host, id, player => player.Strength = 10);
        ScheduleDueJob();
        RunJobsAt(Start - LineupsModule.DefaultLockIntervalMs);
        // Taken before the snapshot is damaged below, because Honest calculates from the stored
        // snapshot and would meet the unknown players itself.
        var upload = Honest(MatchId, clubId);
        Write(transaction =>
        {
            var stored = transaction.Get(MatchSnapshots.Snapshots, MatchId)!;
            // Neither id is in a lineup. The change is written straight to the store, since
            // applySubstitution refuses players who are not eligible.
            stored.Snapshot.Substitutions.Add(new MatchSubstitutionRecord("0000000000000000000000ff", "0000000000000000000000fe", 30_000));
            transaction.Put(MatchSnapshots.Snapshots, MatchId, null, stored);
        });
        RunJobsAt(Start + 3_000);
        // With nothing to check it against, the upload is not taken, and the match stays open
        // until the due time.
        var early = client.Event("early", "recieveMatchResult", upload.Attributes()).Data.GetData("scriptData")!;
        Assert.False(early.GetBoolean("resultSet"));
        Assert.False(Read(transaction => transaction.Get(MatchesModule.Matches, MatchId)!).IsFinished);
        RunJobsAt(Start + Duration + MatchDue.GraceMs);

        var match = Read(transaction => transaction.Get(MatchesModule.Matches, MatchId)!);
        var tier = host.Content.Configuration.FindProperty(MatchCalculationModule.TiersShortCode)!.GetDataList("tiers")![^1];
        // Pairs the goals by position, as they are drawn together: strong [1,4] and weak [0,1]
        // allow 1:0 and 4:1, but not 4:0.
        var entries = tier.GetIntList("strongTeamGoals")!.Zip(tier.GetIntList("weakTeamGoals")!).ToList();
        Assert.True(match.IsFinished);
        // A drawn result has no calculated end, so the match ends at kick-off plus the plain
        // duration.
        Assert.Equal(Start + Duration, match.EndTime);
        Assert.Contains((match.GoalsHome, match.GoalsGuest), entries);
        Assert.Contains(log.Warnings, line => line.Contains("cannot calculate match " + MatchId, StringComparison.Ordinal));
    }

    [SkippableFact]
    public void AResultAcceptedBeforeTheEndPlusTenMinutesLeavesTheDueJobNothingToDo()
    {
        ScheduleDueJob();
        RunJobsAt(Start);
        var upload = Honest(MatchId, clubId);
        // Runs the jobs at the end with no upload there yet; the match must stay open, or the
        // upload on the next line would be answered with false.
        RunJobsAt(upload.EndTime);
        Assert.True(client.Event("result", "recieveMatchResult", upload.Attributes()).Data.GetData("scriptData")!.GetBoolean("resultSet"));

        // An hour past the moment when the backend would have set its own result. Goals, end and
        // hook count must be those of the upload.
        RunJobsAt(Start + Duration + MatchDue.GraceMs + 3_600_000);

        var match = Read(transaction => transaction.Get(MatchesModule.Matches, MatchId)!);
        Assert.Equal((upload.GoalsHome, upload.GoalsGuest, upload.EndTime), (match.GoalsHome, match.GoalsGuest, match.EndTime));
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
        // Worked out from the stored match, because the backend chose the friendly's start and the
        // test's Start does not apply to it.
        var resultAt = MatchDue.ResultDueAt(host.Content.Configuration, Read(transaction => transaction.Get(MatchesModule.Matches, id)!));

        // Jumps over the lock to one millisecond before the result is due. That the snapshot is
        // frozen here shows the friendly was given its job without ScheduleDueJob.
        RunJobsAt(resultAt - 1);
        Assert.False(Read(transaction => transaction.Get(MatchesModule.Matches, id)!).IsFinished);
        Assert.True(Read(transaction => transaction.Get(MatchSnapshots.Snapshots, id))!.IsFrozen);
        client.Sink.Clear();
        RunJobsAt(resultAt);

        Assert.True(Read(transaction => transaction.Get(MatchesModule.Matches, id)!).IsFinished);
        Assert.Single(client.Sink.Pushes, push => push.Code == MatchesModule.MatchUpdated);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Arms the due job for the seeded match, as of the clock's current time. It goes through
    /// Write, because the job would be lost without the commit.
    /// </summary>
    private void ScheduleDueJob() => Write(transaction => MatchDue.Schedule(
        new WorldWork(transaction, host.Ids, new Larkspire.LocalBackend.Pushes.PushOutbox(), host.Jobs, host.Content.Configuration, clock.NowMs),
        transaction.Get(MatchesModule.Matches, MatchId)!));

    /// <summary>
    /// Takes a time, not a distance. The clock has to move before the jobs run, as it decides which
    /// of them are due.
    /// </summary>
    private void RunJobsAt(long nowMs)
    {
        clock.Advance(nowMs - clock.NowMs);
        host.JobRunner.RunDue(Larkspire.LocalBackend.Jobs.JobScope.Everyone, 10);
    }

    // The device's upload for the frozen snapshot: the clock is taken past the lock first, when it is not there yet.
    private ResultUpload Honest(string matchId, string? deviceClubId)
    {
        var match = Read(transaction => transaction.Get(MatchesModule.Matches, matchId)!);
        // Moves the clock only when it is still before the lock, so a test that is already further
        // on is not taken back.
        if (clock.NowMs < MatchSnapshots.LockTime(host.Content.Configuration, match))
            clock.Advance(MatchSnapshots.LockTime(host.Content.Configuration, match) - clock.NowMs);
        // The request makes the backend freeze and store the snapshot; without it the read below
        // could find none.
        Ok(client.Event("snap" + requests++, "getMatchSnapShot", $"\"matchId\":{LineupsBackend.Oid(matchId)},\"includeMatchProperties\":0"));
        var stored = Read(transaction => transaction.Get(MatchSnapshots.Snapshots, matchId)!);
        return ResultUpload.Honest(host.Content.Configuration, match, stored.Snapshot, deviceClubId);
    }

    // A computer match of the own league, due now and handed to this device; both computer clubs field squads like
    // the other manager's.
    private string HandOutComputerMatch()
    {
        const string league = "0000000000000000000000e1";
        const string computerMatch = "0000000000000000000000d2";
        Write(transaction =>
        {
            var squad = FieldPlayerCollections.OfClub(transaction, otherClubId);
            foreach (var (id, name, mark) in new[] { ("0000000000000000000000a1", "Harbour Town", 'a'), ("0000000000000000000000a2", "Quarry Rovers", 'b') })
            {
                transaction.Put(ClubModule.Clubs, id, null, new ClubRecord { Id = id, IsNpc = true, Name = name, LeagueId = league });
                foreach (var player in squad)
                {
                    // Copies the player through JSON, so that changing the copy's ids leaves the
                    // other manager's player as loaded.
                    var copy = System.Text.Json.JsonSerializer.Deserialize<FieldPlayerRecord>(System.Text.Json.JsonSerializer.Serialize(player))!;
                    // Replaces the first character by the club's mark: "0123..." becomes "a123..."
                    // for one club and "b123..." for the other. With the same ids the second squad
                    // would overwrite the first.
                    copy.Id = new StoredOid(mark + player.Id.Oid[1..]);
                    copy.ClubId = new StoredOid(id);
                    // Computer clubs have no manager, so the copied player must not keep the
                    // account he came from.
                    copy.PlayerId = null;
                    transaction.Put(FieldPlayerCollections.FieldPlayers, copy.Id.Oid, null, copy);
                }
            }

            var club = transaction.Get(ClubModule.Clubs, clubId)!;
            club.LeagueId = league;
            transaction.Put(ClubModule.Clubs, clubId, club.PlayerId, club);
            transaction.Put(MatchesModule.Matches, computerMatch, null, new MatchRecord
            {
                Id = computerMatch, ClubHome = "0000000000000000000000a1", ClubGuest = "0000000000000000000000a2", Type = MatchKind.League,
                StartTime = Start, LeagueId = league,
            });
        });
        // Kick-off is the moment from which a computer match is handed out; the request that
        // follows ties it to client's account.
        clock.Advance(Start - clock.NowMs);
        var handed = client.Event("calc" + requests++, "getMatchSnapShotToCalculate", "\"includeMatchProperties\":0").Data.GetData("scriptData")!;
        Assert.Equal(computerMatch, handed.GetData("match")!.GetData("_id")!.GetString("$oid"));
        return computerMatch;
    }

    // One goal of the upload credited to another player on the pitch of the scorer's side, who scored none.
    private static void MoveAGoal(ResultUpload upload, MatchSnapshotRecord snapshot)
    {
        // Throws when nobody scored, which is why the caller first makes sure that there was a
        // goal.
        var scorer = upload.Players.First(player => player.Value!["events"]!["goal"] is not null);
        // A scorer who is not in the home side's slots is taken for a guest.
        var side = snapshot.Home.Lineup.Slots.Contains(scorer.Key) ? snapshot.Home : snapshot.Guest;
        // Takes a team-mate, so that the goals of both sides stay the same and only the scorer is
        // wrong.
        var taker = side.Lineup.Slots.OfType<string>().First(id => id != scorer.Key && upload.Players[id]?["events"]?["goal"] is null);
        var events = scorer.Value!["events"]!.AsObject();
        var left = (int)events["goal"]! - 1;
        // From two goals one is left; a single goal is removed as a key, since a zero would be a
        // different kind of forgery.
        if (left == 0)
            events.Remove("goal");
        else
            events["goal"] = left;
        if (events.Count == 0)
            upload.Players.Remove(scorer.Key);
        // The new scorer may already have other events, which are kept; otherwise he gets an entry
        // of his own.
        if (upload.Players[taker]?["events"]?.AsObject() is { } taken)
            taken["goal"] = 1;
        else
            upload.Players[taker] = new System.Text.Json.Nodes.JsonObject { ["events"] = new System.Text.Json.Nodes.JsonObject { ["goal"] = 1 } };
    }

    // The first goal's line a minute later.
    private static void ShiftAGoalMinute(ResultUpload upload)
    {
        // Yields -1 when there is no goal line, and the next access would then throw; the caller
        // has ruled that out.
        var index = upload.Lines.FindIndex(line => line.Contains("event: goal,", StringComparison.Ordinal));
        var line = upload.Lines[index];
        // Cuts out the number between "time " and the next comma: ">> time 30,  event: goal,"
        // becomes ">> time 31,  event: goal,". It is read and written in the invariant culture, so
        // a decimal point survives on any machine.
        var from = line.IndexOf("time ", StringComparison.Ordinal) + "time ".Length;
        var to = line.IndexOf(',', from);
        var minute = float.Parse(line[from..to], CultureInfo.InvariantCulture) + 1;
        upload.Lines[index] = line[..from] + minute.ToString(CultureInfo.InvariantCulture) + line[to..];
    }

    /// <summary>
    /// Not a mere read: from the lock on, the first such request also freezes the snapshot.
    /// </summary>
    private BackendData Snapshot(TestClient who) =>
        who.Event("snap" + requests++, "getMatchSnapShot", $"\"matchId\":{LineupsBackend.Oid(MatchId)},\"includeMatchProperties\":0").Data.GetData("scriptData")!.GetData("snapShot")!;

    private BackendData SquadDynamic(string club) =>
        Ok(client.Event("sd" + requests++, "getCurrentSquadDynamicByClubId", $"\"clubId\":{LineupsBackend.Oid(club)}")).Data.GetData("scriptData")!.GetData("squaddynamic")!;

    private BackendData Lineup(TestClient who, string club) =>
        Ok(who.Event("lineup" + requests++, "getLineup", $"\"clubId\":{LineupsBackend.Oid(club)}")).Data.GetData("scriptData")!.GetData("lineup")!;

    /// <summary>
    /// Keeps empty places as null, so that each player's position in the list is preserved. The
    /// formation is fixed and the bench is sent empty.
    /// </summary>
    private static string SlotsAttribute(IEnumerable<string?> slots) =>
        $"\"lineup\":{{\"formationId\":\"formationId_442\",\"slots\":[{string.Join(",", slots.Select(id => id is null ? "null" : LineupsBackend.Oid(id)))}],\"bench\":[]}}";

    /// <summary>
    /// Hands the reply on, so that a request can be checked and used in one expression.
    /// </summary>
    private static Outbound Ok(Outbound reply)
    {
        Assert.Null(reply.ErrorsJson);
        return reply;
    }

    /// <summary>
    /// Commits only when the action returns; if it throws, the transaction is disposed without a
    /// commit.
    /// </summary>
    private void Write(Action<StoreTransaction> write)
    {
        using var transaction = host.Store.Begin();
        write(transaction);
        transaction.Commit();
    }

    /// <summary>
    /// Does not commit, so changing a record it returns has no effect on the store; that takes a
    /// Put inside Write.
    /// </summary>
    private T Read<T>(Func<StoreTransaction, T> read)
    {
        using var transaction = host.Store.Begin();
        return read(transaction);
    }
}
