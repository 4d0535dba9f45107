using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;

namespace com.quorvane.larkspire.mvcs.staff.model.api;

/// <summary>The hired staff; its further queries come with the staff feature.</summary>
public interface IEmployeeInstanceModel : IModel<EmployeeInstanceVO>
{
    /// <summary>A running instance employs one of the listed staff members (the very objects); false for none listed.</summary>
    bool HasEmployeeInstance(List<EmployeeVO>? employees);

    /// <summary>The first running instance whose staff member fills the role; none otherwise.</summary>
    EmployeeInstanceVO? GetByCategory(EmployeeCategory category);
}
