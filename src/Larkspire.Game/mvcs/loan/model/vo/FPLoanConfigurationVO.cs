namespace com.quorvane.larkspire.mvcs.loan.model.vo;

/// <summary>The field player loan document; its fields come with the loan feature.</summary>
public class FPLoanConfigurationVO
{
}
