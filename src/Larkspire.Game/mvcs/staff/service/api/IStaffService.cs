/*
 * Defines what the game can ask of the staff backend. Results arrive through callbacks instead of
 * return values: one for success, one for failure. Failures carry a dictionary of errors, except
 * for the staff names, which report plain text.
 */
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.vo;

namespace com.quorvane.larkspire.mvcs.staff.service.api;

/// <summary>The staff feature's backend: catalogues, hired staff, names, and the hire, extension and release.</summary>
public interface IStaffService
{
    void LoadStaffProperties(Action<List<EmployeeVO>, StaffPropertiesVO> success, Action<IReadOnlyDictionary<string, object?>> error);

    void LoadEmployeeInstances(Action<List<EmployeeInstanceVO>> success, Action<IReadOnlyDictionary<string, object?>> error);

    /// <summary>
    /// The season may be null, in which case the hire is sent without one. The employer's own data
    /// travels with the request.
    /// </summary>
    void BuyEmployee(EmployeeVO employer, SeasonVO? season, bool replace, Action<EmployeeInstanceVO> success,
        Action<IReadOnlyDictionary<string, object?>> error);

    /// <summary>
    /// Only the ids of the given instances matter; the records come back through success.
    /// </summary>
    void LoadEmployeeInstances(List<EmployeeInstanceVO> ids, Action<List<EmployeeInstanceVO>> success, Action<IReadOnlyDictionary<string, object?>> error);

    void ExtendEmployeeContract(EmployeeInstanceVO employerInstance, Action<EmployeeInstanceVO> success, Action<IReadOnlyDictionary<string, object?>> error);

    void ReleaseEmployee(EmployeeInstanceVO employerInstance, Action<EmployeeInstanceVO> success, Action<IReadOnlyDictionary<string, object?>> error);

    void LoadStaffPerks(Action<List<StaffPerkVO>> success, Action<IReadOnlyDictionary<string, object?>> error);

    /// <summary>
    /// Hands over the raw bytes; decoding them is up to the caller.
    /// </summary>
    void LoadStaffNames(Action<byte[]> callback, Action<string> errorCallback);

    void LoadPredefinedEmployees(Action<List<EmployeeVO>> success, Action<IReadOnlyDictionary<string, object?>> error);

    void LoadStaffPerkPools(Action<List<StaffPerkPoolVO>> success, Action<IReadOnlyDictionary<string, object?>> error);
}
