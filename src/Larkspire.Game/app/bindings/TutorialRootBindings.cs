/*
 * Binds the tutorial's models, its service for each mode and the signals of the context help. The
 * step, sequence and tutorial records live in generic models, beside the three models that have
 * their own interfaces. Starting a context tutorial goes through a signal to its command.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.config;
using com.quorvane.larkspire.mvcs.tutorial.controller;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.service.api;
using com.quorvane.larkspire.mvcs.tutorial.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.tutorial.service.impl.mock;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the tutorial and the context help.</summary>
public sealed class TutorialRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<ITutorialModel, TutorialModel>();
        // IModel<TutorialVO> and ITutorialModel are separate keys with separate instances, unlike
        // the purchase and negotiation models, where one object serves both keys.
        table.Model<IModel<TutorialVO>, BaseModel<TutorialVO>>();
        table.Model<IModel<TutorialStepVO>, BaseModel<TutorialStepVO>>();
        table.Model<IModel<TutorialSequenceVO>, BaseModel<TutorialSequenceVO>>();
        table.Model<IModel<ContextTutorialStepVO>, BaseModel<ContextTutorialStepVO>>();
        table.Model<IContextTutorialModel, ContextTutorialModel>();
        table.Model<IContextTutorialHistoryModel, ContextTutorialHistoryModel>();
    }

    public override void MockServices(RootBindingTable table)
    {
        table.Service<ITutorialService, MockTutorialService>();
    }

    /// <summary>
    /// Replaces the mock under the same key, so code that injects ITutorialService is the same in
    /// both modes.
    /// </summary>
    public override void ConcreteServices(RootBindingTable table)
    {
        table.Service<ITutorialService, GameSparksTutorialService>();
    }

    public override void Signals(RootBindingTable table)
    {
        table.Signal<StartContextTutorialSignal>();
        // Has no command in this unit; only StartContextTutorialSignal does.
        table.Signal<StartContextTutorialStepSignal>();
    }

    public override void Commands(RootBindingTable table)
    {
        table.Commands<StartContextTutorialSignal>().To<StartContextTutorialCommand>();
    }
}
