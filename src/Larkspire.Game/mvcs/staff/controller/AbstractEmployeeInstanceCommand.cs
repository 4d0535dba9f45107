/*
 * Stores contract instances in the staff model and sets up what happens when each one ends. The
 * one-argument and list overloads both go through the three-argument OnInstanceLoaded, which can
 * clear the category first, then adds the instance, announces it and calls Arm. Arm starts a game
 * timer held under the instance object and schedules a notification under the category's number.
 * Derived commands call Retain before their request, because these callbacks finish with Release
 * unless told otherwise.
 */
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.service.api;
using com.quorvane.larkspire.mvcs.staff.util;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.controller;

/// <summary>
/// Takes a loaded or hired staff member into the model and arms its contract end: a game-clock timer and a local
/// notification. A fired staff member's contract ends nothing, so nothing is armed for it; a replaced one's timer is
/// removed, so it cannot end the new hire's notification.
/// </summary>
public abstract class AbstractEmployeeInstanceCommand : Command
{
    public const string EXPIRED_HEADLINE = "notification_employer_expired_headline";
    public const string EXPIRED_BODY = "notification_employer_expired_body";

    [Inject]
    public IStaffService StaffService { get; set; } = null!;

    [Inject]
    public IEmployeeInstanceModel EmployeeInstanceModel { get; set; } = null!;

    [Inject]
    public EmployeeInstanceUpdatedSignal EmployeeInstanceUpdatedSignal { get; set; } = null!;

    [Inject]
    public INotificationService NotificationService { get; set; } = null!;

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public ExpireEmployeeInstanceSignal ExpireEmployerInstanceSignal { get; set; } = null!;

    public virtual void OnInstanceLoaded(EmployeeInstanceVO? instance) => OnInstanceLoaded(instance, true, false);

    public virtual void OnInstanceLoaded(EmployeeInstanceVO? instance, bool release, bool replace)
    {
        if (instance is not null)
        {
            // An instance without an employee has no category to replace, so it is only added.
            if (replace && instance.employee is { } employee)
            {
                // Timers are held under the instance object, so the old instances must be found
                // while the model still lists them. Once RemoveAllByCategory has run, their timers
                // could no longer be reached from here and would still dispatch the expiry signal.
                foreach (var replaced in EmployeeInstanceModel.GetAll().Where(held => held.employee?.category == employee.category && !ReferenceEquals(held, instance)))
                {
                    GameTimer.RemoveAllTimers(replaced);
                }

                EmployeeInstanceModel.RemoveAllByCategory(employee.category);
            }

            EmployeeInstanceModel.Add(instance);
            EmployeeInstanceUpdatedSignal.Dispatch(instance);
            Arm(instance);
        }

        if (release)
        {
            Release();
        }
    }

    /// <summary>
    /// Each entry is passed on with replace false, so loaded instances of one category do not push
    /// each other out, and with release false, so the command is released once after the last
    /// entry. Null entries are skipped, an empty list only releases, and a null list throws.
    /// </summary>
    public virtual void OnInstanceLoaded(List<EmployeeInstanceVO?> instances)
    {
        ArgumentNullException.ThrowIfNull(instances);
        foreach (var instance in instances)
        {
            OnInstanceLoaded(instance, false, false);
        }

        Release();
    }

    private void Arm(EmployeeInstanceVO instance)
    {
        // An end time equal to now counts as over: with endTime 5000, a clock at 4999 arms the
        // contract and one at 5000 does not.
        if (instance.isFired || GameTimer.Now >= instance.endTime || instance.employee is not { } employee)
        {
            return;
        }

        GameTimer.AddTimer(instance.endTime, ExpireEmployerInstanceSignal.Dispatch, instance);
        var categoryKey = StaffUtil.GetCategoryLocalizationKey(employee.category);
        NotificationService.ScheduleLocalNotification(DateTimeOffset.FromUnixTimeMilliseconds(instance.endTime).UtcDateTime, EXPIRED_HEADLINE, EXPIRED_BODY,
            NotificationType.EMPLOYEE_EXPIRED, (int)employee.category, new Dictionary<string, string>(StringComparer.Ordinal)
            {
                ["employer_type"] = Localization.Get(categoryKey) ?? categoryKey,
                ["employer_name"] = StaffUtil.GetNameByEmployee(employee),
            });
    }
}
