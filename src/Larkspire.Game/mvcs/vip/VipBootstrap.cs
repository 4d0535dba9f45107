/*
 * Starts the VIP menu: after the base creation step, it installs a VipContext built on itself.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.vip.config;

namespace com.quorvane.larkspire.mvcs.vip;

/// <summary>The VIP screen.</summary>
public class VipBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new VipContext(this);
    }
}
