/*
 * Downloads files from a local backend through the engine's web request and checks progress,
 * content and errors. The constructor puts the files in place, starts the backend, and builds a
 * web session on a gated transport that keeps a transfer from finishing until Release is called.
 * One test looks at the progress before it releases; the other two release before they send.
 * Waiting is done by stepping engine frames in StepUntil.
 */
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Files;

/// <summary>The game's real download path: the client library finds the file, the engine's web request fetches it.</summary>
public sealed class EngineDownloadTests : IDisposable
{
    private const string Player = "aaaaaaaaaaaaaaaaaaaaaaaa";
    /// <summary>
    /// Runs through the 256 byte values in a fixed scrambled order (0, 31, 62 and so on; index 9
    /// gives 279 % 256 = 23), so shifted bytes show up in the comparison.
    /// </summary>
    private static readonly byte[] Content = Enumerable.Range(0, 300_000).Select(i => (byte)(i * 31 % 256)).ToArray();

    private readonly AssetsFixture assets = new();
    private readonly TestBackend backend;
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly DefaultWebTransport http = new();
    private readonly GatedWebTransport gated;
    private readonly WebSession web;

    public EngineDownloadTests()
    {
        assets.Downloadable("localization", "texts/localization.csv", Content);
        // The storage test asks for this file without the Assets part, which the storage base URL
        // has to supply.
        assets.Storage("Assets/Android/2/citybundle", Content[..1_000]);
        backend = new TestBackend(new TestBackendSetup { AssetsFolder = assets.Root });
        gated = new GatedWebTransport(http);
        web = new WebSession(engine.Engine, gated);
    }

    [Fact]
    public void ADownloadableArrivesThroughTheEnginesWebRequestWithProgress()
    {
        using var rig = new ClientRig(backend.Host, Player);
        rig.LogIn();
        var location = rig.Ask(new GetDownloadableRequest().SetShortCode("localization"));
        Assert.True(UrlPolicy.IsAllowed(location.Url), location.Url);
        Assert.Equal(Content.Length, location.Size);

        var request = web.Get(location.Url!);
        var operation = request.Send();
        // The gate is still closed, so progress must lie between 0 and 1 with the request
        // unfinished.
        StepUntil(() => request.DownloadProgress > 0f);
        var midway = request.DownloadProgress;
        Assert.False(request.IsDone);
        Assert.InRange(midway, 0.0001f, 0.9999f);

        gated.Release();
        StepUntil(() => request.IsDone);

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.True(operation.IsDone);
        Assert.Equal(1f, request.DownloadProgress);
        Assert.Equal("300000", request.GetResponseHeader("Content-Length"));
        Assert.Equal(Content, request.Data);
    }

    [Fact]
    public void TheHandshakesStorageBaseUrlLeadsToTheCityBundle()
    {
        using var rig = new ClientRig(backend.Host, Player);
        // The base URL is read from the client only after it has become available.
        Assert.True(rig.StepUntilAvailable());
        gated.Release();

        var request = web.Get(rig.Client.StorageBaseUrl + "/Android/2/citybundle");
        request.Send();
        StepUntil(() => request.IsDone);

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal(Content[..1_000], request.Data);
    }

    [Fact]
    public void AMissingFileIsAnHttpErrorForTheEngine()
    {
        gated.Release();
        // Nothing was stored under this name; the request must still finish, with the error flag
        // set and code 404.
        var request = web.Get(backend.Host.FileServerUrl + "/storage/Assets/Android/2/missing");
        request.Send();
        StepUntil(() => request.IsDone);

        Assert.True(request.IsHttpError);
        Assert.Equal(404, request.ResponseCode);
    }

    public void Dispose()
    {
        // The gate wraps the plain transport and so goes first; the backend closes after the
        // engine that downloads from it.
        gated.Dispose();
        http.Dispose();
        engine.Dispose();
        backend.Dispose();
        assets.Dispose();
    }

    // The transfer runs on real threads, so frames are stepped until the condition holds, within a generous limit.
    private void StepUntil(Func<bool> condition)
    {
        // TickCount64 counts milliseconds, so the limit is ten seconds.
        var deadline = Environment.TickCount64 + 10_000;
        while (!condition())
        {
            Assert.True(Environment.TickCount64 < deadline, "The download did not get there in time.");
            engine.Step();
            // Checking again avoids a sleep once the step has met the condition; otherwise the 2
            // ms leave time to the transfer threads.
            if (!condition())
                Thread.Sleep(2);
        }
    }
}
