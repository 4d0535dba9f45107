/*
 * Fills a negotiation record with fixed values, has NegotiationBook.Wire turn it into JSON and
 * compares the whole text with a golden file. No store or backend takes part. A change to the
 * sample needs the same change in the golden file.
 */
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Transfers;

namespace Larkspire.LocalBackend.Tests.Transfers;

/// <summary>The negotiation record as the backend sends it, held against the golden record the client's reader reads.</summary>
public sealed class NegotiationWireTests
{
    [Fact]
    public void ANegotiationIsWrittenInTheClientsKeysAsTheGoldenRecord()
    {
        // Trim removes white space around the JSON, such as a final newline, but differences
        // inside it still fail.
        var golden = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", "negotiation-record.json")).Trim();

        Assert.Equal(golden, NegotiationBook.Wire(Sample()).ToJson());
    }

    /// <summary>
    /// Offer and claims differ in sum, salary and promise, so swapping the two sides would show.
    /// The patience levels 0.55 and 1 cover a fraction and a whole number in a floating-point
    /// field.
    /// </summary>
    private static NegotiationRecord Sample() => new()
    {
        Id = new StoredOid("6955b90062a86dcb22e9d901"),
        FieldPlayerId = new StoredOid("6955b90062a86dcb22e9d804"),
        InitiatorId = "6955b90062a86dcb22e9d7a1",
        OwnerId = "6955b90062a86dcb22e9d7a2",
        InitiatorClubId = new StoredOid("6955b90062a86dcb22e9d7ef"),
        OwnerClubId = new StoredOid("6955b90062a86dcb22e9d81d"),
        ClubOffer = new ClubTermsRecord(4_200_000),
        ClubClaims = new ClubTermsRecord(4_500_000),
        FieldPlayerOffer = new ContractTermsRecord(2, 1_300_000, 3, 0),
        FieldPlayerClaims = new ContractTermsRecord(3, 1_400_000, 3, 0),
        IsDirectTransfer = false,
        State = NegotiationStates.FieldPlayerOfferAccepted,
        TimedOut = false,
        PatienceLevel = 0.55,
        LastPatienceLevel = 1,
        TransferCompleted = false,
        LastModified = 1_767_225_600_000,
        AbortedBy = AbortReasons.None,
        WillBeRejected = false,
        ManagerPoints = 15,
        SeasonId = new StoredOid("6955b90062a86dcb22e9d7b0"),
        OfferDeclines = 1,
    };
}
