/*
 * Checks that configuration is validated as a whole before the backend runs. The constructor
 * writes a valid set of documents for SchemaModule, each failure test then spoils one thing, and
 * Start must throw a ConfigurationException naming the file and key at fault. The remaining tests
 * cover successful loads: member order is kept, properties and sets stay apart, and the documents
 * in the repository load without logged errors.
 */
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Content;

public sealed class ConfigurationLoadingTests : IDisposable
{
    private readonly AssetsFixture assets = new();
    private readonly TempFolder data = new();

    /// <summary>
    /// Starting from valid documents means that the one a test breaks is the only reason for a
    /// refusal.
    /// </summary>
    public ConfigurationLoadingTests() => SchemaModule.WriteValidDocuments(assets);

    /// <summary>
    /// A key inside a set member is given as a path, such as Sequences_4.sequences. The key is
    /// empty when the fault lies with the file as a whole: it is missing, cut off, not an object at
    /// the top, or has a space in its short code.
    /// </summary>
    public static TheoryData<string, string, string, string, string> BrokenDocuments => new()
    {
        // kind, short code, content ("" deletes the file), expected file, expected key
        { "property", "game", """{"gameSpeed":0,"vipConfig":{}}""", "properties/game.json", "gameSpeed" },
        { "property", "game", """{"gameSpeed":"1","vipConfig":{}}""", "properties/game.json", "gameSpeed" },
        { "property", "game", """{"gameSpeed":1}""", "properties/game.json", "vipConfig" },
        { "property", "game", """{"gameSpeed":1,"vipConfig":[]}""", "properties/game.json", "vipConfig" },
        { "property", "npcConfiguration", """{"possibleNpcLogos":[]}""", "properties/npcConfiguration.json", "possibleNpcLogos" },
        { "property", "TacticSettings", """{"side":{},"passing":{},"gameplayoffense":{},"gameplaydefensive":{}}""", "properties/TacticSettings.json", "commitment" },
        { "set", "tutorials", """{"Sequences_4":{}}""", "propertySets/tutorials.json", "Sequences_4.sequences" },
        { "set", "tutorials", """{"Sequences_4":{"sequences":[]},"broken":3}""", "propertySets/tutorials.json", "broken" },
        { "property", "game", """{"gameSpeed":1,""", "properties/game.json", "" },
        { "property", "game", """[1,2]""", "properties/game.json", "" },
        { "property", "SystemMessage", "", "properties/SystemMessage.json", "" },
        { "property", "bad name", "{}", "properties/bad name.json", "" },
    };

    [Theory]
    [MemberData(nameof(BrokenDocuments))]
    public void ABrokenDocumentStopsTheStartNamingItsFileAndKey(string kind, string shortCode, string content, string expectedFile, string expectedKey)
    {
        var path = Path.Combine(kind == "set" ? assets.Layout.PropertySets : assets.Layout.Properties, shortCode + ".json");
        // Empty content stands for a missing document, so the valid file written by the
        // constructor is deleted.
        if (content.Length == 0)
            File.Delete(path);
        else if (kind == "set")
            assets.PropertySet(shortCode, content);
        else
            assets.Property(shortCode, content);

        var error = Assert.Throws<ConfigurationException>(Start);

        Assert.Equal(Path.Combine(assets.Root, "config", expectedFile), error.FilePath);
        Assert.Equal(expectedKey, error.Key);
        Assert.Contains(error.FilePath, error.Message);
        // The key is quoted in the message even when empty, so those rows look for a bare pair of
        // quotes.
        Assert.Contains($"\"{expectedKey}\"", error.Message);
        // Validation has to come before the store is opened, so a refused start leaves no database
        // file behind.
        Assert.False(File.Exists(Path.Combine(data.Path, WorldStore.FileName)), "a refused start must not touch the database");
    }

    /// <summary>
    /// The first two rows get size or hash wrong, and the rest have an unusable path. The last path
    /// leads back to the real file and is refused all the same, because it contains "..".
    /// </summary>
    public static TheoryData<string, long?, string?, string> BrokenManifestEntries => new()
    {
        // file path in the manifest, declared size (null = true size), declared hash (null = true hash), expected key
        { "texts/localization.csv", 3, null, "localization.size" },
        { "texts/localization.csv", null, new string('0', 64), "localization.sha256" },
        { "texts/missing.csv", null, null, "localization.file" },
        { "../outside.csv", null, null, "localization.file" },
        { "/etc/hostname", null, null, "localization.file" },
        { "texts/../texts/localization.csv", null, null, "localization.file" },
    };

    [Theory]
    [MemberData(nameof(BrokenManifestEntries))]
    public void AManifestEntryThatDoesNotMatchItsFileStopsTheStart(string file, long? size, string? sha256, string expectedKey)
    {
        // These are 12 bytes, so the declared size of 3 in the first row is wrong; a null size is
        // filled in with 12.
        var content = "key,English\n"u8.ToArray();
        assets.Downloadable("localization", "texts/localization.csv", content);
        // Holds the same bytes as the proper file, so size and hash would match and only the path
        // can cause the refusal.
        File.WriteAllBytes(Path.Combine(assets.Root, "outside.csv"), content);
        var trueHash = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(content));
        // Null in a row means the true value, which leaves one wrong detail per entry.
        assets.DownloadableEntry("localization", file, null, size ?? content.Length, sha256 ?? trueHash);

        var error = Assert.Throws<ConfigurationException>(Start);

        Assert.Equal(assets.Layout.DownloadableManifest, error.FilePath);
        Assert.Equal(expectedKey, error.Key);
    }

    /// <summary>
    /// A link inside the downloadables folder must not lead to a file outside it.
    /// </summary>
    [Fact]
    public void ADownloadableBehindASymbolicLinkIsRefused()
    {
        var target = Path.Combine(assets.Outside, "secret.csv");
        File.WriteAllText(target, "secret");
        Directory.CreateDirectory(assets.Layout.Downloadables);
        File.CreateSymbolicLink(Path.Combine(assets.Layout.Downloadables, "linked.csv"), target);
        // Size 6 and the hash are those of the text "secret", so the entry is right in everything
        // but the link.
        assets.DownloadableEntry("localization", "linked.csv", null, 6,
            Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData("secret"u8)));

        var error = Assert.Throws<ConfigurationException>(Start);

        Assert.Equal("localization.file", error.Key);
    }

    [Fact]
    public void DocumentsKeepTheirMemberOrderAndSetsTheirMemberOrder()
    {
        // Neither document is in alphabetical order, so sorting the members anywhere on the way
        // would change the result.
        assets.Property("Sponsoring", """{"zeta":{"b":2,"a":1},"alpha":{},"mid":[3,1,2]}""");
        assets.PropertySet("sequences", """{"s9":{"x":1},"s1":{"y":2},"s5":{}}""");

        using var backend = Start();

        var catalogue = backend.Host.Content.Configuration;
        Assert.Equal("""{"zeta":{"b":2,"a":1},"alpha":{},"mid":[3,1,2]}""", catalogue.FindProperty("Sponsoring")!.ToJson());
        Assert.Equal(["s9", "s1", "s5"], catalogue.FindPropertySet("sequences")!.Keys);
        // Properties and sets are looked up separately: a name of one kind is not found as the
        // other.
        Assert.Null(catalogue.FindProperty("sequences"));
        Assert.Null(catalogue.FindPropertySet("Sponsoring"));
    }

    [Fact]
    public void EveryShippedDocumentLoads()
    {
        // Uses the repository's own assets instead of the fixture, so a broken edit to a shipped
        // document fails here.
        var shipped = Path.Combine(ShippedAssets.RepositoryRoot, "assets", "backend");

        // SchemaModule is not passed here, as its requirements belong to the fixture's documents.
        using var backend = new TestBackend(new TestBackendSetup { AssetsFolder = shipped, DataFolder = data.Path });

        var catalogue = backend.Host.Content.Configuration;
        Assert.NotEmpty(catalogue.Documents);
        Assert.Equal("{}", catalogue.FindProperty("SystemMessage")!.ToJson());
        Assert.Empty(backend.Log.Errors);
    }

    public void Dispose()
    {
        assets.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// The constructor loads the configuration, so the tests can hand this method to Assert.Throws.
    /// </summary>
    private TestBackend Start() =>
        new(new TestBackendSetup { AssetsFolder = assets.Root, DataFolder = data.Path }, new SchemaModule());

}
