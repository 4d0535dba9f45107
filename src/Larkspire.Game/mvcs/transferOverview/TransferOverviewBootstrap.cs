/*
 * Creates the transfer overview's context for the screen root once the base class's OnCreate has
 * run.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.transferOverview.config;

namespace com.quorvane.larkspire.mvcs.transferOverview;

public class TransferOverviewBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new TransferOverviewContext(this);
    }
}
