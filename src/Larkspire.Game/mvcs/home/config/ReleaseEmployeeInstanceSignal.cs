using com.quorvane.larkspire.mvcs.staff.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.config;

/// <summary>Fires a staff member from the staff tile.</summary>
public class ReleaseEmployeeInstanceSignal : Signal<EmployeeInstanceVO>
{
}
