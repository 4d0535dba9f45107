using com.quorvane.larkspire.mvcs.tutorial.config;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the tutorial and the context help.</summary>
public sealed class TutorialRootBindings : RootBindingUnit
{
    public override void Signals(RootBindingTable table)
    {
        table.Signal<StartContextTutorialSignal>();
    }
}
