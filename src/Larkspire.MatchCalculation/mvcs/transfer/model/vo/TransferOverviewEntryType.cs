namespace com.quorvane.larkspire.mvcs.transfer.model.vo;

/// <summary>What a row of the transfer overview shows.</summary>
public enum TransferOverviewEntryType
{
    activeNegotiation = 0,
    abortedNegotaition = 1,
    scoutingPlayer = 2,
    youthPlayer = 3,
    formerPlayer = 4,
    loan = 5,
    boughtPlayer = 6,
    formerSoldPlayer = 7,
    playerFromPack = 8,
    playerFromSpecialOffer = 9,
}
