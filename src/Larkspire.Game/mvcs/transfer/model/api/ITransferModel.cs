using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.api;

/// <summary>The players on the realm's transfer list as this device knows them.</summary>
public interface ITransferModel
{
    IReadOnlyList<FieldPlayerVO> Transfers { get; }

    /// <summary>Adds the player unless he is listed already.</summary>
    void AddTransfer(FieldPlayerVO fieldPlayer);

    void RemoveTransfer(FieldPlayerVO fieldPlayer);
}
