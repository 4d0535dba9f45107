using com.quorvane.larkspire.mvcs.staff.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.config;

/// <summary>A contract timer has fired.</summary>
public class ExpireEmployeeInstanceSignal : Signal<EmployeeInstanceVO>
{
}
