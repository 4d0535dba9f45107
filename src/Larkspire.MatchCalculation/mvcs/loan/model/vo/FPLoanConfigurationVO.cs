namespace com.quorvane.larkspire.mvcs.loan.model.vo;

/// <summary>The rules of lending field players out.</summary>
public class FPLoanConfigurationVO
{
    /// <summary>The oldest a field player may be to be lent.</summary>
    public int maxAge;

    /// <summary>The share of the season after which no loan starts.</summary>
    public float maxSeasonProgress;

    public int minContractDuration;

    /// <summary>How many field players a club may offer for loan at once.</summary>
    public int maxTriesToLoanFp;

    public int loanOfferExpireTimeInMinutes;
}
