using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.home.config;

namespace com.quorvane.larkspire.mvcs.home;

/// <summary>The home screen's context view: it makes the home context when the screen starts, before its first frame.</summary>
public class HomeBootstrap : MenuContextView
{
    protected override void Start()
    {
        Context = new HomeContext(this);
        base.Start();
    }
}
