/*
 * Builds a negotiation letter and a loan from fixed values, lets the backend's wire code turn them
 * into JSON, and compares the result as one string with a stored golden file. Because the whole
 * text is compared, a renamed key, another key order or a different number format fails the test.
 * No store or backend is started. A change to a builder's values needs the same change in its
 * golden file.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.LocalBackend.Modules.Transfers;

namespace Larkspire.LocalBackend.Tests.Transfers;

/// <summary>A negotiation letter and a loan as the backend sends them, held against the golden records the client's readers read.</summary>
public sealed class LoanAndLetterWireTests
{
    [Fact]
    public void ANegotiationLetterIsWrittenAsTheGoldenLetter() =>
        Assert.Equal(Golden("negotiation-letter.json"), LetterWire.Record(Letter()).ToJson());

    /// <summary>
    /// The loan goes through Loans.Wire, while the letter has its own writer in LetterWire, so the
    /// two facts can fail independently.
    /// </summary>
    [Fact]
    public void ALoanIsWrittenAsTheGoldenLoan() =>
        Assert.Equal(Golden("loan-record.json"), Loans.Wire(Loan()).ToJson());

    /// <summary>
    /// Trim drops white space at the ends, such as a final newline, while spacing inside the JSON
    /// still counts. A file absent from the output folder throws and fails the test.
    /// </summary>
    private static string Golden(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", name)).Trim();

    // The letter the negotiation hook writes to the buyer once the owning manager agreed.
    private static LetterRecord Letter() => new()
    {
        Id = "6955b90062a86dcb22e9da01",
        PlayerId = "6955b90062a86dcb22e9d7a1",
        LetterType = NegotiationLetters.OwnerAgreedTransferNegotiations,
        SendDate = 1_767_225_600_000,
        Sender = new LetterEntityRecord { EntityType = LetterEntityTypes.Club, EntityId = "6955b90062a86dcb22e9d81d", EntityName = "Quarry Rovers" },
        Entities =
        [
            new() { Key = "myPlayer", EntityType = LetterEntityTypes.Player, EntityId = "6955b90062a86dcb22e9d7a1", EntityName = "Ann" },
            new() { Key = "myClub", EntityType = LetterEntityTypes.Club, EntityId = "6955b90062a86dcb22e9d7ef", EntityName = "Larks" },
            new() { Key = "otherClub", EntityType = LetterEntityTypes.Club, EntityId = "6955b90062a86dcb22e9d81d", EntityName = "Quarry Rovers" },
            new() { Key = "fieldPlayer", EntityType = LetterEntityTypes.FieldPlayer, EntityId = "6955b90062a86dcb22e9d804", EntityName = "Thomas Berg" },
            new() { Key = "negotiation", EntityType = LetterEntityTypes.Negotiation, EntityId = "6955b90062a86dcb22e9d901" },
        ],
        KeyValuePairs = new RequestData().AddString("otherPlayer", "Bea").ToJson(),
    };

    /// <summary>
    /// The five ids differ, as do the four numbers and the two flags, so two swapped fields would
    /// show in the JSON.
    /// </summary>
    private static LoanRecord Loan() => new()
    {
        Id = new StoredOid("6955b90062a86dcb22e9db01"),
        FieldPlayerId = new StoredOid("6955b90062a86dcb22e9d804"),
        OwnerClubId = new StoredOid("6955b90062a86dcb22e9d7ef"),
        OfferInitiatorId = new StoredOid("6955b90062a86dcb22e9d81d"),
        SeasonId = new StoredOid("6955b90062a86dcb22e9d7b0"),
        LeagueStep = 4,
        RoleInTeam = 2,
        TrainingCenterLevel = 3,
        TrainerQuality = 5,
        Expired = false,
        Accepted = true,
    };
}
