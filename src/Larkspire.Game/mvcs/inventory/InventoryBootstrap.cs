/*
 * Attaches the inventory context to its screen once the base class has finished its creation.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.inventory.config;

namespace com.quorvane.larkspire.mvcs.inventory;

/// <summary>The inventory screen.</summary>
public class InventoryBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new InventoryContext(this);
    }
}
