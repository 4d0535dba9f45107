using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.building.config;

namespace com.quorvane.larkspire.mvcs.building;

/// <summary>The building screen's context view.</summary>
public class BuildingBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new BuildingContext(this);
    }
}
