/*
 * Fills an injection binder with the models needed to read field players and loans from backend
 * data. The club and field player models come from the caller, so a test can inspect the records
 * that were read; the player, match and inventory models are created empty on each call.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.loan.model.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer;

/// <summary>The models the registry's field player and loan readers are built with.</summary>
internal static class FieldPlayerReaderBindings
{
    public static void Bind(InjectionBinder binder, ClubModel clubs, FieldPlayerModel fieldPlayers)
    {
        binder.Bind<IClubModel>().ToValue(clubs);
        binder.Bind<IPlayerModel>().ToValue(new PlayerModel { updateSignal = new PlayerUpdatedSignal() });
        binder.Bind<IFieldPlayerModel>().ToValue(fieldPlayers);
        binder.Bind<IMatchModel>().ToValue(new MatchModel());
        binder.Bind<IModel<InventoryItemVO>>().ToValue(new BaseModel<InventoryItemVO>());
        // Takes the loan model from the field player model, so that both work on the same loans;
        // the caller must have set loanModel before calling Bind.
        binder.Bind<ILoanModel>().ToValue(fieldPlayers.loanModel);
    }
}
