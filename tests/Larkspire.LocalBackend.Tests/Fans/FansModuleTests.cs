/*
 * Starts an inline backend with fan rules set by the test, then checks who may register as a fan,
 * what bonus a registration brings the chosen manager, and how morale follows from rank. One
 * account logs in during construction and plays the manager; the registration test logs in a
 * second one as the fan. That test is a single sequence on one store, in which the accepted
 * registration and the moved clock decide what later steps expect.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Fans;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Fans;

/// <summary>Fan registration of new accounts and the fan bonus it makes up.</summary>
/// <summary>Run on each store by <see cref="FansModuleOnSqliteTests"/> and <see cref="FansModuleOnPostgresTests"/>.</summary>
public abstract class FansModuleTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly BackendHost host;
    private readonly TestClient manager;
    private int requests;

    protected FansModuleTests(StoreKind kind)
    {
        assets.ShippedProperty("season");
        assets.ShippedProperty("seasonTemplate");
        assets.ShippedProperty("game");
        assets.ShippedProperty("League");
        assets.Property("newAccount", """{"currency1":1000,"currency2":50}""");
        // One member makes one fan club here, so a single registration is enough to give one club
        // and a bonus of 0.01, under the cap of 0.1.
        assets.Property(FansModule.ShortCode, """{"membersPerFanClub": 1, "memberBudgetBonus": 0.01, "maxMemberBudgetBonus": 0.1, "fanClubMatchBonus": 0.01, "placementGoal": 7}""");
        var world = new WorldModule(new WorldOptions());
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
            },
            new AccountsModule(new AccountsOptions()),
            world,
            clubs,
            new FansModule(clubs));
        manager = new TestClient(host);
        manager.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
    }

    public void Dispose()
    {
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void ANewAccountRegistersOnceForAnExistingOtherManagerWithinItsFirstWeek()
    {
        var managerId = AccountId(manager);
        var fan = new TestClient(host);
        fan.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
        var fanId = AccountId(fan);

        // The account itself, an id with no account behind it and a malformed id are refused in
        // turn. The fourth call succeeds, so these refusals do not use up the one registration;
        // the fifth fails because it is used.
        Assert.NotNull(Register(fan, fanId).ErrorsJson);
        Assert.NotNull(Register(fan, "65a1b2c3d4e5f60718293a01").ErrorsJson);
        Assert.NotNull(Register(fan, "not an id").ErrorsJson);
        Assert.Null(Register(fan, managerId).ErrorsJson);
        Assert.NotNull(Register(fan, managerId).ErrorsJson);

        var bonus = manager.Event("g" + requests++, "getFanBonus").Data.GetData("scriptData")!.GetData("fanBonus")!;
        Assert.Equal((1, 1, 0.01f), (bonus.GetInt("memberCount")!.Value, bonus.GetInt("fanClubCount")!.Value, bonus.GetFloat("budgetBonus")!.Value));
        // Rank 14 against goal 7 is the pair that the theory below puts at morale level 0.
        Assert.Equal((14, 7), (bonus.GetData("fanMorale")!.GetInt("rank")!.Value, bonus.GetData("fanMorale")!.GetInt("placementGoal")!.Value));
        // The bonus goes to the manager chosen, not to the fan who registered.
        Assert.Equal(0, fan.Event("g" + requests++, "getFanBonus").Data.GetData("scriptData")!.GetData("fanBonus")!.GetInt("memberCount"));

        // One millisecond past the window. The first device logs in to the same account, which has
        // registered for nobody yet, and names an existing other manager, so its age is what gets
        // it refused.
        clock.Advance(FansModule.RegistrationWindowMs + 1);
        var late = new TestClient(host);
        late.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        Assert.Equal(managerId, AccountId(late));
        Assert.Contains("1302", Register(late, fanId).ErrorsJson);
    }

    /// <summary>
    /// With goal 7, a lower rank number gives a higher level: 3 yields 4, 6 yields 3, and 14, twice
    /// the goal, yields 0.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 4)]
    [InlineData(6, 7, 3)]
    [InlineData(8, 7, 2)]
    [InlineData(11, 7, 1)]
    [InlineData(14, 7, 0)]
    public void TheMoraleFollowsTheRankAgainstTheGoal(int rank, int goal, int level) => Assert.Equal(level, FansModule.MoraleLevel(rank, goal));

    /// <summary>
    /// Hands back the whole reply, since callers judge by ErrorsJson, which is null on success.
    /// </summary>
    private Outbound Register(TestClient who, string benificiary) =>
        who.Event("r" + requests++, "registerFan", $"\"benificiaryPlayerId\":\"{benificiary}\"");

    private string AccountId(TestClient who) => who.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;
}
