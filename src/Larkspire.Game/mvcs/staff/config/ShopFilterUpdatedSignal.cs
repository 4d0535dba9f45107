using com.quorvane.larkspire.mvcs.staff.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.config;

/// <summary>The category the staff shop shows.</summary>
public class ShopFilterUpdatedSignal : Signal<EmployeeCategory>
{
}
