/*
 * Checks the staff, perk and pool documents that lie in the test output folder against the start
 * checks and the catalogue parser. One test runs the staff and perk checks, then parses the three
 * documents together and pins counts and prices of the result. The other hands small broken pool
 * documents to the pool check, along with the perk ids of the shipped perks, and looks for the
 * expected reason in the problem returned.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Staff;

namespace Larkspire.LocalBackend.Tests.Staff;

/// <summary>The shipped staff documents pass their start checks, and a pool that cannot be drawn from is refused.</summary>
public sealed class StaffDocumentsTests
{
    private static readonly string Properties = Path.Combine(AppContext.BaseDirectory, "shipped", "properties");

    private static BackendData Shipped(string shortCode) => BackendJson.Parse(File.ReadAllText(Path.Combine(Properties, shortCode + ".json")));

    [Fact]
    public void TheShippedDocumentsPassAndHoldWhatTheShopNeeds()
    {
        var staff = Shipped(StaffCatalogue.StaffProperty);
        var perks = Shipped(StaffCatalogue.PerksProperty);

        Assert.Null(StaffDocuments.StaffProblem(staff));
        Assert.Null(StaffDocuments.PerksProblem(perks));
        var catalogue = StaffCatalogue.Parse(staff, perks, Shipped(StaffCatalogue.PoolsProperty));
        Assert.InRange(catalogue.Perks.Count, 20, 40);
        Assert.Equal(16, catalogue.GenerationOrder.Count);
        // The first category is skipped, so its number of offers is not held to this range.
        Assert.All(StaffCatalogue.Categories.Skip(1), category => Assert.InRange(catalogue.Offers.Count(offer => offer.Category == category), 2, 3));
        Assert.Single(catalogue.Offers, offer => offer.ContractDuration.HasValue);
        // The tiers are priced in the order listed, so only Star may cost currency2.
        Assert.Equal(["currency1", "currency1", "currency1", "currency2"], new[] { "Basic", "Pro", "Elite", "Star" }.Select(tier => catalogue.BasePrice("coach", tier)!.Value.Currency));
        Assert.True(catalogue.NewStaffMode);
    }

    [Theory]
    [InlineData("{\"perkPools\":[{\"employeeCategory\":\"coach\",\"employeeTier\":\"Basic\",\"pools\":[{\"perks\":[]}]}]}", "empty perk list")]
    [InlineData("{\"perkPools\":[{\"employeeCategory\":\"coach\",\"employeeTier\":\"Basic\",\"pools\":[{\"perks\":[{\"perkId\":\"nobody\",\"probability\":1}]}]}]}", "unknown or weightless perk nobody")]
    [InlineData("{\"perkPools\":[{\"employeeCategory\":\"goalie\",\"employeeTier\":\"Basic\",\"pools\":[]}]}", "no category or tier")]
    public void APoolThatCannotBeDrawnFromIsRefusedAtStart(string json, string reason)
    {
        // The known perk ids come from the shipped perks, which is why "nobody" is refused
        // although its probability is 1.
        var problem = StaffDocuments.PoolsProblem(BackendJson.Parse(json), StaffDocuments.PerkIds(Shipped(StaffCatalogue.PerksProperty)));

        Assert.Contains(reason, problem!.Value.Reason);
    }
}
