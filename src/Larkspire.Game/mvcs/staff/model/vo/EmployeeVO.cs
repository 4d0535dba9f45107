using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.staff.model.vo;

/// <summary>A staff member of the staff shop; its fields come with the staff feature.</summary>
public class EmployeeVO : BaseVO
{
}
