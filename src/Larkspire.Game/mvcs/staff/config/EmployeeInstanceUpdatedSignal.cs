using com.quorvane.larkspire.mvcs.staff.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.config;

/// <summary>A hired staff member was loaded, hired, extended or released.</summary>
public class EmployeeInstanceUpdatedSignal : Signal<EmployeeInstanceVO>
{
}
