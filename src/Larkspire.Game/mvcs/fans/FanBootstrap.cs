/*
 * Gives the fans screen its FanContext once the base creation has run.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.fans.config;

namespace com.quorvane.larkspire.mvcs.fans;

public class FanBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new FanContext(this);
    }
}
