/*
 * Drives the season goals through a real host with a manual clock and inline execution. Store
 * writes a league, two clubs and one goal, and the tests then take one of two ways in. Some send
 * an event to ResultHookProbe, whose handlers call SeasonGoalResults directly with a live request
 * context. Others schedule the module's reward or missed job and run what is due. The outcome is
 * read back from the store in a fresh transaction, or from the probe's "reached" answer. Store
 * must run before the event or job, because both look up the goal it writes.
 */
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Buildings;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.SeasonGoals;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.SeasonGoals;

/// <summary>The season goals' result hook: the backend's own figures of each manager's side, and the counting kinds' fulfilment.</summary>
public sealed class SeasonGoalResultsTests : IDisposable
{
    private const string SeasonId = "6c00000000000000000000a9";
    private const string LeagueId = "6e00000000000000000000a1";
    private const string HomeClub = "6a0000000000000000000c01";
    private const string GuestClub = "6a0000000000000000000c02";
    /// <summary>
    /// Owner of the home club and of the goal Store writes. This is not the account the test device
    /// logs in with, so tests that need a real account move the goal over to it.
    /// </summary>
    private const string Manager = "65a1b2c3d4e5f60718293a4b";

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly BackendHost host;
    private readonly TestClient client;

    public SeasonGoalResultsTests()
    {
        // The property files go into the assets folder before the host that is given this folder
        // starts.
        assets.ShippedProperty("season");
        assets.ShippedProperty("formations_new");
        assets.ShippedProperty("ManagerLevel");
        assets.ShippedProperty(SeasonGoalsModule.ShortCode);
        assets.ShippedProperty(BuildingCatalogue.Property);
        var world = new WorldModule(new WorldOptions());
        // The manual clock stands at StartMs, so a job scheduled for that same time is due without
        // any advance.
        host = BackendHost.Start(
            new BackendHostOptions { DataFolder = data.Path, Log = new ListLog(), Clock = new ManualBackendClock(TestBackend.StartMs), ExecutorMode = ExecutorMode.Inline, AssetsFolder = assets.Root },
            new AccountsModule(new AccountsOptions()), new InboxModule(), new SeasonGoalsModule(world, new ClubModule(world)), new ResultHookProbe());
        client = new TestClient(host);
        // The login comes first because the tests send their events and the account details
        // request over this client's session.
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
    }

    /// <summary>
    /// The host goes first, since it still works in the data and assets folders that are removed
    /// after it.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    // (the goal's kind and targets as key=value, the league result home:guest, the goal's season is the match's, records after, fulfilled)
    [Theory]
    [InlineData("RaiseT22StrengthSeasonGoalVO", "targetT22Strength=150 targetMatchCount=1", "1:0", true, 1, true)]
    [InlineData("RaiseT22StrengthSeasonGoalVO", "targetT22Strength=151 targetMatchCount=1", "1:0", true, 1, false)]
    [InlineData("MaxAgeMatchParticipationsSeasonGoalVO", "minParticipations=2 maxAge=23", "0:2", true, 1, true)]
    [InlineData("MaxAgeMatchParticipationsSeasonGoalVO", "minParticipations=3 maxAge=23", "0:2", true, 1, false)]
    [InlineData("PlayMatchesWithFormationSeasonGoalVO", "minMatches=1 formationType=neutral", "2:2", true, 1, true)]
    [InlineData("AverageSquadAgeSeasonGoalVO", "minAverageSquadAge=24.8 maxAverageSquadAge=24.9 minMatches=1", "1:0", true, 1, true)]
    [InlineData("AverageSquadAgeSeasonGoalVO", "minAverageSquadAge=24.9 maxAverageSquadAge=26 minMatches=1", "1:0", true, 1, false)]
    [InlineData("LeagueRankSeasonGoalVO", "leagueRank=2", "1:0", true, 1, false)]
    [InlineData("RaiseT22StrengthSeasonGoalVO", "targetT22Strength=150 targetMatchCount=1", "1:0", false, 0, false)]
    public void AManagersSideAddsItsOwnFiguresAndACountingGoalIsMarkedFulfilledOnceReached(string kind, string targets, string score, bool sameSeason,
        int records, bool fulfilled)
    {
        // The league is stored with SeasonId in every case, so the other id makes a goal of a
        // different season, which must get no record from this match.
        Store(kind, targets, sameSeason ? SeasonId : "6c00000000000000000000aa");
        var goals = score.Split(':');

        // The score goes through the event's attributes: "0:2" becomes goalsHome 0 and goalsGuest
        // 2. The probe plays the manager's club at home, so that row is a defeat, and its
        // participations still count.
        Assert.Null(client.Event("r", ResultHookProbe.EventKey, $"\"goalsHome\":{goals[0]},\"goalsGuest\":{goals[1]}").ErrorsJson);

        using var transaction = host.Store.Begin();
        var goal = transaction.FindByOwner(SeasonGoalsModule.Goals, Manager).Single().Record;
        // Targets are inclusive: the side's strength is 60 + 50 + 40 = 150, which meets 150 but
        // not 151. Two players are aged 23 or less, which meets 2 participations but not 3. The
        // rank goal gets its match record too, yet stays unfulfilled, as a win does not settle a
        // final rank.
        Assert.Equal((records, fulfilled), (goal.MatchResults.Count, goal.IsFulfilled));
        if (records > 0)
        {
            // The guest's player of strength 99 must not show up here, so 150 also proves that the
            // manager's own side was measured.
            var worked = goal.MatchResults[0];
            Assert.Equal((150d, "neutral"), (worked.T22Strength, worked.FormationType));
            // Born 21.5, 22.5 and 30.5 years before the match.
            Assert.Equal(24.8333, worked.AverageSquadAge, 3);
            // The mapping follows the stored Age, not the birth time: the player born 21.5 years
            // ago has Age 22 and is counted under 22. The average above uses the birth times
            // instead, (21.5 + 22.5 + 30.5) / 3 = 24.8333.
            Assert.Equal(new SortedDictionary<int, int> { [22] = 2, [30] = 1 }, worked.AgeMapping);
        }
    }

    /// <summary>
    /// The cases are a fulfilled unpaid goal, one already rewarded and one not fulfilled. Just the
    /// first pays: 500,000 on currency 0, 20 on currency 1 and 60 on currency 2. The other two
    /// leave the balances as they were set.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1_000_500_000L, 120L, 60L)]
    [InlineData(true, true, 1_000_000_000L, 100L, 0L)]
    [InlineData(false, false, 1_000_000_000L, 100L, 0L)]
    public void AFulfilledGoalPaysItsEntrysRewardOnce(bool fulfilled, bool rewarded, long budget, long coins, long xp)
    {
        Store("LeagueRankSeasonGoalVO", "leagueRank=2", SeasonId);
        // The reward goes to an account's currencies, so the test needs the id of the account the
        // device really logged in to.
        var account = client.Send("d", "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;
        using (var transaction = host.Store.Begin())
        {
            var goal = transaction.Get(SeasonGoalsModule.Goals, "6d00000000000000000000c1")!;
            (goal.PlayerId, goal.IsFulfilled, goal.IsRewarded) = (account, fulfilled, rewarded);
            // Putting the goal back under the same id with the account as owner moves it from
            // Manager to the logged-in account.
            transaction.Put(SeasonGoalsModule.Goals, goal.Id.Oid, account, goal);
            var record = transaction.Get(AccountCollections.Accounts, account)!;
            (record.Currencies[0], record.Currencies[1]) = (1_000_000_000L, 100L);
            transaction.Put(AccountCollections.Accounts, account, account, record);
            // The job is scheduled twice for the same goal. The balances below allow for one
            // payment, so a repeat must change nothing.
            host.Jobs.Schedule(transaction, SeasonGoalsModule.RewardJob, TestBackend.StartMs, account, goal.Id.Oid);
            host.Jobs.Schedule(transaction, SeasonGoalsModule.RewardJob, TestBackend.StartMs, account, goal.Id.Oid);
            transaction.Commit();
        }

        host.JobRunner.RunDue(JobScope.Everyone, 10);

        using var after = host.Store.Begin();
        var paid = after.Get(AccountCollections.Accounts, account)!;
        Assert.Equal((budget, coins, xp), (paid.Currencies[0], paid.Currencies[1], paid.Currencies[2]));
        // A goal that was rewarded beforehand stays rewarded, and an unfulfilled one must not be
        // marked by the job.
        Assert.Equal(fulfilled || rewarded, after.Get(SeasonGoalsModule.Goals, "6d00000000000000000000c1")!.IsRewarded);
        // The letter goes with the payment: the goal that was already rewarded gets no second one.
        Assert.Equal(fulfilled && !rewarded ? 1 : 0, GoalLetters(after, account, SeasonGoalLetters.Fulfilled));
    }

    /// <summary>
    /// A missed goal gets one letter although its job is scheduled twice. A goal that turns out
    /// fulfilled when the job runs gets none.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AMissedGoalGetsOneMissedLetterNamingItsSeason(bool fulfilled, int letters)
    {
        Store("RaiseT22StrengthSeasonGoalVO", "targetT22Strength=150 targetMatchCount=1", SeasonId);
        var account = client.Send("d", "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;
        using (var transaction = host.Store.Begin())
        {
            var goal = transaction.Get(SeasonGoalsModule.Goals, "6d00000000000000000000c1")!;
            (goal.PlayerId, goal.IsFulfilled) = (account, fulfilled);
            transaction.Put(SeasonGoalsModule.Goals, goal.Id.Oid, account, goal);
            host.Jobs.Schedule(transaction, SeasonGoalsModule.MissedJob, TestBackend.StartMs, account, goal.Id.Oid);
            host.Jobs.Schedule(transaction, SeasonGoalsModule.MissedJob, TestBackend.StartMs, account, goal.Id.Oid);
            transaction.Commit();
        }

        host.JobRunner.RunDue(JobScope.Everyone, 10);

        using var after = host.Store.Begin();
        Assert.Equal(letters, GoalLetters(after, account, SeasonGoalLetters.Missed));
        // The missed job must not send the fulfilled letter either, even for a fulfilled goal;
        // that letter belongs to the reward job.
        Assert.Equal(0, GoalLetters(after, account, SeasonGoalLetters.Fulfilled));
    }

    // (the club's building, the goal's building type and display level, reached)
    [Theory]
    [InlineData("Building_HEADQUARTER_1_1", "HEADQUARTER", 2, true)]
    [InlineData("Building_HEADQUARTER_2_0", "HEADQUARTER", 2, true)]
    [InlineData("Building_HEADQUARTER_1_1", "HEADQUARTER", 3, false)]
    [InlineData("Building_HEADQUARTER_1_1", "STADIUM", 1, false)]
    [InlineData(null, "HEADQUARTER", 1, false)]
    public void ABuildingGoalIsReachedAtTheSeasonsEndByTheDisplayLevelOfTheClubsBuildingOfItsType(string? building, string type, int level, bool reached)
    {
        // Store splits the targets into a text, the building type, and a number, the required
        // display level.
        Store("UpgradeBuildingSeasonGoalVO", $"buildingType={type} requiredDisplayLevel={level}", SeasonId);
        using (var transaction = host.Store.Begin())
        {
            // A null building stores nothing, which covers a manager who owns no building: the
            // goal is then not reached, even at level 1. Building_HEADQUARTER_1_1 satisfies
            // display level 2 but not 3, and does not count for a STADIUM goal.
            if (building is not null)
                transaction.Put(BuildingsModule.Instances, "6b0000000000000000000b01", Manager, new BuildingInstanceRecord { Id = "6b0000000000000000000b01", PlayerId = Manager, BuildingId = building });
            transaction.Commit();
        }

        Assert.Equal(reached, client.Event("j", ResultHookProbe.JudgeKey).Data.GetData("scriptData")!.GetBoolean("reached"));
    }

    /// <summary>
    /// The goal asks for rank 2, so 2 and the better rank 1 reach it and 3 does not. Rank 0 must
    /// not pass as better than 2, though it is the smaller number.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, true)]
    [InlineData(3, false)]
    [InlineData(0, false)]
    public void ARankGoalIsReachedAtTheSeasonsEndByTheFinalRankInTheSeasonsLeague(int rank, bool reached)
    {
        Store("LeagueRankSeasonGoalVO", "leagueRank=2", SeasonId);
        using (var transaction = host.Store.Begin())
        {
            // Stores the league again under the id Store used, this time with the home club in
            // ClubIds, so that the goal's season leads to the league the club played in.
            transaction.Put(LeagueCollections.Leagues, LeagueId, null, new LeagueRecord { Id = new StoredOid(LeagueId), SeasonId = new StoredOid(SeasonId), ClubIds = [new StoredOid(HomeClub)] });
            // The table is marked final, as the goal is judged by the rank at the season's end.
            transaction.Put(LeagueTables.Tables, LeagueId, null, new LeagueTableRecord { LeagueId = LeagueId, Rows = [new LeagueTableRow { ClubId = HomeClub, Rank = rank }], IsFinal = true });
            transaction.Commit();
        }

        Assert.Equal(reached, client.Event("j", ResultHookProbe.JudgeKey).Data.GetData("scriptData")!.GetBoolean("reached"));
    }

    /// <summary>
    /// Counts letters of one type that also carry the goal entity for SeasonId. A letter of the
    /// right type that names another season or lacks the entity is not counted, so the tests check
    /// the content as well as the sending.
    /// </summary>
    private static int GoalLetters(LocalBackend.Store.StoreTransaction transaction, string account, string type) =>
        InboxModule.Of(transaction, account).Count(letter => letter.LetterType == type
            && letter.Entities.Any(entity => entity.Key == SeasonGoalLetters.GoalKey && entity.EntityType == SeasonGoalLetters.GoalEntityType && entity.EntityId == SeasonId));

    /// <summary>
    /// Writes the league, both clubs and the goal in one commit. The targets are key=value pairs
    /// separated by spaces: a value that parses as a number is stored in Number, as with
    /// "minMatches=1", and any other in Text, as with "formationType=neutral". Parsing is
    /// culture-invariant, so "24.8" reads the same on every machine.
    /// </summary>
    private void Store(string kind, string targets, string seasonId)
    {
        using var transaction = host.Store.Begin();
        transaction.Put(LeagueCollections.Leagues, LeagueId, null, new LeagueRecord { Id = new StoredOid(LeagueId), SeasonId = new StoredOid(SeasonId) });
        transaction.Put(ClubModule.Clubs, HomeClub, Manager, new ClubRecord { Id = HomeClub, PlayerId = Manager });
        transaction.Put(ClubModule.Clubs, GuestClub, null, new ClubRecord { Id = GuestClub, IsNpc = true });
        transaction.Put(SeasonGoalsModule.Goals, "6d00000000000000000000c1", Manager, new SeasonGoalRecord
        {
            Id = new StoredOid("6d00000000000000000000c1"),
            PlayerId = Manager,
            SeasonId = new StoredOid(seasonId),
            Type = kind,
            Targets = [.. targets.Split(' ').Select(pair => pair.Split('=')).Select(pair => double.TryParse(pair[1], System.Globalization.CultureInfo.InvariantCulture, out var number)
                ? new SeasonGoalTarget { Key = pair[0], Number = number }
                : new SeasonGoalTarget { Key = pair[0], Text = pair[1] })],
        });
        transaction.Commit();
    }

    /// <summary>Hands an accepted league result of the stored clubs to the hook, as the match server does for an accepted upload.</summary>
    private sealed class ResultHookProbe : IBackendModule
    {
        public const string EventKey = "testSeasonGoalHook";
        public const string JudgeKey = "testSeasonGoalJudge";

        public string Name => "ResultHookProbe";

        public void Register(ModuleRegistry registry)
        {
            // Only the stores the hook reads beside the goals: this host runs no league or club module.
            registry.Collection(LeagueCollections.Leagues);
            registry.Collection(ClubModule.Clubs);
            registry.Collection(LeagueTables.Tables);
            registry.Collection(BuildingsModule.Instances);
            registry.Event(JudgeKey, Judge);
            registry.Event(EventKey, Record);
        }

        /// <summary>
        /// Asks for the season-end verdict inside a request, which supplies the transaction and
        /// configuration the call needs, and returns it as "reached" in the script data.
        /// </summary>
        private static void Judge(RequestContext context)
        {
            var goal = context.Transaction.Get(SeasonGoalsModule.Goals, "6d00000000000000000000c1")!;
            context.ScriptData.AddBoolean("reached", SeasonGoalResults.ReachedAtSeasonEnd(context.Transaction, context.Configuration, goal));
        }

        /// <summary>
        /// Builds a finished league match from the event's score and passes it to the hook. The
        /// handler answers nothing itself; the test reads the goal's records afterwards.
        /// </summary>
        private static void Record(RequestContext context)
        {
            var match = new MatchRecord
            {
                Id = "dddddddddddddddddddddd01",
                ClubHome = HomeClub,
                ClubGuest = GuestClub,
                GoalsHome = (int)context.Attributes.Number("goalsHome"),
                GoalsGuest = (int)context.Attributes.Number("goalsGuest"),
                Type = MatchKind.League,
                LeagueId = LeagueId,
                IsFinished = true,
            };
            // The home side names no formation, and the test expects it to be recorded as
            // "neutral".
            var snapshot = new MatchSnapshotRecord
            {
                Home = new MatchSnapshotSideRecord { ClubId = HomeClub, FieldPlayers = [Player(22, 60, 21.5, context), Player(22, 50, 22.5, context), Player(30, 40, 30.5, context)] },
                Guest = new MatchSnapshotSideRecord { ClubId = GuestClub, IsNpc = true, FieldPlayers = [Player(25, 99)] },
            };
            // The upload is left empty, so the strengths, ages and formation the test finds must
            // come from the snapshot and not from what a client sent.
            SeasonGoalResults.RecordAcceptedResult(WorldWork.Of(context), match, new AcceptedMatchResult(new MatchResultUpload(), snapshot));
        }

        private static FieldPlayerRecord Player(int age, double strength) => new() { Age = age, Strength = strength };

        /// <summary>
        /// Sets the birth time back from the request's time by the configured length of a year, so
        /// 21.5 means 21.5 of those years. Age is given separately, which lets a test make the two
        /// differ.
        /// </summary>
        private static FieldPlayerRecord Player(int age, double strength, double bornYearsAgo, RequestContext context) => new()
        {
            Age = age,
            Strength = strength,
            BirthTime = context.NowMs - (long)(bornYearsAgo * WorldModule.YearMs(context.Configuration)),
        };
    }
}
