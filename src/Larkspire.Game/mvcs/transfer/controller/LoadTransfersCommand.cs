using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>
/// Loads the transfer list of the own club's realm and makes it the transfer model's list. A club without a realm
/// has no transfer market yet: nothing is loaded and the start-up goes on.
/// </summary>
public class LoadTransfersCommand : LoginStepCommand
{
    [Inject]
    public ITransferService transferService { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel fieldPlayerModel { get; set; } = null!;

    [Inject]
    public ITransferModel transferModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        if (clubModel.MyClub?.realmId is not { } realmId)
        {
            return;
        }

        Retain();
        transferService.LoadTransfers(realmId, OnLoaded, OnError);
    }

    private void OnLoaded(List<FieldPlayerVO> players)
    {
        fieldPlayerModel.Add(players);
        transferModel.SetTransfers(players);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load transfers");
        Fail();
    }
}
