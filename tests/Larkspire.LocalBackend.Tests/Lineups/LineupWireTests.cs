/*
 * Fixes the JSON form of a lineup record. One test compares a partly filled sample with a golden
 * file, the other checks that missing places are filled up to the full eleven and five. Sample is
 * public and static so that other tests can use the same record.
 */
using Larkspire.LocalBackend.Modules.Lineups;

namespace Larkspire.LocalBackend.Tests.Lineups;

public sealed class LineupWireTests
{
    /// <summary>A lineup with filled and empty places; the game's reader tests read the same file back.</summary>
    public static LineupRecord Sample() => new()
    {
        Id = "76a1b2c3d4e5f60718293a01",
        PlayerId = "65a1b2c3d4e5f60718293a4b",
        ClubId = "75a1b2c3d4e5f60718293a01",
        FormationId = "formationId_433",
        TeamSkillId = "77a1b2c3d4e5f60718293a01",
        LockInterval = 60_000,
        Slots = ["78a1b2c3d4e5f60718293a01", null, "78a1b2c3d4e5f60718293a02"],
        Bench = [null, "78a1b2c3d4e5f60718293a03"],
        FormationSynergyValues = [new("formationId_433", 87.5)],
    };

    [Fact]
    public void TheWireRecordHoldsEveryKeyInItsOrderWithPlacesAtFixedPositions()
    {
        // Trim removes a line break at the end of the file; beyond that the text must match
        // exactly, including key order and number format.
        var golden = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", "lineup-record.json")).Trim();

        Assert.Equal(golden, LineupWire.Record(Sample(), false).ToJson());
    }

    [Fact]
    public void AnEmptyLineupStillWritesElevenSlotsAndFiveBenchPlaces()
    {
        // Both lists are empty, so every place counted below comes from the writer. The second
        // argument ends up as isSnapshot.
        var written = LineupWire.Record(new LineupRecord { Slots = [], Bench = [] }, true);

        Assert.Equal(11, ((IReadOnlyList<object?>)written["slots"]!).Count);
        Assert.Equal(5, ((IReadOnlyList<object?>)written["bench"]!).Count);
        Assert.Null(written["teamSkillId"]);
        Assert.True(written.GetBoolean("isSnapshot"));
    }
}
