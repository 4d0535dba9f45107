/*
 * Checks the building and skin documents by starting a real BackendHost on temporary folders that
 * hold only the buildings module's needs. The constructor puts the two shipped documents in place,
 * and each test then starts its host through Start, so a document must be written before that
 * call. One test reads the catalogue back from the started host and walks it slot by slot with
 * Chain. The other overwrites a document with a faulty one and expects the start itself to fail,
 * naming the file and the key.
 */
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Buildings;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Buildings;

/// <summary>The shipped building documents, and the broken ones that stop the start.</summary>
public sealed class BuildingDocumentsTests : IDisposable
{
    /// <summary>
    /// The members a level needs besides its type, without braces, so a row can splice them after
    /// "type" and add upgrades or requirements behind them.
    /// </summary>
    private const string Level = "\"major\":1,\"minor\":0,\"displayLevel\":1,\"duration\":60000,\"upgradeCost1\":1,\"upgradeCost2\":1,\"runningCost1\":0";

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();

    public BuildingDocumentsTests()
    {
        assets.ShippedProperty(BuildingCatalogue.Property);
        assets.ShippedProperty(BuildingCatalogue.SkinsProperty);
    }

    public void Dispose()
    {
        // A test disposes its host before it returns, so the folders are no longer in use when
        // they are deleted here.
        assets.Dispose();
        data.Dispose();
    }

    [Fact]
    public void TheShippedCatalogueHasTenSlotsOfSeveralMajorLevelsWithTheRevenuesAndRequirementsTheRulesRead()
    {
        using var host = Start();
        var catalogue = BuildingCatalogue.From(host.Content.Configuration);

        var slots = Enum.GetValues<BuildingSlot>().Where(slot => slot != BuildingSlot.NONE).ToList();
        Assert.Equal(10, slots.Count(slot => catalogue.Lowest(slot) is not null));
        foreach (var slot in slots)
        {
            var chain = Chain(catalogue, slot);
            // A slot without levels gives an empty chain and fails here, so together with the
            // count above the catalogue must fill exactly ten slots, leaving none out.
            Assert.True(chain.Select(level => level.Major).Distinct().Count() >= 3, $"{slot} has too few major levels");
            Assert.Contains(chain, level => level.Minor > 0);
            // Sorting must change nothing: display levels may repeat along a chain but never fall.
            Assert.Equal(chain.Select(level => level.DisplayLevel).Order(), chain.Select(level => level.DisplayLevel));
            // The headquarters' own chain is filtered to nothing, which Assert.All passes; every
            // level of the other slots, the lowest included, must name a headquarters requirement.
            Assert.All(chain.Where(_ => slot != BuildingSlot.HEADQUARTER), level => Assert.Contains(level.Requirements, r => r.Slot == BuildingSlot.HEADQUARTER));
        }

        var all = slots.SelectMany(slot => Chain(catalogue, slot)).ToList();
        Assert.Equal(60_000, all.Min(level => level.Duration));
        Assert.True(all.Max(level => level.Duration) >= 3_600_000);
        Assert.Contains(Chain(catalogue, BuildingSlot.STADIUM), level => level.DisplayLevel > 10 && level.TicketRevenue > 0);
        Assert.All(Chain(catalogue, BuildingSlot.STADIUM), level => Assert.True(level.TicketRevenue > 0));
        Assert.All(Chain(catalogue, BuildingSlot.MERCH), level => Assert.True(level.MarketingRevenue > 0));
        Assert.True(catalogue.Skins.Count(skin => skin.BuildingType == BuildingSlot.STADIUM) >= 2);
    }

    [Theory]
    [InlineData("buildings", "{}", "")]
    [InlineData("buildings", "{\"A\":3}", "A")]
    [InlineData("buildings", "{\"A\":{\"type\":\"NONE\"," + Level + "}}", "A.type")]
    [InlineData("buildings", "{\"A\":{\"type\":\"CASTLE\"," + Level + "}}", "A.type")]
    [InlineData("buildings", "{\"A\":{\"type\":\"STADIUM\",\"major\":1,\"minor\":0,\"displayLevel\":1,\"duration\":-1,\"upgradeCost1\":1,\"upgradeCost2\":1,\"runningCost1\":0}}", "A.duration")]
    [InlineData("buildings", "{\"A\":{\"type\":\"STADIUM\"," + Level + ",\"upgrades\":[\"B\"]}}", "A.upgrades")]
    [InlineData("buildings", "{\"A\":{\"type\":\"STADIUM\"," + Level + ",\"upgrades\":[\"B\"]},\"B\":{\"type\":\"HOTEL\"," + Level + "}}", "A.upgrades")]
    [InlineData("buildings", "{\"A\":{\"type\":\"STADIUM\"," + Level + ",\"requirements\":[{\"type\":\"NONE\",\"major\":1,\"minor\":0}]}}", "A.requirements")]
    [InlineData("BuildingSkins", "{\"skins\":3}", "skins")]
    [InlineData("BuildingSkins", "{\"skins\":[{\"id\":\"\",\"buildingType\":\"STADIUM\",\"requiredDisplayLevel\":1}]}", "skins.0.id")]
    [InlineData("BuildingSkins", "{\"skins\":[{\"id\":\"S\",\"buildingType\":\"CASTLE\",\"requiredDisplayLevel\":1}]}", "skins.0.buildingType")]
    public void ADocumentTheRulesCannotUseStopsTheStart(string shortCode, string content, string key)
    {
        // Written after the constructor's copies and before the start, so the row's document is
        // the one read and the other stays as shipped.
        assets.Property(shortCode, content);

        // Assert.Throws takes only this exact type, and Dispose closes the host should the start
        // succeed after all.
        var error = Assert.Throws<ConfigurationException>(() => Start().Dispose());

        Assert.Equal((Path.Combine(assets.Layout.Properties, shortCode + ".json"), key), (error.FilePath, error.Key));
    }

    private static List<BuildingLevel> Chain(BuildingCatalogue catalogue, BuildingSlot slot)
    {
        var chain = new List<BuildingLevel>();
        // Ends only when Next returns null, so it relies on upgrades that never lead back to an
        // earlier level.
        for (var level = catalogue.Lowest(slot); level is not null; level = catalogue.Next(level))
            chain.Add(level);
        return chain;
    }

    private BackendHost Start() => BackendHost.Start(
        new BackendHostOptions { DataFolder = data.Path, Log = new ListLog(), ExecutorMode = ExecutorMode.Inline, AssetsFolder = assets.Root },
        new BuildingsModule());
}
