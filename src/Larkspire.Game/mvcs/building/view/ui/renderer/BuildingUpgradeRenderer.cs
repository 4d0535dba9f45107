using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.util;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.building.view.ui.renderer;

/// <summary>The upgrade button of the next level with its budget price; none while any upgrade runs.</summary>
public class BuildingUpgradeRenderer : AbstractBuildingRenderer
{
    public UiLabel? price;

    public CurrencyFormatter? cf;

    /// <summary>Bound to the upgrade button: it stays hidden while the question is open.</summary>
    public void OnUpgradeInstatnClick() => Show(false);

    public void OnUpgradeSelectionCanceled() => Show(true);

    protected override void Render(BuildingVO? level)
    {
        if (level is null || ListView?.runningInstance is not null || !BuildingUtil.IsNextStep(level))
        {
            Show(false);
            return;
        }

        Show(true);
        if (Exists(price))
        {
            price.Text = CurrencyFormatter.FormatRounded(level.upgradeCost1);
        }
    }
}
