/*
 * Starts a host with the accounts and news modules over a temporary assets folder and checks what
 * the news request returns. A test first puts a catalogue into the assets, then calls Start,
 * because the catalogue is checked while the host starts. The returned client talks to that host,
 * and signing in is a separate step that a test may leave out. Broken catalogues are expected to
 * make Start itself throw.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.News;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.News;

/// <summary>The in-game news: the shipped articles served to a signed-in manager, and the catalogue's start check.</summary>
public sealed class NewsModuleTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    /// <summary>
    /// Stays null when Start throws, as in the broken article test, which is why Dispose checks it.
    /// The host goes before the folders it was given.
    /// </summary>
    private BackendHost? host;

    public void Dispose()
    {
        host?.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [Fact]
    public void TheShippedArticlesAreServedWithTheirIdsTextsInEnglishAndGermanAndPublicationTimes()
    {
        assets.ShippedCatalogue(NewsCatalogue.Name);
        var client = Start();
        // The sign-in has to come before the news request; the next test sends the same request
        // without it and gets an error.
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));

        var reply = client.Event("n1", "getIngameNews").Data;

        Assert.Null(reply.GetData("error"));
        var news = reply.GetData("scriptData")!.GetDataList("ingameNews")!;
        Assert.Equal(3, news.Count);
        Assert.All(news, article =>
        {
            Assert.Matches("^[0-9a-f]{24}$", article.GetData("_id")!.GetString("$oid"));
            Assert.Equal(["English", "German"], article.GetData("header")!.Keys.Order());
            Assert.Equal(["English", "German"], article.GetData("body")!.Keys.Order());
        });
        // Equal counts mean that no two articles share a publication time.
        Assert.Equal(news.Count, news.Select(article => article.GetLong("creationTimeStamp")).Distinct().Count());
        // The timestamp is in Unix milliseconds, and the article with this time must come first in
        // the list.
        Assert.Equal(new DateTimeOffset(2026, 1, 5, 9, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), news[0].GetLong("creationTimeStamp"));
    }

    [Fact]
    public void NoSignedInManagerGetsNoNews()
    {
        assets.ShippedCatalogue(NewsCatalogue.Name);

        var reply = Start().Event("n1", "getIngameNews").Data;

        Assert.NotNull(reply.GetData("error"));
    }

    /// <summary>
    /// Each row breaks one field: a header without English, an id that is not 24 lowercase hex
    /// digits, a time that is not in ISO form, and a header text that is a number. The expected
    /// place is the path to that field, with articles counted from zero.
    /// </summary>
    [Theory]
    [InlineData("""{"id": "6c0a00000000000000000001", "publishedAt": "2026-01-05T09:00:00Z", "header": {"German": "Nur Deutsch"}, "body": {"English": "b"}}""", "articles.0.header")]
    [InlineData("""{"id": "6C0A", "publishedAt": "2026-01-05T09:00:00Z", "header": {"English": "h"}, "body": {"English": "b"}}""", "articles.0.id")]
    [InlineData("""{"id": "6c0a00000000000000000001", "publishedAt": "5 January", "header": {"English": "h"}, "body": {"English": "b"}}""", "articles.0.publishedAt")]
    [InlineData("""{"id": "6c0a00000000000000000001", "publishedAt": "2026-01-05T09:00:00Z", "header": {"English": 3}, "body": {"English": "b"}}""", "articles.0.header")]
    public void ABrokenArticleStopsTheStartNamingItsPlace(string article, string place)
    {
        assets.Catalogue(NewsCatalogue.Name + ".json", "{\"articles\": [" + article + "]}");

        Assert.Contains(place, Assert.Throws<ConfigurationException>(() => Start()).Message);
    }

    /// <summary>
    /// Meant to be called once per test, since the field holds a single host for Dispose. The
    /// manual clock starts at a fixed time, so the host does not depend on the real date.
    /// </summary>
    private TestClient Start()
    {
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                Log = new ListLog(),
                Clock = new ManualBackendClock(TestBackend.StartMs),
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
            },
            new AccountsModule(new AccountsOptions()),
            new NewsModule());
        return new TestClient(host);
    }
}
