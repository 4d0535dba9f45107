/*
 * Starts the club statistics screen by giving its menu view a ClubStatisticContext after the base
 * creation.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.clubStatistic.config;

namespace com.quorvane.larkspire.mvcs.clubStatistic;

public class ClubStatisticBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new ClubStatisticContext(this);
    }
}
