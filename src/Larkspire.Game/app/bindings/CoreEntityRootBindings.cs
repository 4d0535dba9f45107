/*
 * Binds the manager's account, the field player service and the commands that load the player and
 * the club. Mock and concrete services share their interfaces, so the commands are the same in
 * both kinds of run. The club is only partly covered: its model is bound in ClubRootBindings and
 * its service in BackendProtocolRootBindings.
 */
using com.quorvane.larkspire.mvcs.club.controller;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.service.impl.mock;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.impl.mock;
using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.mvcs.player.controller;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.service.api;
using com.quorvane.larkspire.mvcs.player.service.impl;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.impl;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the core entities: the manager's account and clubs.</summary>
public sealed class CoreEntityRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IPlayerModel, PlayerModel>();
        table.Model<ISpecialOfferTriggerModel, SpecialOfferTriggerModel>();
    }

    public override void MockServices(RootBindingTable table)
    {
        table.Service<IPlayerService, MockPlayerService>();
        table.Service<IFieldPlayerService, MockFieldPlayerService>();
    }

    public override void ConcreteServices(RootBindingTable table)
    {
        table.Service<IPlayerService, PlayerService>();
        table.Service<IFieldPlayerService, FieldPlayerService>();
    }

    public override void Commands(RootBindingTable table)
    {
        // LoadPlayerSignal and LoadClubSignal are declared in ApplicationRootBindings; this unit
        // adds only the work behind them. LoadPlayerCommand is also the first step of the mock
        // session's sequence there, so a change to it affects the offline start too.
        table.Commands<LoadPlayerSignal>().To<LoadPlayerCommand>();
        table.Commands<NamePlayerSignal>().To<NamePlayerCommand>();
        table.Commands<LoadClubSignal>().To<LoadClubCommand>();
    }
}
