/*
 * Binds the models for news, letter rewards and consolation letter properties, and the parts that
 * decide on consolation letters. Raising ConsolationLetterCheckSignal runs
 * CheckIfEligibleForConsolationLetterCommand; the checks themselves are registered separately, one
 * class for each of three reasons.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.controller;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.impl;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.service.api;
using com.quorvane.larkspire.mvcs.inbox.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.reward.model.vo;

using Reason = com.quorvane.larkspire.mvcs.inbox.model.vo.ConsolationChecks;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the inbox: news, the rewards letters hand out and the consolation letters (the login context binds the letters).</summary>
public sealed class InboxRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IConsolationLetterPropertiesModel, ConsolationLetterPropertiesModel>();
        table.Model<IModel<IngameNewsVO>, BaseModel<IngameNewsVO>>();
        // The rewards letters hand out, resolved by the letter reader.
        table.Model<IModel<LetterRewardVO>, BaseModel<LetterRewardVO>>();
    }

    /// <summary>
    /// The consolation letter service has a concrete entry only; this unit binds no mock one.
    /// </summary>
    public override void ConcreteServices(RootBindingTable table)
    {
        table.Service<IConsolationLetterService, GamesSparksConsolationLetterService>();
    }

    public override void Signals(RootBindingTable table)
    {
        table.Signal<ConsolationLetterCheckSignal>();
    }

    public override void ConsolationChecks(RootBindingTable table)
    {
        // Reason is an alias for the ConsolationChecks type. Inside this class the plain name
        // would mean the method ConsolationChecks, so the alias is what lets these lines name the
        // reasons. A new reason needs its own line here with its check class.
        table.ConsolationCheck<InjuriesConsolationCheck>(Reason.Injuries);
        table.ConsolationCheck<RedCardsConsolationCheck>(Reason.RedCards);
        table.ConsolationCheck<LossesAsAStrongerTeamConsolationCheck>(Reason.LossesAsAStrongerTeam);
    }

    public override void Commands(RootBindingTable table)
    {
        table.Commands<ConsolationLetterCheckSignal>().To<CheckIfEligibleForConsolationLetterCommand>();
    }
}
