/*
 * Fixes the generic list to field players, for use as a component.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.injuries.view.ui;

public class UIInjuriesList : UIList<FieldPlayerVO>
{
}
