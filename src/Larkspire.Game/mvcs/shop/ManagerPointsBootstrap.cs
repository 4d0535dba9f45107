using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.shop.config;

namespace com.quorvane.larkspire.mvcs.shop;

/// <summary>Starts the screen's context on its template.</summary>
public class ManagerPointsBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new ManagerPointsContext(this);
    }
}
