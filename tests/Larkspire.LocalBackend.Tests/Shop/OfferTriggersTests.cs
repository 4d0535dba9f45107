/*
 * Calls the OfferTriggers methods directly, without client requests, and checks which events they
 * store and with what data. Recorded opens a transaction on the test backend, lets the test act on
 * a WorldWork built around it, and reads the manager's events back from that same transaction. The
 * transaction is not committed, so each call starts without earlier events.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.FieldPlayerBalancing;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Shop;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Shop;

/// <summary>The season's events the special offers wait for, as they are recorded for a manager.</summary>
public sealed class OfferTriggersTests : IDisposable
{
    /// <summary>
    /// Owner id under which the events are recorded and looked up; no sign-in is needed for it.
    /// </summary>
    private const string Manager = "6a0000000000000000000001";

    private readonly AssetsFixture assets = new();
    private readonly TestBackend backend;

    public OfferTriggersTests()
    {
        assets.ShippedProperty("currencyPacks");
        assets.ShippedProperty(FieldPlayerBalancingModule.ShortCode);
        // An empty catalogue is enough, as no test here buys a good.
        assets.Catalogue("virtualGoods.json", """{"virtualGoods": []}""");
        backend = new TestBackend(new TestBackendSetup { AssetsFolder = assets.Root }, new FieldPlayerBalancingModule(), new ShopModule());
    }

    /// <summary>
    /// The backend is stopped before the asset folder it was given is removed.
    /// </summary>
    public void Dispose()
    {
        backend.Dispose();
        assets.Dispose();
    }

    // Ten clubs, two going up and two down; a ladder end moves nobody that way.
    [Theory]
    [InlineData(1, 2, 2, OfferTriggers.LeaguePromotion)]
    [InlineData(2, 2, 2, OfferTriggers.LeaguePromotion)]
    [InlineData(3, 2, 2, OfferTriggers.AlmostPromoted)]
    [InlineData(5, 2, 2, null)]
    [InlineData(8, 2, 2, OfferTriggers.AlmostRelegated)]
    [InlineData(9, 2, 2, OfferTriggers.LeagueRelegation)]
    [InlineData(1, 0, 2, null)]
    [InlineData(10, 2, 0, null)]
    [InlineData(9, 2, 0, null)]
    public void ALeaguesEndIsAnEventForTheRiseTheFallAndTheNearMisses(int rank, int promotions, int relegations, int? trigger)
    {
        // With 2 rising and 2 falling of 10, ranks 1 and 2 rise, 3 just misses, 8 just escapes and
        // 9 falls. With 0 falling, neither rank 9 nor rank 10 is an event.
        var events = Recorded(work => OfferTriggers.LeagueEnded(work, Manager, rank, 10, promotions, relegations, 4));

        // The last argument, 4, comes back as the event's leagueStep.
        Assert.Equal(trigger is null ? [] : [(trigger.Value, """{"leagueStep":4}""")], events);
    }

    // The shipped thresholds give 60 three stars, 65 four and 70 five.
    [Theory]
    [InlineData(20, 65, 50, 4, new[] { OfferTriggers.TopTalentBought })]
    [InlineData(22, 65, 50, 4, new int[0])]
    [InlineData(20, 60, 50, 3, new int[0])]
    [InlineData(30, 60, 75, 3, new[] { OfferTriggers.StrongFieldPlayerBought })]
    [InlineData(21, 70, 72, 5, new[] { OfferTriggers.TopTalentBought, OfferTriggers.StrongFieldPlayerBought })]
    public void ABoughtPlayerIsAnEventWhenHeIsAYoungTalentOrStrong(int age, double potential, double strength, int stars, int[] triggers)
    {
        // The cases vary one side at a time: potential 65 counts as a talent at age 20 but not at
        // 22, and potential 60 not even at 20. Strength 72 and 75 count as strong, 50 does not.
        var player = new FieldPlayerRecord { Age = age, Potential = potential, Strength = strength };

        var events = Recorded(work => OfferTriggers.PlayerBought(work, Manager, player));

        Assert.Equal(triggers, events.Select(recorded => recorded.Trigger));
        // Whole doubles are written without decimals, so strength 50 gives
        // {"strength":50,"potentialStars":4}.
        Assert.All(events, recorded => Assert.Equal(
            "{\"strength\":" + strength + ",\"potentialStars\":" + stars + "}", recorded.Data));
    }

    // A deficit is one event while it lasts; back above zero and below again is a second.
    [Fact]
    public void EachTimeTheBudgetGoesBelowZeroIsOneEvent()
    {
        var account = new AccountRecord { Id = Manager };
        var events = Recorded(work =>
        {
            foreach (var (budget, at) in new[] { (100L, 1L), (-5L, 2L), (-10L, 3L), (3L, 4L), (-1L, 5L) })
            {
                // The currency number counts from one and the array from zero, hence the
                // subtraction.
                account.Currencies[AccountLedger.Budget - 1] = budget;
                OfferTriggers.BudgetBooked(work.Transaction, work.Outbox, account, backend.Clock.NowMs + at);
            }
        });

        // Each event keeps the budget that crossed below zero, so -5 and -1 appear while -10,
        // booked during the first deficit, does not.
        Assert.Equal([(OfferTriggers.BudgetDeficit, """{"budget":-5}"""), (OfferTriggers.BudgetDeficit, """{"budget":-1}""")], events);
    }

    /// <summary>
    /// Reads before the transaction is disposed, which is what makes the uncommitted events visible
    /// here and gone afterwards.
    /// </summary>
    private List<(int Trigger, string Data)> Recorded(Action<WorldWork> happen)
    {
        var host = backend.Host;
        using var transaction = host.Store.Begin();
        happen(new WorldWork(transaction, host.Ids, new PushOutbox(), host.Jobs, host.Content.Configuration, backend.Clock.NowMs));
        return transaction.FindByOwner(ShopModule.OfferEvents, Manager).Select(document => (document.Record.Trigger, document.Record.Data)).ToList();
    }
}
