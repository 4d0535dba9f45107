using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.config;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the tutorial and the context help.</summary>
public sealed class TutorialRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<ITutorialModel, TutorialModel>();
        table.Model<IModel<TutorialSequenceVO>, BaseModel<TutorialSequenceVO>>();
    }

    public override void Signals(RootBindingTable table)
    {
        table.Signal<StartContextTutorialSignal>();
    }
}
