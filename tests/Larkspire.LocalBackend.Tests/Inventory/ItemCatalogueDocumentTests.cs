/*
 * Checks the item catalogue as the backend reads it at start: the shipped one has to load and hold
 * the expected packs and items, and a broken one has to stop the start with an error that names
 * the file and the key. Each test first writes its properties into a temporary assets folder and
 * only then starts a host, because the start is where the documents are read and checked. The
 * catalogue is also checked against two other properties, the building skins and the new account's
 * packs, so tests replace these when they are not the subject.
 */
using Larkspire.LocalBackend.Modules.World;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Buildings;
using Larkspire.LocalBackend.Modules.Inventory;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Inventory;

/// <summary>The shipped item catalogue, and the broken ones that stop the start.</summary>
public sealed class ItemCatalogueDocumentTests : IDisposable
{
    /// <summary>
    /// A valid vanity item. Beside its stars it carries a whole-number assetId, which this type
    /// cannot do without.
    /// </summary>
    private const string Hair = "{\"id\":\"h\",\"type\":\"vanityHair\",\"stars\":1,\"assetId\":4}";
    /// <summary>
    /// The smallest packs group that is accepted. The group itself is required, so the cases about
    /// other groups begin with it.
    /// </summary>
    private const string NoPacks = "\"packs\":{\"packs\":[]}";
    /// <summary>
    /// A valid boost, which needs no asset. Packs in the cases below can roll it where a haircut
    /// alone is refused.
    /// </summary>
    private const string Boost = "{\"id\":\"s\",\"type\":\"strengthBoost\",\"stars\":4}";

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();

    /// <summary>
    /// Shipped buildings and skins are the default for every test; the shipped skins ask for items
    /// by id, so a small catalogue needs the skins replaced as well.
    /// </summary>
    public ItemCatalogueDocumentTests()
    {
        assets.ShippedProperty(BuildingCatalogue.Property);
        assets.ShippedProperty(BuildingCatalogue.SkinsProperty);
    }

    public void Dispose()
    {
        assets.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// The text of the shipped catalogue, read from the real assets and not from the temporary
    /// copy.
    /// </summary>
    private static string Shipped => File.ReadAllText(Path.Combine(ShippedAssets.Backend, "config", "propertySets", ItemCatalogue.ShortCode + ".json"));

    /// <summary>
    /// The path in the temporary assets, which a configuration error has to report.
    /// </summary>
    private string CatalogueFile => Path.Combine(assets.Layout.PropertySets, ItemCatalogue.ShortCode + ".json");

    [Fact]
    public void TheShippedCatalogueHoldsTheThreePacksAndTheVanityItemsAndIsServedInFileOrder()
    {
        assets.PropertySet(ItemCatalogue.ShortCode, Shipped);

        using var host = Start();
        var document = host.Content.Configuration.FindPropertySet(ItemCatalogue.ShortCode)!;

        // The packs group comes first in the file, and the served document must keep that place.
        Assert.Equal(ItemCatalogue.PacksKey, document.Keys[0]);
        Assert.Equal(ItemCatalogue.PackIds, document.GetData("packs")!.GetDataList("packs")!.Select(pack => pack.GetString("id")));
        var items = ItemCatalogue.Items(document).ToList();
        var types = items.Select(ItemCatalogue.TypeOf).ToHashSet();
        // The listed types must all occur, but others may too; the next test compares the whole
        // set of types.
        Assert.Superset(new HashSet<string?> { "vanityHair", "vanityBeard", "vanityTattoo", "vanityLook", "vanityClubLogo", "vanityClubColor", "vanityJersey", "vanityStadium" }, types);
    }

    [Fact]
    public void TheShippedCatalogueHoldsSixtyToAHundredItemsOfEveryKindButPlayersAndTheBlackPackIsNotSold()
    {
        // Parsed straight from the file without starting a host, since only the content is under
        // test here.
        var document = BackendJson.Parse(Shipped);
        var items = ItemCatalogue.Items(document).ToList();

        Assert.InRange(items.Count, 60, 100);
        // Both sides are sorted and the item types made distinct, so this compares sets: a type
        // without an item fails as surely as an unexpected one. Field players are the one type
        // left out.
        Assert.Equal(ItemCatalogue.Types.Where(type => type != ItemCatalogue.FieldPlayerType).Order(), items.Select(ItemCatalogue.TypeOf).Distinct().Order());
        // Exactly three items of each boost kind, one each of 4, 6 and 8 stars; the order in the
        // file does not matter.
        foreach (var boost in (string[])["strengthBoost", "experienceBoost"])
            Assert.Equal([4, 6, 8], items.Where(item => ItemCatalogue.TypeOf(item) == boost).Select(item => item.GetInt("stars")!.Value).Order());
        // The stadium part icons are found by the id's last digit.
        Assert.All(items.Where(item => ItemCatalogue.TypeOf(item) == "vanityStadium"), item => Assert.True(char.IsAsciiDigit(item.GetString("id")![^1])));
        // ToDictionary throws on a repeated id, so this also proves that the pack ids differ. The
        // active flag decides whether a pack is for sale.
        var packs = document.GetData("packs")!.GetDataList("packs")!.ToDictionary(pack => pack.GetString("id")!, pack => pack.GetBoolean("active"));
        Assert.Equal(new Dictionary<string, bool?> { ["default_silver"] = true, ["default_gold"] = true, ["default_black"] = false }, packs);
    }

    [Fact]
    public void AGroupWithoutItemsAndItemsOfEveryOptionalFieldAreAccepted()
    {
        // A group without an items list, such as notes, is passed over. The item gives its type as
        // a number instead of a name and has a sellPrice of 0, both of which are allowed.
        assets.PropertySet(ItemCatalogue.ShortCode, "{" + NoPacks + ",\"notes\":{},\"g\":{\"items\":[{\"id\":\"s\",\"type\":0,\"stars\":2,"
            + "\"rareness\":5,\"sellPrice\":0,\"consumable\":true,\"stackable\":true,\"value\":1.25,\"validSkills\":[\"sidePosition1\"],\"asset\":\"boost\"}]}}");
        // No skins, as the shipped ones would ask for items this catalogue lacks.
        assets.Property(BuildingCatalogue.SkinsProperty, "{\"skins\":[]}");

        using var host = Start();

        Assert.Equal(["s"], ItemCatalogue.ItemIds(host.Content.Configuration.FindPropertySet(ItemCatalogue.ShortCode)!));
    }

    /// <summary>
    /// Each case pairs a broken catalogue with the key the error must name. The key is the path to
    /// the value with list places counted from zero: when the same haircut stands in g and in g2,
    /// the second is at fault, so the key is g2.items.0.id. A wrong value and a missing one give
    /// the same key, as with stars 0 and no stars. A fault in what a pack can roll is reported on
    /// the pack's whole items list, not on one entry.
    /// </summary>
    [Theory]
    [InlineData("{\"g\":{\"items\":[]}}", "packs")]
    [InlineData("{\"packs\":3}", "packs")]
    [InlineData("{" + NoPacks + ",\"g\":3}", "g")]
    [InlineData("{" + NoPacks + ",\"g\":{\"items\":3}}", "g.items")]
    [InlineData("{" + NoPacks + ",\"g\":{\"items\":[3]}}", "g.items.0")]
    [InlineData("{" + NoPacks + ",\"g\":{\"items\":[{\"id\":\"\",\"type\":\"vanityHair\",\"stars\":1,\"assetId\":4}]}}", "g.items.0.id")]
    [InlineData("{" + NoPacks + ",\"g\":{\"items\":[{\"id\":\"a b\",\"type\":\"vanityHair\",\"stars\":1,\"assetId\":4}]}}", "g.items.0.id")]
    [InlineData("{" + NoPacks + ",\"g\":{\"items\":[" + Hair + "]},\"g2\":{\"items\":[" + Hair + "]}}", "g2.items.0.id")]
    [InlineData("{" + NoPacks + ",\"g\":{\"items\":[{\"id\":\"h\",\"type\":\"vanityWig\",\"stars\":1}]}}", "g.items.0.type")]
    [InlineData("{" + NoPacks + ",\"g\":{\"items\":[{\"id\":\"h\",\"type\":18,\"stars\":1}]}}", "g.items.0.type")]
    [InlineData("{" + NoPacks + ",\"g\":{\"items\":[{\"id\":\"h\",\"stars\":1}]}}", "g.items.0.type")]
    [InlineData("{" + NoPacks + ",\"g\":{\"items\":[{\"id\":\"h\",\"type\":\"vanityHair\",\"stars\":0,\"assetId\":4}]}}", "g.items.0.stars")]
    [InlineData("{" + NoPacks + ",\"g\":{\"items\":[{\"id\":\"h\",\"type\":\"vanityHair\",\"assetId\":4}]}}", "g.items.0.stars")]
    [InlineData("{" + NoPacks + ",\"g\":{\"items\":[{\"id\":\"h\",\"type\":\"vanityHair\",\"stars\":1}]}}", "g.items.0.assetId")]
    [InlineData("{" + NoPacks + ",\"g\":{\"items\":[{\"id\":\"h\",\"type\":\"vanityBeard\",\"stars\":1,\"assetId\":1.5}]}}", "g.items.0.assetId")]
    [InlineData("{" + NoPacks + ",\"g\":{\"items\":[{\"id\":\"t\",\"type\":\"vanityTattoo\",\"stars\":1}]}}", "g.items.0.asset")]
    [InlineData("{" + NoPacks + ",\"g\":{\"items\":[{\"id\":\"l\",\"type\":\"vanityLook\",\"stars\":1,\"asset\":\"\"}]}}", "g.items.0.asset")]
    [InlineData("{" + NoPacks + ",\"g\":{\"items\":[{\"id\":\"s\",\"type\":0,\"stars\":1,\"consumable\":\"yes\"}]}}", "g.items.0.consumable")]
    [InlineData("{" + NoPacks + ",\"g\":{\"items\":[{\"id\":\"s\",\"type\":0,\"stars\":1,\"sellPrice\":-5}]}}", "g.items.0.sellPrice")]
    [InlineData("{" + NoPacks + ",\"g\":{\"items\":[{\"id\":\"s\",\"type\":0,\"stars\":1,\"value\":\"x\"}]}}", "g.items.0.value")]
    [InlineData("{" + NoPacks + ",\"g\":{\"items\":[{\"id\":\"s\",\"type\":0,\"stars\":1,\"validSkills\":[\"a\",3]}]}}", "g.items.0.validSkills")]
    [InlineData("{\"packs\":{\"unstackableRefund\":-1,\"packs\":[]}}", "packs.unstackableRefund")]
    [InlineData("{\"packs\":{\"packs\":3}}", "packs.packs")]
    [InlineData("{\"packs\":{\"packs\":[{\"id\":\"default_bronze\",\"dropCount\":1,\"currency2\":1,\"items\":[\"h\"]}]},\"g\":{\"items\":[" + Hair + "]}}", "packs.packs.0.id")]
    [InlineData("{\"packs\":{\"packs\":[{\"id\":\"default_gold\",\"dropCount\":0,\"currency2\":1,\"items\":[\"h\"]}]},\"g\":{\"items\":[" + Hair + "]}}", "packs.packs.0.dropCount")]
    [InlineData("{\"packs\":{\"packs\":[{\"id\":\"default_gold\",\"dropCount\":1,\"items\":[\"h\"]}]},\"g\":{\"items\":[" + Hair + "]}}", "packs.packs.0.currency2")]
    [InlineData("{\"packs\":{\"packs\":[{\"id\":\"default_gold\",\"dropCount\":1,\"currency2\":1,\"items\":[]}]},\"g\":{\"items\":[" + Hair + "]}}", "packs.packs.0.items")]
    [InlineData("{\"packs\":{\"packs\":[{\"id\":\"default_gold\",\"dropCount\":1,\"currency2\":1,\"items\":[\"x\"]}]},\"g\":{\"items\":[" + Hair + "]}}", "packs.packs.0.items")]
    [InlineData("{\"packs\":{\"packs\":[{\"id\":\"default_gold\",\"dropCount\":1,\"currency2\":1,\"items\":[\"s\"],\"extraPacks\":[{\"treshold\":2,\"packs\":[\"x\"]}]}]},\"g\":{\"items\":[" + Boost + "]}}", "packs.packs.0.extraPacks")]
    [InlineData("{\"packs\":{\"packs\":[{\"id\":\"default_gold\",\"dropCount\":1,\"currency2\":1,\"items\":[\"h\"]}]},\"g\":{\"items\":[" + Hair + "]}}", "packs.packs.0.items")]
    [InlineData("{\"packs\":{\"packs\":[{\"id\":\"default_gold\",\"dropCount\":3,\"currency2\":1,\"items\":[\"s\",\"s\"]}]},\"g\":{\"items\":[" + Boost + "]}}", "packs.packs.0.items")]
    [InlineData("{\"packs\":{\"packs\":[{\"id\":\"default_gold\",\"dropCount\":1,\"currency2\":1,\"items\":[\"s\",\"p\"]}]},\"g\":{\"items\":[" + Boost + ",{\"id\":\"p\",\"type\":\"fieldPlayer\",\"stars\":1}]}}", "packs.packs.0.items")]
    public void ACatalogueTheClientCannotUseStopsTheStart(string content, string key)
    {
        assets.PropertySet(ItemCatalogue.ShortCode, content);
        // Without this the shipped skins would ask for missing items and could stop the start for
        // another reason than the one under test.
        assets.Property(BuildingCatalogue.SkinsProperty, "{\"skins\":[]}");

        // Disposing matters only when the start wrongly succeeds: the test then fails without
        // leaving a host running.
        var error = Assert.Throws<ConfigurationException>(() => Start().Dispose());

        // Compared as a pair, so the right key reported for the wrong file fails too.
        Assert.Equal((CatalogueFile, key), (error.FilePath, error.Key));
    }

    [Fact]
    public void ASkinThatAsksForAnItemTheCatalogueLacksStopsTheStart()
    {
        // The catalogue is valid in itself, and the shipped skins from the constructor stay in
        // place, so only the link between the two is broken.
        assets.PropertySet(ItemCatalogue.ShortCode, "{" + NoPacks + ",\"g\":{\"items\":[" + Hair + "]}}");

        var error = Assert.Throws<ConfigurationException>(() => Start().Dispose());

        Assert.Equal(CatalogueFile, error.FilePath);
        // Only the beginning is compared, so the test does not depend on which place the skin has
        // in the shipped list. The file reported is the catalogue's, though the key leads into the
        // skins.
        Assert.StartsWith("BuildingSkins.skins.", error.Key, StringComparison.Ordinal);
        Assert.Contains("item_stadium_arena_1", error.Reason, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first case names a pack the catalogue does not hold. The second names one it does hold,
    /// but as plain text instead of a list, and is refused under the same key.
    /// </summary>
    [Theory]
    [InlineData("{\"packs\":[\"default_bronze\"]}")]
    [InlineData("{\"packs\":\"default_silver\"}")]
    public void ANewAccountPackTheCatalogueLacksStopsTheStart(string newAccount)
    {
        // Pack and item are valid and the skins are emptied below, which leaves the new account's
        // packs as the only thing at fault.
        assets.PropertySet(ItemCatalogue.ShortCode, "{\"packs\":{\"packs\":[{\"id\":\"default_silver\",\"dropCount\":2,\"currency2\":1,\"items\":[\"s\"]}]},\"g\":{\"items\":[" + Boost + "]}}");
        assets.Property(BuildingCatalogue.SkinsProperty, "{\"skins\":[]}");
        assets.Property("newAccount", newAccount);

        var error = Assert.Throws<ConfigurationException>(() => Start().Dispose());

        Assert.Equal((CatalogueFile, "newAccount.packs"), (error.FilePath, error.Key));
    }

    /// <summary>
    /// Starts on the assets as they are at the time of the call, so a property written afterwards
    /// comes too late. The caller disposes the host.
    /// </summary>
    private BackendHost Start() => BackendHost.Start(
        new BackendHostOptions { DataFolder = data.Path, Log = new ListLog(), ExecutorMode = ExecutorMode.Inline, AssetsFolder = assets.Root },
        new BuildingsModule(), new InventoryModule(new WorldModule(new WorldOptions())));
}
