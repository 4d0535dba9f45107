/*
 * Tests the download of the localization table and the sending of the chosen language by
 * GameSparksLocalizationService. A load takes two stages: the backend names a URL and a
 * modification time, then the web transport delivers the bytes, unless the copy already in the
 * folder is still current. Load drives both stages and records bytes or error text in results.
 */
using System.Text;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.backend.session;

[Collection(nameof(DialogTextsFixture))]
public sealed class GameSparksLocalizationServiceTests : DialogTextsFixture
{
    private const string Url = "http://127.0.0.1:47000/files/localization";

    private readonly ServiceRig rig = new();
    private readonly ScriptedWebTransport web = new();
    private readonly GameSparksLocalizationService service;
    private readonly List<string> results = [];

    public GameSparksLocalizationServiceTests()
    {
        // The scripted web session and WWWUtil are installed before the service is created, so
        // that its downloads go to the script and not to the network.
        GameWeb.Use(rig.Engine.Engine, new WebSession(rig.Engine.Engine, web));
        rig.Binder.Bind<WWWUtil>().ToValue(new SceneObject("www").AddComponent<WWWUtil>());
        service = rig.Create<GameSparksLocalizationService>();
    }

    public override void Dispose()
    {
        rig.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheTableIsDownloadedOnceAndTakenFromTheFolderWhileUnchanged()
    {
        rig.Transport.When(RequestTypes.GetDownloadable)
            .Reply(new RequestData().AddString("url", Url).AddString("lastModified", "2026-03-01T12:00:00Z"));
        // The URL matches the one in the backend's reply; that link ties the two scripted stages
        // together.
        web.Respond(Url, 200, Encoding.UTF8.GetBytes("KEY,English\n"));

        Load();
        // The second load gets the same lastModified, so it must deliver the same text without
        // another web request; Assert.Single below counts them.
        Load();

        Assert.Equal(["KEY,English\n", "KEY,English\n"], results);
        Assert.Single(web.Requested);
        var sent = rig.Transport.SentRequests.First(r => r.RequestType == RequestTypes.GetDownloadable);
        Assert.Equal("localization", sent.Data.GetString("shortCode"));
    }

    [Fact]
    public void AnUnknownDownloadableIsReportedAsText()
    {
        rig.Transport.When(RequestTypes.GetDownloadable).Error(new RequestData().AddString("shortCode", "NOT_FOUND"));

        Load();

        var error = Assert.Single(results);
        Assert.StartsWith("error:Cannot load localization", error, StringComparison.Ordinal);
        // The backend's error code has to survive in the text, since the caller gets no error
        // dictionary here.
        Assert.Contains("NOT_FOUND", error, StringComparison.Ordinal);
    }

    [Fact]
    public void TheLanguageGoesToTheAccount()
    {
        rig.Transport.When(RequestTypes.ChangeUserDetails).Reply(new RequestData());

        service.SendLanguage("German", () => results.Add("sent"), _ => results.Add("error"));
        rig.Steps();

        Assert.Equal(["sent"], results);
        Assert.Equal("German", rig.Transport.SentRequests.Single().Data.GetString("language"));
    }

    private void Load()
    {
        service.LoadLocalization(bytes => results.Add(Encoding.UTF8.GetString(bytes)), error => results.Add("error:" + error));
        // Each round moves the backend, then the web, then the engine, so that the result of one
        // stage can feed the next. Ten rounds are a fixed allowance, with no early exit.
        for (var i = 0; i < 10; i++)
        {
            rig.Backend.Step();
            web.AdvanceAll();
            rig.Engine.Step();
        }
    }
}
