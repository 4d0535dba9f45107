using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.vo;

namespace com.quorvane.larkspire.mvcs.staff.model.api;

/// <summary>The staff offers of the shop, keyed by short code, with their price and contract rules.</summary>
public interface IEmployeeModel
{
    /// <summary>The category the shop shows.</summary>
    EmployeeCategory shopFilter { get; set; }

    /// <summary>The offer stored under the short code; an unknown one is created with only the code, for readers to fill.</summary>
    EmployeeVO? GetByShortCode(string? shortCode);

    void Add(EmployeeVO? employee);

    void Add(List<EmployeeVO>? employees);

    /// <summary>Every enabled offer, in the order first stored.</summary>
    List<EmployeeVO> GetAll();

    /// <summary>The active offers of the first source, Predefined, Generated then Properties, that has any.</summary>
    List<EmployeeVO> GetActiveEmployeesByCategory(EmployeeCategory category);

    PricingVO CalculateHireCost(EmployeeVO staffMember, SeasonVO season, long now);

    long CalculateContractDuration(EmployeeVO staffMember, SeasonVO season, long now);
}
