/*
 * Tests FacebookService against a fake SDK that answers within the call, so results can be checked
 * straight after it. Create injects the SDK, a fixed clock and a platform identity into a new
 * service. Callbacks add short texts to a shared results list, whose order and count then show
 * which of them ran. Two tests build the service differently: one to call Init by hand, one to use
 * the engine's device clock.
 */
using com.quorvane.larkspire.mvcs.facebook.service.impl;
using Larkspire.Injection;
using Larkspire.Platform.Device;
using Larkspire.Platform.Social;

namespace Larkspire.Game.Tests.backend.facebook;

public sealed class FacebookServiceTests
{
    /// <summary>
    /// Token expiries are set relative to this moment, so the tests do not depend on the machine's
    /// date.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Already initialised, so services made by Create skip the SDK's Init call.
    /// </summary>
    private readonly FakeSocialSdk sdk = new() { IsInitialized = true };
    private readonly List<string> results = [];

    [Fact]
    public void AValidTokenLogsInAtOnceUnlessARefreshIsAsked()
    {
        // One hour left makes this token valid, so the first login must answer without asking the
        // SDK.
        sdk.CurrentAccessToken = Token("current", Now.AddHours(1), "email");
        var service = Create();

        service.Login(token => results.Add(token), null, false);
        Assert.Equal(["current"], results);
        Assert.DoesNotContain(sdk.Calls, call => call.StartsWith("login", StringComparison.Ordinal));
        Assert.False(service.RefreshedTokenThisSession);

        // The stored token is still valid here. Only the last argument, true, makes the service go
        // through the SDK and take the new one.
        sdk.LoginResult = new SocialLoginResult(Token("fresh", Now.AddDays(60)), false, "");
        service.Login(token => results.Add(token), null, true);
        Assert.Equal(["current", "fresh"], results);
        Assert.Contains("login:email,user_friends", sdk.Calls);
        Assert.True(service.RefreshedTokenThisSession);
    }

    [Fact]
    public void AnExpiredTokenRunsTheLoginAndAResultWithoutTokenUsesTheCurrentOne()
    {
        sdk.CurrentAccessToken = Token("old", Now.AddHours(-1));
        // LoginResult keeps its default without a token, while the fake makes this token the
        // current one during the login. The service has to fetch it from there.
        sdk.TokenAfterLogin = Token("current", Now.AddDays(1));
        var service = Create();

        service.Login(token => results.Add(token), null, false);

        Assert.Equal(["current"], results);
    }

    /// <summary>
    /// Cancelling is reported under a fixed text, an SDK error under its own text, and a login with
    /// neither gives an empty set of errors.
    /// </summary>
    [Theory]
    [InlineData(true, "", "{FBError=UserCanceledFBLogin}")]
    [InlineData(false, "denied", "{FBError=denied}")]
    [InlineData(false, "", "{}")]
    public void AFailedLoginReportsWhyToTheErrorCallback(bool cancelled, string error, string expected)
    {
        sdk.LoginResult = new SocialLoginResult(null, cancelled, error);
        var service = Create();

        service.Login(_ => results.Add("success"), errors => results.Add("{" + string.Join(",", errors.Select(e => $"{e.Key}={e.Value}")) + "}"), false);
        // Without an error callback the same failure must pass quietly: no exception and no
        // further entry in the results.
        service.Login(_ => results.Add("success"), null, false);

        Assert.Equal([expected], results);
    }

    [Fact]
    public void OnAMobilePlatformOnlyTheFirstPermissionCheckRefreshesTheToken()
    {
        // This token has only the email permission, so the first check for user_friends triggers a
        // refresh and is granted from the refreshed token. The fake does not store that token as
        // the current one. The second check therefore sees the email-only token again and, with no
        // further refresh, gives False.
        sdk.CurrentAccessToken = Token("current", Now.AddHours(1), "email");
        sdk.RefreshResult = new SocialRefreshResult(Token("refreshed", Now.AddDays(1), "user_friends"), "");
        var service = Create(mobile: true);

        service.CheckPermission("user_friends", granted => results.Add("first:" + granted));
        service.CheckPermission("user_friends", granted => results.Add("second:" + granted));
        service.CheckPermission("email", () => results.Add("email granted"));

        Assert.Equal(["first:True", "second:False", "email granted"], results);
        Assert.Single(sdk.Calls, "refresh");
    }

    public static TheoryData<string, string> EmailCases => new()
    {
        { "logged out", "error:Trying to get the email for a not logged in user" },
        { "no permission", "error:no permission" },
        { "no email", "error:no access on email adress" },
        { "graph error", "error:boom" },
        { "email", "success:manager@example.invalid" },
    };

    [Theory]
    [MemberData(nameof(EmailCases))]
    public void TheEmailComesFromTheGraphOnlyWithItsPermission(string situation, string expected)
    {
        // The last three situations share a token with the email permission and differ only in the
        // graph's answer.
        sdk.CurrentAccessToken = situation switch
        {
            "logged out" => null,
            "no permission" => Token("t", Now.AddHours(1), "user_friends"),
            _ => Token("t", Now.AddHours(1), "email"),
        };
        // The default answer has an id but no email entry, which is what the "no email" case
        // needs. For "logged out" and "no permission" the expected error is about the token, not
        // this answer.
        sdk.GraphResult = situation switch
        {
            "graph error" => new SocialGraphResult("boom", new Dictionary<string, object?>()),
            "email" => new SocialGraphResult("", new Dictionary<string, object?> { ["email"] = "manager@example.invalid" }),
            _ => new SocialGraphResult("", new Dictionary<string, object?> { ["id"] = "1" }),
        };

        Create().LoadUserEmail(email => results.Add("success:" + email), error => results.Add("error:" + error));

        Assert.Equal([expected], results);
    }

    [Fact]
    public void AnInviteResultCanReachBothCallbacks()
    {
        // Holds an error and data at once. The error callback runs first, then the success
        // callback with the one entry counted.
        sdk.InviteResult = new SocialAppInviteResult("partly", new Dictionary<string, object?> { ["to"] = "friend" });

        Create().InviteFriends(result => results.Add("success:" + result.Count), error => results.Add("error:" + error));

        Assert.Equal(["error:partly", "success:1"], results);
        // The Android link is used although the identity in these tests names a desktop platform.
        Assert.Contains("invite:" + FacebookService.urlAndroid, sdk.Calls);
    }

    [Fact]
    public void AnInviteDialogClosedWithNeitherAnErrorNorDataReportsTheErrorCancelled()
    {
        // An empty error text and an empty dictionary count as a cancelled dialog, so silence from
        // the SDK still reaches the caller as an error.
        sdk.InviteResult = new SocialAppInviteResult("", new Dictionary<string, object?>());

        Create().InviteFriends(result => results.Add("success:" + result.Count), error => results.Add("error:" + error));

        Assert.Equal(["error:" + FacebookService.INVITE_CANCELLED], results);
    }

    [Fact]
    public void InitialisationActivatesTheAppAndAFailureIsLoggedAndRaisedWithoutTheEvent()
    {
        var ready = new FakeSocialSdk { IsInitialized = true };
        // Create only injects, so the activation comes from the injection itself. No "init" is
        // recorded because the SDK is already initialised.
        Create(ready);
        Assert.Equal(["activate"], ready.Calls);

        var failing = new FakeSocialSdk { InitSucceeds = false };
        var raised = false;
        // Set up by hand instead of through Create, so that the event handler is attached before
        // Init runs and the exception comes directly from Init.
        var service = new FacebookService { Sdk = failing, Clock = new FixedClock(Now) };
        service.OnInizialized += () => raised = true;
        using var log = new Larkspire.Game.Tests.util.LogCapture();

        var error = Assert.Throws<InvalidOperationException>(service.Init);

        Assert.Equal("Cannot inizialize Facebook", error.Message);
        Assert.Contains("Cannot inizialize Facebook", log.At(com.quorvane.larkspire.util.GameLogLevel.Error));
        Assert.False(raised);
        // After a failed start the app must not be activated, so "init" stays the only call.
        Assert.Equal(["init"], failing.Calls);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void ATokenCountsAsValidWhileItsExpiryIsLaterThanNowOnTheEnginesDeviceClock(int hoursLeft, bool valid)
    {
        // The device's clock is years away from the machine's and five hours east of UTC, as a player's may be.
        var deviceNow = new DateTime(2020, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        // At 12:00 UTC this zone shows 17:00. A token that expires at 13:00 UTC is still valid,
        // but would look expired if the service compared it with local time.
        var east = TimeZoneInfo.CreateCustomTimeZone("East5", TimeSpan.FromHours(5), "East5", "East5");
        using var engine = new Larkspire.Engine.HeadlessEngine(new Larkspire.Engine.EngineOptions
        {
            DeviceClock = new Larkspire.Engine.ManualDeviceClock(deviceNow, east),
            LogToConsole = false,
        });
        // With -1 the token ran out at 11:00 UTC. The permission check then gives False and the
        // login has to fetch the "fresh" token.
        sdk.CurrentAccessToken = Token("current", deviceNow.AddHours(hoursLeft), "email");
        sdk.TokenAfterLogin = Token("fresh", deviceNow.AddDays(1));
        var binder = new InjectionBinder();
        // No TimeProvider is bound here, unlike in Create, so the service has to take the time
        // from the engine built above.
        binder.Bind<ISocialNetworkSdk>().ToValue(sdk);
        var service = new FacebookService();
        binder.Inject(service);

        service.CheckPermission("email", granted => results.Add("email:" + granted));
        service.Login(token => results.Add(token), null, false);

        Assert.Equal(["email:" + valid, valid ? "current" : "fresh"], results);
    }

    [Fact]
    public void LogoutReachesTheSdkOnlyWhenItIsInitialised()
    {
        var service = Create();
        // Switched off only after Create, since the service would otherwise run the SDK's Init at
        // start. The single recorded logout comes from the second call.
        sdk.IsInitialized = false;
        service.Logout();
        sdk.IsInitialized = true;
        service.Logout();

        Assert.Single(sdk.Calls, "logout");
    }

    /// <summary>
    /// Each call makes a new service, so state such as RefreshedTokenThisSession starts afresh.
    /// Everything has to be bound before Inject, which fills the service from these bindings.
    /// </summary>
    private FacebookService Create(FakeSocialSdk? social = null, bool mobile = false)
    {
        var binder = new InjectionBinder();
        binder.Bind<ISocialNetworkSdk>().ToValue(social ?? sdk);
        binder.Bind<TimeProvider>().ToValue(new FixedClock(Now));
        binder.Bind<IAppIdentity>().ToValue(new Identity(mobile));
        var service = new FacebookService();
        binder.Inject(service);
        return service;
    }

    /// <summary>
    /// Leaving out the permissions gives a token with an empty list, not null.
    /// </summary>
    private static SocialAccessToken Token(string text, DateTime expires, params string[] permissions) =>
        new(text, expires, permissions, "profile-1");

    private sealed class FixedClock(DateTime now) : TimeProvider
    {
        /// <summary>
        /// The moment passed in is of UTC kind, so the offset is zero. A local or unspecified kind
        /// would take on the machine's offset.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new(now);
    }

    /// <summary>
    /// Only the mobile flag varies; it decides whether a permission check may refresh the token.
    /// </summary>
    private sealed class Identity(bool mobile) : IAppIdentity
    {
        public string VersionText => "0.1.0";

        public string ProductName => "Larkspire";

        public string PlatformName => "LinuxPlayer";

        public bool IsMobilePlatform => mobile;

        public string OperatingSystem => "Linux";
    }
}
