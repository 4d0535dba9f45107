/*
 * Starts a backend again and again over the same assets folder, data folder and database, and
 * compares the publication time each start reports. Between two starts a test either leaves the
 * content alone or rewrites one document, so a difference in the value comes from that step.
 * PublishedAt covers one whole start and stop; what must outlive it is kept in the folders and the
 * store. The last tests keep one backend running and check the caching event, which reports that
 * same time together with the device last stored for the account.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Content;

/// <summary>"lastPublished" moves exactly when something the client caches without expiry changed.</summary>
/// <remarks>Run on each store by <see cref="PublicationOnSqliteTests"/> and <see cref="PublicationOnPostgresTests"/>.</remarks>
public abstract class PublicationTests : IDisposable
{
    private readonly AssetsFixture assets = new();
    private readonly TempFolder data = new();
    /// <summary>
    /// Chosen once in the constructor, so the backends a test starts one after another open the
    /// same store and can remember the earlier publication.
    /// </summary>
    private readonly string? database;

    protected PublicationTests(StoreKind kind)
    {
        database = PostgresServer.DatabaseFor(kind);
        assets.Property("game", """{"gameSpeed":1,"vipConfig":{}}""");
        assets.PropertySet("tutorials", """{"Sequences_4":{"sequences":[]}}""");
        assets.Downloadable("localization", "localization.csv", "key,English\n"u8.ToArray());
        assets.Catalogue("virtualGoods.json", """{"goods":[]}""");
    }

    [SkippableFact]
    public void UnchangedContentKeepsLastPublishedAcrossRestarts()
    {
        var first = PublishedAt(TestBackend.StartMs);

        // The second start is a full day later, so a value taken from the clock at each start
        // would differ here.
        Assert.Equal(first, PublishedAt(TestBackend.StartMs + 86_400_000));
        Assert.Equal(TestBackend.StartMs, first);
    }

    /// <summary>
    /// Member order counts as a change although the values stay equal, whereas white space does
    /// not.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "property", "property member order", "new property", "removed property", "set member", "downloadable", "catalogue",
    };

    [SkippableTheory]
    [MemberData(nameof(Changes))]
    public void AChangeGivesAStrictlyLargerCacheVersionEvenWithinOneSecond(string change)
    {
        var first = PublishedAt(TestBackend.StartMs);
        switch (change)
        {
            case "property": assets.Property("game", """{"gameSpeed":2,"vipConfig":{}}"""); break;
            case "property member order": assets.Property("game", """{"vipConfig":{},"gameSpeed":1}"""); break;
            case "new property": assets.Property("npcConfiguration", """{"possibleNpcLogos":["a"]}"""); break;
            case "removed property": File.Delete(Path.Combine(assets.Layout.Properties, "game.json")); break;
            case "set member": assets.PropertySet("tutorials", """{"Sequences_4":{"sequences":[{}]}}"""); break;
            case "downloadable": assets.Downloadable("localization", "localization.csv", "key,English,German\n"u8.ToArray()); break;
            case "catalogue": assets.Catalogue("virtualGoods.json", """{"goods":[{}]}"""); break;
        }

        // The starts lie 300 and 600 ms after the first. That span crosses at most one second
        // boundary, so the clock alone could not satisfy both comparisons below; the value has to
        // be pushed on past the previous one.
        var second = PublishedAt(TestBackend.StartMs + 300);
        // No case above writes a speed of 3, and in the removal case this brings the file back, so
        // the third start sees a change in each case.
        assets.Property("game", """{"gameSpeed":3,"vipConfig":{}}""");
        var third = PublishedAt(TestBackend.StartMs + 600);

        // Whole seconds are compared: 1_000 and 1_300 would both give 1 and fail, although the
        // second is larger.
        Assert.True(second / 1000 > first / 1000, $"{second} after {first}");
        Assert.True(third / 1000 > second / 1000, $"{third} after {second}");
    }

    [SkippableFact]
    public void WhiteSpaceAloneIsNoChange()
    {
        var first = PublishedAt(TestBackend.StartMs);
        // Same members, order and values as in the constructor; only spaces and line breaks
        // differ.
        assets.Property("game", "{ \"gameSpeed\" : 1,\n  \"vipConfig\" : { } }\n");

        Assert.Equal(first, PublishedAt(TestBackend.StartMs + 5_000));
    }

    [SkippableFact]
    public void TheFirstValueIsAtLeastOneSecond()
    {
        // With the clock at 0 the value is raised to 1_000, so that it is 1 and not 0 when counted
        // in seconds.
        Assert.Equal(1_000, PublishedAt(0));
    }

    [SkippableFact]
    public void CachingInformationGivesThePreviousDeviceThenStoresTheNewOne()
    {
        using var backend = Start(TestBackend.StartMs);
        var client = backend.LoggedIn("aaaaaaaaaaaaaaaaaaaaaaaa");

        // With nothing stored yet, the reply names the device that asks. The third call still gets
        // device-1 because the reply is formed from the old value before device-2 is stored; only
        // the fourth shows device-2.
        var first = client.Event("c1", "getCachingInformation", "\"deviceId\":\"device-1\"").Data.GetData("scriptData")!;
        var same = client.Event("c2", "getCachingInformation", "\"deviceId\":\"device-1\"").Data.GetData("scriptData")!;
        var moved = client.Event("c3", "getCachingInformation", "\"deviceId\":\"device-2\"").Data.GetData("scriptData")!;
        var after = client.Event("c4", "getCachingInformation", "\"deviceId\":\"device-2\"").Data.GetData("scriptData")!;

        Assert.Equal(["device-1", "device-1", "device-1", "device-2"],
            new[] { first, same, moved, after }.Select(reply => reply.GetString("lastDeviceId")));
        Assert.Equal(backend.Host.Content.LastPublishedMs, first.GetLong("lastPublished"));
        Assert.Equal("""{"deviceId":"REQUIRED"}""", client.Event("c5", "getCachingInformation").ErrorsJson);
    }

    [SkippableFact]
    public void CachingInformationIsKeptPerAccount()
    {
        using var backend = Start(TestBackend.StartMs);
        backend.LoggedIn("aaaaaaaaaaaaaaaaaaaaaaaa").Event("a", "getCachingInformation", "\"deviceId\":\"device-a\"");

        // This is the second account's first ask, so it gets its own device back; a value shared
        // between accounts would give device-a.
        var other = backend.LoggedIn("bbbbbbbbbbbbbbbbbbbbbbbb").Event("b", "getCachingInformation", "\"deviceId\":\"device-b\"");

        Assert.Equal("device-b", other.Data.GetData("scriptData")!.GetString("lastDeviceId"));
    }

    public void Dispose()
    {
        assets.Dispose();
        data.Dispose();
    }

    private long PublishedAt(long nowMs)
    {
        // The value is read before the using disposes the backend, and the store is released
        // before the next start opens it.
        using var backend = Start(nowMs);
        return backend.Host.Content.LastPublishedMs;
    }

    private TestBackend Start(long nowMs) =>
        new(new TestBackendSetup { AssetsFolder = assets.Root, DataFolder = data.Path, StoreConnection = database, StartMs = nowMs });
}
