/*
 * Checks ManagerLevelTable on small inline tables and on the shipped one: Problem returns null or
 * a fault keyed by its row, and Reached turns experience into a level and its points.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.ManagerProgression;

namespace Larkspire.LocalBackend.Tests.ManagerProgression;

/// <summary>The level table the backend checks at start and reads for the reached level.</summary>
public sealed class ManagerLevelTableTests
{
    /// <summary>
    /// Row indexes count from zero. The faults are a first row above 0 xp, xp that does not rise,
    /// missing points and negative points.
    /// </summary>
    [Theory]
    [InlineData("""{"level":[{"level":1,"xp":0,"mp":10},{"level":2,"xp":60,"mp":15}]}""", null)]
    [InlineData("""{"level":[{"level":1,"xp":5,"mp":10}]}""", "level[0]")]
    [InlineData("""{"level":[{"level":1,"xp":0,"mp":10},{"level":2,"xp":0,"mp":15}]}""", "level[1]")]
    [InlineData("""{"level":[{"level":1,"xp":0}]}""", "level[0]")]
    [InlineData("""{"level":[{"level":1,"xp":0,"mp":-1}]}""", "level[0]")]
    public void ATableRisesFromNoExperienceWithLevelsAndPoints(string json, string? faultKey) =>
        Assert.Equal(faultKey, ManagerLevelTable.Problem(BackendJson.Parse(json))?.Key);

    /// <summary>
    /// The threshold itself counts: 59 stays on level 1, 60 reaches level 2, and 10,000 stays on
    /// the last row.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 10)]
    [InlineData(59, 1, 10)]
    [InlineData(60, 2, 15)]
    [InlineData(10_000, 2, 15)]
    public void TheReachedLevelIsTheLastRowAtOrBelowTheExperience(long xp, int level, long points) =>
        Assert.Equal((level, points), ManagerLevelTable.Reached(BackendJson.Parse("""{"level":[{"level":1,"xp":0,"mp":10},{"level":2,"xp":60,"mp":15}]}"""), xp));

    [Fact]
    public void TheShippedTableHoldsFortyLevelsFromNoExperience()
    {
        var shipped = BackendJson.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "shipped", "properties", "ManagerLevel.json")));

        // Checked first, so the lookup below reads a table that passed.
        Assert.Null(ManagerLevelTable.Problem(shipped));
        Assert.Equal(40, shipped.GetDataList("level")!.Count);
        Assert.True(ManagerLevelTable.Reached(shipped, 0).Points >= 10);
    }
}
