namespace com.quorvane.larkspire.mvcs.transfer.model.vo;

/// <summary>What a negotiation is to the manager's club.</summary>
public enum TransferOverviewNegotiationType
{
    none = 0,
    buying = 1,
    selling = 2,
    contract = 3,
}
