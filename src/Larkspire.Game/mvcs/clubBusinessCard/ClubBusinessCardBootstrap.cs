/*
 * Creates the business card's context for this view after the base class's own creation step has
 * run.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.clubBusinessCard.config;

namespace com.quorvane.larkspire.mvcs.clubBusinessCard;

public class ClubBusinessCardBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new ClubBusinessCardContext(this);
    }
}
