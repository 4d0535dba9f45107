using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.sponsoring.config;
using com.quorvane.larkspire.util.objectPool;

namespace com.quorvane.larkspire.mvcs.sponsoring;

/// <summary>The sponsoring screen; the menu cache keeps it between visits.</summary>
public class SponsoringBootstrap : MenuContextView, ICachableMenu
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new SponsoringContext(this);
    }
}
