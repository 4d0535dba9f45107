namespace com.quorvane.larkspire.mvcs.staff.model.vo;

/// <summary>The staff configuration document.</summary>
public class StaffPropertiesVO
{
    public List<float> contractExtensionIncreaseCoefficients = [];

    /// <summary>Daily offers are generated on the device.</summary>
    public bool newStaffMode;

    public List<EmployeePriceVO> priceMapping = [];
}
