/*
 * Starts the overview screen by giving it a MatchPreparationOverviewContext, set before
 * base.Start() runs so the base finds it.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.matchPreparationOverview.config;

namespace com.quorvane.larkspire.mvcs.matchPreparationOverview;

public class MatchPreparationOverviewBootstrap : MenuContextView
{
    protected override void Start()
    {
        Context = new MatchPreparationOverviewContext(this);
        base.Start();
    }
}
