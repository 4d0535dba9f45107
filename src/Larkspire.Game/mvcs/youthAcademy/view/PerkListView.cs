using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;

namespace com.quorvane.larkspire.mvcs.youthAcademy.view;

/// <summary>The perk tiles of the set, from which perks are dragged onto candidates.</summary>
public class PerkListView : ListView<AcademyPerkVO>
{
}
