using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.api;

/// <summary>The players on the realm's transfer list as this device knows them; every change is announced.</summary>
public interface ITransferModel
{
    /// <summary>Makes the given list, itself and not a copy, the transfer list.</summary>
    void SetTransfers(List<FieldPlayerVO> fieldPlayers);

    /// <summary>Adds the player unless he is listed already.</summary>
    void AddTransfer(FieldPlayerVO fieldPlayer);

    void RemoveTransfer(FieldPlayerVO fieldPlayer);

    List<FieldPlayerVO> Transfers { get; }

    /// <summary>Game time of the last change as a float; none before the first change.</summary>
    float? UpdatedTimeStamp { get; }
}
