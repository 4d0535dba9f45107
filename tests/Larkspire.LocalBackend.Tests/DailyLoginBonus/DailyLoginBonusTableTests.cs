/*
 * Tests the bonus table as plain functions over parsed JSON, with no backend running. Row picks
 * the entry for a streak and the last milestone collected, Draw takes a prize from that entry's
 * pot with a seeded random source, and Problem returns the first fault's path or null. The last
 * test puts the shipped table through the same check and pins its rows.
 */
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.DailyLoginBonus;

namespace Larkspire.LocalBackend.Tests.DailyLoginBonus;

/// <summary>The row a streak reaches, the draw over its pot, and the faults the backend refuses at start.</summary>
public sealed class DailyLoginBonusTableTests
{
    private const string Rows = """
        {"data": [
          {"minDays": 1, "pot": [{"type": 0, "amount": 1}]},
          {"minDays": 3, "pot": [{"type": 0, "amount": 3}]},
          {"minDays": 5, "isMilestone": true, "pot": [{"type": 0, "amount": 5}]},
          {"minDays": 7, "pot": [{"type": 0, "amount": 7}]},
          {"minDays": 10, "isMilestone": true, "pot": [{"type": 0, "amount": 10}]}
        ]}
        """;

    /// <summary>
    /// The row is the highest one reached, with two exceptions. A milestone not yet collected holds
    /// the streak: 12 with 5 collected passes 7 and stops at 10. One already collected is passed
    /// over: 12 with 10 collected falls back to 7, and 6 with 5 collected to 3. A streak of 0 still
    /// gets the first row.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(4, 0, 3)]
    [InlineData(6, 0, 5)]
    [InlineData(6, 5, 3)]
    [InlineData(12, 5, 10)]
    [InlineData(12, 10, 7)]
    public void TheStreakReachesItsRowAndStopsAtAMilestoneNotYetCollected(int streak, int lastMilestone, int minDays) =>
        Assert.Equal(minDays, DailyLoginBonusTable.Row(BackendJson.Parse(Rows), streak, lastMilestone).GetInt("minDays"));

    [Fact]
    public void ZeroWeightsAreNeverDrawnBesideAPositiveOneAndARandomItemComesFromItsList()
    {
        var table = BackendJson.Parse("""
            {"data": [{"minDays": 1, "pot": [{"type": 0, "amount": 1, "probability": 0}, {"type": 1, "itemReward": "one"}, {"type": "RandomItem", "itemReward": "one", "probability": 100}]}],
             "possibleItemRewards": {"one": ["strength_boost_4"]}}
            """);

        // Many seeds, as a single draw could miss the first entry by luck. Both item entries lead
        // to the same list of one item, so the checks exclude the amount entry but do not tell the
        // other two apart.
        for (var seed = 0; seed < 50; seed++)
        {
            var prize = DailyLoginBonusTable.Draw(table, 1, 0, new SeededRandom(seed));
            Assert.Equal(1, prize.Type);
            Assert.Equal(["strength_boost_4"], prize.Grant.ItemIds);
        }
    }

    /// <summary>
    /// Paths count from 0. For two rows with equal minDays the later one is named, hence data.1; an
    /// item reward must name a list that the document holds.
    /// </summary>
    [Theory]
    [InlineData("""{"data": []}""", "data")]
    [InlineData("""{"data": [{"minDays": 2, "pot": []}]}""", "data.0.pot")]
    [InlineData("""{"data": [{"minDays": 2, "pot": [{"type": 0, "amount": 5}]}, {"minDays": 2, "pot": [{"type": 0, "amount": 5}]}]}""", "data.1.minDays")]
    [InlineData("""{"data": [{"minDays": 1, "pot": [{"type": 7, "amount": 5}]}]}""", "data.0.pot.0.type")]
    [InlineData("""{"data": [{"minDays": 1, "pot": [{"type": 1, "itemReward": "none"}]}]}""", "data.0.pot.0.itemReward")]
    [InlineData("""{"data": [{"minDays": 1, "pot": [{"type": 0, "amount": 5, "probability": -1}]}]}""", "data.0.pot.0.probability")]
    public void ABrokenTableNamesThePlace(string document, string key) =>
        Assert.Equal(key, DailyLoginBonusTable.Problem(BackendJson.Parse(document))?.Key);

    [Fact]
    public void TheShippedTableReadsWithItsRowsAndTwoItemLists()
    {
        var table = BackendJson.Parse(File.ReadAllText(Path.Combine(ShippedAssets.Backend, "config", "properties", "DailyLoginBonus2.json")));

        Assert.Null(DailyLoginBonusTable.Problem(table));
        // A row without minDays would appear as 0 and break the comparison.
        Assert.Equal([1, 2, 3, 5, 7, 10, 14], table.GetDataList("data")!.Select(row => row.GetInt("minDays") ?? 0));
        // A missing isMilestone reads as no milestone, because only an explicit true passes.
        Assert.Equal([5, 10], table.GetDataList("data")!.Where(row => row.GetBoolean("isMilestone") == true).Select(row => row.GetInt("minDays") ?? 0));
        Assert.Equal(2, table.GetData("possibleItemRewards")!.Keys.Count);
    }
}
