/*
 * Starts a backend with a small module that requires the catalogue "rules", and checks both
 * outcomes. A bad file must stop the start with an error naming file and key, and a good one must
 * be reachable through the configuration without being listed among its documents.
 */
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Content;

/// <summary>A catalogue a module names is read and checked at start like a property, and never served.</summary>
public sealed class CatalogueRequirementTests : IDisposable
{
    private readonly AssetsFixture assets = new();
    private readonly TempFolder data = new();

    public void Dispose()
    {
        assets.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// Null leaves the file out, a size of 0 breaks the schema's minimum of 1, and the third text
    /// is cut off. Only the schema error can name a key; the other two report an empty one.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("""{"size":0}""", "size")]
    [InlineData("""{"size":""", "")]
    public void AMissingOrBrokenCatalogueStopsTheStartNamingItsFileAndKey(string? content, string key)
    {
        if (content is not null)
            assets.Catalogue("rules.json", content);

        var error = Assert.Throws<ConfigurationException>(Start);

        Assert.Equal((Path.Combine(assets.Layout.Catalogues, "rules.json"), key), (error.FilePath, error.Key));
    }

    [Fact]
    public void AGoodCatalogueIsTheModulesAndNotAServedDocument()
    {
        assets.Catalogue("rules.json", """{"size":3}""");
        // Valid but required by no module, so it must not be found below.
        assets.Catalogue("other.json", """{"size":1}""");

        using var backend = Start();

        var configuration = backend.Host.Content.Configuration;
        Assert.Equal(3, configuration.FindCatalogue("rules")?.GetInt("size"));
        Assert.Null(configuration.FindCatalogue("other"));
        Assert.DoesNotContain(configuration.Documents, document => document.ShortCode is "rules" or "other");
    }

    /// <summary>
    /// Loading happens while the backend is constructed, so a bad catalogue throws from this call.
    /// </summary>
    private TestBackend Start() => new(new TestBackendSetup { AssetsFolder = assets.Root, DataFolder = data.Path }, new RulesModule());

    private sealed class RulesModule : IBackendModule
    {
        public string Name => "Rules";

        /// <summary>
        /// Naming the catalogue here is what makes the start require it and check it against the
        /// schema.
        /// </summary>
        public void Register(ModuleRegistry registry) => registry.Catalogue("rules", new DocumentSchema().Number("size", atLeast: 1));
    }
}
