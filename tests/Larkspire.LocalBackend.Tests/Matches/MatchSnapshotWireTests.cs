/*
 * Compares the JSON that MatchSnapshotWire.Record makes of a sample snapshot with a golden file.
 * Sample fills both sides, their lineups and a substitution with fixed values, so the output can
 * be matched as one string.
 */
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Lineups;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules;

namespace Larkspire.LocalBackend.Tests.Matches;

public sealed class MatchSnapshotWireTests
{
    /// <summary>Two sides with a player each, one substitution; the game's snapshot reader tests read the same file back.</summary>
    public static MatchSnapshotRecord Sample() => new()
    {
        Id = "7ba1b2c3d4e5f60718293a01",
        MatchId = "79a1b2c3d4e5f60718293a01",
        IncludeRawDataOnResultSend = true,
        DrawPossible = false,
        ExcludeResult = (0, 1),
        Home = new MatchSnapshotSideRecord
        {
            ClubId = "75a1b2c3d4e5f60718293a01",
            HomeBoost = 0.05,
            MarkedAsImportant = true,
            TacticSettings = [new("7ca1b2c3d4e5f60718293a01", 2)],
            FieldPlayers = [new FieldPlayerRecord { Id = new("78b7778ad0169f84f93ec371") }, new FieldPlayerRecord { Id = new("78a1b2c3d4e5f60718293a02") }],
            Lineup = new LineupRecord
            {
                Id = "76a1b2c3d4e5f60718293a01",
                ClubId = "75a1b2c3d4e5f60718293a01",
                Slots = ["78b7778ad0169f84f93ec371"],
                Bench = ["78a1b2c3d4e5f60718293a02"],
            },
        },
        Guest = new MatchSnapshotSideRecord
        {
            ClubId = "75a1b2c3d4e5f60718293a02",
            IsNpc = true,
            LiveBoost = 0,
            OnlineBoost = true,
            FieldPlayers = [new FieldPlayerRecord { Id = new("78a1b2c3d4e5f60718293a03") }],
            Lineup = new LineupRecord { Id = "76a1b2c3d4e5f60718293a02", ClubId = "75a1b2c3d4e5f60718293a02", Slots = ["78a1b2c3d4e5f60718293a03"] },
        },
        Substitutions = [new MatchSubstitutionRecord("78a1b2c3d4e5f60718293a02", "78b7778ad0169f84f93ec371", 45_500)],
    };

    /// <summary>
    /// The comparison is by text, so a moved key or a differently written number fails as surely as
    /// a wrong value. A change to Sample or to the wire format has to be matched in the golden
    /// file.
    /// </summary>
    [Fact]
    public void TheWireRecordHoldsEveryKeyInItsOrder()
    {
        // The file is read from beside the test binaries, and Trim drops a closing line break that
        // ToJson would not write.
        var golden = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", "match-snapshot.json")).Trim();

        Assert.Equal(golden, MatchSnapshotWire.Record(Sample()).ToJson());
    }
}
