/*
 * Creates the club preparation context in Start, ahead of the base class's Start, which therefore
 * finds it set.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.clubPreparation.config;

namespace com.quorvane.larkspire.mvcs.clubPreparation;

public class ClubPreparationBootstrap : MenuContextView
{
    protected override void Start()
    {
        Context = new ClubPreparationContext(this);
        base.Start();
    }
}
