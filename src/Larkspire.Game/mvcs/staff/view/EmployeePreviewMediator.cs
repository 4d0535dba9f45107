/*
 * Binds a staff tile to the employee instance of its category. Registration subscribes to the
 * signals and then fills the tile from the instance model; from then on OnUpdated and OnDeleted
 * alone change its data. A release request from the view leads to a question, and confirming it
 * calls the view's Release, while the view's release signal is forwarded to the injected one.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.home.config;
using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.util;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.view;

/// <summary>
/// Keeps a staff tile on the running staff member of its category: updates of that category replace what it shows,
/// the end of the very instance it shows empties it, and a confirmed release goes to the release command.
/// </summary>
public class EmployeePreviewMediator : Mediator
{
    [Inject]
    public EmployeePreviewView view { get; set; } = null!;

    [Inject]
    public IEmployeeInstanceModel employeeInstanceModel { get; set; } = null!;

    [Inject]
    public EmployeeInstanceUpdatedSignal updatedSignal { get; set; } = null!;

    [Inject]
    public EmployeeInstanceExpiredSignal expiredSignal { get; set; } = null!;

    [Inject]
    public ReleaseEmployeeInstanceSignal releaseSignal { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    public override void OnRegister()
    {
        updatedSignal.AddListener(OnUpdated);
        expiredSignal.AddListener(OnDeleted);
        view.releaseSignal.AddListener(releaseSignal.Dispatch);
        view.releaseRequestedSignal.AddListener(AskRelease);
        // Uses the same path as later updates; if the category has no instance, the null is
        // ignored and the tile stays as it is.
        OnUpdated(employeeInstanceModel.GetByCategory(view.category));
    }

    public override void OnRemove()
    {
        // Mirrors OnRegister one for one; a listener added there needs its counterpart here, or it
        // would keep reacting after removal.
        updatedSignal.RemoveListener(OnUpdated);
        expiredSignal.RemoveListener(OnDeleted);
        view.releaseSignal.RemoveListener(releaseSignal.Dispatch);
        view.releaseRequestedSignal.RemoveListener(AskRelease);
    }

    private void OnUpdated(EmployeeInstanceVO? instance)
    {
        // The signal reports instances of all categories, so others are filtered out, as are
        // instances without an employee.
        if (instance?.employee is { } employee && employee.category == view.category)
        {
            view.Data = instance;
        }
    }

    private void OnDeleted(EmployeeInstanceVO instance)
    {
        // Compared by reference, so the end of a replaced contract does not empty a tile that
        // already shows its successor.
        if (ReferenceEquals(instance, view.Data))
        {
            view.Data = null;
        }
    }

    private void AskRelease(EmployeeInstanceVO instance)
    {
        // An instance without an employee can still be released; the question then has an empty
        // name.
        var name = instance.employee is { } employee ? StaffUtil.GetNameByEmployee(employee) : string.Empty;
        messageFactory.ShowDefaultDecisionMessage(Localization.Format(EmployeePreviewView.ReleaseQuestionKey, name),
            Localization.Get("dialog_headline_release_employee") ?? string.Empty, null, null, view.Release, null, false);
    }
}
