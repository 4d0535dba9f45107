using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.notification.config;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.settings;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.notification.controller;

/// <summary>
/// Registers for push once the tutorial is finished and the own club, a real one, has its name. An account that
/// still names a registration while the player has notifications off had its unsubscription refused earlier: it
/// is sent again, without holding up the sequence.
/// </summary>
public class ValidatePushRegistrationCommand : Command
{
    public const string RETRY_ERROR_PREFIX = "Cannot unregister for push";

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public RegisterPushnotificationsSignal RegisterPushnotificationsSignal { get; set; } = null!;

    [Inject]
    public ITutorialModel TutorialModel { get; set; } = null!;

    [Inject]
    public INotificationService notificationService { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    public override void Execute()
    {
        RetryRefusedUnsubscription();
        if (TutorialModel.tutorialInstance?.isFinished != true || ClubModel.MyClub is not { } club || string.IsNullOrEmpty(club.name)
            || club.isMockClub)
        {
            return;
        }

        RegisterPushnotificationsSignal.Dispatch(false);
    }

    private void RetryRefusedUnsubscription()
    {
        if (SettingsFacade.PushNotificationsActive || playerModel.MyPlayer is not { currentRegistrationId: { Length: > 0 } registrationId } player)
        {
            return;
        }

        notificationService.UnRegisterForPush(registrationId, () =>
        {
            if (player.currentRegistrationId == registrationId)
            {
                player.currentRegistrationId = null;
            }
        }, errors => ErrorHandler.LogError(errors, RETRY_ERROR_PREFIX));
    }
}
