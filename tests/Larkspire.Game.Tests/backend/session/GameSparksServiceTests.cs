/*
 * Tests how GameSparksService reacts to the connection and how it sends its event requests. The
 * rig starts unconnected, so each test decides when the service is created and when the backend
 * first becomes available. Connection tests watch the queued callbacks and the two signals;
 * request tests go through SignedIn or deliberately do without it. Replies are scripted on the
 * transport and arrive while the backend is stepped.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;

namespace Larkspire.Game.Tests.backend.session;

[Collection(nameof(DialogTextsFixture))]
public sealed class GameSparksServiceTests : DialogTextsFixture
{
    private readonly ServiceRig rig = new(connect: false);
    private readonly ReconnectSignal reconnect = new();
    private readonly ConnectionStatusChangedSignal statusChanged = new();
    private readonly List<string> heard = [];

    public GameSparksServiceTests()
    {
        rig.Binder.Bind<ReconnectSignal>().ToValue(reconnect);
        rig.Binder.Bind<ConnectionStatusChangedSignal>().ToValue(statusChanged);
        // Both listeners write into one list, which makes the order between the two signals
        // testable.
        reconnect.AddListener(() => heard.Add("reconnect"));
        statusChanged.AddListener(available => heard.Add("status:" + available));
    }

    public override void Dispose()
    {
        rig.Dispose();
        base.Dispose();
    }

    [Fact]
    public void QueuedCallbacksWaitThroughAnOutageAndRunInOrderAtTheNextAvailability()
    {
        var service = rig.Create<GameSparksService>();
        var order = new List<int>();
        // Nothing is connected yet, so these two callbacks must be held back.
        service.WhenAvailable(() => order.Add(1));
        service.WhenAvailable(() => order.Add(2));

        rig.Transport.Reachable = false;
        rig.Steps(3);
        Assert.Empty(order);

        rig.Transport.Reachable = true;
        // Making the transport reachable is not enough; the client is told to reconnect and then
        // brought up before the queue may run.
        rig.Backend.Client.Reconnect();
        rig.Backend.Connect();
        // Added once the backend is available, this one runs without any further step, and after
        // the two that were waiting.
        service.WhenAvailable(() => order.Add(3));

        Assert.Equal([1, 2, 3], order);
    }

    [Fact]
    public void TheFirstAvailabilityDispatchesNothingAndEveryLaterChangeDoes()
    {
        rig.Create<GameSparksService>();
        rig.Backend.Connect();
        // The first connection is the normal start, not a recovery, so neither signal may fire.
        Assert.Empty(heard);

        rig.Backend.Client.SetOutage(true);
        rig.Steps(2);
        rig.Backend.Client.SetOutage(false);
        rig.Backend.Client.Reconnect();
        rig.Backend.Connect();

        // Losing the connection gives one status change; regaining it gives the status first and
        // the reconnect second.
        Assert.Equal(["status:False", "status:True", "reconnect"], heard);
    }

    [Fact]
    public void TheAuthenticatedUserReachesAnalytics()
    {
        rig.Create<GameSparksService>();
        rig.Transport.When(RequestTypes.DeviceAuthentication).Reply(new RequestData().AddString("userId", "u-1").AddString("authToken", "t-1"));
        rig.Backend.Connect();

        // The login goes straight to the client and not through the service, so the analytics call
        // shows that the service listens for authentication whoever started it.
        rig.Backend.Client.Send(new DeviceAuthenticationRequest().SetDeviceId("device-1"), null);
        rig.Steps();

        Assert.Equal(["user:u-1"], rig.Analytics.Calls);
    }

    /// <summary>
    /// Without an interval in the reply the poll falls back to 10000; a given 500 is passed on
    /// unchanged. "error" and "silence" are markers for the test, and a silent backend surfaces as
    /// a timeout error.
    /// </summary>
    public static TheoryData<string, string> TaskReplies => new()
    {
        { "{\"scriptData\":{}}", "interval:10000" },
        { "{\"scriptData\":{\"interval\":500}}", "interval:500" },
        { "error", "error:{\"message\":\"boom\"}" },
        { "silence", "error:{\"error\":\"timeout\"}" },
    };

    [Theory]
    [MemberData(nameof(TaskReplies))]
    public void TheTaskPollPassesTheIntervalOrEveryErrorWithoutRetries(string reply, string outcome)
    {
        var service = SignedIn();
        var rule = rig.Transport.WhenEvent("runTasks");
        _ = reply switch
        {
            "error" => rule.Error(new RequestData().AddString("message", "boom")),
            "silence" => rule.Silence(),
            _ => rule.Reply(BackendJson.Parse(reply)),
        };
        var results = new List<string>();

        service.RunTasks(interval => results.Add("interval:" + interval), errors => results.Add("error:" + Json(errors)));
        // 60 steps of 100 run well past the response limit of 1000 ms, so the silent case can time
        // out and a retry would have time to appear among the sent requests.
        for (var i = 0; i < 60; i++)
            rig.Backend.Step(100);

        Assert.Equal([outcome], results);
        var sent = Assert.Single(rig.Transport.SentRequests, r => r.EventKey == "runTasks");
        Assert.Equal(1000, sent.MaxResponseTimeMs);
        // The poll runs in the background, so its failures go to the callback without a message on
        // screen.
        Assert.Empty(rig.Messages.Shown);
    }

    [Fact]
    public void TheTaskPollWithoutASessionCallsNothingAndSendsNothing()
    {
        var service = rig.Create<GameSparksService>();
        rig.Backend.Connect();
        var called = false;

        service.RunTasks(_ => called = true, _ => called = true);
        rig.Steps();

        // With no session even the error callback stays silent, so a caller cannot count on
        // hearing back from every poll.
        Assert.False(called);
        Assert.Empty(rig.Transport.SentRequests);
    }

    /// <summary>
    /// Only lastPublished is required. A missing device id reaches the callback as null, whereas a
    /// missing time turns the whole answer into an error.
    /// </summary>
    public static TheoryData<string, string> CachingReplies => new()
    {
        { "{\"scriptData\":{\"lastPublished\":1767225600000,\"lastDeviceId\":\"device-0\"}}", "1767225600000 device-0" },
        { "{\"scriptData\":{\"lastPublished\":1767225600000}}", "1767225600000 null" },
        { "{\"scriptData\":{\"lastDeviceId\":\"device-0\"}}", "error {\"lastPublished\":\"MISSING\"}" },
    };

    [Theory]
    [MemberData(nameof(CachingReplies))]
    public void CachingInformationNeedsAPublicationTime(string reply, string outcome)
    {
        var service = SignedIn();
        rig.Transport.WhenEvent("getCachingInformation").Reply(BackendJson.Parse(reply));
        var results = new List<string>();

        service.LoadCachingInformation((published, device) => results.Add($"{published} {device ?? "null"}"),
            errors => results.Add("error " + Json(errors)));
        rig.Steps();

        Assert.Equal([outcome], results);
        var sent = Assert.Single(rig.Transport.SentRequests, r => r.EventKey == "getCachingInformation");
        // The device id sits at the top level of this request, while the device change event nests
        // its fields under "data".
        Assert.Equal(ServiceRig.DeviceId, sent.Data.GetString("deviceId"));
    }

    [Fact]
    public void ADeviceIdChangeIsReportedWithTheOldAndNewIds()
    {
        var service = SignedIn();
        rig.Transport.WhenEvent("logDeviceIdChange").Reply(new RequestData());

        service.TrackDeviceIdChange("old-id", "new-id");
        rig.Steps();

        var data = Assert.Single(rig.Transport.SentRequests, r => r.EventKey == "logDeviceIdChange").Data.GetData("data")!;
        Assert.Equal("old-id", data.GetString("oldDeviceId"));
        Assert.Equal("new-id", data.GetString("currentDeviceId"));
        Assert.Equal("0.1.0", data.GetString("appVersion"));
        // The operating system differs between machines, so it only has to be present.
        Assert.False(string.IsNullOrEmpty(data.GetString("os")));
    }

    private GameSparksService SignedIn()
    {
        // The transport has to know the token before the client presents it, and the client has to
        // hold it before Connect, or the connection comes up without a session.
        rig.Transport.AcceptSession("token-1", "user-1");
        rig.Backend.Client.SetAuthToken("token-1");
        var service = rig.Create<GameSparksService>();
        rig.Backend.Connect();
        // Fails early if the sign-in did not work; otherwise tests would mistake the silence of a
        // service without a session for a fault of their own.
        Assert.True(rig.Backend.Client.Authenticated);
        return service;
    }

    private static string Json(IReadOnlyDictionary<string, object?> errors) =>
        new BackendData(new OrderedDictionary<string, object?>(errors)).ToJson();
}
