/*
 * Gives the settings screen its SettingsContext, built around this view after the base class has
 * finished its own creation.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.settings.config;

namespace com.quorvane.larkspire.mvcs.settings;

/// <summary>The settings screen's context view.</summary>
public class SettingsBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new SettingsContext(this);
    }
}
