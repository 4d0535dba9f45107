using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.vo;

namespace com.quorvane.larkspire.mvcs.staff.model.api;

/// <summary>The hired staff, running, ended and fired alike.</summary>
public interface IEmployeeInstanceModel : IModel<EmployeeInstanceVO>
{
    /// <summary>The first running instance whose staff member fills the role; none otherwise.</summary>
    EmployeeInstanceVO? GetByCategory(EmployeeCategory category);

    /// <summary>Removes every instance of the role, running or not; instances without a staff member stay.</summary>
    void RemoveAllByCategory(EmployeeCategory category);

    /// <summary>A running instance employs one of the listed staff members (the very objects); false for none listed.</summary>
    bool HasEmployeeInstance(List<EmployeeVO>? employees);

    /// <summary>The sum of the scouting levels of the running instances.</summary>
    int GetScoutingBaseLevel();

    /// <summary>The price of the instance's next contract extension.</summary>
    PricingVO CalculateContractExtensionCosts(EmployeeInstanceVO instance);
}
