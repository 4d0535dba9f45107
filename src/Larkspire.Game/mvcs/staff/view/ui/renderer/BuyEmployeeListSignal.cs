using com.quorvane.larkspire.mvcs.staff.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.view.ui.renderer;

/// <summary>A shop row's buy button was pressed for its offer.</summary>
public class BuyEmployeeListSignal : Signal<EmployeeVO>
{
}
