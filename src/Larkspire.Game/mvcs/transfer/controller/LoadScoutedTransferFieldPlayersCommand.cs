/*
 * Requests the scouting records and, on a reply, swaps the scouting model's content for them and
 * signals the update. The command is retained until the reply releases it or an error fails it.
 */
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>Replaces the scouting records with the backend's: a player the reply leaves out has no scouting any more.</summary>
public class LoadScoutedTransferFieldPlayersCommand : Command
{
    [Inject]
    public ITransferScoutingService transferScoutingService { get; set; } = null!;

    [Inject]
    public ITransferScoutingModel transferScoutingModel { get; set; } = null!;

    [Inject]
    public ScoutedTransferFieldPlayerUpdatedSignal updatedSignal { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        transferScoutingService.LoadScoutedTransferFieldPlayers(OnLoaded, OnError);
    }

    private void OnLoaded(List<TransferScoutingVO> records)
    {
        // The old records are dropped only once a reply is here, so a failed load leaves them in
        // place. The signal carries no data and therefore follows both steps, so that listeners
        // read the full new set.
        transferScoutingModel.RemoveAll();
        transferScoutingModel.Add(records);
        updatedSignal.Dispatch();
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ScoutTransferFieldPlayerCommand.ERROR_PREFIX);
        Fail();
    }
}
