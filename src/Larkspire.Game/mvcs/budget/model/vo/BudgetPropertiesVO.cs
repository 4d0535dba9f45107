namespace com.quorvane.larkspire.mvcs.budget.model.vo;

/// <summary>The backend's budget settings.</summary>
public class BudgetPropertiesVO
{
    /// <summary>Half the width of the uncertainty range shown around the forecast total.</summary>
    public long estimationBias;
}
