using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.scouting.model.api;
using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.controller;

/// <summary>
/// A contract timer fired. A contract extended since the timer was armed still runs and ends nothing; the category's
/// notification is cancelled only when no other staff member of the category runs, since it may be the new hire's.
/// </summary>
public class ExpireEmployeeInstanceCommand : Command
{
    [Inject]
    public EmployeeInstanceVO Instance { get; set; } = null!;

    [Inject]
    public IEmployeeInstanceModel EmployeeInstanceModel { get; set; } = null!;

    /// <summary>None until the scouting feature binds its model.</summary>
    [Inject(Optional = true)]
    public IScoutingModel? ScoutingModel { get; set; }

    [Inject]
    public EmployeeInstanceExpiredSignal EmployerInstanceDeletedSignal { get; set; } = null!;

    [Inject]
    public INotificationService NotificationService { get; set; } = null!;

    public override void Execute()
    {
        if (Instance.IsRunning(GameTimer.Now))
        {
            return;
        }

        ScoutingModel?.AddScoutingBaseLevel(ScoutingModel.Current, EmployeeInstanceModel.GetScoutingBaseLevel());
        EmployerInstanceDeletedSignal.Dispatch(Instance);
        if (Instance.employee is { } employee && EmployeeInstanceModel.GetByCategory(employee.category) is null)
        {
            NotificationService.CancelLocalNotification(NotificationType.EMPLOYEE_EXPIRED, (int)employee.category);
        }
    }
}
