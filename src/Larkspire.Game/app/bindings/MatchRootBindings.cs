/*
 * Connects the match interfaces and signals to the classes that serve them, as rows on the
 * RootBindingTable passed in. Models and commands are bound in both modes, while MockServices and
 * ConcreteServices are alternatives that fill the same service keys for an offline or a backend
 * run. Code that injects IMatchService therefore does not depend on the mode. The two calculation
 * signals start ordered command chains, and the other three signals start one command each.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.lineup.controller;
using com.quorvane.larkspire.mvcs.livematch.controller;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.service.api;
using com.quorvane.larkspire.mvcs.livematch.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.livematch.service.mock;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.mvcs.match.service.impl;
using com.quorvane.larkspire.mvcs.match.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.matchCalculation.model.api;
using com.quorvane.larkspire.mvcs.matchCalculation.model.impl;
using com.quorvane.larkspire.mvcs.matchCalculation.service.api;
using com.quorvane.larkspire.mvcs.matchCalculation.service.impl;
using com.quorvane.larkspire.mvcs.tactic.controller;
using com.quorvane.larkspire.mvcs.tutorial.service.impl;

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

    public override void MockServices(RootBindingTable table)
    {
        table.Service<IMatchSequenceService, MockMatchDetailService>();
        table.Service<IMatchService, MockMatchService>();
    }

    public override void ConcreteServices(RootBindingTable table)
    {
        // The table creates a class through its parameterless constructor, so the tutorial and
        // backend services are given to the wrapper as type arguments. Code that injects
        // IMatchService receives the wrapper, not either inner service.
        table.Service<IMatchService, MatchServiceWrapper<TutorialMatchService, GamesSparksMatchService>>();
        table.Service<IMatchSequenceService, GameSparksMatchSequenceService>();
        table.Service<IMatchCalculationService, MatchCalculationServiceWrapper<TutorialMatchCalculationService, MatchCalculationService>>();
    }

    public override void Commands(RootBindingTable table)
    {
        // Order matters: the four load commands come before CalculateMatchCommand, so a new load
        // that the calculation relies on belongs above that last row.
        table.Commands<StartMatchSignal>().InSequence()
            .To<LoadLiveMatchSequencesCommand>()
            .To<LoadTacticSettingsCommand>()
            .To<LoadFormationsCommand>()
            .To<LoadTeamSkillsCommand>()
            .To<CalculateMatchCommand>();
        // Repeats the four loads of StartMatchSignal and differs only in its final command. The
        // two chains are separate bindings, so a load added to one does not reach the other.
        table.Commands<CalculateForeignMatchSignal>().InSequence()
            .To<LoadLiveMatchSequencesCommand>()
            .To<LoadTacticSettingsCommand>()
            .To<LoadFormationsCommand>()
            .To<LoadTeamSkillsCommand>()
            .To<CalculateForeignMatchCommand>();
        table.Commands<FinishMatchSignal>().To<FinishMatchCommand>();
        table.Commands<MatchCreatedSignal>().To<MatchCreatedCommand>();
        table.Commands<NotifyMatchStartSignal>().To<NotifyMatchStartCommand>();
    }
}
