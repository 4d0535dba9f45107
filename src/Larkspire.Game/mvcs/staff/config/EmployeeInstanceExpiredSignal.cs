using com.quorvane.larkspire.mvcs.staff.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.config;

/// <summary>A hired staff member's contract ran out.</summary>
public class EmployeeInstanceExpiredSignal : Signal<EmployeeInstanceVO>
{
}
