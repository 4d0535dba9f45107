namespace Larkspire.Game.Tests.backend.assets;

public sealed class ShippedLocalizationTests
{
    // The downloaded table replaces the built-in one whole, so any key the published copy lacks would show as a key.
    [Fact]
    public void TheBackendPublishesExactlyTheTableTheClientShips()
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");

        var published = File.ReadAllBytes(Path.Combine(assets, "backend", "downloadables", "localization.csv"));
        var builtIn = File.ReadAllBytes(Path.Combine(assets, "localization", "Localization.csv"));

        Assert.Equal(builtIn, published);
    }
}
