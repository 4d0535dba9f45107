using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.youthAcademy.config;

namespace com.quorvane.larkspire.mvcs.youthAcademy;

/// <summary>The academy screen; its context is made with the screen object.</summary>
public class YouthAcademyBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new YouthAcademyContext(this);
    }
}
