/*
 * Pins the JSON text of a club record by comparing the wire form of a fully filled sample with a
 * stored golden text.
 */
using Larkspire.LocalBackend.Modules.Clubs;

namespace Larkspire.LocalBackend.Tests.Clubs;

public sealed class ClubWireTests
{
    /// <summary>A club with every field set; the game's reader tests read the same file back.</summary>
    public static ClubRecord Sample() => new()
    {
        Id = "75a1b2c3d4e5f60718293a01",
        PlayerId = "65a1b2c3d4e5f60718293a4b",
        Name = "Larks",
        NameHistory = ["Old Larks", "Larks"],
        LogoName = "clubLogos/logo_07",
        CityName = "Leeds",
        JerseyName = "stripes",
        PrimaryColor = "FF3300FF",
        SecondaryColor = "0000FF80",
        MaxFieldPlayerCount = 40,
        MinFieldPlayerCount = 16,
        LeagueStep = 4,
        LastSeasonLeagueStep = 5,
        LastSeasonLeagueRank = 2,
        Strength = 77,
        ClubValueBonus = 12,
        IsChampion = true,
        AverageLeagueRankPoints = 9_000_000_000,
        TriesToLoanFp = 1,
        ClubUnderPressureUntil = 1_767_225_600_000,
        RealmId = "000000000000000000000001",
        CountryId = "000000000000000000000002",
        UpdatedMs = 1_767_225_600_500,
    };

    /// <summary>
    /// The comparison is of whole strings, so a renamed, missing, added or reordered key fails, as
    /// does a changed number format. The sample's 9,000,000,000 rank points exceed a 32-bit
    /// integer, so narrowing that field would show up here.
    /// </summary>
    [Fact]
    public void TheWireRecordHoldsEveryKeyInItsOrder()
    {
        // Read from the test's output folder; trimming drops a final line break, which the
        // produced JSON does not have.
        var golden = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", "club-record.json")).Trim();

        Assert.Equal(golden, ClubWire.Record(Sample()).ToJson());
    }
}
