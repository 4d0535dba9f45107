/*
 * Closes the generic list over BuildingVO, adding no behaviour itself.
 */
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.building.view.ui;

public class UIBuildingList : UIList<BuildingVO>
{
}
