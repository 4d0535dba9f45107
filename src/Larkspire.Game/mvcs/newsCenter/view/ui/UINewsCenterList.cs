/*
 * Closes the generic list over IngameNewsVO so it can be added as a component.
 */
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.newsCenter.view.ui;

public class UINewsCenterList : UIList<IngameNewsVO>
{
}
