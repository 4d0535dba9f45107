/*
 * Feeds JSON text to NegotiationDeserializer and checks both the NegotiationVO it returns and what
 * the models hold afterwards. The constructor hands the reader the same negotiation, player and
 * club models that the tests query, so Assert.Same can show that the reader works on the models'
 * own objects. xUnit creates a new instance of the class for each test case, so every case starts
 * with empty models. All reading goes through Read; the cases about later readings first read Full
 * and then a short record with the same id.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks.deserializer;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.mvcs.transfer;

/// <summary>The negotiation reader: one live object per id, references set on every reading, numbers and flags only when sent.</summary>
public sealed class NegotiationDeserializerTests
{
    private const string Id = "6b00000000000000000000e1";
    private const string Player = "6a00000000000000000000f1";
    private const string Buyer = "6c0000000000000000000c01";
    private const string Seller = "6c0000000000000000000c02";

    /// <summary>
    /// Enumerated values are sent in both forms on purpose: the offer's promise and the state as
    /// numbers, the claims' promise and abortedBy as names. Offer and claims carry different
    /// amounts, so mixing them up would fail the full-record test. With the $$ prefix single braces
    /// are plain JSON and only double braces insert a constant.
    /// </summary>
    private const string Full = $$"""
        {"_id":{"$oid":"{{Id}}"},"fieldPlayerId":{"$oid":"{{Player}}"},"initiatorId":"u1","ownerId":"u2",
         "initiatorClubId":{"$oid":"{{Buyer}}"},"ownerClubId":{"$oid":"{{Seller}}"},
         "clubOffer":{"currency1":5000000},"clubClaims":{"currency1":7000000},
         "fieldPlayerOffer":{"contractDuration":3,"currency1":120000,"promise":2,"transferFee":2500000},
         "fieldPlayerClaims":{"contractDuration":2,"currency1":150000,"promise":"firstTeamRegular","transferFee":0},
         "patienceLevel":0.75,"lastPatienceLevel":0.5,"timedOut":true,"isDirectTransfer":true,"transferCompleted":true,
         "lastModified":1772366400000,"willBeRejected":true,"managerPoints":7,"state":3,"abortedBy":"timeout"}
        """;

    /// <summary>
    /// The closing brace is left out so that a test can append either more fields or "}". The text
    /// must also stay identical to the start of Full, because one test cuts it out of there.
    /// </summary>
    private const string IdOnly = "{\"_id\":{\"$oid\":\"" + Id + "\"}";

    private readonly NegotiationModel negotiations = new();
    private readonly FieldPlayerModel players = new();
    private readonly ClubModel clubs = new();
    private readonly NegotiationDeserializer reader;

    public NegotiationDeserializerTests()
    {
        reader = new NegotiationDeserializer(new FieldPlayerContractTermsDeserializer(), new ClubContractTermsDeserializer(), negotiations, players, clubs);
    }

    [Fact]
    public void AFullRecordFillsEveryFieldWithTheModelsRecordsAndAPlaceholderPlayerForAnUnknownId()
    {
        var negotiation = Read(Full);

        // The lookup comes after the reading, so getting the same instance shows that the reader
        // filed its object in the model under the record's id.
        Assert.Same(negotiations.GetById(Id), negotiation);
        Assert.NotNull(negotiation.updateTimeStamp);
        Assert.Same(players.GetById(Player), negotiation.fieldPlayer);
        // Only the negotiation itself was read, so it has a timestamp while the player, known
        // merely by id, has none.
        Assert.Null(negotiation.fieldPlayer!.updateTimeStamp);
        Assert.Same(clubs.GetById(Buyer), negotiation.initiatorClub);
        Assert.Same(clubs.GetById(Seller), negotiation.ownerClub);
        // The club ids are cast to string so that they compare with the constants; the initiator
        // and owner ids are strings already.
        Assert.Equal(("u1", "u2", Buyer, Seller), (negotiation.initiatorId, negotiation.ownerId, (string?)negotiation.initiatorClubId, (string?)negotiation.ownerClubId));
        Assert.Equal((5_000_000L, 7_000_000L), (negotiation.clubOffer!.currency1, negotiation.clubClaims!.currency1));
        // The number 2 must be read as rotation here, and the name in the claims as
        // firstTeamRegular below.
        Assert.Equal((3, 120_000L, FieldPlayerPromise.rotation, 2_500_000L),
            (negotiation.fieldPlayerOffer!.contractDuration, negotiation.fieldPlayerOffer.currency1, negotiation.fieldPlayerOffer.promise, negotiation.fieldPlayerOffer.transferFee));
        Assert.Equal(FieldPlayerPromise.firstTeamRegular, negotiation.fieldPlayerClaims!.promise);
        // The record's isDirectTransfer is what fills isDirectNegotiation; the other names in this
        // tuple match their JSON keys.
        Assert.Equal((0.75f, 0.5f, true, true, true, 1_772_366_400_000L, true, 7),
            (negotiation.patienceLevel, negotiation.lastPatienceLevel, negotiation.timedOut, negotiation.isDirectNegotiation,
             negotiation.transferCompleted, negotiation.lastModified, negotiation.willBeRejected, negotiation.managerPoints));
        // State 3 becomes clubClaimsSend, and abortedBy is stored as abortReason.
        Assert.Equal((NegotiationState.clubClaimsSend, NegotiationAbortReason.timeout), (negotiation.state, negotiation.abortReason));
    }

    // A second reading of the same id after the full one: what it changes and what it keeps.
    [Theory]
    [InlineData("""{"state":"finished"}""", NegotiationState.finished, NegotiationAbortReason.timeout, true, false)]
    [InlineData("""{"state":13}""", NegotiationState.finished, NegotiationAbortReason.timeout, true, false)]
    [InlineData("""{"state":20}""", (NegotiationState)20, NegotiationAbortReason.timeout, true, false)]
    [InlineData("""{"state":"closed"}""", NegotiationState.clubClaimsSend, NegotiationAbortReason.timeout, true, false)]
    [InlineData("""{"state":1e12}""", NegotiationState.finished, NegotiationAbortReason.timeout, true, false)]
    [InlineData("""{"abortedBy":1}""", NegotiationState.clubClaimsSend, NegotiationAbortReason.auto_rejected, true, false)]
    [InlineData("""{"abortedBy":"nobody"}""", NegotiationState.clubClaimsSend, NegotiationAbortReason.timeout, true, false)]
    [InlineData("""{"abortedBy":1e12}""", NegotiationState.clubClaimsSend, NegotiationAbortReason.none, true, false)]
    [InlineData("""{"willBeRejected":false,"clubOffer":{"currency1":6000000}}""", NegotiationState.clubClaimsSend, NegotiationAbortReason.timeout, false, true)]
    public void ALaterReadingChangesTheSameObjectInPlace(string later, NegotiationState state, NegotiationAbortReason reason, bool willBeRejected, bool hasOffer)
    {
        // The first reading leaves clubClaimsSend, timeout, willBeRejected true and a club offer,
        // and each row is judged against that. A known name or a number changes the value:
        // "finished" and 13 give the same state, and 20 is kept as the bare number. An unknown
        // name such as "closed" or "nobody" changes nothing. The number 1e12, too large for an
        // int, gives finished for the state but none for the abort reason.
        var held = Read(Full);

        // Trimming the opening brace joins both texts into one object: {"state":13} becomes the id
        // followed by "state":13 and the closing brace.
        var again = Read(IdOnly + "," + later.TrimStart('{'));

        Assert.Same(held, again);
        // The values are read from held, not again, so they show what a holder of the earlier
        // reference sees. Only the last row sends a clubOffer, so in the others the first one must
        // be gone.
        Assert.Equal((state, reason, willBeRejected, hasOffer), (held.state, held.abortReason, held.willBeRejected, held.clubOffer is not null));
        // Numbers and flags absent from the later reading keep their values; references and terms absent are cleared.
        Assert.Equal((0.75f, 7, true), (held.patienceLevel, held.managerPoints, held.transferCompleted));
        Assert.Equal((null, null, null), (held.fieldPlayer, held.initiatorClubId, held.fieldPlayerOffer));
    }

    [Fact]
    public void ARecordWithoutAnIdGivesANewObjectTheModelNeverLists()
    {
        // Replacing the id prefix with a bare brace keeps all other fields. If IdOnly no longer
        // matched the start of Full, nothing would be replaced and the check for an empty model
        // would fail.
        var negotiation = Read(Full.Replace(IdOnly + ",", "{", StringComparison.Ordinal));

        Assert.Equal(NegotiationState.clubClaimsSend, negotiation.state);
        Assert.Empty(negotiations.GetAll());
        // The record names Seller as owner club, so this query would find the object if it had
        // been stored.
        Assert.Empty(negotiations.GetByOwnerClubId(Seller));
    }

    [Fact]
    public void ANewNegotiationStartsOpenWithoutAbortReasonAndWithAPatienceJustBelowZero()
    {
        var negotiation = Read(IdOnly + "}");

        Assert.Equal((NegotiationState.open, NegotiationAbortReason.none), (negotiation.state, negotiation.abortReason));
        Assert.False(negotiation.patienceLevel > 0f);
        Assert.True(negotiation.patienceLevel < 0f);
        // float.Epsilon is the smallest positive float, so its negative is the nearest value below
        // zero: a fresh negotiation has no patience left, yet differs from one whose patience was
        // sent as 0.
        Assert.Equal(-float.Epsilon, negotiation.patienceLevel);
    }

    [Fact]
    public void WritingANegotiationIsNotSupported() =>
        Assert.Throws<NotImplementedException>(() => reader.Serialize(new NegotiationVO()));

    /// <summary>
    /// A record without an id still gives an object, so the result is taken as not null for every
    /// text used here.
    /// </summary>
    private NegotiationVO Read(string json) => reader.Deserialize(BackendJson.Parse(json))!;
}
