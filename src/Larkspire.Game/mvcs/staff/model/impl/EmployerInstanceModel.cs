/*
 * Holds the hired staff and answers what the running contracts provide at the current game time: a
 * member by category, a matching offer, or the scouting level. Contract extension prices are
 * worked out here from the member's offer, with the configured factors as fallback, and handed to
 * StaffPricing.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.model.impl;

public class EmployerInstanceModel : BaseModel<EmployeeInstanceVO>, IEmployeeInstanceModel
{
    [Inject]
    public IConfigurationModel ConfigurationModel { get; set; } = null!;

    public EmployeeInstanceVO? GetByCategory(EmployeeCategory category)
    {
        var now = GameTimer.Now;
        return GetAll().Find(instance => instance.IsRunning(now) && instance.employee?.category == category);
    }

    public void RemoveAllByCategory(EmployeeCategory category)
    {
        // Matches are copied to a list first, so Remove does not change Records while it is
        // enumerated. Contracts that are no longer running go too.
        foreach (var instance in Records.Where(instance => instance.employee?.category == category).ToList())
        {
            Remove(instance);
        }
    }

    public bool HasEmployeeInstance(List<EmployeeVO>? employees)
    {
        if (employees is not { Count: > 0 })
        {
            return false;
        }

        var now = GameTimer.Now;
        // Offers match by reference, so a separate copy with the same short code does not count.
        return GetAll().Exists(instance => instance.IsRunning(now) && instance.employee is { } employee && employees.Exists(listed => ReferenceEquals(listed, employee)));
    }

    public int GetScoutingBaseLevel()
    {
        var now = GameTimer.Now;
        return GetAll().Where(instance => instance.IsRunning(now)).Sum(instance => instance.properties?.scoutingLevel ?? 0);
    }

    public PricingVO CalculateContractExtensionCosts(EmployeeInstanceVO instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        var employee = instance.employee;
        var basePrice = employee?.pricing ?? new PricingVO();
        // Only a missing list falls back to the configuration; an empty one stays and yields the
        // base price.
        var coefficients = employee?.extensionIncreaseCoefficients ?? ConfigurationModel.StaffProperties?.contractExtensionIncreaseCoefficients;
        return StaffPricing.ExtensionCost(basePrice, coefficients, instance.contractExtendedCount);
    }
}
