using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.view.ui.renderer;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Finishes its step when a contract of the configured employee runs; the other offers on screen stay untouchable
/// meanwhile (entries built later are not blocked).
/// </summary>
public class HireSpecificEmployeeObserver : AbstractTutorialStepObserver
{
    public const string EmployeeShortCodeKey = "employeeShortCode";

    protected EmployeeInstanceUpdatedSignal? updatedSingal;
    protected KeepColliderDisabled? colliderUtil;
    protected string requiredShortCode = string.Empty;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        base.Boot(view, step, tutorial, configuration);
        EnsureConfigurationIsSetAndNotEmpty(configuration, EmployeeShortCodeKey, out requiredShortCode);
        updatedSingal = injectionBinder.GetInstance<EmployeeInstanceUpdatedSignal>();
        updatedSingal.AddListener(OnUpdate);
        var others = EngineObject.FindObjectsOfType<EmployeeListElementRenderer>()
            .Where(renderer => !string.Equals(renderer.Data?.shortCode, requiredShortCode, StringComparison.Ordinal))
            .Select(renderer => renderer.SceneObject);
        colliderUtil = OfferBlocker.Block(view, others);
    }

    public override void ShutDown()
    {
        updatedSingal?.RemoveListener(OnUpdate);
        updatedSingal = null;
        OfferBlocker.Release(colliderUtil);
        colliderUtil = null;
        base.ShutDown();
    }

    private void OnUpdate(EmployeeInstanceVO instance)
    {
        var now = GameTimer.Now;
        if (now >= instance.startTime && now < instance.endTime
            && string.Equals(instance.employee?.shortCode, requiredShortCode, StringComparison.Ordinal))
        {
            FinishStep();
        }
    }
}
