using com.quorvane.larkspire.mvcs.building.config;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>Finishes its step when the building upgrade menu opens.</summary>
public class BuildingUpgradeMenuOpenedObserver : DefaultStepObserver<BuildingUpdadeMenuOpenedSignal>
{
}
