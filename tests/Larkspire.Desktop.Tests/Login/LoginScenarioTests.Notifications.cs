/*
 * Drives the whole client against the embedded backend and compares a guest's push registration in
 * three places: the settings and local preferences, the notifications scheduled on the device, and
 * the backend's account and registration records. Each scenario restarts the game by stopping one
 * host, calling ContextRun.Reset and starting another, so what a later run shows must have
 * survived in storage. One scenario switches notifications on and off through signals, while the
 * other reaches the registration through the tutorial's clean-up. Two helpers at the end read the
 * backend's store directly, bypassing the client's models.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.notification.config;
using com.quorvane.larkspire.mvcs.notification.service.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.settings;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Notifications;
using Larkspire.LocalBackend.Modules.Tutorial;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>Notifications of a new guest through the production wiring against the embedded backend.</summary>
public sealed partial class LoginScenarioTests
{
    [Fact]
    public void SwitchingNotificationsOnRegistersTheGuestAndHandsTheRemindersOverAndARestartKeepsTheChoiceAndTheSchedule()
    {
        // Declared outside the using blocks because the second run looks up the backend records of
        // the guest created in the first, whose host is disposed by then.
        string accountId;
        using (var first = Start(executorMode: ExecutorMode.Inline))
        {
            var login = RunUntilLoginContext(first);
            RunUntil(first, () => LoginChoice.IsShown(), "the login choice");
            login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
            RunUntil(first, GameSceneOpenedAfterTheSetup, "the game scene");
            var me = login.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!;
            accountId = me.id!.ToString()!;

            // A fresh install starts with notifications off: the reminders are remembered, nothing reaches the device.
            Assert.False(SettingsFacade.PushNotificationsActive);
            Assert.Empty(first.Notifications.Scheduled);

            // The answer may arrive in a later frame, so the wait polls the player object captured
            // above. This relies on the client writing the new id into that same instance.
            login.injectionBinder.GetInstance<RegisterPushnotificationsSignal>().Dispatch(true);
            RunUntil(first, () => me.currentRegistrationId is not null, "the backend's registration id");

            Assert.True(SettingsFacade.PushNotificationsActive);
            // The preference and the account are checked separately: the preference only by its
            // prefix, the backend's id by comparing the client's copy with the stored record.
            Assert.StartsWith("local-", LocalPreferences.Store.GetString(NotificationService.PUSH_REGISTRATION_ID_KEY), StringComparison.Ordinal);
            Assert.Equal(me.currentRegistrationId, StoredAccount(first, accountId).CurrentRegistrationId);
            // Assert.Single also returns the element, so this proves both that exactly one
            // registration exists and what it names as its system.
            Assert.Equal("local", Assert.Single(Registrations(first, accountId)).DeviceOs);
            // The new club was loaded before the wizard named it, so its absence reminder waits for the next load.
            Assert.Equal([50, 60], first.Notifications.Scheduled.Select(n => n.Id));
            Stop(first);
        }

        ContextRun.Reset();
        using (var second = Start(executorMode: ExecutorMode.Inline))
        {
            var login = RunUntilLoginContext(second);
            // No login choice and no wizard are handled here: the stored guest must get into the
            // game scene without them.
            RunUntil(second, GameSceneLoaded, "the game scene after the restart");

            Assert.True(SettingsFacade.PushNotificationsActive);
            // This run has dispatched no registration signal, so both reminders can only have been
            // handed over by the start itself.
            Assert.Equal([50, 60], second.Notifications.Scheduled.Select(n => n.Id));

            login.injectionBinder.GetInstance<UnregisterPushnotificationsSignal>().Dispatch();
            // An unsubscribed account holds a zero-length id rather than null, which is why the
            // wait tests the length.
            RunUntil(second, () => StoredAccount(second, accountId).CurrentRegistrationId.Length == 0, "the unsubscription");

            Assert.False(SettingsFacade.PushNotificationsActive);
            // Switching off leaves a marker under the key instead of removing it; the third run
            // then checks that the choice outlives a restart.
            Assert.Equal(NotificationService.DENIED, LocalPreferences.Store.GetString(NotificationService.PUSH_REGISTRATION_ID_KEY));
            Assert.Empty(second.Notifications.Scheduled);
            Assert.Empty(Registrations(second, accountId));
            Stop(second);
        }

        ContextRun.Reset();
        using var third = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(third);
        RunUntil(third, GameSceneLoaded, "the game scene after the second restart");
        // An absence can't be waited for. The extra frames give a late registration or schedule
        // time to appear before the checks below expect none.
        for (var frame = 0; frame < 30; frame++)
            third.RunFrame();

        Assert.False(SettingsFacade.PushNotificationsActive);
        Assert.Empty(third.Notifications.Scheduled);
        Stop(third);
    }

    [Fact]
    public void TheTutorialsCleanUpRegistersAGuestWhoseClubItRegisteredAndTheNextStartHandsTheAbsenceReminderOver()
    {
        // Kept across the restart so that the second start's registration id can be told from this
        // one.
        string firstRegistration;
        using (var first = Start(executorMode: ExecutorMode.Inline))
        {
            var login = RunUntilLoginContext(first);
            RunUntil(first, () => LoginChoice.IsShown(), "the login choice");
            login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
            RunUntil(first, GameSceneOpenedAfterTheSetup, "the game scene");
            var me = login.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!;
            var club = login.injectionBinder.GetInstance<IClubModel>().MyClub!;
            // Gives an unwanted early registration two seconds to show up before the null check
            // below.
            RunFrames(first, TimeSpan.FromSeconds(2));
            // The new club lives on the device until the tutorial's clean-up registers it, so nothing is registered yet.
            Assert.True(club.isMockClub);
            Assert.Null(me.currentRegistrationId);

            // The game's backend starts no new account in the tutorial yet: a finished instance stands in for the one
            // the tutorial's last sequence leaves, on the device now and on the backend for the next start.
            login.injectionBinder.GetInstance<ITutorialModel>().tutorialInstance = new TutorialInstanceVO { isFinished = true };
            // The record is stored under the account's id and must be committed, or the next start
            // would not find the tutorial finished.
            using (var transaction = first.Backend.Host.Store.Begin())
            {
                var id = me.id!.ToString()!;
                transaction.Put(TutorialModule.Tutorials, id, id, new TutorialRecord { SequenceName = "clubTour", TutorialName = "buildings", StepName = "buildings_upgrade", IsFinished = true });
                transaction.Commit();
            }

            // The clean-up signal is taken from the game scene's context, not from the login
            // context's binder used so far.
            var gameContext = (Context)EngineObject.FindObjectOfType<GameBootstrap>()!.Context!;
            gameContext.injectionBinder.GetInstance<CleanupTutorialSignal>().Dispatch();
            RunUntil(first, () => me.currentRegistrationId is not null, "the registration at the clean-up's end");

            Assert.True(SettingsFacade.PushNotificationsActive);
            Assert.Equal(me.currentRegistrationId, StoredAccount(first, me.id!.ToString()!).CurrentRegistrationId);
            var ids = first.Notifications.Scheduled.Select(n => n.Id).ToList();
            // Other reminders may be scheduled too, so the ids are first narrowed to three. For
            // example, [50, 60, 115] becomes [50, 60], which proves that 61 is still missing.
            Assert.Equal([50, 60], ids.Where(id => id is 50 or 60 or 61));
            Assert.Contains(ids, id => id is > 110 and < 200);
            firstRegistration = me.currentRegistrationId!;
            Stop(first);
        }

        ContextRun.Reset();
        using var second = Start(executorMode: ExecutorMode.Inline);
        var again = RunUntilLoginContext(second);
        RunUntil(second, () => second.Notifications.Scheduled.Any(n => n.Id == 61), "the absence reminder of the named club");
        var player = again.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!;
        // The player may already carry the id stored by the first run, so a null check alone could
        // end the wait before the new registration has arrived.
        RunUntil(second, () => player.currentRegistrationId is not null && player.currentRegistrationId != firstRegistration, "the new registration");

        // The same token registered again replaces the earlier entry: the account names only the new one.
        Assert.Equal(player.currentRegistrationId, StoredAccount(second, player.id!.ToString()!).CurrentRegistrationId);
        Assert.Single(Registrations(second, player.id!.ToString()!));
        Assert.Equal([50, 60, 61], second.Notifications.Scheduled.Select(n => n.Id).Where(id => id is 50 or 60 or 61));
        Stop(second);
    }

    /// <summary>
    /// Reads the account as the backend stores it. The transaction is never committed because
    /// nothing is written; a missing account comes back as null and fails in the caller.
    /// </summary>
    private static AccountRecord StoredAccount(GameHost game, string accountId)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        return transaction.Get(AccountCollections.Accounts, accountId)!;
    }

    private static List<PushRegistrationRecord> Registrations(GameHost game, string accountId)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        // ToList runs the query while the transaction is still open; a lazy sequence would be read
        // only after its disposal.
        return transaction.FindByOwner(NotificationsModule.Registrations, accountId).Select(d => d.Record).ToList();
    }
}
