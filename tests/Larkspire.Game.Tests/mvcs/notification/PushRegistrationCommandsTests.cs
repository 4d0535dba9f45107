/*
 * Runs the commands that register, unregister and validate push notifications, and the one that
 * loads their configuration, against a real notification service, a fake package and a scripted
 * backend. Tests dispatch a signal, the command binder runs the bound command, and stepping the
 * rig lets the answers arrive. Two ids are in play: the package's token, kept in LocalPreferences,
 * and the backend's registration id, kept on the player. The list named heard records signals in
 * order, so tests can check both the final state and the sequence leading to it.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.notification.config;
using com.quorvane.larkspire.mvcs.notification.controller;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.notification.service.impl;
using com.quorvane.larkspire.mvcs.notification.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.settings;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.notification;

/// <summary>The registration commands over the notification service and a scripted backend: the stored choice, the account's id, the errors.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class PushRegistrationCommandsTests : LocalizationFixture
{
    private const string AccountId = "65a1b2c3d4e5f60718293a4b";

    private readonly ServiceRig rig = new();
    private readonly FakeNotificationPackage package = new();
    private readonly PlayerModel players = new();
    private readonly ClubModel clubs = new();
    private readonly TutorialModel tutorial = new();
    private readonly ConfigurationModel configuration = new();
    private readonly SignalCommandBinder commands;
    private readonly NotificationService service;
    private readonly LogCapture log = new();
    private readonly List<string> heard = [];
    private readonly PlayerVO me = new() { displayName = "Alex" };

    public PushRegistrationCommandsTests()
    {
        players.MyPlayer = me;
        rig.Binder.Bind<IConfigurationModel>().ToValue(configuration);
        rig.Binder.Bind<IPlayerModel>().ToValue(players);
        rig.Binder.Bind<IClubModel>().ToValue(clubs);
        rig.Binder.Bind<ITutorialModel>().ToValue(tutorial);
        rig.Binder.Bind<PlayerUpdatedSignal>().ToValue(new PlayerUpdatedSignal());
        rig.Binder.Bind<RegisterPushnotificationsSignal>().ToValue(new RegisterPushnotificationsSignal());
        rig.Binder.Bind<UnregisterPushnotificationsSignal>().ToValue(new UnregisterPushnotificationsSignal());
        // Binding the journal itself lets an injected step write into the same list the tests
        // read.
        rig.Binder.Bind<List<string>>().ToValue(heard);
        var backend = rig.Create<GameSparksNotificationService>();
        backend.CacheService.Init(1, AccountId);
        // Backend, service and commands are set up in this order so that each is in the binder
        // before anything that may need it is created.
        rig.Binder.Bind<INotificationBackendService>().ToValue(backend);
        service = rig.Create<NotificationService>();
        service.notifications = package;
        rig.Binder.Bind<INotificationService>().ToValue(service);
        // Notes the setting as it stands at the moment of the signal, so a journal line also shows
        // whether the switch had been made before the player was announced.
        rig.Binder.GetInstance<PlayerUpdatedSignal>().AddListener(player => heard.Add("player updated " + SettingsFacade.PushNotificationsActive));
        // The commands share the rig's binder, so dispatching a signal fetched from the rig runs
        // them with the instances bound above.
        commands = new SignalCommandBinder { injectionBinder = rig.Binder };
        commands.Bind<RegisterPushnotificationsSignal>().To<RegisterPushnotificationsCommand>();
        commands.Bind<UnregisterPushnotificationsSignal>().To<UnregisterPushnotificationsCommand>();
    }

    public override void Dispose()
    {
        service.Dispose();
        log.Dispose();
        rig.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Treats a missing and an empty value alike as no token. The DENIED marker sits under the same
    /// key and is returned like a token.
    /// </summary>
    private string? StoredToken => LocalPreferences.Store.GetString(NotificationService.PUSH_REGISTRATION_ID_KEY) is { Length: > 0 } token ? token : null;

    [Fact]
    public void APlayerWhoTurnedNotificationsOffIsNotRegisteredWithoutForceAndIsWithIt()
    {
        LocalPreferences.Store.SetString(NotificationService.PUSH_REGISTRATION_ID_KEY, NotificationService.DENIED);
        BackendRegisters();

        // The helper reports a package token here too, yet the stored denial wins: the setting
        // stays off and no request goes out.
        Register(false);
        Assert.Equal(["player updated False"], heard);
        Assert.Empty(rig.Transport.SentRequests);

        Register(true);
        Assert.Equal(["player updated False", "player updated True", "player updated True"], heard);
        // The forced run overwrites the denial with the package's token, while the id from the
        // backend's reply goes to the player.
        Assert.Equal(("local-abc", "reg-7"), (StoredToken, me.currentRegistrationId));
        Assert.True(SettingsFacade.PushNotificationsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABackendRegistrationErrorPutsTheSettingBackAsItWasBeforeTheCommand(bool wasActive)
    {
        // The rule is scripted before the command runs, so the registration request is answered
        // with an error.
        rig.Transport.When(RequestTypes.PushRegistration).Error(new RequestData().AddString("error", "UNAVAILABLE"));
        SettingsFacade.PushNotificationsActive = wasActive;

        Register(false);

        Assert.Equal(wasActive, SettingsFacade.PushNotificationsActive);
        // The command switches the setting on and announces the player before the backend has
        // answered, then restores the earlier value and announces again. Starting from false, the
        // journal reads True, False; starting from true, it reads True, True.
        Assert.Equal(["player updated True", "player updated " + wasActive], heard);
        Assert.Null(me.currentRegistrationId);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.StartsWith(RegisterPushnotificationsCommand.ERROR_PREFIX, StringComparison.Ordinal));
    }

    [Fact]
    public void UnregisteringWithoutABackendIdCancelsEverythingStoresTheDenialAndSendsNothing()
    {
        SettingsFacade.PushNotificationsActive = true;
        // Initialised with the setting on, so that there is a remembered notification for the
        // command to cancel.
        service.Init(false, _ => { });
        service.ScheduleLocalNotification(DateTime.Now.AddDays(1), "t", "b", NotificationType.BUILDING_UPGRADE_FINISHED, 0, null);
        rig.Steps();

        rig.Binder.GetInstance<UnregisterPushnotificationsSignal>().Dispatch();
        rig.Steps();

        Assert.Empty(service.ScheduledLocalNotifications);
        Assert.Contains("cancel all", package.Calls);
        Assert.Equal((NotificationService.DENIED, false), (StoredToken, SettingsFacade.PushNotificationsActive));
        Assert.Equal(["player updated False"], heard);
        // The player has no currentRegistrationId, so there is nothing to unsubscribe at the
        // backend, and the whole change stays on the device.
        Assert.Empty(rig.Transport.SentRequests);
    }

    [Fact]
    public void ARefusedUnsubscriptionKeepsThePlayersChoiceAndTheNextStartSendsItOnceMore()
    {
        // Once limits the refusal to a single request, so that the reply scripted further down can
        // answer the next attempt.
        rig.Transport.WhenEvent("unsubscribePushNotification").Error(new RequestData().AddString("pushId", "REFUSED")).Once();
        BackendRegisters();
        Register(false);
        // Confirms the starting point: without a backend id the unsubscription below would not be
        // sent.
        Assert.Equal("reg-7", me.currentRegistrationId);
        heard.Clear();

        rig.Binder.GetInstance<UnregisterPushnotificationsSignal>().Dispatch();
        rig.Steps(20);

        // The refusal is logged but does not undo the choice: the denial stays stored and the
        // setting off, unlike a failed registration, which restores the setting.
        Assert.Equal((NotificationService.DENIED, false), (StoredToken, SettingsFacade.PushNotificationsActive));
        Assert.Equal(["player updated False"], heard);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.StartsWith(UnregisterPushnotificationsCommand.ERROR_PREFIX, StringComparison.Ordinal));

        rig.Transport.WhenEvent("unsubscribePushNotification").Reply(new RequestData().AddObject("scriptData", new RequestData()));
        // A second service over the same stored preferences plays the next start; the new player
        // object still carries the id that the backend refused to release.
        using var restarted = rig.Create<NotificationService>();
        restarted.notifications = new FakeNotificationPackage();
        players.MyPlayer = new PlayerVO { currentRegistrationId = "reg-7" };
        Validate(restarted);
        // Validating twice shows that the retry ends with its success: the first call sends the
        // request and the accepted answer clears the id, so the second adds none.
        Validate(restarted);

        var unsubscriptions = rig.Transport.SentRequests.Where(r => r.EventKey == "unsubscribePushNotification").ToList();
        // One request from the refused attempt and one from the restart.
        Assert.Equal(2, unsubscriptions.Count);
        Assert.All(unsubscriptions, r => Assert.Equal("reg-7", r.Data.GetString("pushId")));
        Assert.Null(players.MyPlayer.currentRegistrationId);
        Assert.False(SettingsFacade.PushNotificationsActive);
    }

    /// <summary>
    /// Columns are tutorial finished, club name, mock club and whether registration is expected.
    /// Each row after the first breaks one condition, so dropping any check from the command makes
    /// a row fail.
    /// </summary>
    public static TheoryData<bool, string?, bool, bool> ValidationCases => new()
    {
        { true, "FC Larkspire", false, true },
        { false, "FC Larkspire", false, false },
        { true, "", false, false },
        { true, null, false, false },
        { true, "FC Larkspire", true, false },
    };

    [Theory]
    [MemberData(nameof(ValidationCases))]
    public void RegistrationStartsByItselfOnlyAfterTheTutorialWithANamedRealClub(bool finished, string? clubName, bool mock, bool registers)
    {
        tutorial.tutorialInstance = new TutorialInstanceVO { isFinished = finished };
        clubs.MyClub = new ClubVO { name = clubName!, isMockClub = mock };
        // Listens beside the bound command, so the journal shows both that validation dispatched
        // the signal and that it did so without force, which respects a stored denial.
        rig.Binder.GetInstance<RegisterPushnotificationsSignal>().AddListener(force => heard.Add("register " + force));

        Validate();

        // Filtered by prefix because the registration command, once started, adds its own player
        // updated lines to the same journal.
        Assert.Equal(registers ? ["register False"] : [], heard.Where(h => h.StartsWith("register", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheConfigurationStepFillsTheModelAndAnErrorStopsTheStartUpAfterTheErrorHandler(bool fails)
    {
        var rule = rig.Transport.When(RequestTypes.GetProperty);
        if (fails)
        {
            rule.Error(new RequestData().AddString("error", "NOT_FOUND"));
        }
        else
        {
            // The reply lists type 5, FRINDLY_MATCH_REMINDER, with nothing else set, which the
            // model reads as disabled.
            rule.Reply(new RequestData().AddObject("property", new RequestData().AddObjectList("data", [new RequestData().AddNumber("notificationType", 5)])));
        }

        // In sequence, the journal step runs only if the loading step before it completes, so its
        // line in the journal tells whether start-up went on.
        commands.Bind<StepSignal>().To<LoadNotificationConfigurationCommand>().To<JournalStep>().InSequence();

        rig.Binder.GetInstance<StepSignal>().Dispatch();
        rig.Steps(20);

        Assert.Equal(fails ? [] : ["next step"], heard);
        // After an error the model was never filled, and a type without an entry counts as
        // enabled; after a success the listed type is disabled. Both cases therefore equal the
        // flag.
        Assert.Equal(fails, configuration.IsNotificationEnabled(NotificationType.FRINDLY_MATCH_REMINDER));
        Assert.Equal(fails, log.At(GameLogLevel.Error).Any(line => line.StartsWith(LoadNotificationConfigurationCommand.ERROR_PREFIX, StringComparison.Ordinal)));
    }

    private void BackendRegisters() => rig.Transport.When(RequestTypes.PushRegistration).Reply(new RequestData().AddString("registrationId", "reg-7"));

    /// <summary>
    /// Runs one registration to its end: the signal starts the command, the package then reports
    /// its token, and the steps give the backend's answer time to arrive.
    /// </summary>
    private void Register(bool force)
    {
        rig.Binder.GetInstance<RegisterPushnotificationsSignal>().Dispatch(force);
        package.ReportRegistration("local", "local-abc");
        rig.Steps(20);
    }

    private void Validate(INotificationService? afterRestart = null)
    {
        var command = new ValidatePushRegistrationCommand();
        rig.Binder.Inject(command);
        // Assigned after Inject, which would otherwise overwrite it with the service bound in the
        // constructor.
        command.notificationService = afterRestart ?? service;
        command.Execute();
        rig.Steps();
    }
}
