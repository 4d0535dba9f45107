using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.livematch.config;

namespace com.quorvane.larkspire.mvcs.livematch;

/// <summary>The root component of the live match screen: it creates the screen's context.</summary>
public class LiveMatchBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new LiveMatchContext(this);
    }
}
