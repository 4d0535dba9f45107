/*
 * Pairs a Min with a Max for each claim and offer range, with separate offer pairs for players on
 * and off the transfer market. directTransferCostFormula has no default, so it is null until set,
 * and probabilityToNotComeBack starts at 0.
 */
namespace com.quorvane.larkspire.mvcs.transfer.model.vo;

/// <summary>The transfer rules of the backend property "transfer"; the defaults hold until it is loaded.</summary>
public class TransferPropertyVO
{
    public int transferMarketDuratrion = 24;
    public int transferMarketCooldownDuration = 3;
    public float claimRangeMin = 0.75f;
    public float claimRangeMax = 1.25f;
    public float offerRangeSalaryMin = 0.5f;
    public float offerRangeSalaryMax = 2f;
    public float offerRangeTransferFeeMin = 1f;
    public float offerRangeTransferFeeMax = 2f;
    public float offerRangeOnTransferMarketMin = 0.75f;
    public float offerRangeOnTransferMarketMax = 1.5f;
    public float offerRangeNotOnTransferMarketMin = 1f;
    public float offerRangeNotOnTransferMarketMax = 2f;
    public string? directTransferCostFormula;
    public int minSquadSize = 18;
    public double probabilityToNotComeBack;
}
