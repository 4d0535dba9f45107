using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.squadDynamic.config;
using com.quorvane.larkspire.util.objectPool;

namespace com.quorvane.larkspire.mvcs.squadDynamic;

/// <summary>The squad dynamic screen; the menu cache parks it between visits.</summary>
public class SquadDynamicBootstrap : MenuContextView, ICachableMenu
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new SquadDynamicContext(this);
    }
}
