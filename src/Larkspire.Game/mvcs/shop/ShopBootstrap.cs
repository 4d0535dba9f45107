using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.shop.config;

namespace com.quorvane.larkspire.mvcs.shop;

/// <summary>Starts the screen's context on its template.</summary>
public class ShopBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new ShopContext(this);
    }
}
