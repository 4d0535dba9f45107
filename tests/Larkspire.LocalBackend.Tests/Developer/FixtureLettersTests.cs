/*
 * Starts a developer-mode backend on the store kind that a derived class passes in, logs two
 * devices in, and checks what writing fixture letters does to an inbox. The constructor stages the
 * shipped assets before the host starts, since the host is given their folder. The tests then
 * write through the host's Developer member, run the pending work and only then read: one through
 * client requests, the other straight from a store transaction.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Developer;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayerBalancing;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Transfers;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Developer;

/// <summary>
/// The developer's fixture letters: one of every type in one account's inbox, the offer naming a negotiation that
/// waits for that manager. Run on each store by the two classes below.
/// </summary>
public abstract class FixtureLettersTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly BackendHost host;
    private readonly TestClient manager;
    private readonly TestClient other;
    /// <summary>
    /// Supplies the number in the helpers' request ids and is raised on use, so the first test
    /// sends l0, l1, d2, l3, l4 and n5 without a repeat.
    /// </summary>
    private int requests;

    protected FixtureLettersTests(StoreKind kind)
    {
        assets.ShippedProperty("season");
        assets.ShippedProperty("seasonTemplate");
        assets.ShippedProperty("game");
        assets.ShippedProperty("League");
        assets.ShippedProperty(FieldPlayerBalancingModule.ShortCode);
        assets.ShippedProperty(TransfersModule.ShortCode);
        assets.ShippedProperty(TransferScouting.Property);
        assets.ShippedProperty(Loans.Property);
        assets.ShippedCatalogue(TransferCatalogue.Name);
        // One world instance is registered with the host and also handed to the club, season and
        // transfer modules, so they work on the same world.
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
                DeveloperMode = true,
            },
            new AccountsModule(new AccountsOptions()),
            world,
            clubs,
            new FieldPlayersModule(),
            new SeasonsModule(world),
            new TransfersModule(world, clubs),
            new InboxModule());
        manager = new TestClient(host);
        manager.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
    }

    public void Dispose()
    {
        // The host goes before the folders it was given.
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void EveryTypeArrivesOnceTheOfferLeadingAndItsNegotiationWaitsForTheManager()
    {
        // Counting first keeps letters that are already in an inbox out of the result.
        var before = Letters(manager).Count;
        var othersBefore = Letters(other).Count;
        // The step of one second puts a send date taken from the clock after those of earlier
        // letters, which the newest-first check below needs.
        clock.NowMs += 1000;
        host.Developer!.WriteFixtureLetters(AccountId(manager));
        host.RunPending();

        var letters = Letters(manager);
        Assert.Equal(before + FixtureLetters.Types.Count, letters.Count);
        // Both sides are sorted, so the order among the new letters is free, but a missing or
        // doubled type fails. Skip relies on the reply listing the earlier letters first.
        Assert.Equal(FixtureLetters.Types.Order(StringComparer.Ordinal),
            letters.Skip(before).Select(letter => letter.GetString("letterType")!).Order(StringComparer.Ordinal));
        Assert.Equal(othersBefore, Letters(other).Count);
        // The three newest must come in exactly this order; on equal dates the stable sort would
        // keep the reply's order.
        Assert.Equal(["TransferOfferRecieved", "FiedlplayerLoanOffer", "Consolation"],
            letters.OrderByDescending(letter => letter.GetLong("sendDate")).Take(3).Select(letter => letter.GetString("letterType")));

        // Single throws if the inbox holds no letter of the type or more than one.
        string NegotiationOf(string type) => letters.Single(letter => letter.GetString("letterType") == type)
            .GetData("entities")!.GetData("negotiation")!.GetData("entityId")!.GetString("$oid")!;
        var open = NegotiationOf("TransferOfferRecieved");
        var ended = NegotiationOf("OwnerAbortedTransferNegotiations");
        var read = manager.Event("n" + requests++, "getNegotiationsByIds",
            $"\"listWrapper\":{{\"negotiationIds\":[{{\"$oid\":\"{open}\"}},{{\"$oid\":\"{ended}\"}}]}}").Data.GetData(WireKeys.ScriptData)!;
        // Keyed by id, so the order of the reply does not matter.
        var states = read.GetDataList("negotiations")!.ToDictionary(negotiation => negotiation.GetData("_id")!.GetString("$oid")!, negotiation => negotiation.GetInt("state"));
        Assert.Equal(NegotiationStates.ClubOfferSend, states[open]);
        Assert.Equal(NegotiationStates.ClubNegotiationAborted, states[ended]);
    }

    [SkippableFact]
    public void AnAccountWithoutAClubGetsNoLetters()
    {
        // Written out by hand instead of read from a login, but shaped like an id.
        host.Developer!.WriteFixtureLetters("6a0000000000000000000fff");
        host.RunPending();

        // No client is logged in under this id, so the inbox is read from the store itself.
        using var transaction = host.Store.Begin();
        Assert.Empty(InboxModule.Of(transaction, "6a0000000000000000000fff"));
    }

    private List<BackendData> Letters(TestClient who) =>
        who.Event("l" + requests++, "getInboxLetters").Data.GetData(WireKeys.ScriptData)!.GetDataList("letters")!;

    private string AccountId(TestClient who) => who.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;
}

public sealed class FixtureLettersOnSqliteTests() : FixtureLettersTests(StoreKind.Sqlite);

public sealed class FixtureLettersOnPostgresTests() : FixtureLettersTests(StoreKind.Postgres);
