using Larkspire.LocalBackend.Modules.Matches;

namespace Larkspire.LocalBackend.Tests.Matches;

public sealed class MatchWireTests
{
    /// <summary>A league match without the optional ids and times; the game's reader tests read the same file back.</summary>
    public static MatchRecord Sample() => new()
    {
        Id = "79a1b2c3d4e5f60718293a01",
        ClubHome = "75a1b2c3d4e5f60718293a01",
        ClubGuest = "75a1b2c3d4e5f60718293a02",
        Type = MatchKind.League,
        StartTime = 1_767_225_600_000,
        GoalsHome = 2,
        MatchDay = 3,
        LeagueId = "7aa1b2c3d4e5f60718293a01",
        CollectedRewards = ["75a1b2c3d4e5f60718293a01"],
    };

    [Fact]
    public void TheWireRecordWritesEveryKeyWithAbsentIdsAndTimesAsNull()
    {
        var golden = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", "match-record.json")).Trim();

        Assert.Equal(golden, MatchWire.Record(Sample()).ToJson());
    }
}
