/*
 * Attaches the injuries context to the screen, after the base class has done its own creation.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.injuries.config;

namespace com.quorvane.larkspire.mvcs.injuries;

public class InjuriesBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new InjuriesContext(this);
    }
}
