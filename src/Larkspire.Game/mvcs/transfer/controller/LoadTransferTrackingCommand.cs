using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>
/// Loads the own club's direct transfers from one club in the season. Nothing waits for it: the command is released
/// at once and the reply is still stored when it arrives.
/// </summary>
public class LoadTransferTrackingCommand : Command
{
    [Inject]
    public ClubVO otherClub { get; set; } = null!;

    [Inject]
    public INegotiationService negotiationService { get; set; } = null!;

    [Inject]
    public IDirectTransferModel directTransferModel { get; set; } = null!;

    [Inject]
    public UpdateDirectTransferCountForClubInititorAndOwnerSignal updateSignal { get; set; } = null!;

    public override void Execute()
    {
        Release();
        negotiationService.LoadTransferTracking(otherClub, OnLoaded, OnError);
    }

    private void OnLoaded(TransferTrackingVO tracking)
    {
        // The offline service's empty record names no club: there is nothing to file it under.
        if (tracking.ownerClubId is { } ownerClubId)
        {
            directTransferModel.Add(ownerClubId, tracking);
        }

        updateSignal.Dispatch();
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot load TransferTracking").Always(Fail).Handle();
}
