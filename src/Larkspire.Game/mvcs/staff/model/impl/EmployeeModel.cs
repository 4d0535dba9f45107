/*
 * Holds the staff offers in two indexes: one by short code, and one by source and then short code.
 * Add writes to both, GetByShortCode and GetAll read the first, and GetActiveEmployeesByCategory
 * reads the second. Cost and contract length are passed on to StaffPricing.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.staff.model.impl;

public class EmployeeModel : IEmployeeModel
{
    /// <summary>
    /// Order of preference: the first source with an active offer in the category supplies the
    /// whole list.
    /// </summary>
    private static readonly EmployeeSource[] SourceOrder = [EmployeeSource.Predefined, EmployeeSource.Generated, EmployeeSource.Properties];

    private readonly OrderedDictionary<string, EmployeeVO> byShortCode = new(StringComparer.Ordinal);
    private readonly Dictionary<EmployeeSource, OrderedDictionary<string, EmployeeVO>> bySource = [];

    public EmployeeCategory shopFilter { get; set; }

    public EmployeeVO? GetByShortCode(string? shortCode)
    {
        if (shortCode is null)
        {
            return null;
        }

        if (!byShortCode.TryGetValue(shortCode, out var employee))
        {
            // The placeholder goes only into the short code index, so it does not appear in a
            // category's list until an offer with that code is added.
            employee = new EmployeeVO { shortCode = shortCode };
            byShortCode[shortCode] = employee;
        }

        return employee;
    }

    public void Add(EmployeeVO? employee)
    {
        // An offer that is null or has no short code is ignored, as there is no key to store it
        // under.
        if (employee is not { shortCode: { Length: > 0 } shortCode })
        {
            return;
        }

        // Storing a known code again swaps the object but keeps its position, so the listing order
        // stays stable across reloads.
        byShortCode[shortCode] = employee;
        if (!bySource.TryGetValue(employee.source, out var ofSource))
        {
            ofSource = new OrderedDictionary<string, EmployeeVO>(StringComparer.Ordinal);
            bySource[employee.source] = ofSource;
        }

        ofSource[shortCode] = employee;
    }

    public void Add(List<EmployeeVO>? employees)
    {
        if (employees is null)
        {
            return;
        }

        foreach (var employee in employees)
        {
            Add(employee);
        }
    }

    public List<EmployeeVO> GetAll() => byShortCode.Values.Where(employee => employee.isEnabled).ToList();

    public List<EmployeeVO> GetActiveEmployeesByCategory(EmployeeCategory category)
    {
        // Read once, so that all offers are judged against the same moment.
        var now = GameTimer.Now;
        foreach (var source in SourceOrder)
        {
            if (!bySource.TryGetValue(source, out var ofSource))
            {
                continue;
            }

            // Sources are not mixed: one active Predefined coach hides all Generated coaches,
            // while other categories are unaffected.
            var active = ofSource.Values.Where(employee => employee.category == category && IsActive(employee, now)).ToList();
            if (active.Count > 0)
            {
                return active;
            }
        }

        return [];
    }

    public PricingVO CalculateHireCost(EmployeeVO staffMember, SeasonVO season, long now) => StaffPricing.HireCost(staffMember, season, now);

    public long CalculateContractDuration(EmployeeVO staffMember, SeasonVO season, long now) => StaffPricing.ContractDuration(staffMember, season, now);

    /// <summary>
    /// Properties offers depend on isEnabled alone, the others on their time window alone, and
    /// without a window they are inactive. The start is included and the end is not: a window from
    /// 1000 to 2000 is active at 1000 and over at 2000, so generated offers drop out without being
    /// removed.
    /// </summary>
    private static bool IsActive(EmployeeVO employee, long now) => employee.source == EmployeeSource.Properties
        ? employee.isEnabled
        : employee.availableTime is { } window && window.start <= now && now < window.end;
}
