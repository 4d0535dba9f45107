using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.api;

namespace com.quorvane.larkspire.mvcs.transfer.model.impl;

/// <summary>The transfer list by player id, so a fresh record of a listed player replaces the one held.</summary>
public class TransferModel : ITransferModel
{
    private readonly List<FieldPlayerVO> transfers = [];

    public IReadOnlyList<FieldPlayerVO> Transfers => transfers;

    public void AddTransfer(FieldPlayerVO fieldPlayer)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        var index = transfers.FindIndex(held => Same(held, fieldPlayer));
        if (index >= 0)
        {
            transfers[index] = fieldPlayer;
        }
        else
        {
            transfers.Add(fieldPlayer);
        }
    }

    public void RemoveTransfer(FieldPlayerVO fieldPlayer)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        transfers.RemoveAll(held => Same(held, fieldPlayer));
    }

    private static bool Same(FieldPlayerVO held, FieldPlayerVO other) =>
        ReferenceEquals(held, other) || (held.id is not null && Equals(held.id, other.id));
}
