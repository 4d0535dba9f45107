/*
 * Plays negotiation steps through a backend on SQLite and checks which manager's inbox holds which
 * letter afterwards. A status request yields the negotiation and its id, and the offer, claims,
 * agreement, contract and abort calls then move it on. Letters reads an inbox by event and keeps
 * the letters that name this id, so other mail does not disturb the result. The lists are compared
 * in the order of the reply, so a test also fixes the sequence of the letters.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Transfers;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Transfers;

/// <summary>The letters that carry a running negotiation to the manager who acts next, read back with "getInboxLetters".</summary>
public sealed class NegotiationLettersTests : IDisposable
{
    private readonly TransferMarketBackend backend = new(StoreKind.Sqlite);

    public void Dispose() => backend.Dispose();

    // Between two managers each step writes to the other side, and each letter names the negotiation it reopens.
    [Fact]
    public void EachStepWritesToTheManagerWhoActsNext()
    {
        var player = backend.OwnPlayer(backend.Seller);
        // The status request already hands back a negotiation before any offer is made, and its id
        // is needed to pick out the letters later.
        var negotiation = TransferMarketBackend.IdOf(TransferMarketBackend.Script(backend.Status(backend.Buyer, player.Id.Oid)).GetData("negotiation")!);
        var sum = backend.MarketValue(player);

        backend.Offer(backend.Buyer, player.Id.Oid, sum);
        // Claims twice the offered sum, which puts the next step with the buyer. He can then agree
        // to the claims.
        backend.Claims(backend.Seller, negotiation, sum * 2);
        backend.Agree(backend.Buyer, negotiation);
        // Offers the player exactly his stored demands, so that he accepts and the last letter is
        // written.
        backend.ContractOffer(backend.Buyer, player.Id.Oid, negotiation, backend.Negotiation(negotiation).FieldPlayerClaims!);

        Assert.Equal([NegotiationLetters.TransferOfferRecieved], Letters(backend.Seller, negotiation));
        // The buyer's own agreement also writes to the buyer, because the contract offer that
        // follows is his to make. The seller therefore keeps just the one letter about the offer.
        Assert.Equal([NegotiationLetters.TransferClaimsRecieved, NegotiationLetters.OwnerAgreedTransferNegotiations, NegotiationLetters.FieldplayerAcceptedOffer],
            Letters(backend.Buyer, negotiation));
    }

    [Fact]
    public void AnAbortByOneManagerWritesToTheOther()
    {
        var player = backend.OwnPlayer(backend.Seller);
        var negotiation = TransferMarketBackend.IdOf(TransferMarketBackend.Script(backend.Status(backend.Buyer, player.Id.Oid)).GetData("negotiation")!);
        // An offer comes before the abort, so the seller ends a negotiation that is already
        // waiting for his answer.
        backend.Offer(backend.Buyer, player.Id.Oid, backend.MarketValue(player));

        backend.Abort(backend.Seller, negotiation);

        Assert.Equal([NegotiationLetters.OwnerAbortedTransferNegotiations], Letters(backend.Buyer, negotiation));
    }

    // A computer owner's answer reaches only the buying manager; the patience of a wanted better offer travels with it.
    [Theory]
    [InlineData(1.0, NegotiationLetters.OwnerAgreedTransferNegotiations)]
    [InlineData(0.9, NegotiationLetters.TransferClaimsRecieved)]
    [InlineData(0.7, NegotiationLetters.ClubOfferAutoRejected)]
    [InlineData(0.4, NegotiationLetters.ClubOfferAutoRejected)]
    public void AComputerOwnersAnswerIsWrittenToTheBuyer(double share, string type)
    {
        var player = backend.ComputerPlayer();
        var negotiation = TransferMarketBackend.IdOf(TransferMarketBackend.Script(backend.Status(backend.Buyer, player.Id.Oid)).GetData("negotiation")!);

        // The asking price is 1.4 times the market value, and share is the part of it offered. At
        // a market value of 1,000,000 the owner asks 1,400,000, and a share of 0.7 offers 980,000.
        backend.Offer(backend.Buyer, player.Id.Oid, (long)Math.Round(backend.MarketValue(player) * 1.4 * share));

        // Exactly one letter may name the negotiation, so an answer written twice fails here.
        var letter = Assert.Single(Inbox(backend.Buyer), each => Names(each, negotiation));
        Assert.Equal(type, letter.GetString("letterType"));
        // Shares 0.7 and 0.4 bring the same letter type, so the patience values are what show a
        // better offer is still wanted. Patience falls from 1.0 to 0.55 here, rounded to hide
        // floating-point tails.
        if (share == 0.7)
            Assert.Equal((0.55, 1.0), (Math.Round(letter.GetData("keyValuePairs")!.GetDouble("patienceLevel")!.Value, 3), letter.GetData("keyValuePairs")!.GetDouble("oldPatienceLevel")));
        Assert.Equal(["myPlayer", "myClub", "otherClub", "fieldPlayer", "negotiation"], letter.GetData("entities")!.Keys);
    }

    // A computer club's bid is written to the manager who owns the player, as an offer from a computer club.
    [Fact]
    public void AComputerClubsBidIsWrittenToTheOwningManager()
    {
        var player = backend.OwnPlayer(backend.Seller);
        // A set strength keeps the outcome from depending on the strength the seeded player
        // happens to have.
        player.Strength = 70;
        backend.SetPlayer(player);
        var listed = backend.Event(backend.Seller, "setFieldPlayerTransferState",
            $"\"fieldPlayerId\":{TransferMarketBackend.Oid(player.Id.Oid)},\"isOnTransferList\":1,\"claimedValue\":0");
        // A refused listing would otherwise show up further down as a missing bid.
        Assert.Null(listed.ErrorsJson);

        // Half a day passes in one jump and the due jobs run once. Single below then demands that
        // exactly one negotiation for the player came of it.
        backend.Clock.Advance(12 * 3_600_000L);
        backend.Host.JobRunner.RunDue(Larkspire.LocalBackend.Jobs.JobScope.Everyone, 1_000);

        var bid = backend.Read(transaction => TransferCollections.OfPlayer(transaction, player.Id.Oid)).Single();
        Assert.Equal([NegotiationLetters.TransferOfferRecievedFromNpc], Letters(backend.Seller, bid.Id.Oid));
    }

    private List<string> Letters(TestClient who, string negotiation) =>
        Inbox(who).Where(letter => Names(letter, negotiation)).Select(letter => letter.GetString("letterType")!).ToList();

    private List<BackendData> Inbox(TestClient who) =>
        TransferMarketBackend.Script(backend.Event(who, "getInboxLetters")).GetDataList("letters")!;

    /// <summary>
    /// A letter without entities or without a negotiation entity gives null at some step, which
    /// does not equal the id, so it is passed over without an exception.
    /// </summary>
    private static bool Names(BackendData letter, string negotiation) =>
        letter.GetData("entities")?.GetData("negotiation")?.GetData("entityId")?.GetString("$oid") == negotiation;
}
