/*
 * Follows one reward from the event that earns it to the payout, through client events against an
 * in-process backend host. The constructor seeds small configured amounts and starts the host on
 * the store kind its subclass passes. The test logs in two accounts, earns the reward with one,
 * finds its id through the inbox, then reads and applies it. xUnit builds a new instance for each
 * test, so host, folders and counter are not shared between tests.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Budget;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.LocalBackend.Modules.Rewards;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Rewards;

/// <summary>
/// A letter's reward is answered only to its owner and collected once; the first rating's configured reward comes
/// on a letter. Run on each store by <see cref="RewardLettersOnSqliteTests"/> and <see cref="RewardLettersOnPostgresTests"/>.
/// </summary>
public abstract class RewardLettersTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly BackendHost host;
    /// <summary>
    /// Appended to the event ids, so the two apply calls go out as separate requests and not as one
    /// repeated id.
    /// </summary>
    private int requests;

    protected RewardLettersTests(StoreKind kind)
    {
        foreach (var shortCode in new[] { "season", "seasonTemplate", "game", "League" })
            assets.ShippedProperty(shortCode);
        // Seeded so that the later sums are known: 1000 + 3000 = 4000 of currency1 and 50 + 20 =
        // 70 of currency2.
        assets.Property("newAccount", """{"currency1": 1000, "currency2": 50}""");
        assets.Catalogue("actionRewards.json", """{"rateUs": {"currency1": 3000, "currency2": 20}}""");
        var world = new WorldModule(new WorldOptions());
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = PostgresServer.DatabaseFor(kind),
                Log = new ListLog(),
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
            },
            new AccountsModule(new AccountsOptions()), world, new ClubModule(world), new InboxModule(), new BudgetModule(), new RewardsModule());
    }

    public void Dispose()
    {
        // The host was started on both folders, so it stops before they are disposed.
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void TheFirstRatingsRewardComesOnALetterAndIsCollectedOnceByItsOwnerOnly()
    {
        var rater = LoggedIn("device-1", AccountsBackend.InstallationSecret);
        var other = LoggedIn("device-2", AccountsBackend.OtherSecret);
        rater.Event("r" + requests++, "onRewardedAction", "\"actionType\":\"rateUs\"");
        rater.Event("r" + requests++, "onRewardedAction", "\"actionType\":\"rateUs\"");

        // Two rating events went out, yet one ActionReward letter must be there; filtering by type
        // keeps other letters out of that count.
        var letters = rater.Event("l" + requests++, "getInboxLetters").Data.GetData("scriptData")!.GetDataList("letters")!
            .Where(letter => letter.GetString("letterType") == LetterTypes.ActionReward).ToList();
        var entity = Assert.Single(letters).GetData("entities")!.GetData(RewardsModule.LetterEntityKey)!;
        Assert.Equal(LetterEntityTypes.Reward, entity.GetString("entityType"));
        // The id is wrapped again as an $oid object, the form in which the reward events take it.
        var id = "\"rewardId\":{\"$oid\":\"" + entity.GetData("entityId")!.GetString("$oid") + "\"}";

        var shown = Reward(rater.Event("g" + requests++, "getRewardByPlayerAndRewardId", id));
        var collected = rater.Event("a" + requests++, "applyRewardByPlayerAndRewardId", id);
        var again = rater.Event("a" + requests++, "applyRewardByPlayerAndRewardId", id);

        Assert.Equal((3000L, 20L, false), (shown.GetLong("currency1")!.Value, shown.GetLong("currency2")!.Value, shown.GetBoolean("isConsumed")!.Value));
        Assert.True(Reward(collected).GetBoolean("isConsumed"));
        Assert.Equal(Reward(collected).ToJson(), Reward(again).ToJson());
        // Both applies answer the same reward, so the balance is what shows a single payout: a
        // second one would give 7000 and 90.
        Assert.Equal((4000L, 70L), AccountReads.Balances(rater, "b" + requests++));
        Assert.Equal([("prizeMoney", "rate_us")], AccountReads.Bookings(host, AccountReads.AccountId(rater, "i" + requests++)).Select(b => (b.Category, b.Reason)));
        // The reward exists, but to the second account its id reads as unknown, both when asked
        // for and when applied; that account keeps its seeded 1000 and 50.
        Assert.Equal("{\"rewardId\":\"UNKNOWN\"}", other.Event("o" + requests++, "getRewardByPlayerAndRewardId", id).ErrorsJson);
        Assert.Equal("{\"rewardId\":\"UNKNOWN\"}", other.Event("o" + requests++, "applyRewardByPlayerAndRewardId", id).ErrorsJson);
        Assert.Equal((1000L, 50L), AccountReads.Balances(other, "b" + requests++));
    }

    private static BackendData Reward(Outbound reply) => reply.Data.GetData("scriptData")!.GetData(RewardsModule.RewardKey)!;

    private TestClient LoggedIn(string device, string secret)
    {
        var client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin(device, secret));
        return client;
    }
}
