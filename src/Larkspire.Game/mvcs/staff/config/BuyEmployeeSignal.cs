using com.quorvane.larkspire.mvcs.staff.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.config;

/// <summary>Hires the offer; the flag replaces the staff member of its category.</summary>
public class BuyEmployeeSignal : Signal<EmployeeVO, bool>
{
}
