/*
 * Drives the youth academy through a real backend host with two signed-in managers, client and
 * other. The constructor writes the assets, starts the host inline on a manual clock and logs both
 * devices in; a test then sends events, moves the clock and compares replies, balances and stored
 * records. Time passes only when a test sets clock.NowMs, and expiry jobs run only when RunJobs is
 * called afterwards. Small helpers build the requests and unpack the replies, numbering requests
 * from a shared counter because a reused request id is answered from the archive.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Modules.YouthAcademy;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.YouthAcademy;

/// <summary>
/// The youth academy's events against a backend whose perks are all talks, so every perk raises something: the
/// session's club only, the backend's prices through the ledger, and candidates leaving when their stay ends.
/// </summary>
/// <summary>Run on each store by <see cref="YouthAcademyModuleOnSqliteTests"/> and <see cref="YouthAcademyModuleOnPostgresTests"/>.</summary>
public abstract class YouthAcademyModuleTests : IDisposable
{
    private const long Hour = 3_600_000L;
    /// <summary>
    /// Four hours, which has to equal the catalogue's tickDurationMs, since expected expiry times
    /// are computed from it.
    /// </summary>
    private const long Tick = 4 * Hour;
    /// <summary>
    /// Budget is the starting amount of currency1 and Coins that of currency2; expected balances
    /// are written as differences from these two.
    /// </summary>
    private const long Budget = 10_000_000L;
    private const long Coins = 20L;

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    /// <summary>
    /// The host receives this same object, so assigning NowMs moves the backend's time at once.
    /// </summary>
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    /// <summary>
    /// Gives helper requests distinct ids. Without it a second load would get the archived reply of
    /// the first and hide any change in between.
    /// </summary>
    private int requests;

    protected YouthAcademyModuleTests(StoreKind kind)
    {
        // Properties and catalogue must be in the assets folder before the host starts, because
        // modules check their configuration at that point.
        assets.ShippedProperty("season");
        assets.ShippedProperty("seasonTemplate");
        assets.ShippedProperty("game");
        assets.ShippedProperty("League");
        // With two dollar signs only doubled braces are filled in, so the single ones stay as
        // JSON.
        assets.Property("newAccount", $$"""{"currency1":{{Budget}},"currency2":{{Coins}}}""");
        assets.Catalogue("youthAcademy.json", TalksOnly());
        var world = new WorldModule(new WorldOptions());
        // One world and one club module are shared: the academy works on the same club module that
        // the host runs.
        var clubs = new ClubModule(world);
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = PostgresServer.DatabaseFor(kind),
                Log = new ListLog(),
                Clock = clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
                DeveloperMode = true,
            },
            new AccountsModule(new AccountsOptions()),
            world,
            clubs,
            new YouthAcademyModule(clubs));
        // The two devices use different installation secrets and become separate accounts, each
        // with its own club and candidates.
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
    }

    /// <summary>
    /// The host goes first because it still uses the assets and the data folder.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    // Load, apply, sign, dismiss, a new set after the old one ended, a roll, the premium perk, and a repeat.
    [SkippableFact]
    public void TheAcademysDayRunsOnTheBackendsRulesAndPricesAndARepeatedRequestIsAnsweredFromTheArchive()
    {
        // The steps build on each other: the candidates and perks loaded here are used up further
        // down, and each balance includes the earlier charges.
        var clubId = ClubId(client);
        var candidates = Candidates(client, clubId);
        Assert.Equal(2, candidates.Count);
        // Both candidates arrive at the start time and stay 8 ticks, or 32 hours. A perkId key
        // must be absent until a perk is applied.
        Assert.All(candidates, candidate => Assert.Equal(
            (clubId, TestBackend.StartMs, TestBackend.StartMs + 8 * Tick, Tick, 3, 0, false),
            (Oid(candidate, "clubId"), candidate.GetLong("startTimeStamp"), candidate.GetLong("expiteTimeStamp"), candidate.GetLong("tickDuration"),
                candidate.GetInt("contractDuration"), candidate.GetInt("scoutingLevel"), candidate.ContainsKey("perkId"))));
        Assert.All(candidates, candidate => Assert.InRange(candidate.GetInt("age")!.Value, 16, 18));

        var perks = Perks(client, "loadPerks", clubId);
        // A set has five perks, and only the last one is premium; later lines rely on that
        // position.
        Assert.Equal([false, false, false, false, true], perks.Select(perk => perk.GetBoolean("premiumPerk")!.Value));
        Assert.All(perks, perk => Assert.Equal((TestBackend.StartMs + 24 * Hour, 24 * Hour, "perk_talk", false),
            (perk.GetLong("endTimeStamp"), perk.GetLong("duration"), perk.GetString("perkId"), perk.ContainsKey("unlockedUntil"))));
        // An hour later the set is still running, so loading must return the same perks and not
        // draw new ones.
        clock.NowMs += Hour;
        Assert.Equal(Ids(perks), Ids(Perks(client, "loadPerks", clubId)));

        var perk = perks[0];
        var applied = Apply(client, clubId, candidates[0], perk);
        Assert.Null(applied.ErrorsJson);
        var changed = Script(applied).GetData("youthPlayer")!;
        var increase = perk.GetInt("increase")!.Value;
        // The talk's increase is counted in ticks and added to the stay: an increase of 2 makes 10
        // ticks, so he leaves after 40 hours instead of 32.
        Assert.Equal(TestBackend.StartMs + (8 + increase) * Tick, changed.GetLong("expiteTimeStamp"));
        // The link is kept on both sides, the perk's id on the candidate and the candidate's id on
        // the perk.
        Assert.Equal(Oid(perk, "_id"), Oid(changed, "perkId"));
        Assert.Equal(Oid(candidates[0], "_id"), Oid(Perks(client, "loadPerks", clubId)[0], "youthPlayerId"));
        // Once a perk of the set has been applied the whole set can no longer be rolled, even at
        // the right price.
        Assert.Equal("""{"perks":"APPLIED"}""", Roll(client, clubId, 3).ErrorsJson);

        // Clearing the sink makes sure that the pushes checked below come from the signing alone.
        client.Sink.Clear();
        var signed = client.Event("sign", "buyYouthPlayerById", $"{IdAttribute("youthPlayerId", Oid(candidates[0], "_id"))},{IdAttribute("clubId", clubId)}");
        Assert.Null(signed.ErrorsJson);
        var player = Script(signed).GetData("fieldPlayer")!;
        // The signed player carries his origin with the club and the time of signing, which is one
        // hour after the start.
        Assert.Equal((clubId, clubId, "academy", clock.NowMs, candidates[0].GetString("lastName"), 3),
            (Oid(player, "youthPlayerClubId"), player.GetData("originData")!.GetData("clubId")!.GetString("$oid"),
                player.GetData("originData")!.GetString("origin"), player.GetData("originData")!.GetLong("timestamp"), player.GetString("lastName"),
                player.GetInt("contractRemainingDuration")));
        // The price is the salary still owed for the rest of the season, computed here from the
        // season's bounds and the candidate's salary as he was first loaded.
        var due = SalaryStillDue.Of(Season().StartTime, Season().EndTime, clock.NowMs, candidates[0].GetInt("salary")!.Value);
        // A price of zero would let the balance check pass without any charge, so it is ruled out
        // first.
        Assert.True(due > 0);
        Assert.Equal((Budget - due, Coins), Balances(client));
        Assert.Contains(client.Sink.Pushes, push => push.Code == AccountWire.PlayerUpdated);
        Assert.DoesNotContain(client.Sink.Pushes, push => push.Code == "fieldPlayerBought");
        // The charge must also appear as one booking with a negative amount, so the balance was
        // changed through the ledger.
        Assert.Single(SignedBookings(client), booking => booking.Amount == -due && booking.Category == "fieldPlayerSalaries");

        Assert.Null(client.Event("dismiss", "dismissYouthPlayerById", IdAttribute("youthPlayerId", Oid(candidates[1], "_id"))).ErrorsJson);
        Assert.Empty(Candidates(client, clubId));
        // The dismissed candidate leaves no trace in the squad; only the signed one is marked as
        // coming from this academy.
        using (var transaction = host.Store.Begin())
            Assert.Single(FieldPlayerCollections.OfClub(transaction, clubId), each => each.YouthPlayerClubId?.Oid == clubId);

        // The first set ended at hour 24 and nothing replaced it until this request at hour 25.
        // The new set's 24 hours count from the load, so it ends at hour 49 and not at 48.
        clock.NowMs = TestBackend.StartMs + 25 * Hour;
        var fresh = Perks(client, "loadPerks", clubId);
        Assert.DoesNotContain(fresh, each => Ids(perks).Contains(Oid(each, "_id")));
        Assert.All(fresh, each => Assert.Equal(clock.NowMs + 24 * Hour, each.GetLong("endTimeStamp")));

        clock.NowMs += Hour;
        var rolled = Roll(client, clubId, 3);
        Assert.Null(rolled.ErrorsJson);
        var rolledPerks = Script(rolled).GetDataList("perks")!;
        // A roll at hour 26 changes the perks but not the end, which stays at hour 49, so rolling
        // does not buy time.
        Assert.All(rolledPerks, each => Assert.Equal((fresh[0].GetLong("endTimeStamp"), 24 * Hour), (each.GetLong("endTimeStamp"), each.GetLong("duration"))));
        Assert.Equal(Coins - 3, Balances(client).Coins);

        var premium = rolledPerks[^1];
        // Kept in a variable because the repeat below must send exactly the same attributes.
        var buy = $"{IdAttribute("clubId", clubId)},\"useCoins\":10,{IdAttribute("perkId", Oid(premium, "_id"))}";
        var bought = client.Event("premium", "buyPremiumPerk", buy);
        Assert.Null(bought.ErrorsJson);
        // The roll for 3 and the premium perk for 10 leave 7 of 20 coins.
        Assert.Equal(Coins - 13, Balances(client).Coins);
        // A bought premium perk stays unlocked just as long as its set runs.
        Assert.Equal(premium.GetLong("endTimeStamp"), Perks(client, "loadPerks", clubId)[^1].GetLong("unlockedUntil"));

        // The same request id brings back the first reply, compared without its server time, and
        // no second charge.
        var repeated = client.Event("premium", "buyPremiumPerk", buy);
        Assert.Equal(bought.WithoutServerTime(), repeated.WithoutServerTime());
        Assert.Equal(Coins - 13, Balances(client).Coins);
        // Under a new id the purchase is really carried out again, and is refused because the perk
        // is already unlocked.
        Assert.Equal("""{"perkId":"USED"}""", client.Event("premium-again", "buyPremiumPerk", buy).ErrorsJson);
    }

    // Every event that names a club refuses another's with NOT_OWN, never as a missing entity.
    [SkippableTheory]
    [InlineData("loadYouthPlayersByClubId", "")]
    [InlineData("loadPerks", "")]
    [InlineData("rollPerks", ",\"useCoins\":3")]
    [InlineData("buyYouthPlayerById", ",\"youthPlayerId\":{\"$oid\":\"0123456789abcdef01234567\"}")]
    [InlineData("applyPerk", ",\"youthPlayerId\":{\"$oid\":\"0123456789abcdef01234567\"},\"perkId\":{\"$oid\":\"0123456789abcdef01234567\"}")]
    [InlineData("buyPremiumPerk", ",\"useCoins\":10,\"perkId\":{\"$oid\":\"0123456789abcdef01234567\"}")]
    [InlineData("generateYouthPlayer", ",\"letterId\":{\"$oid\":\"0123456789abcdef01234567\"}")]
    public void AnEventNamingAnotherClubIsRefusedAsNotOwn(string eventKey, string rest)
    {
        var foreign = ClubId(other);
        // The caller's balance is taken beforehand to show that a refused event costs nothing,
        // even where it carries a valid price.
        var before = Balances(client);

        // The other ids are made up but well formed. Ownership must therefore be checked before
        // they are looked up, or the reply would speak of an unknown perk or player.
        var reply = client.Event("foreign", eventKey, IdAttribute("clubId", foreign) + rest);

        Assert.Equal("""{"clubId":"NOT_OWN"}""", reply.ErrorsJson);
        Assert.Equal(before, Balances(client));
    }

    // The caller's own club cannot reach another manager's candidate either.
    [SkippableFact]
    public void AnotherManagersCandidateCanBeNeitherSignedNorDismissedNorImproved()
    {
        var clubId = ClubId(client);
        // The candidate really exists, so the refusal rests on whose he is. The caller names his
        // own club each time, which gets him past the club check.
        var foreign = Candidates(other, ClubId(other))[0];
        var perk = Perks(client, "loadPerks", clubId)[0];

        Assert.Equal("""{"youthPlayerId":"FORBIDDEN"}""", client.Event("b", "buyYouthPlayerById",
            $"{IdAttribute("youthPlayerId", Oid(foreign, "_id"))},{IdAttribute("clubId", clubId)}").ErrorsJson);
        Assert.Equal("""{"youthPlayerId":"FORBIDDEN"}""", client.Event("d", "dismissYouthPlayerById", IdAttribute("youthPlayerId", Oid(foreign, "_id"))).ErrorsJson);
        Assert.Equal("""{"youthPlayerId":"FORBIDDEN"}""", Apply(client, clubId, foreign, perk).ErrorsJson);
        // The other manager still has both candidates after the three refused attempts.
        Assert.Equal(2, Candidates(other, ClubId(other)).Count);
    }

    // A roll charges the game document's price, never the sent figure, and only while no perk is applied.
    [SkippableTheory]
    [InlineData(3, Coins, null, Coins - 3)]
    [InlineData(1, Coins, """{"useCoins":"INVALID"}""", Coins)]
    [InlineData(0, Coins, """{"useCoins":"INVALID"}""", Coins)]
    [InlineData(3, 2L, """{"ErrorCode":9002,"message":"The balance is too small."}""", 2L)]
    public void ARollChargesTheBackendsPriceAndRefusesAStaleOne(int useCoins, long coins, string? error, long coinsAfter)
    {
        var clubId = ClubId(client);
        // Set before the first load, so that a row can start with too few coins: with 2 coins the
        // price of 3 is correct but cannot be paid.
        SetCoins(client, coins);
        // Loading first creates the set that the roll would replace.
        var before = Ids(Perks(client, "loadPerks", clubId));

        var reply = Roll(client, clubId, useCoins);

        Assert.Equal(error, reply.ErrorsJson);
        Assert.Equal(coinsAfter, Balances(client).Coins);
        // The ids must change exactly when the roll succeeded; a refused roll leaves the old set
        // in place.
        Assert.Equal(error is null, !before.SequenceEqual(Ids(Perks(client, "loadPerks", clubId))));
    }

    [SkippableFact]
    public void APremiumPerkIsAppliedOnlyOnceBoughtAndAnAppliedPerkOrBusyCandidateTakesNoOther()
    {
        var clubId = ClubId(client);
        var candidates = Candidates(client, clubId);
        var perks = Perks(client, "loadPerks", clubId);

        // The refusal as LOCKED uses nothing up, so the same candidate can take an ordinary perk
        // on the next line.
        Assert.Equal("""{"perkId":"LOCKED"}""", Apply(client, clubId, candidates[0], perks[^1]).ErrorsJson);
        Assert.Null(Apply(client, clubId, candidates[0], perks[0]).ErrorsJson);
        // Two separate rules are tested in turn: a perk serves one candidate only, then a
        // candidate takes one perk only. The field named in the error tells them apart.
        Assert.Equal("""{"perkId":"USED"}""", Apply(client, clubId, candidates[1], perks[0]).ErrorsJson);
        Assert.Equal("""{"youthPlayerId":"USED"}""", Apply(client, clubId, candidates[0], perks[1]).ErrorsJson);
        // Three coins is the price of a roll; the premium perk costs 10, and another figure is
        // refused without a charge.
        Assert.Equal("""{"useCoins":"INVALID"}""", client.Event("p", "buyPremiumPerk",
            $"{IdAttribute("clubId", clubId)},\"useCoins\":3,{IdAttribute("perkId", Oid(perks[^1], "_id"))}").ErrorsJson);
        // An ordinary perk is not for sale, so even at the right price it counts as unknown here.
        Assert.Equal("""{"perkId":"UNKNOWN"}""", client.Event("q", "buyPremiumPerk",
            $"{IdAttribute("clubId", clubId)},\"useCoins\":10,{IdAttribute("perkId", Oid(perks[0], "_id"))}").ErrorsJson);
        Assert.Null(client.Event("r", "buyPremiumPerk", $"{IdAttribute("clubId", clubId)},\"useCoins\":10,{IdAttribute("perkId", Oid(perks[^1], "_id"))}").ErrorsJson);
        // The second candidate is still free because his earlier attempt with a used perk changed
        // nothing.
        Assert.Null(Apply(client, clubId, candidates[1], perks[^1]).ErrorsJson);
        Assert.Equal(Coins - 10, Balances(client).Coins);
    }

    // A candidate leaves by the job at the end of his stay; a talk's longer stay outlives the job of the first.
    [SkippableFact]
    public void ACandidateLeavesWhenHisStayEndsAndATalkKeepsHimLonger()
    {
        var clubId = ClubId(client);
        var candidates = Candidates(client, clubId);
        var perk = Perks(client, "loadPerks", clubId)[0];
        // The reply's copy is kept because it holds the extended expiry, which the copy loaded
        // earlier lacks.
        var kept = Script(Apply(client, clubId, candidates[0], perk)).GetData("youthPlayer")!;

        // The clock stands exactly on the original end of both stays, so leaving includes that
        // very moment. The talk must keep the first candidate although a job for his old expiry is
        // due too.
        clock.NowMs = TestBackend.StartMs + 8 * Tick;
        RunJobs();

        Assert.Equal([Oid(kept, "_id")], Candidates(client, clubId).Select(candidate => Oid(candidate, "_id")));
        Assert.Equal("""{"youthPlayerId":"UNKNOWN"}""", client.Event("late", "buyYouthPlayerById",
            $"{IdAttribute("youthPlayerId", Oid(candidates[1], "_id"))},{IdAttribute("clubId", clubId)}").ErrorsJson);

        // The store is read directly to show that the record is gone, not merely left out of the
        // reply.
        using (var transaction = host.Store.Begin())
        {
            Assert.Null(transaction.Get(YouthAcademyModule.Candidates, Oid(candidates[1], "_id")));
            Assert.NotNull(transaction.Get(YouthAcademyModule.Candidates, Oid(kept, "_id")));
        }

        // Now the extended stay is over as well, and the next round of jobs has to remove him.
        clock.NowMs = kept.GetLong("expiteTimeStamp")!.Value;
        RunJobs();

        Assert.Empty(Candidates(client, clubId));
    }

    // A youth letter gives one candidate: again while he stays, never after he left, none once it expired or the academy is full.
    [SkippableFact]
    public void AYouthLetterGivesOneCandidateAndIsUsedOnceHeLeft()
    {
        var clubId = ClubId(client);
        // The letter expires after one tick, long before any candidate's stay ends, so the counts
        // below are not disturbed by departures.
        var letter = Offer(client, TestBackend.StartMs + Tick);

        var first = Generate(client, clubId, letter);
        // Generate uses a new request id each time, so the equal candidate comes from the letter's
        // own memory and not from the reply archive.
        var again = Generate(client, clubId, letter);

        Assert.Null(first.ErrorsJson);
        Assert.Equal(Script(first).GetData("yp")!.ToJson(), Script(again).GetData("yp")!.ToJson());
        Assert.Equal(3, Candidates(client, clubId).Count);
        Assert.Null(client.Event("d", "dismissYouthPlayerById", IdAttribute("youthPlayerId", Oid(Script(first).GetData("yp")!, "_id"))).ErrorsJson);
        // The letter remembers its candidate after he was dismissed, so it cannot produce another.
        Assert.Equal("""{"letterId":"USED"}""", Generate(client, clubId, letter).ErrorsJson);

        // After the dismissal two candidates remain; three new letters fill the academy to its
        // size of five.
        Assert.Null(Generate(client, clubId, Offer(client, TestBackend.StartMs + Tick)).ErrorsJson);
        Assert.Null(Generate(client, clubId, Offer(client, TestBackend.StartMs + Tick)).ErrorsJson);
        Assert.Null(Generate(client, clubId, Offer(client, TestBackend.StartMs + Tick)).ErrorsJson);
        Assert.Equal(5, Candidates(client, clubId).Count);
        // A full academy and an expired letter are reported as an error code inside the reply's
        // data, while ErrorsJson carries refusals such as USED.
        Assert.Equal(YouthAcademyModule.TooManyInstances, Generate(client, clubId, Offer(client, TestBackend.StartMs + Tick)).Data
            .GetData("error")!.GetInt("ErrorCode"));

        var expired = Offer(client, TestBackend.StartMs + Tick);
        // The clock is set to the exact expiry, which already counts as expired. The academy is
        // still full, so expiry must be decided before the size.
        clock.NowMs = TestBackend.StartMs + Tick;
        Assert.Equal(YouthAcademyModule.Expired, Generate(client, clubId, expired).Data.GetData("error")!.GetInt("ErrorCode"));
        // This letter is both used and out of date, yet another manager is told FORBIDDEN:
        // ownership comes before either state.
        Assert.Equal("""{"letterId":"FORBIDDEN"}""", Generate(other, ClubId(other), letter).ErrorsJson);
    }

    // Until youth letters arrive, developer mode fills the academy, never past its size.
    [SkippableFact]
    public void DeveloperModeAddsCandidatesUntilTheAcademyIsFull()
    {
        var clubId = ClubId(client);

        // Two candidates are there from the start, so the fourth addition exceeds the size of five
        // and must have no effect.
        for (var added = 0; added < 4; added++)
            host.Developer!.AddYouthCandidate(AccountId(client));
        host.RunPending();

        Assert.Equal(5, Candidates(client, clubId).Count);
        // The additions go to the named account only; the other manager's academy keeps its first
        // two.
        Assert.Equal(2, Candidates(other, ClubId(other)).Count);
    }

    /// <summary>
    /// Turns the weights of the other perk kinds to 0 so that only talks can be drawn. A training
    /// might miss a candidate's tendency and raise nothing, which would make the tests depend on
    /// chance.
    /// </summary>
    private static string TalksOnly()
    {
        var text = File.ReadAllText(Path.Combine(ShippedAssets.Backend, "catalogues", "youthAcademy.json"));
        foreach (var kind in new[] { "perk_scout\": 3", "perk_training_offensive\": 2", "perk_training_midfield\": 2", "perk_training_defensive\": 2" })
        {
            // A changed weight in the shipped catalogue would make Replace a silent no-op and let
            // that kind back into the draw.
            Assert.Contains(kind, text, StringComparison.Ordinal);
            // Keeps the name up to its closing quote and writes a new weight after it, so
            // perk_scout with 3 becomes perk_scout with 0.
            text = text.Replace(kind, kind[..kind.IndexOf('"', StringComparison.Ordinal)] + "\": 0", StringComparison.Ordinal);
        }
        return text;
    }

    /// <summary>
    /// Runs what is due at the clock's present time, so the clock has to be moved first. Three
    /// rounds let a job run that only became due through an earlier one.
    /// </summary>
    private void RunJobs()
    {
        for (var round = 0; round < 3; round++)
            host.JobRunner.RunDue(JobScope.Everyone, 100);
    }

    /// <summary>
    /// Goes through the world's season id because the store also holds the season that follows.
    /// </summary>
    private SeasonRecord Season()
    {
        using var transaction = host.Store.Begin();
        var world = transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!;
        return transaction.Get(LeagueCollections.Seasons, world.SeasonId)!;
    }

    /// <summary>
    /// Puts a letter into the store directly and returns its id. The account id is fetched before
    /// the transaction opens, so that request does not run inside it.
    /// </summary>
    private string Offer(TestClient who, long expiresMs)
    {
        var letterId = host.Ids.NewId();
        var accountId = AccountId(who);
        using var transaction = host.Store.Begin();
        YouthAcademyModule.Offer(transaction, letterId, accountId, expiresMs);
        transaction.Commit();
        return letterId;
    }

    /// <summary>
    /// Overwrites the balance without a ledger booking, which is fine for preparing a test but
    /// would upset one that counts bookings.
    /// </summary>
    private void SetCoins(TestClient who, long coins)
    {
        var accountId = AccountId(who);
        using var transaction = host.Store.Begin();
        var account = transaction.Get(AccountCollections.Accounts, accountId)!;
        // Currencies are numbered from one while the list starts at zero, hence the subtraction.
        account.Currencies[AccountLedger.Coins - 1] = coins;
        transaction.Put(AccountCollections.Accounts, account.Id, account.Id, account);
        transaction.Commit();
    }

    private List<BudgetBooking> SignedBookings(TestClient who)
    {
        var accountId = AccountId(who);
        using var transaction = host.Store.Begin();
        // Filters by the reason for signing, so other bookings of the account do not count; ToList
        // finishes the reading before the transaction is disposed.
        return transaction.FindByOwner(AccountLedger.Bookings, accountId).Select(document => document.Record)
            .Where(booking => booking.Reason == YouthAcademyModule.SignedReason).ToList();
    }

    /// <summary>
    /// Returns the raw reply without checking for errors, as Apply and Roll do too, because callers
    /// also test refusals.
    /// </summary>
    private Outbound Generate(TestClient who, string clubId, string letterId) =>
        who.Event("g" + requests++, "generateYouthPlayer", $"{IdAttribute("clubId", clubId)},{IdAttribute("letterId", letterId)}");

    private Outbound Apply(TestClient who, string clubId, BackendData candidate, BackendData perk) =>
        who.Event("a" + requests++, "applyPerk",
            $"{IdAttribute("clubId", clubId)},{IdAttribute("youthPlayerId", Oid(candidate, "_id"))},{IdAttribute("perkId", Oid(perk, "_id"))}");

    private Outbound Roll(TestClient who, string clubId, int useCoins) =>
        who.Event("r" + requests++, "rollPerks", $"{IdAttribute("clubId", clubId)},\"useCoins\":{useCoins}");

    /// <summary>
    /// Fails at once on an error reply, so a caller can treat the result as a valid list. The order
    /// is kept, with the premium perk last.
    /// </summary>
    private List<BackendData> Perks(TestClient who, string eventKey, string clubId)
    {
        var reply = who.Event("p" + requests++, eventKey, IdAttribute("clubId", clubId));
        Assert.Null(reply.ErrorsJson);
        return Script(reply).GetDataList("perks")!;
    }

    private List<BackendData> Candidates(TestClient who, string clubId)
    {
        var reply = who.Event("y" + requests++, "loadYouthPlayersByClubId", IdAttribute("clubId", clubId));
        Assert.Null(reply.ErrorsJson);
        return Script(reply).GetDataList("players")!;
    }

    /// <summary>
    /// Asks for the account details anew on each call, so it shows the balance after the latest
    /// charge.
    /// </summary>
    private (long Budget, long Coins) Balances(TestClient who)
    {
        var details = who.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data;
        return (details.GetLong("currency1")!.Value, details.GetLong("currency2")!.Value);
    }

    private string AccountId(TestClient who) =>
        who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;

    /// <summary>
    /// Takes two requests, first for the account id and then for the club that belongs to it.
    /// </summary>
    private string ClubId(TestClient who) =>
        Oid(Script(who.Event("c" + requests++, "getClubByUser", $"\"userId\":\"{AccountId(who)}\"")).GetData("club")!, "_id");

    private static List<string> Ids(IEnumerable<BackendData> records) => records.Select(record => Oid(record, "_id")).ToList();

    private static BackendData Script(Outbound reply) => reply.Data.GetData("scriptData")!;

    /// <summary>
    /// Reads an id from its wrapper object and throws when the key is missing; tests for an absent
    /// link use ContainsKey instead.
    /// </summary>
    private static string Oid(BackendData record, string key) => record.GetData(key)!.GetString("$oid")!;

    /// <summary>
    /// Builds one attribute without outer braces, so that callers can join several with commas.
    /// </summary>
    private static string IdAttribute(string name, string id) => $"\"{name}\":{{\"$oid\":\"{id}\"}}";
}
