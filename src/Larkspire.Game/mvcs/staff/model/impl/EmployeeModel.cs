using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;

namespace com.quorvane.larkspire.mvcs.staff.model.impl;

public class EmployeeModel : BaseModel<EmployeeVO>, IEmployeeModel
{
    public EmployeeVO? GetByShortCode(string? shortCode) =>
        shortCode is null ? null : GetAll().Find(employee => string.Equals(employee.shortCode, shortCode, StringComparison.Ordinal));
}
