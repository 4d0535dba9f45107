/*
 * Exercises the notification service from initialisation to push registration, removal and the
 * loading of its configuration. The service talks to a fake package on the device side and,
 * through the real backend service, to a scripted transport that records what is sent. Control
 * passes in steps: Init first, then a request to the service, then ReportRegistration on the
 * package, and last rig.Steps, which lets the backend's reply arrive. Callbacks write into one
 * list, so tests compare their order too. The stored registration id lives in the local
 * preferences and decides whether Init asks the package at all.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.impl;
using com.quorvane.larkspire.mvcs.notification.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.Platform.Analytics;
using Larkspire.Platform.Common;
using Larkspire.Platform.HelpDesk;

namespace Larkspire.Game.Tests.mvcs.notification;

/// <summary>Push registration of the notification service against a scripted backend and a fake package.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class NotificationServicePushTests : LocalizationFixture
{
    private const string AccountId = "65a1b2c3d4e5f60718293a4b";

    private readonly ServiceRig rig = new();
    private readonly FakeNotificationPackage package = new();
    private readonly RecordingAttribution attribution = new();
    private readonly RecordingHelpDesk helpDesk;
    private readonly NotificationService service;
    private readonly List<string> heard = [];

    public NotificationServicePushTests()
    {
        // The models have to be bound before the rig creates the services that may ask for them.
        rig.Binder.Bind<IConfigurationModel>().ToValue(new ConfigurationModel());
        rig.Binder.Bind<IPlayerModel>().ToValue(new PlayerModel());
        var backend = rig.Create<GameSparksNotificationService>();
        backend.CacheService.Init(1, AccountId);
        helpDesk = new RecordingHelpDesk(StandInEnvironment.ForEngine(rig.Engine.Engine, new ScriptedPromptDriver()));
        service = rig.Create<NotificationService>();
        // The package, the backend and the attribution below are assigned by hand, so the service
        // works with the very objects the tests inspect.
        service.notifications = package;
        service.backend = backend;
        // The help desk is not handed to the service; it is placed on a component in the scene,
        // where the static help wrapper used in a later test gets at it.
        new Larkspire.Engine.SceneObject("PlatformServices").AddComponent<com.quorvane.larkspire.app.PlatformSdks>().HelpDesk = helpDesk;
        service.attribution = attribution;
    }

    public override void Dispose()
    {
        // The service goes first, while the rig it was created from still exists.
        service.Dispose();
        rig.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(null, false, true, true)]
    [InlineData("denied", false, false, false)]
    [InlineData("denied", true, true, true)]
    [InlineData("token-1", false, true, true)]
    public void InitialisationAsksThePackageUnlessThePlayerDeniedPushAndNothingForcesIt(string? stored, bool force, bool initialises, bool result)
    {
        // A null case leaves the key unset, which stands for a player who was never asked.
        if (stored is not null)
        {
            LocalPreferences.Store.SetString(NotificationService.PUSH_REGISTRATION_ID_KEY, stored);
        }

        service.Init(force, ok => heard.Add("result " + ok));

        Assert.Equal(["result " + result], heard);
        // The line reads: not handled by the app, first id 0, incremental ids. For a stored denial
        // without force it must be missing, since the package is then not even asked.
        Assert.Equal(initialises, package.Calls.Contains("initialize False 0 True"));
    }

    [Fact]
    public void ALaterInitialisationAnswersWithTheFirstOutcomeUnlessForced()
    {
        LocalPreferences.Store.SetString(NotificationService.PUSH_REGISTRATION_ID_KEY, NotificationService.DENIED);
        service.Init(false, ok => heard.Add("first " + ok));
        // With the denial gone, a fresh decision would come out true. The second call still
        // answers False, so the outcome was remembered and not worked out again; only force starts
        // over.
        LocalPreferences.Store.DeleteKey(NotificationService.PUSH_REGISTRATION_ID_KEY);
        service.Init(false, ok => heard.Add("again " + ok));
        service.Init(true, ok => heard.Add("forced " + ok));

        Assert.Equal(["first False", "again False", "forced True"], heard);
    }

    [Fact]
    public void WithoutAnInitialisedPackageRegistrationReportsTheInitialisationErrorAndSendsNothing()
    {
        package.Allows = false;
        service.Init(false, _ => { });

        // The error comes from the service itself, in the same form as a backend error, so a
        // caller needs just one way to handle both.
        service.RegisterForPush((_, _) => heard.Add("token"), _ => heard.Add("backend"),
            errors => heard.Add(string.Join(",", errors.Select(e => e.Key + "=" + e.Value))));
        service.GetRegistrationId((_, _) => heard.Add("token"), errors => heard.Add("id " + errors["notification_service"]));
        rig.Steps();

        Assert.Equal(["notification_service=failed to initialize notification service", "id failed to initialize notification service"], heard);
        Assert.Empty(rig.Transport.SentRequests);
        // A service that was neither given a package nor initialised throws, unlike one whose
        // initialisation failed, which answers through the error callback.
        Assert.Throws<InvalidOperationException>(() => new NotificationService().GetRegistrationId(null, null));
    }

    [Fact]
    public void RegistrationSwitchesBothOnHandsTheTokenOnAndRegistersItAtTheBackendUnderTheProvidersName()
    {
        rig.Transport.When(RequestTypes.PushRegistration).Reply(new RequestData().AddString("registrationId", "reg-7"));
        service.Init(false, _ => { });
        package.PushNotificationsEnabled = false;
        package.LocalNotificationsEnabled = false;
        package.Calls.Clear();

        service.RegisterForPush((provider, token) => heard.Add($"device {provider} {token}"), id => heard.Add("backend " + id), _ => heard.Add("error"));
        // Both switches are turned on before the id is requested, and neither token nor backend id
        // has been heard of so far; the rest waits for the package's report.
        Assert.Equal(["push True", "local True", "get registration id"], package.Calls);
        package.ReportRegistration("local", "local-abc");
        rig.Steps();

        // The device callback gets the token straight from the report, and the backend callback
        // the id from the reply, which is a different value: "local-abc" against "reg-7".
        Assert.Equal(["device local local-abc", "backend reg-7"], heard);
        var sent = rig.Transport.SentRequests.Single();
        // The provider's name travels as the device system and the token as the push id.
        Assert.Equal(("local", "local-abc"), (sent.Data.GetString("deviceOS"), sent.Data.GetString("pushId")));
        Assert.Equal(["local-abc"], attribution.Tokens);
        // The help desk gets the token when its client is made, at the first help view.
        Assert.Null(helpDesk.DeviceTokenFingerprint);
        com.quorvane.larkspire.mvcs.helpshift.HelpShiftWrapper.ShowConversation();
        // The recording help desk keeps a masked form of the token, so the expected value is
        // masked the same way.
        Assert.Equal(SecretRedactor.Mask("local-abc"), helpDesk.DeviceTokenFingerprint);
    }

    [Fact]
    public void ABackendRegistrationErrorReachesTheErrorCallbackWithTheRepliesErrors()
    {
        // The reply's error object reaches the callback with its keys intact, so the entry can be
        // read under "pushId".
        rig.Transport.When(RequestTypes.PushRegistration).Error(new RequestData().AddString("pushId", "TOO_LONG"));
        service.Init(false, _ => { });

        service.RegisterForPush((_, _) => { }, id => heard.Add("backend " + id), errors => heard.Add("error " + errors["pushId"]));
        package.ReportRegistration("local", "local-abc");
        rig.Steps(20);

        // The exact list also shows that the success callback stays silent after a failed
        // registration.
        Assert.Equal(["error TOO_LONG"], heard);
    }

    [Fact]
    public void TwoRequestsBeforeTheReportAreBothAnsweredTheLaterFirstAndALaterOneAtOnce()
    {
        service.Init(false, _ => { });

        service.GetRegistrationId((provider, token) => heard.Add("first " + token), null);
        // The second request does not replace the first: both callbacks wait for the one report,
        // and the later is called first.
        service.GetRegistrationId((provider, token) => heard.Add("second " + token), null);
        Assert.Empty(heard);
        package.ReportRegistration("local", "local-abc");
        // The token is known by now, so this request is answered within the call and needs no
        // further report.
        service.GetRegistrationId((provider, token) => heard.Add("third " + token), null);

        Assert.Equal(["second local-abc", "first local-abc", "third local-abc"], heard);
    }

    [Fact]
    public void UnregisteringForgetsTheTokenSwitchesBothOffAndUnsubscribesTheBackendId()
    {
        rig.Transport.WhenEvent("unsubscribePushNotification").Reply(new RequestData().AddObject("scriptData", new RequestData()));
        service.Init(false, _ => { });
        package.ReportRegistration("local", "local-abc");
        package.Calls.Clear();

        // The argument is the id the backend gave out, not the device token; the request below has
        // to carry "reg-7" for the backend to find the registration.
        service.UnRegisterForPush("reg-7", () => heard.Add("done"), _ => heard.Add("error"));
        rig.Steps();

        Assert.Equal(["push False", "local False"], package.Calls);
        // Had the token been kept, a later request for the id would be answered with it although
        // push is off.
        Assert.Null(service.RegistrationData);
        Assert.Equal(["done"], heard);
        Assert.Equal("reg-7", rig.Transport.SentRequests.Single().Data.GetString("pushId"));
    }

    [Fact]
    public void TheConfigurationIsReadEntryByEntryAndTheModelAnswersEnabledTypesAndReminderTimesFromIt()
    {
        // The three entries differ on purpose: a type given as a number with a time, a type given
        // by name without "enabled", and a lower-case name that is enabled.
        rig.Transport.When(RequestTypes.GetProperty).Reply(new RequestData().AddObject("property", new RequestData().AddObjectList("data",
        [
            new RequestData().AddNumber("notificationType", 6).AddBoolean("enabled", true).AddObjectList("configurations",
                [new RequestData().AddNumber("subId", 0).AddNumber("hour", 18).AddNumber("minute", 30).AddNumber("interval", 86400)]),
            new RequestData().AddString("notificationType", "SPONSORING_EXPIRED"),
            new RequestData().AddString("notificationType", "sponsoring_expired").AddBoolean("enabled", true),
        ])));
        // A model of its own, filled by the callback below, so that its answers rest on this reply
        // alone.
        var model = new ConfigurationModel();

        service.LoadNotificationConfiguration(list => model.notificationConfiguration = list, _ => heard.Add("error"));
        rig.Steps();

        Assert.Empty(heard);
        Assert.True(model.IsNotificationEnabled(NotificationType.DAILY_LOGIN_REMINDER));
        // The entry without "enabled" counts as switched off, and the lower-case entry after it
        // does not turn the type on.
        Assert.False(model.IsNotificationEnabled(NotificationType.SPONSORING_EXPIRED));
        // No entry names this type, and a type without an entry counts as enabled.
        Assert.True(model.IsNotificationEnabled(NotificationType.EMPLOYEE_EXPIRED));
        var daily = model.GetNotificationConfigurationByType(NotificationType.DAILY_LOGIN_REMINDER, 0)!;
        // The lookup uses the type and sub id 0, and finding 18:30 with an interval of 86400 there
        // shows that the number 6 was read as the daily reminder.
        Assert.Equal((18, 30, 86400), (daily.hour, daily.minute, daily.interval));
        Assert.Equal(GameSparksNotificationService.NOTIFICATION_CONFIGURATION_PROPERTY,
            rig.Transport.SentRequests.Single().Data.GetString("propertyShortCode"));
    }

    /// <summary>
    /// Keeps just the push tokens it is given; the remaining calls do nothing, since no test here
    /// looks at them.
    /// </summary>
    private sealed class RecordingAttribution : IAttributionSdk
    {
        public List<string> Tokens { get; } = [];

        public void Init(string devKey, string appId)
        {
        }

        public void EnableUninstallTracking(string senderId)
        {
        }

        public void Start(string devKey, string callbackObjectName)
        {
        }

        public void SetCustomerUserId(string userId)
        {
        }

        public void TrackRichEvent(string eventName, Dictionary<string, string> eventValues)
        {
        }

        public void UpdateUninstallToken(string pushToken) => Tokens.Add(pushToken);
    }
}
