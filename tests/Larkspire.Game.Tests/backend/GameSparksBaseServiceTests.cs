/*
 * Checks how GameSparksBaseService treats replies: which callback runs, which dialog appears, how
 * often a request is sent again and when the player is logged out. Most tests script the
 * transport, send through TestService and let RunUntilQuiet pass time and press the dialog
 * buttons; a few drive a response handler directly. Start builds client, binder and service for a
 * test, while the message recorder, the logout listener and the reply lists live as long as the
 * test instance.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.view;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.Game.Tests.util;
using Larkspire.Engine;
using Larkspire.Injection;
using ClientSettings = Larkspire.BackendClient.BackendSettings;

namespace Larkspire.Game.Tests.backend;

[Collection(nameof(DialogTextsFixture))]
public sealed class GameSparksBaseServiceTests : DialogTextsFixture
{
    /// <summary>
    /// Goes into the client settings and into the throttling error text, so the key named in the
    /// error is the configured one.
    /// </summary>
    private const string ApiKey = "preview-key";
    private const long DeviceStartMs = 1_772_366_400_000;

    private readonly RecordingMessageFactory messages = new();
    private readonly LogoutSignal logoutSignal = new();
    private readonly List<LogEventResponse> successes = [];
    private readonly List<LogEventResponse> errors = [];
    /// <summary>
    /// Start assigns this and the two fields below, first from the constructor and again when a
    /// test needs other settings.
    /// </summary>
    private BackendTestRig rig = null!;
    private TestService service = null!;
    private InjectionBinder binder = null!;
    private readonly HeadlessEngine engine;
    private int logouts;

    public GameSparksBaseServiceTests()
    {
        // Added once here and not in Start, because the signal outlives a restart and a second
        // listener would count each logout twice.
        logoutSignal.AddListener(() => logouts++);
        // The device clock is manual and starts at a known time, so GameTimer.Now changes only
        // when a reply's server time corrects it.
        engine = new HeadlessEngine(new EngineOptions
        {
            DeviceClock = new ManualDeviceClock(DateTimeOffset.FromUnixTimeMilliseconds(DeviceStartMs).UtcDateTime, TimeZoneInfo.Utc),
            LogToConsole = false,
        });
        Start(previewBuild: false);
    }

    public override void Dispose()
    {
        // The flag is static. Left set by the banner test, it would keep the timeout dialogs of
        // later tests from showing.
        ConnectionObserverView.BadConnectionMessageVisible = false;
        rig.Dispose();
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A space separates the replies to successive sends, and a plus joins two marks in one reply.
    /// Three retries are allowed: "timeout timeout timeout ok" gives four sends, three error
    /// dialogs and a success. With a fourth timeout no retry is left, so an info dialog appears and
    /// the caller hears an error. An expired session beats a timeout in the same reply: the caller
    /// hears nothing and a logout follows. Events sent once get the info dialog at their first
    /// timeout, and two match events fail without a dialog.
    /// </summary>
    public static TheoryData<string, string, bool, bool, string, string, int, int> Scripts => new()
    {
        // event, replies to each send, connection-lost message up, preview build,
        // messages shown (each pressed at once), what the caller heard, sends, logouts
        { "getLineup", "ok", false, false, "", "success", 1, 0 },
        { "getLineup", "error", false, false, "", "error", 1, 0 },
        { "getLineup", "expired", false, false, "error:Session expired", "", 1, 1 },
        { "getLineup", "expired+message", false, false, "error:Session expired", "", 1, 1 },
        { "setBet", "timeout+expired", false, false, "error:Session expired", "", 1, 1 },
        { "getLineup", "timeout ok", false, false, "error:No answer", "success", 2, 0 },
        { "getLineup", "timeout timeout timeout ok", false, false, "error:No answer|error:No answer|error:No answer", "success", 4, 0 },
        { "getLineup", "timeout timeout timeout timeout", false, false, "error:No answer|error:No answer|error:No answer|info:No answer", "error", 4, 0 },
        { "getLineup", "timeout error", false, false, "error:No answer", "error", 2, 0 },
        { "getLineup", "timeout expired", false, false, "error:No answer|error:Session expired", "", 2, 1 },
        { "scoutFieldPlayer", "timeout", false, false, "info:No answer", "error", 1, 0 },
        { "finishScoutingInstant", "timeout", false, false, "info:No answer", "error", 1, 0 },
        { "setBet", "timeout", false, false, "info:No answer", "error", 1, 0 },
        { "getLineup", "timeout", true, false, "", "error", 1, 0 },
        { "recieveMatchResult", "timeout", false, false, "", "error", 1, 0 },
        { "getMatchSnapShotToCalculate", "timeout", false, false, "", "error", 1, 0 },
        { "recieveMatchResult", "timeout+expired", false, false, "error:Session expired", "", 1, 1 },
        { "recieveMatchResult", "error", false, false, "", "error", 1, 0 },
        { "getLineup", "expired", true, false, "info:Session expired", "", 1, 1 },
        { "getLineup", "throttled", false, true, "error:Throttled", "", 1, 1 },
        { "getLineup", "throttled", false, false, "", "error", 1, 0 },
        { "getLineup", "ok", false, true, "", "success", 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void EachReplyScriptReachesTheCallerAndTheScreenAsThePolicySays(
        string eventKey, string replies, bool connectionLostUp, bool previewBuild, string shown, string heard, int sends, int expectedLogouts)
    {
        // The constructor has already started a client without the preview flag; this one replaces
        // it so that the row's setting applies.
        Start(previewBuild);
        foreach (var reply in replies.Split(' '))
        {
            // Each rule serves one send and they are used in order, so in "timeout ok" the first
            // send gets silence and the retry gets the reply.
            Script(rig.Transport.WhenEvent(eventKey).Once(), reply);
        }

        if (connectionLostUp)
        {
            var banner = new SceneObject("ConnectionObserver").AddComponent<ConnectionObserverView>();
            banner.MessageFactory = messages;
            // Opening the real banner marks the connection as lost. Its own message is then
            // cleared from the record, so that shown covers only what the reply caused.
            banner.ShowConnectionErrorMessage(false);
            messages.Shown.Clear();
        }

        SendTracked(Event(eventKey));
        RunUntilQuiet();

        Assert.Equal(shown, string.Join("|", messages.Shown));
        // Joins one word per callback, so a second call would show up as "success success", and a
        // caller that heard nothing gives an empty string.
        Assert.Equal(heard, string.Join(" ", Enumerable.Repeat("success", successes.Count).Concat(Enumerable.Repeat("error", errors.Count))));
        Assert.Equal(sends, rig.Transport.SentRequests.Count());
        Assert.Equal(expectedLogouts, logouts);
    }

    [Fact]
    public void EverySendWaitsThirtySecondsAndARetrySendsTheSameRequestAgain()
    {
        // Only the first send is scripted. The assertions look at what was sent and not at how the
        // retry ends.
        Script(rig.Transport.WhenEvent("getLineup").Once(), "timeout");

        service.SendEvent(Event("getLineup"));
        RunUntilQuiet();

        var sent = rig.Transport.SentRequests.ToList();
        Assert.Equal(2, sent.Count);
        Assert.All(sent, request => Assert.Equal(30000, request.MaxResponseTimeMs));
        // A retry keeps the request id as well as the text, so it is the same request again and
        // not a copy with a new id.
        Assert.Equal(sent[0].RequestId, sent[1].RequestId);
        Assert.Equal(sent[0].Text, sent[1].Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheServerTimeOfAReplyCorrectsTheClockBeforeTheErrorPolicyRuns(bool withErrors)
    {
        const long serverTime = 1_800_000_000_000;
        // Filled inside whichever callback runs. It therefore holds the time the caller saw, and
        // stays null, failing the test, if neither was called.
        long? clockAtCallback = null;
        var reply = new RequestData().AddObject("scriptData", new RequestData().AddNumber("serverTime", serverTime));
        // The error is added beside the script data, so one reply carries both a server time and a
        // failure.
        if (withErrors)
        {
            reply.AddObject("error", new RequestData().AddString("message", "boom"));
        }

        rig.Transport.WhenEvent("getLineup").Once().Reply(reply);
        service.SendEvent(Event("getLineup"), _ => clockAtCallback = GameTimer.Now, _ => clockAtCallback = GameTimer.Now);
        RunUntilQuiet();

        Assert.Equal(serverTime, clockAtCallback);
    }

    /// <summary>
    /// The last case holds the time as a string of digits, which must not be taken for a number.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"scriptData\":{\"lineup\":{}}}")]
    [InlineData("{\"scriptData\":{\"serverTime\":\"1800000000000\"}}")]
    public void AReplyWithoutANumericServerTimeLeavesTheClockAlone(string replyJson)
    {
        rig.Transport.WhenEvent("getLineup").Once().Reply(BackendJson.Parse(replyJson));

        SendTracked(Event("getLineup"));
        RunUntilQuiet();

        Assert.Single(successes);
        // RunUntilQuiet advances the rig and not the device clock, so an uncorrected game clock
        // still shows its starting time.
        Assert.Equal(DeviceStartMs, GameTimer.Now);
    }

    [Fact]
    public void AnUnhandledErrorIsLoggedUnderTheRequestClassName()
    {
        using var log = new LogCapture();
        Script(rig.Transport.WhenEvent("getLineup").Once(), "error");

        SendTracked(Event("getLineup"));
        RunUntilQuiet();

        // The name in the log is that of the event's own class, which Event instantiates, and not
        // the LogEventRequest base.
        Assert.Contains(log.At(GameLogLevel.Error), text => text.StartsWith("LogEventRequest_getLineup", StringComparison.Ordinal));
    }

    [Fact]
    public void AfterTheSessionExpiredAHandlerSendsNothingAndCallsNothing()
    {
        var handler = new GameSparksBaseService.GameSparksResponseHandler<LogEventRequest, LogEventResponse>(
            Event("getLineup"), successes.Add, errors.Add);
        // A handler made by hand gets its client, messages and logout signal from the binder; it
        // needs them before the first call.
        binder.Inject(handler);

        // This reply ends the handler. The calls below try every way back in: a retry, a new send,
        // a late success and a late error.
        handler.InternalResponseHandler(Reply("expired"));
        handler.Retry();
        handler.Send();
        handler.InternalResponseHandler(Reply("ok"));
        handler.InternalResponseHandler(Reply("error"));
        // Gives a request that was sent by mistake time to reach the transport before the list is
        // checked.
        rig.Steps(3);

        Assert.Empty(rig.Transport.SentRequests);
        Assert.Empty(successes);
        Assert.Empty(errors);
        Assert.Equal(["error:Session expired"], messages.Shown);
    }

    [Fact]
    public void AHandlerKeepsItsLastReplyOfEachKindUntilItSendsAgain()
    {
        var handler = new GameSparksBaseService.GameSparksResponseHandler<LogEventRequest, LogEventResponse>(
            Event("getLineup"), successes.Add, errors.Add);
        binder.Inject(handler);
        var success = Reply("ok");
        var error = Reply("error");

        handler.InternalResponseHandler(success);
        handler.InternalResponseHandler(error);
        // Taken before Send, which clears both replies. The pair also shows that an error does not
        // push out an earlier success.
        var kept = (handler.SuccessResponse, handler.ErrorResponse);
        handler.Send();

        Assert.Equal((success, error), kept);
        Assert.Equal((null, null), (handler.SuccessResponse, handler.ErrorResponse));
    }

    [Fact]
    public void ASuccessCallbackThatThrowsHandsItsCallerAFailedReplyInsteadOfLeavingItWaiting()
    {
        using var log = new LogCapture();
        Script(rig.Transport.WhenEvent("getLineup").Once(), "ok");

        // The reply is fine but the callback throws. The exception becomes an error reply with its
        // text in the message, handed to the error callback.
        service.SendEvent(Event("getLineup"), _ => throw new InvalidOperationException("no lineup in the reply"), errors.Add);
        RunUntilQuiet();

        var failed = Assert.Single(errors).Errors!;
        Assert.Equal(GameSparksBaseService.DESERIALIZE_ERROR, failed.GetString("error"));
        Assert.Contains("no lineup in the reply", failed.GetString("message"), StringComparison.Ordinal);
        // One send and no dialog: a throwing callback is neither retried nor shown to the player,
        // only logged and reported to the caller.
        Assert.Single(rig.Transport.SentRequests);
        Assert.Empty(messages.Shown);
        Assert.Contains(log.Messages, entry => entry.Text.Contains("no lineup in the reply", StringComparison.Ordinal));
    }

    [Fact]
    public void AnExpiredSessionLogsOutOnlyWhenTheDialogsButtonIsPressed()
    {
        Script(rig.Transport.WhenEvent("getLineup").Once(), "expired");

        SendTracked(Event("getLineup"));
        // Plain steps press no button, unlike RunUntilQuiet, so the dialog is still open when the
        // logout count is compared with 0.
        rig.Steps(3);

        Assert.Equal(["error:Session expired"], messages.Shown);
        Assert.Equal(0, logouts);
        messages.PressAll();
        Assert.Equal(1, logouts);
    }

    [Fact]
    public void OnlyTheEventsSentOnceGoWithoutRetries()
    {
        var sentOnce = new[] { "scoutFieldPlayer", "finishScoutingInstant", "setBet" };
        // Reads the event classes from the game assembly, so a new one is checked without being
        // listed here. It needs a parameterless constructor, and it must also be added to sentOnce
        // if it may not be retried.
        var classes = typeof(AttributeForm).Assembly.GetTypes()
            .Where(type => type.Name.StartsWith("LogEventRequest_", StringComparison.Ordinal));

        foreach (var type in classes)
        {
            var request = (LogEventRequest)Activator.CreateInstance(type)!;
            Assert.Equal(sentOnce.Contains(request.EventKey) ? 0 : 3, GameSparksBaseService.RetryCountFor(request));
        }
    }

    private void Start(bool previewBuild)
    {
        // Null on the first call from the constructor; later calls release the previous client
        // first.
        rig?.Dispose();
        var settings = new ClientSettings { AppVersion = "0.1.0", PlatformName = "Linux", PreviewBuild = previewBuild, ApiKey = ApiKey };
        rig = new BackendTestRig(settings: settings);
        binder = new InjectionBinder();
        binder.Bind<IBackendClient>().ToValue(rig.Client);
        binder.Bind<IUiMessageFactory>().ToValue(messages);
        binder.Bind<LogoutSignal>().ToValue(logoutSignal);
        // Binds the same settings the client got, so the service and the client agree on preview
        // mode and API key.
        binder.Bind<ClientSettings>().ToValue(settings);
        service = new TestService { InjectionBinder = binder };
        rig.Connect();
    }

    private void SendTracked(LogEventRequest request) => service.SendEvent(request, successes.Add, errors.Add);

    /// <summary>
    /// Finds the class by its name, so the event key must match a class suffix exactly, as in
    /// LogEventRequest_setBet; an unknown key throws.
    /// </summary>
    private static LogEventRequest Event(string eventKey) =>
        (LogEventRequest)Activator.CreateInstance(
            typeof(AttributeForm).Assembly.GetType("com.quorvane.larkspire.backend.requests.LogEventRequest_" + eventKey)!)!;

    private static void Script(ScriptRule rule, string reply)
    {
        switch (reply)
        {
            case "ok":
                rule.Reply(new RequestData().AddObject("scriptData", new RequestData().AddString("result", "done")));
                break;
            case "error":
                rule.Error(new RequestData().AddString("message", "boom"));
                break;
            case "expired":
                rule.Error(ScriptReplies.NotAuthorized());
                break;
            case "expired+message":
                rule.Error(new RequestData().AddString("message", "boom").AddString("authentication", "NOTAUTHORIZED"));
                break;
            case "timeout+expired":
                // Carries both marks at once, to show which one the policy obeys.
                rule.Error(new RequestData().AddString("error", "timeout").AddString("authentication", "NOTAUTHORIZED"));
                break;
            case "throttled":
                rule.Error(new RequestData().AddString("message", "Throttled RUNTIME_API_REQUESTS_PREVIEW_SECOND for " + ApiKey));
                break;
            case "timeout":
                // No reply comes at all, so the send ends when its 30 seconds have run out.
                rule.Silence();
                break;
            default:
                // A mistyped word in a script stops the test instead of leaving a send without a
                // rule.
                throw new ArgumentException(reply);
        }
    }

    /// <summary>
    /// Builds replies for handlers driven by hand. Here any word other than "ok" and "error" gives
    /// an expired session, while Script rejects unknown words.
    /// </summary>
    private static LogEventResponse Reply(string reply) => reply switch
    {
        "ok" => new LogEventResponse(new RequestData().AddObject("scriptData", new RequestData())),
        "error" => new LogEventResponse(new RequestData().AddObject("error", new RequestData().AddString("message", "boom"))),
        _ => new LogEventResponse(new RequestData().AddObject("error", ScriptReplies.NotAuthorized())),
    };

    // Frames of five seconds, the player pressing every button as soon as it shows, until nothing is left to wait for.
    private void RunUntilQuiet()
    {
        // 60 frames of 5 seconds make 300 seconds. The longest script, four silent sends of 30
        // seconds each, needs about 120, so it ends well inside the loop.
        for (var frame = 0; frame < 60; frame++)
        {
            rig.Step(5_000);
            // Pressed after each step, so a retry offered in one frame is already on its way in
            // the next.
            messages.PressAll();
        }
    }

    private sealed class TestService : GameSparksBaseService
    {
        /// <summary>
        /// Callbacks may be left out, as the test of the retried request does.
        /// </summary>
        public void SendEvent(LogEventRequest request, Action<LogEventResponse>? onSuccess = null, Action<LogEventResponse>? onError = null) =>
            Send(request, onSuccess, onError);
    }
}
