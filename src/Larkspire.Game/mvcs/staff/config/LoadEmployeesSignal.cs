/*
 * Requests the staff offers without arguments; StaffShopContext binds it to LoadEmployeesCommand.
 */
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.config;

public class LoadEmployeesSignal : Signal
{
}
