using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.util.objectPool;

namespace com.quorvane.larkspire.mvcs.staff;

/// <summary>The staff shop screen; the menu cache keeps it between visits.</summary>
public class StaffShopBootstrap : MenuContextView, ICachableMenu
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new StaffShopContext(this);
    }
}
