/*
 * Supplies the employee side of a contract step, namely the option holding the code, the entries
 * to block and the instance fields to compare, while the base class listens, blocks and finishes.
 */
using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.view.ui.renderer;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>Finishes its step when a contract of the employee of "employeeShortCode" runs; the other employees' offers stay blocked.</summary>
public class HireSpecificEmployeeObserver : RunningContractObserver<EmployeeInstanceUpdatedSignal, EmployeeInstanceVO>
{
    public const string EmployeeShortCodeKey = "employeeShortCode";

    protected override string CodeKey => EmployeeShortCodeKey;

    /// <summary>
    /// The base then reads the code after the common boot, yet still before it calls OtherOffers,
    /// which compares against it.
    /// </summary>
    protected override bool ReadsCodeFirst => false;

    /// <summary>
    /// An entry without data has a null code, so it is blocked like any other offer.
    /// </summary>
    protected override IEnumerable<SceneObject> OtherOffers() => EngineObject.FindObjectsOfType<EmployeeListElementRenderer>()
        .Where(renderer => !string.Equals(renderer.Data?.shortCode, requiredShortCode, StringComparison.Ordinal))
        .Select(renderer => renderer.SceneObject);

    protected override (string? Code, long Start, long End) Contract(EmployeeInstanceVO instance) =>
        (instance.employee?.shortCode, instance.startTime, instance.endTime);
}
