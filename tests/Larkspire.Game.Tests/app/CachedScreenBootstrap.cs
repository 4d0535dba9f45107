using com.quorvane.larkspire.app;
using com.quorvane.larkspire.util.objectPool;

namespace Larkspire.Game.Tests.app;

/// <summary>A feature screen the menu cache keeps; its copies note their contexts' steps in one shared journal.</summary>
public sealed class CachedScreenBootstrap : MenuContextView, ICachableMenu
{
    public static Journal Journal { get; set; } = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new TestMenuContext(this, Journal);
    }
}
