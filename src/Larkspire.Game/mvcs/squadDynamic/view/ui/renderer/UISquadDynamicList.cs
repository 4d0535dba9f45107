/*
 * Gives the generic UIList a concrete type for squad dynamic properties and adds nothing.
 */
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.squadDynamic.view.ui.renderer;

public class UISquadDynamicList : UIList<SquadDynamicPropertyVO>
{
}
