/*
 * Starts the player statistics screen: after the base set-up it creates the screen's context with
 * itself as view.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.config;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatistic;

public class FieldPlayerStatisticBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new FieldPlayerStatisticContext(this);
    }
}
