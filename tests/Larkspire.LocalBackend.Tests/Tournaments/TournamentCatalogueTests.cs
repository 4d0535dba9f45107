/*
 * Runs TournamentCatalogue.Problem on the shipped JSON document, where it must return null, and on
 * small broken documents, where it must return something else.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Tournaments;

namespace Larkspire.LocalBackend.Tests.Tournaments;

/// <summary>The start-up check of the "Tournament" document.</summary>
public sealed class TournamentCatalogueTests
{
    [Fact]
    public void TheShippedDocumentHasBothCupsWithTheirPrizesAndQualifications()
    {
        var document = BackendJson.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "shipped", "properties", "Tournament.json")));

        Assert.Null(TournamentCatalogue.Problem(document));
        Assert.Equal([0L, 1L], document.GetDataList("tournaments")!.Select(entry => entry.GetLong("type")!.Value));
        // Phase 16 is the final, so each cup must pay a positive amount to its winner.
        Assert.All(document.GetDataList("tournaments")!, entry => Assert.Contains(entry.GetDataList("prizeMoney")!,
            prize => prize.GetLong("phase") == 16 && prize.GetLong("rank") == 1 && prize.GetLong("amount") > 0));
    }

    /// <summary>
    /// Each document has a single fault: type 2 beside the valid 0 and 1, type 1 given twice, phase
    /// 30, rank 0, a negative amount, and league step 0. A row with two faults would no longer show
    /// which check refused it.
    /// </summary>
    [Theory]
    [InlineData("""{"tournaments":[{"type":2}]}""")]
    [InlineData("""{"tournaments":[{"type":1},{"type":1}]}""")]
    [InlineData("""{"tournaments":[{"type":0,"prizeMoney":[{"phase":30,"rank":1,"amount":5}]}]}""")]
    [InlineData("""{"tournaments":[{"type":0,"prizeMoney":[{"phase":16,"rank":0,"amount":5}]}]}""")]
    [InlineData("""{"tournaments":[{"type":0,"prizeMoney":[{"phase":16,"rank":1,"amount":-1}]}]}""")]
    [InlineData("""{"tournaments":[{"type":0,"qualifications":[{"leagueStep":0,"rank":1}]}]}""")]
    public void ADocumentWithAnUnknownOrRepeatedTypeOrABrokenEntryIsRefused(string json) =>
        Assert.NotNull(TournamentCatalogue.Problem(BackendJson.Parse(json)));
}
