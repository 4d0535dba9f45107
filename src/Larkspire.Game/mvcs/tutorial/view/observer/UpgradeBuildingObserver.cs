/*
 * Compares each building update with one configured running state and finishes the step on the
 * first match. Boot checks the configuration before it adds the listener, and ShutDown removes it.
 */
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>Finishes its step on a building update whose upgrade state is the configured one ("mustBeRunning").</summary>
public class UpgradeBuildingObserver : AbstractTutorialStepObserver
{
    public const string MustBeRunningKey = "mustBeRunning";

    protected BuildingInstanceUpdatedSignal? buildingUpdatedSignal;
    protected bool mustBeRunning;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        // The key is required because false is a meaningful setting, so its absence cannot stand
        // for it.
        if (configuration == null || !configuration.TryGetValueCast(MustBeRunningKey, out mustBeRunning))
        {
            ThrowWrongConfiguration();
        }

        buildingUpdatedSignal = injectionBinder.GetInstance<BuildingInstanceUpdatedSignal>();
        buildingUpdatedSignal.AddListener(OnUpdate);
        base.Boot(view, step, tutorial, configuration);
    }

    public override void ShutDown()
    {
        buildingUpdatedSignal?.RemoveListener(OnUpdate);
        buildingUpdatedSignal = null;
        base.ShutDown();
    }

    private void OnUpdate(BuildingInstanceVO instance)
    {
        // Any building counts, but only through an update: with true configured, an update of a
        // building that is not running is ignored and listening goes on.
        if (instance.isRunning == mustBeRunning)
        {
            FinishStep();
        }
    }
}
