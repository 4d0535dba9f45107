/*
 * Asks the negotiation service for a single number, the count over all clubs, keeps it in the
 * direct transfer model and signals the change. LoadTransferTrackingCommand stores its per-club
 * records in the same model.
 */
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>Loads the own club's direct transfers of the season over every club.</summary>
public class LoadTransferTrackingCountCommand : Command
{
    [Inject]
    public INegotiationService negotiationService { get; set; } = null!;

    [Inject]
    public IDirectTransferModel directTransferModel { get; set; } = null!;

    [Inject]
    public DirectTransferCountUpdateSignal countUpdateSignal { get; set; } = null!;

    public override void Execute() => negotiationService.LoadTransferTrackingCount(OnLoaded, OnError);

    private void OnLoaded(int count)
    {
        // Stored before the dispatch because the signal carries no number: listeners have to read
        // it from the model.
        directTransferModel.TransferTrackingCount = count;
        countUpdateSignal.Dispatch();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot load transfer tracking count").Always(Fail).Handle();
}
