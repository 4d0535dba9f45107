/*
 * Hosts the lineup screen: after the base creation step, it builds a LineupContext around itself.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.lineup.config;

namespace com.quorvane.larkspire.mvcs.lineup;

public class LineupBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new LineupContext(this);
    }
}
