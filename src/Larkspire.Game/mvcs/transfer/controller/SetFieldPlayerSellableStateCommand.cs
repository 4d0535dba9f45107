using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>
/// Marks a player sellable or not: the screens show the wanted flag at once, before the backend answers; a failure
/// is logged and the shown flag stays.
/// </summary>
public class SetFieldPlayerSellableStateCommand : Command
{
    public const string ERROR_PREFIX = "Cannot set FieldPlayer sellable state";

    [Inject]
    public FieldPlayerVO fieldPlayer { get; set; } = null!;

    [Inject]
    public bool isSellable { get; set; }

    [Inject]
    public ITransferService transferService { get; set; } = null!;

    [Inject]
    public FieldPlayerUpdatedSignal fieldPlayerUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        fieldPlayer.isSellable = isSellable;
        fieldPlayerUpdatedSignal.Dispatch(fieldPlayer);
        transferService.SetFieldPlayerSellableState(fieldPlayer, isSellable, OnChanged, OnError);
    }

    private void OnChanged(FieldPlayerVO player)
    {
        fieldPlayerUpdatedSignal.Dispatch(player);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Fail();
    }
}
