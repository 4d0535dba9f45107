/*
 * Checks rumours from three sources: a transfer carried through to signing, direct writes in a
 * transaction, and the scheduled job. Each test drives a TransferMarketBackend on SQLite, which
 * supplies the logged-in buyer and seller, a settable clock and access to the store. Results are
 * read on three sides: pushes from a client's sink, the answer of getRoumorsByRealmId through the
 * Rumours helper, and the stored records themselves.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Rumours;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Tests.Fixtures;
using Larkspire.LocalBackend.Tests.Transfers;

namespace Larkspire.LocalBackend.Tests.Rumours;

/// <summary>The realm's rumours: a signed contract and the daily computer rumour, pushed to the realm and listed newest first.</summary>
public sealed class RumoursModuleTests : IDisposable
{
    private readonly TransferMarketBackend backend = new(StoreKind.Sqlite);

    public void Dispose() => backend.Dispose();

    [Fact]
    public void ASignedContractIsPushedToTheRealmAndListedFirst()
    {
        var player = backend.OwnPlayer(backend.Seller);
        // The status answer already carries a negotiation, whose id the agreement, the contract
        // offer and the signing below need.
        var negotiation = TransferMarketBackend.IdOf(TransferMarketBackend.Script(backend.Status(backend.Buyer, player.Id.Oid)).GetData("negotiation")!);
        backend.Offer(backend.Buyer, player.Id.Oid, backend.MarketValue(player));
        backend.Agree(backend.Seller, negotiation);
        backend.ContractOffer(backend.Buyer, player.Id.Oid, negotiation, backend.Negotiation(negotiation).FieldPlayerClaims!);
        // Set after the offers and just before signing, so the buyer's budget covers what the
        // contract costs.
        backend.SetBalance(backend.Buyer, AccountLedger.Budget, 500_000_000);
        // Drops the pushes caused by the negotiation steps, so that what the sink holds afterwards
        // comes from the signing.
        backend.Seller.Sink.Clear();

        Assert.Null(backend.Sign(backend.Buyer, negotiation).ErrorsJson);

        var buyer = backend.ClubOf(backend.Buyer);
        // Looked for at the seller, who did not sign: the rumour goes to the realm and not just to
        // the buyer.
        var pushed = Assert.Single(backend.Seller.Sink.Pushes, push => push.Code == RumoursModule.RumourReceived);
        var listed = Rumours(backend.Seller, buyer.RealmId!);
        var first = listed[0];
        Assert.Equal(pushed.Data.ToJson(), first.ToJson());
        Assert.Equal((RumoursModule.ContractSigned, backend.AccountOf(backend.Buyer), buyer.RealmId),
            (first.GetString("type"), first.GetString("playerId"), first.GetData("realmId")!.GetString("$oid")));
        // The third parameter is the player's position, which depends on the generated player, so
        // it is checked against the set of position names instead of one value.
        Assert.Equal([player.FirstName + " " + player.LastName, buyer.Name], first.GetStringList("parameters")!.Take(2));
        Assert.Contains(first.GetStringList("parameters")![2], new[] { "striker", "goalkeeper", "centerBack", "leftBack", "rightBack", "centerMidfielder",
            "centerDefensiveMidfielder", "centerAttackingMidfielder", "leftWing", "rightWing", "leftMidfielder", "rightMidfielder" });
    }

    [Fact]
    public void ARealmKeepsItsNewest100AndAnswers20NewestFirstToItsOwnManagersOnly()
    {
        var club = backend.ClubOf(backend.Buyer);
        backend.Write(transaction =>
        {
            // Write needs a WorldWork, so one is built by hand around this transaction with an
            // outbox of its own; no request is involved.
            var work = new WorldWork(transaction, backend.Host.Ids, new PushOutbox(), backend.Host.Jobs, backend.Host.Content.Configuration, backend.Clock.NowMs);
            // 105 writes exceed the limit of 100 by five. The parameters also exercise the
            // clean-up: the line break is removed from "STADIUM\n", and 70 letters plus the index
            // are cut to 64 characters.
            for (var i = 0; i < 105; i++)
                RumoursModule.Write(work, club, RumoursModule.BuildingUpgraded, [club.Name, "STADIUM\n", new string('x', 70) + i]);
        });

        var listed = Rumours(backend.Buyer, club.RealmId!);
        var kept = backend.Read(transaction => transaction.FindBy(RumoursModule.Rumours, "realmId", club.RealmId!).Count);

        Assert.Equal(20, listed.Count);
        Assert.Equal(100, kept);
        Assert.Equal("STADIUM", listed[0].GetStringList("parameters")![1]);
        Assert.Equal(new string('x', 64), listed[0].GetStringList("parameters")![2]);
        // 24 times 'a' has the shape of an id but is not the buyer's realm, so the answer is an
        // error and not an empty list.
        Assert.Contains("FORBIDDEN", backend.Event(backend.Buyer, "getRoumorsByRealmId", $"\"realmId\":{TransferMarketBackend.Oid(new string('a', 24))}").ErrorsJson,
            StringComparison.Ordinal);
    }

    [Fact]
    public void EachDayBringsOneRumourAboutAComputerClub()
    {
        var realm = backend.ClubOf(backend.Buyer).RealmId!;
        var before = backend.Read(transaction => transaction.FindBy(RumoursModule.Rumours, "realmId", realm).Count);

        // Moving the clock by a whole day makes the daily job due; it runs when RunDue is called.
        backend.Clock.Advance(RumoursModule.DayMs);
        backend.Host.JobRunner.RunDue(JobScope.Everyone, 1_000);

        var rumours = backend.Read(transaction => transaction.FindBy(RumoursModule.Rumours, "realmId", realm).Select(document => document.Record).ToList());
        Assert.Equal(before + 1, rumours.Count);
        Assert.Equal("", rumours[^1].PlayerId);
        // The job may pick among rumour types, so the expected number of parameters is looked up
        // by the type found. Taking the last record relies on FindBy returning the newest one at
        // the end.
        Assert.Equal(RumoursModule.ParameterCounts[rumours[^1].Type], rumours[^1].Parameters.Count);
    }

    /// <summary>
    /// Sends the realm id as given, so a caller must pass the realm of the client asking; another
    /// realm brings an error and no list to unwrap.
    /// </summary>
    private List<BackendData> Rumours(TestClient who, string realm) =>
        TransferMarketBackend.Script(backend.Event(who, "getRoumorsByRealmId", $"\"realmId\":{TransferMarketBackend.Oid(realm)}")).GetDataList("roumors")!;
}
