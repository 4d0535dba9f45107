/*
 * Pins the JSON written for a stored field player by comparing a fixed sample record with a golden
 * file. The values in Sample are constants, so the text they give is the same on each run. A
 * change to a value there, or to a key or the key order in the wire record, needs a matching
 * change in the golden file.
 */
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.FieldPlayers;

namespace Larkspire.LocalBackend.Tests.FieldPlayers;

public sealed class FieldPlayerWireTests
{
    /// <summary>A player with every stored field set; the game's reader tests read the same file back.</summary>
    public static FieldPlayerRecord Sample() => new()
    {
        Id = new StoredOid("6a00000000000000000000f1"),
        ClubId = new StoredOid("75a1b2c3d4e5f60718293a01"),
        PlayerId = "65a1b2c3d4e5f60718293a4b",
        CountryId = new StoredOid("000000000000000000000002"),
        RealmId = new StoredOid("000000000000000000000001"),
        FirstName = "Jan",
        LastName = "Hout",
        CountryCode = "NL",
        Age = 24,
        MaxAge = 34,
        Salary = 12000,
        Freshnes = 8.5,
        Form = 5,
        FormBoost = 1,
        Moral = 6,
        Potential = 81,
        TransferLockdown = 2,
        IsSellable = true,
        ExperiencePoints = 40,
        RandomSeed = 123456,
        BirthTime = 1_700_000_000_000,
        Strength = 66,
        StrengthProgress = 66.25,
        BestPosition = 11,
        SkillSlots = [new FieldPlayerSkillSlotRecord { ItemId = "6a00000000000000000000b1", Type = 0, Position = 10 }, new FieldPlayerSkillSlotRecord { Type = 4 }],
        ActiveSkillSlots = 1,
        IsInContractExtensionConsideration = true,
        ReceivedCards = [new FieldPlayerCardRecord { MatchId = new StoredOid("6a0000000000000000000091"), CardType = 1,
            SuspendedMatchIds = [new FieldPlayerSuspensionRecord(new StoredOid("6a0000000000000000000092"))] }],
        ContractDuration = 3,
        ContractRemainingDuration = 2,
        ClubHistory = [new StoredOid("75a1b2c3d4e5f60718293a01")],
        EntryTimestamp = 1_767_225_600_000,
        PlayStyle = "offensive",
        TransferFee = 250000,
    };

    [Fact]
    public void TheWireRecordHoldsEveryStoredKeyInItsOrder()
    {
        // The golden file is read from the test's output folder, so it has to be copied there at
        // build; Trim drops a final line break, which the written JSON does not have.
        var golden = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", "field-player-record.json")).Trim();

        // Text is compared, not parsed JSON, so key order and number formatting count too.
        Assert.Equal(golden, FieldPlayerWire.Record(Sample()).ToJson());
    }
}
