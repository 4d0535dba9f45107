using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.staff.model.impl;

public class EmployerInstanceModel : BaseModel<EmployeeInstanceVO>, IEmployeeInstanceModel
{
    public bool HasEmployeeInstance(List<EmployeeVO>? employees)
    {
        if (employees is not { Count: > 0 })
        {
            return false;
        }

        var now = GameTimer.Now;
        return GetAll().Exists(instance => instance.IsRunning(now) && instance.employee is { } employee && employees.Exists(listed => ReferenceEquals(listed, employee)));
    }

    public EmployeeInstanceVO? GetByCategory(EmployeeCategory category)
    {
        var now = GameTimer.Now;
        return GetAll().Find(instance => instance.IsRunning(now) && instance.employee?.category == category);
    }
}
