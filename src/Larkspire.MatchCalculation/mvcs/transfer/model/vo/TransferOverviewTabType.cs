namespace com.quorvane.larkspire.mvcs.transfer.model.vo;

/// <summary>The tabs of the transfer overview.</summary>
public enum TransferOverviewTabType
{
    none = 0,
    activeNegotiations = 1,
    abortedNegotiations = 2,
    loans = 3,
    addedPlayers = 4,
    removedPlayers = 5,
}
