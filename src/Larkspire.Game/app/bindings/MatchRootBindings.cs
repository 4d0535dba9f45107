using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.livematch.controller;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.mvcs.match.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.matchCalculation.model.api;
using com.quorvane.larkspire.mvcs.matchCalculation.model.impl;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the matches and their calculation.</summary>
public sealed class MatchRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IMatchModel, MatchModel>();
        table.Model<IModel<LiveMatchSequenceVO>, BaseModel<LiveMatchSequenceVO>>();
        table.Model<IMatchCalculationModel, TimelineMatchCalculationModel>();
    }

    public override void ConcreteServices(RootBindingTable table)
    {
        table.Service<IMatchService, GamesSparksMatchService>();
    }

    public override void Commands(RootBindingTable table)
    {
        table.Commands<MatchCreatedSignal>().To<MatchCreatedCommand>();
        table.Commands<NotifyMatchStartSignal>().To<NotifyMatchStartCommand>();
    }
}
