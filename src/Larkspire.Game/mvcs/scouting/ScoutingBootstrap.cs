using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.config.scouting.config;

namespace com.quorvane.larkspire.mvcs.scouting;

/// <summary>The scouting screen; its context is made with the screen object.</summary>
public class ScoutingBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new ScoutingContext(this);
    }
}
