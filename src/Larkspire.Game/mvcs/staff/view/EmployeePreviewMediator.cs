using com.quorvane.larkspire.mvcs.home.config;
using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.view;

/// <summary>Keeps the staff tile on the running staff member of its role and passes its release on.</summary>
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

    public override void OnRegister()
    {
        updatedSignal.AddListener(OnUpdated);
        expiredSignal.AddListener(OnUpdated);
        view.releaseSignal.AddListener(releaseSignal.Dispatch);
        Refresh();
    }

    public override void OnRemove()
    {
        updatedSignal.RemoveListener(OnUpdated);
        expiredSignal.RemoveListener(OnUpdated);
        view.releaseSignal.RemoveListener(releaseSignal.Dispatch);
    }

    private void OnUpdated(EmployeeInstanceVO instance) => Refresh();

    private void Refresh() => view.Data = employeeInstanceModel.GetByCategory(view.category);
}
