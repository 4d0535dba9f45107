using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>Loads the transfer list of the own club's realm; its players land in the field player model as they are read.</summary>
public class LoadTransfersCommand : LoginStepCommand
{
    [Inject]
    public ITransferService transferService { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        transferService.LoadTransfers(clubModel.MyClub?.realmId, OnLoaded, OnError);
    }

    private void OnLoaded(List<FieldPlayerVO> players) => Release();

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load transfers");
        Fail();
    }
}
