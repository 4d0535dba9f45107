/*
 * Creates the news centre's context once the base has done its own creation work, passing itself
 * as the context's view.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.newsCenter.config;

namespace com.quorvane.larkspire.mvcs.newsCenter;

/// <summary>The news centre's context view.</summary>
public class NewsCenterBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new NewsCenterContext(this);
    }
}
