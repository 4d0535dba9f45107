using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.league.config;

namespace com.quorvane.larkspire.mvcs.league;

/// <summary>The started league screen's context view: it makes the screen's context when the engine starts it, after its creation.</summary>
public class LeagueStartedBootstrap : MenuContextView
{
    protected override void Start()
    {
        base.Start();
        Context = new LeagueStartedContext(this);
    }
}
