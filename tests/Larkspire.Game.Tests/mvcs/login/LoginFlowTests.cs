/*
 * Runs the login from the launch of a LoginContext up to the signal that ends it, once for each
 * named script in Flows. A script sets the backend's replies and the player's answers first; then
 * the context is built, a login is requested by signal and frames are stepped by hand until the
 * flow settles. Listeners collect the signals in heard, while dialogs, log, sent requests and
 * analytics are read from the run afterwards. The start-up commands are unbound, so a flow stops
 * at LoggedIn. Localization is static and is reset before and after each test.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.util;
using Larkspire.Engine;
using Larkspire.Platform.Common;
using Larkspire.Platform.Social;

namespace Larkspire.Game.Tests.mvcs.login;

/// <summary>The login flow from the launch to the start-up signal or the failure, over scripted replies and the social stand-in.</summary>
[Collection(RootRunCollection.Name)]
public sealed class LoginFlowTests : IDisposable
{
    /// <summary>
    /// Written as the text table has it. The dialog shows it in upper case, so the expected values
    /// in Flows convert it.
    /// </summary>
    private const string SwitchHeadline = "Switch account?";

    private readonly RootRun run = new();
    private readonly ScriptedPromptDriver prompts = new();
    /// <summary>
    /// The signals in the order they were dispatched, with a failure's entries appended as
    /// key=value.
    /// </summary>
    private readonly List<string> heard = [];
    /// <summary>
    /// Receives what the analytics handed to the login view record; DesignEvents filters it.
    /// </summary>
    private readonly Journal journal = new();

    public LoginFlowTests() => Localization.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    /// <summary>
    /// One script: how the backend and the player answer, and what the flow must do. The stand-in's tokens carry the
    /// engine clock's dates, so a repeated login asks the player again.
    /// </summary>
    public sealed record Flow(
        string Request,
        Action<ScriptedTransport> Backend,
        string[] Prompts,
        string? Decision,
        string[] Signals,
        string[] Dialogs,
        bool LogsError,
        bool?[] Connects,
        bool Unreachable = false,
        bool StoredSession = false);

    /// <summary>
    /// Connects lists the errorOnSwitch flag of each social connect request, in order. A first
    /// attempt sends true, so the backend reports a conflict as an error; the repeat after a
    /// confirmed switch or a NOT_FOUND sends false. "account switch confirmed" thus expects [true,
    /// false] and "account switch declined" only [true]. A flow that repeats the login needs two
    /// LogIn prompts.
    /// </summary>
    private static readonly Dictionary<string, Flow> Flows = new()
    {
        ["backend unreachable, then reachable"] = new("none", _ => { }, [], null,
            ["LoginRequired"], [], false, [], Unreachable: true),
        ["stored session"] = new("none", _ => { }, [], null,
            ["LoggedIn"], [], false, [], StoredSession: true),
        ["guest login"] = new("guest", t => t.When(RequestTypes.DeviceAuthentication).Reply(ScriptReplies.Authentication("player-1", "token-1", true)), [], null,
            ["LoginRequired", "LoggedIn"], [], false, []),
        ["guest login refused"] = new("guest", t => t.When(RequestTypes.DeviceAuthentication).Error(ScriptReplies.Errors("DETAILS", "UNRECOGNISED")), [], null,
            ["LoginRequired", "LoginFailed DETAILS=UNRECOGNISED"], [], true, []),
        ["social login cancelled"] = new("social", _ => { }, [SocialNetworkStandIn.Cancel], null,
            ["LoginRequired", "LoginFailed FBError=UserCanceledFBLogin"], [], false, []),
        ["account switch confirmed"] = new("social", SwitchThenSuccess("ACCOUNT_SWITCH"), [SocialNetworkStandIn.LogIn, SocialNetworkStandIn.LogIn], "confirm",
            ["LoginRequired", "LoggedIn"], [$"decision:{SwitchHeadline.ToUpperInvariant()}"], false, [true, false]),
        ["account switch declined"] = new("social", SwitchThenSuccess("ACCOUNT_SWITCH"), [SocialNetworkStandIn.LogIn], "cancel",
            ["LoginRequired", "LoginFailed errorOnSwitch=ACCOUNT_SWITCH"], [$"decision:{SwitchHeadline.ToUpperInvariant()}"], true, [true]),
        ["not found"] = new("social", SwitchThenSuccess("NOT_FOUND"), [SocialNetworkStandIn.LogIn, SocialNetworkStandIn.LogIn], null,
            ["LoginRequired", "LoggedIn"], [], false, [true, false]),
        ["not found twice"] = new("social", t => t.When(RequestTypes.SocialConnect).Error(ScriptReplies.Errors("errorOnSwitch", "NOT_FOUND")), [SocialNetworkStandIn.LogIn, SocialNetworkStandIn.LogIn], null,
            ["LoginRequired", "LoginFailed errorOnSwitch=NOT_FOUND"], [], true, [true, false]),
        ["unknown entry beside not found"] = new("social", t =>
            {
                // The error carries an entry the flow does not know next to NOT_FOUND. The login
                // is still repeated, so the odd entry must not turn the answer into a failure.
                t.When(RequestTypes.SocialConnect).Error(new RequestData().AddString("other", "ODD").AddString("errorOnSwitch", "NOT_FOUND")).Once();
                t.When(RequestTypes.SocialConnect).Reply(ScriptReplies.Authentication("player-2", "token-2"));
            }, [SocialNetworkStandIn.LogIn, SocialNetworkStandIn.LogIn], null,
            ["LoginRequired", "LoggedIn"], [], false, [true, false]),
    };

    /// <summary>
    /// The theory receives only the key, as the records hold delegates; the test looks the script
    /// up again.
    /// </summary>
    public static TheoryData<string> FlowNames => [.. Flows.Keys];

    /// <summary>
    /// The order matters: backend, replies and prompts are set before the context exists, because
    /// its launch already contacts the backend. The listeners are added before the first frame is
    /// stepped, so that LoginRequired is not missed.
    /// </summary>
    [Theory]
    [MemberData(nameof(FlowNames))]
    public void TheLoginEndsInExactlyTheSignalsDialogsAndRequestsOfItsScript(string name)
    {
        var flow = Flows[name];
        if (flow.StoredSession)
        {
            // Replaces the whole backend rig, since the stored session is given when the rig is
            // created. This has to come before the transport is scripted and the login view is
            // made, or both would use the old rig. The transport must also accept the token for
            // the same player.
            run.Backend = new BackendTestRig(session: new StoredSession("player-0", "token-0"));
            run.Backend.Transport.AcceptSession("token-0", "player-0");
        }

        run.Backend.Transport.Reachable = !flow.Unreachable;
        flow.Backend(run.Backend.Transport);
        foreach (var answer in flow.Prompts)
        {
            prompts.Enqueue(answer);
        }

        using var log = new LogCapture();
        var social = new SocialNetworkStandIn(StandInEnvironment.ForEngine(run.Engine.Engine, prompts, new StandInSwitches(run.Engine.Engine.PersistentDataPath)));
        var login = new LoginContext(run.LoginView("login", new JournalAnalytics(journal), social));
        // Without this, LoggedInSignal would start the whole start-up sequence. The signal itself
        // stays available, so the listener below still hears it.
        login.commandBinder.Unbind<LoggedInSignal>();
        login.injectionBinder.GetInstance<LoggedInSignal>().AddListener(() => heard.Add("LoggedIn"));
        login.injectionBinder.GetInstance<LoginRequiredSignal>().AddListener(() => heard.Add("LoginRequired"));
        login.injectionBinder.GetInstance<LoginFailedSignal>().AddListener(errors =>
            heard.Add("LoginFailed " + string.Join(",", errors.Select(e => $"{e.Key}={e.Value}"))));

        // 20 frames of 33 ms are 660 ms of engine time, enough for the launch to reach its first
        // signal when the backend answers.
        Frames(20);
        // While the backend is unreachable no signal may come, not even a failure. Once it is
        // reachable, 200 frames of 100 ms give the flow 20 seconds to connect again by itself.
        if (flow.Unreachable)
        {
            Assert.Empty(heard);
            run.Backend.Transport.Reachable = true;
            Frames(200, 100);
        }

        // A request of "none" matches neither branch, so those flows end with what the launch
        // alone brings about.
        if (flow.Request == "guest")
        {
            login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        }
        else if (flow.Request == "social")
        {
            login.injectionBinder.GetInstance<RequestFacebookLoginSignal>().Dispatch();
        }

        Frames(20);
        // Read before the question is answered, because the answer may close the dialog.
        var dialogs = OpenDialogs();
        if (flow.Decision is not null)
        {
            // Exactly one question may be open; none or a second one fails the test here.
            var question = Assert.Single(EngineObject.FindObjectsOfType<UiModalDecision>());
            if (flow.Decision == "confirm")
            {
                question.OnConfirm();
            }
            else
            {
                question.OnCancel();
            }

            Frames(20);
        }

        // Compares whole lists, so an extra, missing or reordered signal fails as well.
        // LoginRequired is absent from the stored session's list: that player must not be asked to
        // log in.
        Assert.Equal(flow.Signals, heard);
        Assert.Equal(flow.Dialogs, dialogs);
        // A cancelled social login ends in LoginFailed but expects no error in the log, unlike a
        // refused one.
        Assert.Equal(flow.LogsError, log.At(GameLogLevel.Error).Any(e => e.StartsWith("Login failed", StringComparison.Ordinal)));
        // Filters for social connects, so a guest flow expects an empty list.
        Assert.Equal(flow.Connects, run.Backend.Transport.SentRequests
            .Where(r => r.RequestType == RequestTypes.SocialConnect)
            .Select(r => r.Data.GetBoolean("errorOnSwitch")));
        // The game analytics SDK starts with the user id: a stored session knows it once connected, a login only at its
        // end, so a login's own steps reach no game analytics.
        Assert.Equal(flow.StoredSession ? ["login:step:connected"] : [], DesignEvents());
        Assert.Empty(run.Reports);
    }

    /// <summary>
    /// The first rule holds for one request only, after which the second answers. A flow that
    /// connects once sees just the error, while one that repeats the login ends as player-2.
    /// </summary>
    private static Action<ScriptedTransport> SwitchThenSuccess(string answer) => transport =>
    {
        transport.When(RequestTypes.SocialConnect).Error(ScriptReplies.Errors("errorOnSwitch", answer)).Once();
        transport.When(RequestTypes.SocialConnect).Reply(ScriptReplies.Authentication("player-2", "token-2"));
    };

    // The dialogs on screen as "kind:headline", headlines as shown (upper case).
    private static readonly HashSet<string> ScreenSteps =
    [
        "login:step:gamestart", "login:step:start", "login:step:finished", "login:step:chooseOptionView:opened",
        "login:step:chooseoption:guest", "login:step:chooseoption:facebook",
    ];

    /// <summary>
    /// Gives each open dialog as kind and headline, decisions before messages whatever their order
    /// on screen. A message counts as "error" only if its scene object is named ErrorMessage,
    /// otherwise as "info".
    /// </summary>
    private static List<string> OpenDialogs() =>
        EngineObject.FindObjectsOfType<UiModalDecision>().Select(d => $"decision:{d.headline!.Text}")
            .Concat(EngineObject.FindObjectsOfType<UiModalMessage>().Select(m => $"{(m.SceneObject.Name == "ErrorMessage" ? "error" : "info")}:{m.headline!.Text}"))
            .ToList();

    // The login screens send events of their own; they are judged by the screens' tests.
    private List<string> DesignEvents() =>
        journal.Entries.Where(e => e.StartsWith("design login:step:", StringComparison.Ordinal)).Select(e => e["design ".Length..].Split('=')[0])
            .Where(e => !ScreenSteps.Contains(e)).ToList();

    /// <summary>
    /// Plays the given number of frames. In each one the backend gets its elapsed time and delivers
    /// its replies before the engine steps, so the game code sees a reply in the frame it arrives.
    /// </summary>
    private void Frames(int count, long elapsedMs = 33)
    {
        for (var i = 0; i < count; i++)
        {
            run.Backend.StartFrame(elapsedMs);
            run.Backend.Pump();
            run.Engine.Step();
        }
    }
}
