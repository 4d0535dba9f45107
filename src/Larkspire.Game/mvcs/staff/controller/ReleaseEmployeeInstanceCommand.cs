/*
 * Fires the injected staff member in two stages. Execute marks the instance, removes its timers
 * and announces its end before it sends the request. OnReleased then stores the instance the
 * service hands back, refreshes the scouting level, cancels the notification, shows a toast and
 * releases the command. An error is handled and ends the command through Fail.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.scouting.model.api;
using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.service.api;
using com.quorvane.larkspire.mvcs.staff.util;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.controller;

/// <summary>
/// The manager fires a staff member: the screens drop it at once, before the backend answers, and its contract timer
/// goes with it. There is no refund.
/// </summary>
public class ReleaseEmployeeInstanceCommand : Command
{
    public const string RELEASED_TOAST = "toast_employee_released";

    [Inject]
    public EmployeeInstanceVO EmployeeInstance { get; set; } = null!;

    [Inject]
    public IEmployeeInstanceModel Model { get; set; } = null!;

    [Inject]
    public IStaffService StaffService { get; set; } = null!;

    [Inject]
    public EmployeeInstanceUpdatedSignal UpdateSignal { get; set; } = null!;

    [Inject]
    public EmployeeInstanceExpiredSignal ExpiredSignal { get; set; } = null!;

    [Inject]
    public INotificationService NotificationService { get; set; } = null!;

    /// <summary>None until the scouting feature binds its model.</summary>
    [Inject(Optional = true)]
    public IScoutingModel? ScoutingModel { get; set; }

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        // Set before the dispatch below, so that listeners to the expired signal already see the
        // instance as fired.
        EmployeeInstance.isFired = true;
        // Without this the contract timer would still run out later and dispatch the expiry signal
        // for someone already fired.
        GameTimer.RemoveAllTimers(EmployeeInstance);
        ExpiredSignal.Dispatch(EmployeeInstance);
        StaffService.ReleaseEmployee(EmployeeInstance, OnReleased, errors =>
        {
            new ErrorHandler(errors).Handle();
            Fail();
        });
    }

    private void OnReleased(EmployeeInstanceVO instance)
    {
        // Must come before GetScoutingBaseLevel, so that the level is worked out from a model that
        // holds the returned instance.
        Model.Add(instance);
        UpdateSignal.Dispatch(instance);
        ScoutingModel?.AddScoutingBaseLevel(ScoutingModel.Current, Model.GetScoutingBaseLevel());
        // Without an employee there is no category to cancel under and no name for the toast, but
        // the command is still released. The category number is the same id under which
        // AbstractEmployeeInstanceCommand schedules the notification.
        if (instance.employee is { } employee)
        {
            NotificationService.CancelLocalNotification(NotificationType.EMPLOYEE_EXPIRED, (int)employee.category);
            MessageFactory.ShowDefaultInfoMessage(Localization.Format(RELEASED_TOAST, StaffUtil.GetNameByEmployee(employee)), null, null);
        }

        Release();
    }
}
