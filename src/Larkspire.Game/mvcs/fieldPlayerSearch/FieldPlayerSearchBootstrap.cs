/*
 * Gives the player search its context, created only after the base class has done its own creation
 * work.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch.config;

namespace com.quorvane.larkspire.mvcs.fieldPlayerSearch;

public class FieldPlayerSearchBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new FieldPlayerSearchContext(this);
    }
}
