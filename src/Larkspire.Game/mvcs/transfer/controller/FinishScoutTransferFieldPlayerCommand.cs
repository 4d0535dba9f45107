using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>
/// Finishes a player's running scouting level at once. Without the coins the manager is told and sent to the coin
/// shop, and nothing is sent; the backend charges the coins itself.
/// </summary>
public class FinishScoutTransferFieldPlayerCommand : ScoutTransferFieldPlayerCommand
{
    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public OpenShopSignal openShopSignal { get; set; } = null!;

    public override void Execute()
    {
        var cost = transferScoutingModel.TransferScoutingPropertiesVO?.cost ?? 0;
        if (!CurrencyUtil.CheckCurrency(playerModel.MyPlayer, Currency.currency2, cost, true))
        {
            openShopSignal.Dispatch(Currency.currency2);
            return;
        }

        base.Execute();
    }

    protected override void Send() => transferScoutingService.FinishScoutTransferFieldPlayer(FieldPlayerId, OnScouted, OnError);
}
