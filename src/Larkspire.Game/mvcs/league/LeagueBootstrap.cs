using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.league.config;

namespace com.quorvane.larkspire.mvcs.league;

/// <summary>The league screen's context view: it makes the screen's context when it is created.</summary>
public class LeagueBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new LeagueContext(this);
    }
}
