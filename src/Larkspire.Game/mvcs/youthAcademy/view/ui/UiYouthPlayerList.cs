using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.youthAcademy.view.ui;

/// <summary>The academy's candidate rows.</summary>
public class UiYouthPlayerList : UIList<YouthPlayerVO>
{
}

/// <summary>The academy's perk tiles, from which perks are dragged.</summary>
public class UiPerkList : UIList<AcademyPerkVO>
{
}
