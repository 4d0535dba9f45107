/*
 * Stands in for the staff service in command tests, recording each call and answering it
 * synchronously. Most methods hand a label and a success action to Reply, which notes the label
 * and then runs either the error callback, if Refusal is set, or the success action. Loading names
 * goes its own way because its errors are plain text. Tests set the answers before dispatching a
 * command and read Calls afterwards.
 */
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.service.api;

namespace Larkspire.Game.Tests.mvcs.staff;

/// <summary>The staff service's answers for command tests: each call is noted and answered from what the test set.</summary>
internal sealed class ScriptedStaffService : IStaffService
{
    /// <summary>
    /// In call order, refused calls included, so tests can compare the whole sequence.
    /// </summary>
    public List<string> Calls { get; } = [];

    public List<EmployeeVO> Offers { get; set; } = [];

    public StaffPropertiesVO Properties { get; set; } = new();

    public List<EmployeeInstanceVO> Instances { get; set; } = [];

    /// <summary>
    /// While set, each call that goes through Reply fails with this same dictionary.
    /// </summary>
    public IReadOnlyDictionary<string, object?>? Refusal { get; set; }

    /// <summary>
    /// Affects the names download only, which does not look at Refusal.
    /// </summary>
    public string? NamesError { get; set; }

    /// <summary>What a hire or release answers; null: a release answers with the instance it was given.</summary>
    public EmployeeInstanceVO? Answer { get; set; }

    /// <summary>
    /// Runs just before a successful release answer, letting a test see the state the command left
    /// while waiting. A refused release skips it.
    /// </summary>
    public Action? BeforeReleaseAnswer { get; set; }

    public void LoadStaffProperties(Action<List<EmployeeVO>, StaffPropertiesVO> success, Action<IReadOnlyDictionary<string, object?>> error) =>
        Reply("properties", () => success(Offers, Properties), error);

    public void LoadEmployeeInstances(Action<List<EmployeeInstanceVO>> success, Action<IReadOnlyDictionary<string, object?>> error) =>
        Reply("instances", () => success(Instances), error);

    /// <summary>
    /// Answer has to be set for a hire that is not refused; left null, the success callback
    /// receives null. The flag is part of the label, as in "buy scout_brandt replace=False".
    /// </summary>
    public void BuyEmployee(EmployeeVO employer, SeasonVO? season, bool replace, Action<EmployeeInstanceVO> success,
        Action<IReadOnlyDictionary<string, object?>> error) =>
        Reply($"buy {employer.shortCode} replace={replace}", () => success(Answer!), error);

    /// <summary>
    /// The ids are ignored and the full Instances list comes back; only the label differs from the
    /// other overload.
    /// </summary>
    public void LoadEmployeeInstances(List<EmployeeInstanceVO> ids, Action<List<EmployeeInstanceVO>> success, Action<IReadOnlyDictionary<string, object?>> error) =>
        Reply("byIds", () => success(Instances), error);

    public void ExtendEmployeeContract(EmployeeInstanceVO employerInstance, Action<EmployeeInstanceVO> success, Action<IReadOnlyDictionary<string, object?>> error) =>
        Reply("extend", () => success(employerInstance), error);

    public void ReleaseEmployee(EmployeeInstanceVO employerInstance, Action<EmployeeInstanceVO> success, Action<IReadOnlyDictionary<string, object?>> error) =>
        Reply("release", () =>
        {
            BeforeReleaseAnswer?.Invoke();
            success(Answer ?? employerInstance);
        }, error);

    public void LoadStaffPerks(Action<List<StaffPerkVO>> success, Action<IReadOnlyDictionary<string, object?>> error) => Reply("perks", () => success([]), error);

    /// <summary>
    /// Records the call first, then takes exactly one of the two callbacks. Success delivers two
    /// fixed names.
    /// </summary>
    public void LoadStaffNames(Action<byte[]> callback, Action<string> errorCallback)
    {
        Calls.Add("names");
        if (NamesError is { } text)
        {
            errorCallback(text);
            return;
        }

        callback("Ann,Berg\nCem,Demir\n"u8.ToArray());
    }

    public void LoadPredefinedEmployees(Action<List<EmployeeVO>> success, Action<IReadOnlyDictionary<string, object?>> error) =>
        Reply("predefined", () => success([]), error);

    public void LoadStaffPerkPools(Action<List<StaffPerkPoolVO>> success, Action<IReadOnlyDictionary<string, object?>> error) =>
        Reply("pools", () => success([]), error);

    /// <summary>
    /// The success action is a lambda that reads the properties when it runs, so values changed
    /// after the service was created still count.
    /// </summary>
    private void Reply(string call, Action success, Action<IReadOnlyDictionary<string, object?>> error)
    {
        Calls.Add(call);
        if (Refusal is { } refusal)
        {
            error(refusal);
            return;
        }

        success();
    }
}
