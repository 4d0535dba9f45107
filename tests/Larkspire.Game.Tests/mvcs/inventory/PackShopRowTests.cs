/*
 * Compares the row of packs the client's shop shows with the row the embedded backend grants, id
 * by id and in order. One theory walks the shipped catalogue for amounts 1 to 10, the other uses a
 * small written-out pack whose rows can be followed by eye. Both sides start from the same JSON
 * entry, which Vo turns into the client's value object.
 */
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.util;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Inventory;

namespace Larkspire.Game.Tests.mvcs.inventory;

/// <summary>The pack shop's row against the packs the embedded backend grants for the same purchase.</summary>
public sealed class PackShopRowTests
{
    private static readonly string Catalogue = Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "propertySets", "items.json");

    /// <summary>
    /// Hands out ids only, so each pack is its own test case; the test reads the catalogue again
    /// and Single demands that the id is unique.
    /// </summary>
    public static TheoryData<string> ShippedPacks()
    {
        var data = new TheoryData<string>();
        foreach (var pack in Packs(BackendJson.Parse(File.ReadAllText(Catalogue))))
        {
            data.Add(pack.GetString("id")!);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedPacks))]
    public void ForEveryAmountTheShopShowsThePacksTheBackendGrants(string packId)
    {
        var pack = Packs(BackendJson.Parse(File.ReadAllText(Catalogue))).Single(entry => entry.GetString("id") == packId);
        for (var amount = 1; amount <= 10; amount++)
        {
            Assert.Equal(PackRow.Of(pack, amount), InventoryUtil.ShopRow(Vo(pack), amount).Select(entry => entry.id!.ToString()));
        }
    }

    /// <summary>
    /// For 9, gold takes place 5 and black starts at place 9, where only one of its three fits; for
    /// 10, two fit.
    /// </summary>
    [Theory]
    [InlineData(4, "p p p p")]
    [InlineData(5, "p p p p gold")]
    [InlineData(9, "p p p p gold p p p black")]
    [InlineData(10, "p p p p gold p p p black black")]
    public void BonusEntriesTakeTheirPlacesAndOneRunningPastTheRowFillsOnlyThePlacesLeft(int amount, string row)
    {
        var pack = BackendJson.Parse("""{"id":"p","extraPacks":[{"treshold":5,"packs":["gold"]},{"treshold":9,"packs":["black","black","black"]}]}""");

        Assert.Equal(row.Split(' '), PackRow.Of(pack, amount));
        Assert.Equal(row.Split(' '), InventoryUtil.ShopRow(Vo(pack), amount).Select(entry => entry.id!.ToString()));
    }

    private static IEnumerable<BackendData> Packs(BackendData catalogue) => catalogue.GetData("packs")!.GetDataList("packs")!;

    /// <summary>
    /// A missing bonus list becomes an empty one.
    /// </summary>
    private static BoosterPackVO Vo(BackendData pack) => new()
    {
        id = pack.GetString("id"),
        extraPacks = [.. (pack.GetDataList("extraPacks") ?? []).Select(extra => new ExtraPackVO
        {
            treshold = extra.GetInt("treshold") ?? 0,
            packs = [.. (extra.GetStringList("packs") ?? []).Select(id => new BoosterPackVO { id = id })],
        })],
    };
}
