/*
 * The success path shared by the commands that load or start a contract. Those commands call
 * Retain and then the service, whose reply ends in OnSuccess. A contract is stored, announced and
 * timed, while null clears the model and cancels the notification. Both paths finish with Release,
 * which lets the retained command go.
 */
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.sponsoring.config;
using com.quorvane.larkspire.mvcs.sponsoring.model.api;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.sponsoring.controller;

/// <summary>
/// Takes a loaded or started contract into the model, arms the game-clock timer that ends it on the device and
/// keeps the expiry notification in step with it.
/// </summary>
public abstract class AbstractSponsoringInstanceCommand : Command
{
    public const string NOTIFICATION_HEADLINE = "notification_sponsor_expired_headline";
    public const string NOTIFICATION_BODY = "notification_sponsor_expired_body";

    [Inject]
    public ISponsoringModel sponsoringModel { get; set; } = null!;

    [Inject]
    public ISponsoringService sponsoringService { get; set; } = null!;

    [Inject]
    public SponsoringInstanceUpdatedSignal sponsoringInstanceUpdatedSignal { get; set; } = null!;

    [Inject]
    public SponsoringInstanceDeletedSignal deleteSignal { get; set; } = null!;

    [Inject]
    public INotificationService notificationService { get; set; } = null!;

    public virtual void OnSuccess(SponsoringInstanceVO? instance)
    {
        // Set before the dispatch, so a listener that reads CurrentInstance already finds the new
        // contract; null overwrites an older one.
        sponsoringModel.CurrentInstance = instance;
        if (instance is not null)
        {
            sponsoringInstanceUpdatedSignal.Dispatch(instance);
            // At its end time the timer passes this same instance to the delete signal.
            GameTimer.AddTimer(instance.endTime, deleteSignal.Dispatch, instance);
            // A contract that has reached its end gets no notification: with an end of 5000 and
            // Now at 5000 the test is false.
            if (GameTimer.Now < instance.endTime)
            {
                notificationService.ScheduleLocalNotification(DateTimeUtil.ParseUnixTimestamp(instance.endTime), NOTIFICATION_HEADLINE, NOTIFICATION_BODY,
                    NotificationType.SPONSORING_EXPIRED, 0, null);
            }
        }
        else
        {
            notificationService.CancelLocalNotification(NotificationType.SPONSORING_EXPIRED);
        }

        Release();
    }
}
