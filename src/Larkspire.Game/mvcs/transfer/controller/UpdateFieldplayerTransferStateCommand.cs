/*
 * Reads the player's listing timestamp and adds him to the transfer list when it is set, or
 * removes him when it is null.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>Brings the transfer list in step with the player's listing state.</summary>
public class UpdateFieldplayerTransferStateCommand : Command
{
    [Inject]
    public FieldPlayerVO fieldPlayer { get; set; } = null!;

    [Inject]
    public ITransferModel transferModel { get; set; } = null!;

    public override void Execute()
    {
        if (fieldPlayer.onTransferListTimeStamp is not null)
        {
            // AddTransfer leaves a player who is already listed alone, so running this twice adds
            // no second entry.
            transferModel.AddTransfer(fieldPlayer);
        }
        else
        {
            transferModel.RemoveTransfer(fieldPlayer);
        }
    }
}
