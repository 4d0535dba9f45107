/*
 * Compares the store catalogue shipped in the assets with the goods the backend serves, and checks
 * that StoreCatalogue.Read refuses broken catalogues. The first test reads both real files, so a
 * good added to one of them alone makes it fail; the second writes small faulty catalogues to a
 * temporary file.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Shop;
using Larkspire.Platform.Store;

namespace Larkspire.Game.Tests.mvcs.shop;

/// <summary>The desktop store sells exactly the goods the backend grants, each at a price.</summary>
public sealed class StoreCatalogueTests
{
    private static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    [Fact]
    public void TheStoreCatalogueHoldsEveryEnabledVirtualGoodAndNothingElse()
    {
        var store = StoreCatalogue.Read(Path.Combine(Assets, "store", "catalogue.json"));
        var goods = BackendJson.Parse(File.ReadAllText(Path.Combine(Assets, "backend", "catalogues", "virtualGoods.json")));

        // Both id lists are sorted the same way and compared in sequence, so file order is
        // irrelevant but a missing, extra or repeated id fails.
        var served = VirtualGoodCatalogue.Served(goods).Select(good => good.GetString("shortCode")!).Order(StringComparer.Ordinal);
        Assert.Equal(served, store.Entries.Select(entry => entry.Id).Order(StringComparer.Ordinal));
        Assert.All(store.Entries, entry => Assert.True(entry.Price > 0 && entry.Title.Length > 0, entry.Id));
    }

    [Theory]
    [InlineData("""{"products": [{"id": "a", "title": "A", "price": 0, "currency": "EUR"}]}""", "a price above zero")]
    [InlineData("""{"products": [{"id": "a", "title": "A", "price": "0.99", "currency": "EUR"}]}""", "a price above zero")]
    [InlineData("""{"products": [{"id": "a", "title": "A", "price": 0.99, "currency": "eur"}]}""", "an ISO currency code")]
    [InlineData("""{"products": [{"id": "a", "title": "A", "price": 0.99, "currency": "EUR"}, {"id": "a", "title": "B", "price": 1, "currency": "EUR"}]}""", "twice")]
    public void AStoreCatalogueWithAWrongEntryIsRefusedWithItsPlace(string text, string reason)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, text);
            // A price given as text is refused for the same reason as a price of zero, and a
            // lower-case currency code is refused too.
            Assert.Contains(reason, Assert.Throws<InvalidDataException>(() => StoreCatalogue.Read(path)).Message, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
