/*
 * Loads the packaged Android city bundle from the test output folder through an asset registry
 * whose builders know the city template, then checks the bundle's name and asset list.
 */
using com.quorvane.larkspire.mvcs.home.view.ui;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.backend.assets;

public sealed class ShippedStorageTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheShippedCityBundlePassesTheEnginesChecks()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "backend", "storage", "Assets", "Android", "2", "citybundle");
        var builders = new BundleTemplateBuilders();
        CityEnvironmentTemplate.Register(builders);
        var registry = new AssetBundleRegistry(engine.Engine, builders);

        var bundle = registry.LoadFromMemory(File.ReadAllBytes(path));

        Assert.Equal("citybundle", bundle!.Name);
        // The sequences are compared in order: the environment asset first, then one name per
        // building level model, so a missing, extra or swapped asset fails.
        Assert.Equal([CityEnvironmentTemplate.AssetName, .. BuildingLevelModels.All().Select(model => model.Name)], bundle.GetAllAssetNames());
    }
}
