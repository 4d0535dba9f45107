using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.view;

/// <summary>An item prize of the daily login bonus: the item's icon under its name.</summary>
public class DailyLoginBonusItemRewardRenderer : Behaviour
{
    public AbstractInventoryItemIconRenderer? itemIconRenderer;
    public UIExtendedLocalize? headerLabel;
}
