/*
 * Attaches the pack-opening context to its screen once the base class has finished its own
 * creation.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.inventory.config;

namespace com.quorvane.larkspire.mvcs.inventory;

/// <summary>The pack-opening screen.</summary>
public class OpenBoosterPackBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new OpenBoosterPackContext(this);
    }
}
