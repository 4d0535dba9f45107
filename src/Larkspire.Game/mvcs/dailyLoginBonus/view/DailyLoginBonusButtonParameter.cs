using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.view;

/// <summary>The widgets of one of the two hidden prizes, which take the reveal when that prize is chosen.</summary>
public class DailyLoginBonusButtonParameter : Behaviour
{
    public SceneObject? selectedHiddenPrizeContainer;
    public SceneObject? selectedCoinPrizeContainer;
    public DailyLoginBonusItemRewardRenderer? selectedItemPrizeRenderer;
    public UiLabel? coinAmount;

    /// <summary>The other prize's cover, whose button the choice turns off.</summary>
    public SceneObject? notSelectedHiddenPrizeContainer;
}
