using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.inbox.config;

namespace com.quorvane.larkspire.mvcs.inbox;

/// <summary>The inbox screen; its context is made with the screen object.</summary>
public class InboxBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new InboxContext(this);
    }
}
