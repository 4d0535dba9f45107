/*
 * Starts the transfers screen by giving it a TransfersContext, once the base class's creation step
 * has run.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.transfer.config;

namespace com.quorvane.larkspire.mvcs.transfer;

public class TransfersBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new TransfersContext(this);
    }
}
