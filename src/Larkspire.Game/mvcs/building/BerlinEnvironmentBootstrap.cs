using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.building.config;

namespace com.quorvane.larkspire.mvcs.building;

/// <summary>Sits on the root of the club ground and gives it its context.</summary>
public class BerlinEnvironmentBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new BerlinEnvironmentContext(this);
    }
}
