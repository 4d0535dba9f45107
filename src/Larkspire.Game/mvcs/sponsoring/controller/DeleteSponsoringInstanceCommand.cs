/*
 * Clears the model's running contract and then cancels the expiry notification; neither step waits
 * for a reply, so the command calls neither Retain nor Release, and it reads nothing from the
 * contract that ended.
 */
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.sponsoring.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.sponsoring.controller;

/// <summary>The contract ended: the club has none, and no expiry notification is left.</summary>
public class DeleteSponsoringInstanceCommand : Command
{
    [Inject]
    public ISponsoringModel sponsoringModel { get; set; } = null!;

    [Inject]
    public INotificationService notificationService { get; set; } = null!;

    public override void Execute()
    {
        sponsoringModel.CurrentInstance = null;
        notificationService.CancelLocalNotification(NotificationType.SPONSORING_EXPIRED);
    }
}
