/*
 * Creates the squad screen's SquadContext once the base view's own OnCreate has run.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.squad.config;

namespace com.quorvane.larkspire.mvcs.squad;

public class SquadBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new SquadContext(this);
    }
}
