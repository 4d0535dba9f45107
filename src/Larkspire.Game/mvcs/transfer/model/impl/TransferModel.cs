using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.model.impl;

/// <summary>
/// The transfer list, held apart from the id store of its base. Each change stamps the game time and announces
/// the list. A fresh record of a listed player's id replaces the one held, so the list shows the latest reading.
/// </summary>
public class TransferModel : BaseModel<FieldPlayerVO>, ITransferModel
{
    private List<FieldPlayerVO> fieldPlayers = [];

    [Inject]
    public TransfersUpdatedSignal transfersUpdatedSignal { get; set; } = null!;

    public List<FieldPlayerVO> Transfers => fieldPlayers;

    public float? UpdatedTimeStamp { get; private set; }

    public void SetTransfers(List<FieldPlayerVO> fieldPlayers)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayers);
        this.fieldPlayers = fieldPlayers;
        Changed();
    }

    public void AddTransfer(FieldPlayerVO fieldPlayer)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        if (fieldPlayers.Contains(fieldPlayer))
        {
            return;
        }

        var index = fieldPlayer.id is null ? -1 : fieldPlayers.FindIndex(held => Equals(held.id, fieldPlayer.id));
        if (index >= 0)
        {
            fieldPlayers[index] = fieldPlayer;
        }
        else
        {
            fieldPlayers.Add(fieldPlayer);
        }

        Changed();
    }

    public void RemoveTransfer(FieldPlayerVO fieldPlayer)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        fieldPlayers.RemoveAll(held => ReferenceEquals(held, fieldPlayer) || (fieldPlayer.id is not null && Equals(held.id, fieldPlayer.id)));
        Changed();
    }

    private void Changed()
    {
        UpdatedTimeStamp = GameTimer.Now;
        transfersUpdatedSignal.Dispatch(fieldPlayers);
    }
}
