namespace com.quorvane.larkspire.mvcs.staff.model.vo;

/// <summary>The staff values document; its fields come with the staff feature.</summary>
public class StaffPropertiesVO
{
}
