/*
 * Gives the screen a ChangeCoinsCashContext built around this view, once the base class's own
 * creation step has run.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.changeCoinsCash.config;

namespace com.quorvane.larkspire.mvcs.changeCoinsCash;

/// <summary>Starts the screen's context on its template.</summary>
public class ChangeCoinsCashBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new ChangeCoinsCashContext(this);
    }
}
