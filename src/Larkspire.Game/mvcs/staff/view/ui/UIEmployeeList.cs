/*
 * Binds UIStaticList to EmployeeVO and adds nothing of its own.
 */
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.staff.view.ui;

public class UIEmployeeList : UIStaticList<EmployeeVO>
{
}
