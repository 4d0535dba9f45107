/*
 * Gives the relationship screen its RelationshipContext, after the base class's own creation step
 * has run.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.relationship.config;

namespace com.quorvane.larkspire.mvcs.relationship;

public class RelationshipBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new RelationshipContext(this);
    }
}
