/*
 * Attaches the pack shop's context, with its buy signals and command, once the base class has
 * finished its creation.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.inventory.config;

namespace com.quorvane.larkspire.mvcs.inventory;

/// <summary>The pack shop screen.</summary>
public class BoosterPackShopBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new BoosterPackShopContext(this);
    }
}
